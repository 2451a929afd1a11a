namespace Cookalot.Platform;

/// <summary>
/// Where a mask-wipe surface's picture has been wiped away: one byte per texel, 0 = the picture
/// shows, 255 = wiped. A texel counts as wiped from <see cref="WipedLevel"/> up; the count of
/// wiped texels is kept as stamps land, so reading progress never scans the mask. Changes since
/// the host last uploaded are kept as one dirty region, with a version that grows on every change.
/// Rows run top-down, like a texture's. When the picture's shape is known only texels inside it
/// count: wiping the empty corners around a round pizza is no progress.
/// </summary>
public sealed class WipeMask
{
    public const byte WipedLevel = 128;

    readonly byte[] texels;
    bool[]? counted;
    MaskRegion dirty;

    /// <param name="counted">Which texels count toward progress (null or none set: all of them).</param>
    public WipeMask(int width, int height, bool[]? counted = null)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"a wipe mask needs a positive size, not {width}×{height}");
        if (counted is not null && counted.Length != width * height)
            throw new ArgumentException($"a {width}×{height} mask needs {width * height} counted flags, got {counted.Length}", nameof(counted));
        Width = width;
        Height = height;
        texels = new byte[width * height];
        Count(counted);
        dirty = new MaskRegion(0, 0, width, height);
        Version = 1;
    }

    /// <summary>Starts over as a new mask of the same size would: nothing wiped, the whole mask dirty.</summary>
    public void Reset(bool[]? counted = null)
    {
        if (counted is not null && counted.Length != texels.Length)
            throw new ArgumentException($"a {Width}×{Height} mask needs {texels.Length} counted flags, got {counted.Length}", nameof(counted));
        Array.Clear(texels);
        Count(counted);
        WipedCount = 0;
        Touched(new MaskRegion(0, 0, Width, Height));
    }

    void Count(bool[]? flags)
    {
        int inside = flags is null ? 0 : flags.AsSpan().Count(true);
        counted = inside > 0 ? flags : null;
        CountedTexels = inside > 0 ? inside : texels.Length;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Texels that count toward progress.</summary>
    public int CountedTexels { get; private set; }

    /// <summary>Counted texels at or above <see cref="WipedLevel"/>.</summary>
    public int WipedCount { get; private set; }

    public float WipedFraction => (float)WipedCount / CountedTexels;

    public bool IsCounted(int x, int y) => counted is null || counted[y * Width + x];

    /// <summary>Grows on every change; the host compares it with what it last uploaded.</summary>
    public int Version { get; private set; }

    /// <summary>Texels changed since the last <see cref="TakeDirty"/> (the whole mask when it is new).</summary>
    public MaskRegion Dirty => dirty;

    public ReadOnlySpan<byte> Texels => texels;

    public byte this[int x, int y] => texels[y * Width + x];

    /// <summary>The dirty region, forgotten as it is handed over (the host calls this as it uploads).</summary>
    public MaskRegion TakeDirty()
    {
        var d = dirty;
        dirty = default;
        return d;
    }

    /// <summary>Copies a region's rows, packed, into <paramref name="into"/> (for a sub-rectangle upload); returns the bytes used.</summary>
    public int CopyRegion(MaskRegion region, Span<byte> into)
    {
        if (region.X < 0 || region.Y < 0 || region.Right > Width || region.Bottom > Height)
            throw new ArgumentOutOfRangeException(nameof(region), $"{region} is not inside a {Width}×{Height} mask");
        int n = region.Area;
        if (into.Length < n)
            throw new ArgumentException($"the buffer holds {into.Length} bytes, the region needs {n}", nameof(into));
        for (int row = 0; row < region.Height; row++)
            texels.AsSpan((region.Y + row) * Width + region.X, region.Width).CopyTo(into.Slice(row * region.Width, region.Width));
        return n;
    }

    /// <summary>Every texel wiped: the picture is hidden.</summary>
    public void Fill() => SetAll(255);

    /// <summary>No texel wiped: the picture shows whole.</summary>
    public void Clear() => SetAll(0);

    void SetAll(byte value)
    {
        Array.Fill(texels, value);
        WipedCount = value >= WipedLevel ? CountedTexels : 0;
        Touched(new MaskRegion(0, 0, Width, Height));
    }

    /// <summary>
    /// Stamps an ellipse centred on (<paramref name="cx"/>, <paramref name="cy"/>) in texels, with radii
    /// in texels and a one-texel soft rim. Erasing raises texels toward wiped, restoring lowers them.
    /// </summary>
    public void StampEllipse(float cx, float cy, float rx, float ry, bool erase)
    {
        if (rx <= 0f || ry <= 0f)
            return;
        int x0 = Math.Max(0, (int)MathF.Floor(cx - rx)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(cx + rx));
        int y0 = Math.Max(0, (int)MathF.Floor(cy - ry)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(cy + ry));
        if (x0 > x1 || y0 > y1)
            return;
        // Soft over the last texel (of the smaller radius): full strength inside the inner
        // ellipse, a square root only on the rim between it and the outer one.
        float rim = MathF.Min(rx, ry);
        float inner = MathF.Max(0f, 1f - 0.5f / rim), outer = 1f + 0.5f / rim;
        float inner2 = inner * inner, outer2 = outer * outer;
        float invRx = 1f / rx, invRy = 1f / ry;
        bool changed = false;
        for (int y = y0; y <= y1; y++)
        {
            float dy = (y + 0.5f - cy) * invRy;
            float dy2 = dy * dy;
            if (dy2 >= outer2)
                continue;
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x + 0.5f - cx) * invRx;
                float d2 = dx * dx + dy2;
                if (d2 >= outer2)
                    continue;
                byte strength = d2 <= inner2 ? (byte)255 : (byte)Math.Clamp(((1f - MathF.Sqrt(d2)) * rim + 0.5f) * 255f, 0f, 255f);
                if (strength != 0)
                    changed |= Apply(row + x, strength, erase);
            }
        }
        if (changed)
            Touched(new MaskRegion(x0, y0, x1 - x0 + 1, y1 - y0 + 1));
    }

    /// <summary>
    /// Stamps a brush texture (alpha, rows top-down) scaled onto the texel rectangle whose top-left
    /// is (<paramref name="left"/>, <paramref name="top"/>) and size <paramref name="width"/> × <paramref name="height"/>.
    /// </summary>
    public void StampShape(AlphaMap shape, float left, float top, float width, float height, bool erase)
    {
        if (width <= 0f || height <= 0f)
            return;
        int x0 = Math.Max(0, (int)MathF.Floor(left)), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(left + width) - 1);
        int y0 = Math.Max(0, (int)MathF.Floor(top)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(top + height) - 1);
        if (x0 > x1 || y0 > y1)
            return;
        float sx = shape.Width / width, sy = shape.Height / height;
        bool changed = false;
        for (int y = y0; y <= y1; y++)
        {
            int v = (int)((y + 0.5f - top) * sy);
            if ((uint)v >= (uint)shape.Height)
                continue;
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
            {
                int u = (int)((x + 0.5f - left) * sx);
                if ((uint)u >= (uint)shape.Width)
                    continue;
                byte strength = shape[u, v];
                if (strength != 0)
                    changed |= Apply(row + x, strength, erase);
            }
        }
        if (changed)
            Touched(new MaskRegion(x0, y0, x1 - x0 + 1, y1 - y0 + 1));
    }

    bool Apply(int index, byte strength, bool erase)
    {
        byte old = texels[index];
        byte now = erase ? Math.Max(old, strength) : Math.Min(old, (byte)(255 - strength));
        if (now == old)
            return false;
        texels[index] = now;
        bool wasWiped = old >= WipedLevel, isWiped = now >= WipedLevel;
        if (wasWiped != isWiped && (counted is null || counted[index]))
            WipedCount += isWiped ? 1 : -1;
        return true;
    }

    void Touched(MaskRegion region)
    {
        dirty = dirty.Union(region);
        Version++;
    }
}
