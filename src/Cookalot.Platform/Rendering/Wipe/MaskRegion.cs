namespace Cookalot.Platform;

/// <summary>A rectangle of mask texels: <see cref="X"/>, <see cref="Y"/> is its top-left texel (rows run top-down).</summary>
public readonly record struct MaskRegion(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int Right => X + Width;

    public int Bottom => Y + Height;

    public int Area => IsEmpty ? 0 : Width * Height;

    /// <summary>The smallest region holding both (an empty one adds nothing).</summary>
    public MaskRegion Union(MaskRegion other)
    {
        if (other.IsEmpty)
            return this;
        if (IsEmpty)
            return other;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new MaskRegion(x, y, Math.Max(Right, other.Right) - x, Math.Max(Bottom, other.Bottom) - y);
    }

    public override string ToString() => $"({X}, {Y}, {Width}×{Height})";
}
