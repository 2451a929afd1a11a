namespace Cookalot.Platform;

internal enum PointerEventKind
{
    Press,
    Move,
    Release,
    Cancel,
}
