using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// A sprite asset by id ("mode10/egg_cracked"). Its size is in reference pixels at
/// <see cref="PixelsPerUnit"/>; the pivot is a fraction of the size from the bottom-left corner.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public string Id { get; }

    public float Width { get; }

    public float Height { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>True for the stand-in of a sprite that could not be found.</summary>
    public bool IsMissing { get; init; }

    public Sprite(string id, float width, float height, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Id = id;
        Width = width;
        Height = height;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Id;
}
