namespace Cookalot.Platform;

/// <summary>The transform of a UI element. Its local position is in canvas pixels.</summary>
public class RectTransform : Transform
{
    /// <summary>Copies anchors, pivot and size from another rect (used when an object is copied).</summary>
    internal virtual void CopyLayoutFrom(RectTransform other) { }
}
