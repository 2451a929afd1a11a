namespace Cookalot.Game;

/// <summary>A step of mode 1: one target per step object, colliders in the objects' order.</summary>
[Serializable]
public sealed class Task1Class : TaskStep
{
}
