using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Marks a strawberry as not yet counted on the cake.</summary>
public sealed class BoolObj : Component
{
    public bool IsColide = true;
}
