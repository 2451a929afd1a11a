namespace Cookalot.Platform;

/// <summary>Clips the drawing and the pointer hits of everything below it to its own rect (a scroll view's viewport).</summary>
public sealed class RectMask : Component
{
}
