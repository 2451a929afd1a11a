using System.Runtime.InteropServices;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// One atlas page's RGBA pixels (premultiplied), in native memory: they live only from packing
/// until the upload, and freeing them hands the memory straight back instead of leaving a large
/// array to the garbage collector. A page from the cache can instead stay in its file
/// (<see cref="OnDisk"/>) and be uploaded a strip at a time, so it never sits in memory whole
/// beside its texture.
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

    AtlasPage(string file, int width, int height)
    {
        File = file;
        Width = width;
        Height = height;
    }

    /// <summary>A page whose pixels wait in a raw RGBA file of exactly its size.</summary>
    public static AtlasPage OnDisk(string file, int width, int height) => new(file, width, height);

    /// <summary>The raw file holding the pixels of a page that is not in memory.</summary>
    public string? File { get; }

    /// <summary>Reads whole rows of an on-disk page into <paramref name="into"/>; a file cut short is damaged.</summary>
    public static void ReadRows(Microsoft.Win32.SafeHandles.SafeFileHandle file, int width, int firstRow, Span<byte> into)
    {
        long offset = (long)firstRow * width * 4;
        int done = 0;
        while (done < into.Length)
        {
            int read = RandomAccess.Read(file, into[done..], offset + done);
            if (read == 0)
                throw new InvalidDataException("an atlas page file ended early");
            done += read;
        }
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
