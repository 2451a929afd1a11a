namespace Cookalot.Platform;

/// <summary>What happened to the pointer.</summary>
public enum PointerEventKind
{
    Press,
    Move,
    Release,
    Cancel,
}
