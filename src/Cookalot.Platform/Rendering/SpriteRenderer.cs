using System.Numerics;

namespace Cookalot.Platform;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>Optional texture override of the sprite (a mask-wipe surface draws through this).</summary>
    public object? MainTexture { get; set; }

    /// <summary>The mask-wipe surface this sprite is drawn through, if any.</summary>
    public MaskWipeSurface? WipeSurface { get; internal set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The sprite's world-space bounds (axis-aligned, rotation ignored).</summary>
    public (Vector2 Min, Vector2 Max) Bounds
    {
        get
        {
            if (Sprite is null)
                return (new Vector2(Transform.Position.X, Transform.Position.Y), new Vector2(Transform.Position.X, Transform.Position.Y));
            var scale = Transform.LossyScale;
            var size = Sprite.WorldSize * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
            var p = Transform.Position;
            var min = new Vector2(p.X, p.Y) - size * Sprite.Pivot;
            return (min, min + size);
        }
    }
}
