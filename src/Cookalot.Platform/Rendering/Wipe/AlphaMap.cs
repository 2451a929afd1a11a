namespace Cookalot.Platform;

/// <summary>The strength of a brush texture, one byte per texel (its alpha), rows top-down.</summary>
public sealed class AlphaMap
{
    readonly byte[] alpha;

    public AlphaMap(int width, int height, byte[] alpha)
    {
        if (width <= 0 || height <= 0 || alpha.Length != width * height)
            throw new ArgumentException($"a {width}×{height} brush needs {width * height} alpha bytes, got {alpha.Length}", nameof(alpha));
        Width = width;
        Height = height;
        this.alpha = alpha;
    }

    public int Width { get; }

    public int Height { get; }

    public byte this[int x, int y] => alpha[y * Width + x];
}
