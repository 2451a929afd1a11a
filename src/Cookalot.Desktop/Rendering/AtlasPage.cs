using System.Runtime.InteropServices;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// One atlas page's RGBA pixels (premultiplied), in native memory: they live only from packing
/// or reading the cache until the upload, and freeing them hands the memory straight back
/// instead of leaving a large array to the garbage collector.
/// </summary>
public sealed unsafe class AtlasPage : IDisposable
{
    byte* pixels;

    public int Width { get; }

    /// <summary>Only as tall as what the page holds: a half-empty page costs no memory for its empty half.</summary>
    public int Height { get; }

    public long ByteCount => (long)Width * Height * 4;

    public AtlasPage(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = (byte*)NativeMemory.AllocZeroed((nuint)ByteCount);
    }

    /// <summary>False once the pixels have been let go (the layout and the size stay).</summary>
    public bool HasPixels => pixels is not null;

    public Span<byte> Pixels => pixels is null ? Span<byte>.Empty : new Span<byte>(pixels, checked((int)ByteCount));

    public byte* Pointer => pixels;

    public void Dispose()
    {
        if (pixels is null)
            return;
        NativeMemory.Free(pixels);
        pixels = null;
    }
}
