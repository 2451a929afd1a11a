using System.Numerics;
using Raylib_cs;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// One GPU texture holding several groups' pages stacked top to bottom, each page in a band of
/// the sheet's full width. Bands are handed out from the top and only given back with the whole
/// sheet: sheets are remade when the resident groups change. Sprites added one at a time (drawn
/// by a scene that was not seen to use them) go into shelves filled from the bottom up, so the
/// bands and the late sprites share the free rows in between.
/// </summary>
public sealed class AtlasSheet : IDisposable
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>Rows per strip of a page uploaded from its file: a few megabytes in memory at a time.</summary>
    const int StripBytes = 4 << 20;

    int used;
    int lateTop;
    int shelfTop;
    int shelfHeight;
    int shelfX;
    Texture2D texture;

    public Texture2D Texture
    {
        get
        {
            if (texture.Id == 0)
                Create();
            return texture;
        }
    }

    public int Width { get; }

    public int Height { get; }

    public Vector2 TexelSize { get; }

    public long ByteCount => (long)Width * Height * 4;

    public int Free => lateTop - used;

    public AtlasSheet(int width, int height)
    {
        Width = width;
        Height = height;
        TexelSize = new Vector2(1f / width, 1f / height);
        lateTop = shelfTop = height;
    }

    unsafe void Create()
    {
        uint id = Rlgl.LoadTexture(null, Width, Height, Format, 1);
        texture = new Texture2D { Id = id, Width = Width, Height = Height, Mipmaps = 1, Format = Format };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    public bool HasTexture => texture.Id != 0;

    /// <summary>The top row of a new band of <paramref name="height"/> rows, or -1 when the sheet is full.</summary>
    public int Reserve(int height)
    {
        if (height > Free)
            return -1;
        int y = used;
        used += height;
        return y;
    }

    /// <summary>
    /// The top-left corner of a free rectangle of <paramref name="width"/> by <paramref name="height"/>
    /// (padding included) among the late shelves at the bottom of the sheet, or null when there is no room.
    /// </summary>
    public (int X, int Y)? ReserveRect(int width, int height)
    {
        if (width > Width)
            return null;
        if (shelfHeight < height || shelfX + width > Width)
        {
            if (height > Free)
                return null;
            lateTop -= height;
            shelfTop = lateTop;
            shelfHeight = height;
            shelfX = 0;
        }
        int x = shelfX;
        shelfX += width;
        return (x, shelfTop);
    }

    /// <summary>Copies premultiplied RGBA pixels into a rectangle of the sheet (one reserved with <see cref="ReserveRect"/>).</summary>
    public unsafe void UploadRect(int x, int y, AtlasPage pixels) =>
        Rlgl.UpdateTexture(Texture.Id, x, y, pixels.Width, pixels.Height, Format, pixels.Pointer);

    /// <summary>
    /// Copies a page into the band starting at row <paramref name="y"/>: from memory at once, or
    /// from its file a strip at a time with the next strip read on a worker while one uploads,
    /// so a cached page is never whole in memory beside its texture. Returns why a file could
    /// not be read to the end (the rest of the band stays as it was), else null.
    /// </summary>
    public unsafe string? Upload(AtlasPage page, int y)
    {
        if (page.Width != Width || y < 0 || y + page.Height > Height)
            throw new ArgumentException($"a {page.Width}x{page.Height} page does not fit a {Width}x{Height} sheet at row {y}");
        uint id = Texture.Id;
        if (page.HasPixels)
        {
            Rlgl.UpdateTexture(id, 0, y, page.Width, page.Height, Format, page.Pointer);
            return null;
        }
        int rowBytes = page.Width * 4;
        int rowsPerStrip = Math.Max(1, Math.Min(page.Height, StripBytes / rowBytes));
        using var first = new AtlasPage(page.Width, rowsPerStrip, zeroed: false);
        using var second = new AtlasPage(page.Width, rowsPerStrip, zeroed: false);
        var reading = Task.CompletedTask;
        try
        {
            using var file = File.OpenHandle(page.File!, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
            try
            {
                reading = Task.Run(() => Read(file, first, 0));
                for (int row = 0, strip = 0; row < page.Height; row += rowsPerStrip, strip++)
                {
                    reading.GetAwaiter().GetResult();
                    var current = strip % 2 == 0 ? first : second;
                    var next = strip % 2 == 0 ? second : first;
                    int nextRow = row + rowsPerStrip;
                    reading = nextRow < page.Height ? Task.Run(() => Read(file, next, nextRow)) : Task.CompletedTask;
                    Rlgl.UpdateTexture(id, 0, y + row, page.Width, Math.Min(rowsPerStrip, page.Height - row), Format, current.Pointer);
                }
                reading.GetAwaiter().GetResult();
            }
            finally
            {
                // The strip buffers are freed on the way out: a read still writing into one must end first.
                try { reading.GetAwaiter().GetResult(); }
                catch (Exception late) when (late is IOException or InvalidDataException) { }
            }
            return null;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return $"sprite atlas page {page.File} could not be read ({e.Message}); delete the cache folder if sprites look wrong";
        }

        void Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, AtlasPage into, int row) =>
            AtlasPage.ReadRows(file, page.Width, row, into.Pixels[..(Math.Min(rowsPerStrip, page.Height - row) * rowBytes)]);
    }

    public void Dispose()
    {
        if (texture.Id != 0)
            Raylib.UnloadTexture(texture);
        texture = default;
    }
}
