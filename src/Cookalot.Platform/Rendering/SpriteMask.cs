namespace Cookalot.Platform;

/// <summary>
/// Limits where sprites with a <see cref="MaskInteraction"/> show: inside (or outside) this sprite's
/// opaque pixels. Masks affect renderers whose sorting lies between the back and front bounds.
/// </summary>
public sealed class SpriteMask : Renderer
{
    public Sprite? Sprite { get; set; }

    /// <summary>Pixels with alpha below this do not count as inside the mask.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;
}
