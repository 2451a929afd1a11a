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

    /// <param name="zeroed">False when every byte is about to be overwritten (a page read from the cache).</param>
    public AtlasPage(int width, int height, bool zeroed = true)
    {
        Width = width;
        Height = height;
        pixels = (byte*)(zeroed ? NativeMemory.AllocZeroed((nuint)ByteCount) : NativeMemory.Alloc((nuint)ByteCount));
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
