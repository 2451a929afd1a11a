using System.Numerics;
using Raylib_cs;

namespace Cookalot.Desktop.Rendering;

/// <summary>The atlas pages as GPU textures, and the normalised source rectangle of each sprite and glyph.</summary>
public sealed class GpuAtlas : IDisposable
{
    readonly Texture2D[] textures;
    readonly Vector2[] texelSizes;

    public AtlasPages Pages { get; }

    public GpuAtlas(AtlasPages pages)
    {
        Pages = pages;
        AlphaMaps = pages.AlphaMaps ??= AtlasAlpha.Extract(pages);
        textures = new Texture2D[pages.Pages.Count];
        texelSizes = new Vector2[textures.Length];
        for (int i = 0; i < textures.Length; i++)
        {
            var page = pages.Pages[i];
            textures[i] = Upload(page);
            texelSizes[i] = new Vector2(1f / page.Width, 1f / page.Height);
        }
    }

    /// <summary>Every sprite's alpha, small (taken before the pages' pixels are let go).</summary>
    public Dictionary<string, Cookalot.Platform.AlphaMap> AlphaMaps { get; }

    public Texture2D Texture(int page) => textures[page];

    /// <summary>The entry's top-left and bottom-right corners in texture coordinates of its page.</summary>
    public (Vector2 Uv0, Vector2 Uv1) Uv(AtlasEntry e)
    {
        var texel = texelSizes[e.Page];
        return (new Vector2(e.X, e.Y) * texel, new Vector2(e.X + e.Width, e.Y + e.Height) * texel);
    }

    /// <summary>Set when a page's file could not be read to the end: the rest of that page stays transparent.</summary>
    public string? Problem { get; private set; }

    Texture2D Upload(AtlasPage page)
    {
        var texture = page.HasPixels ? UploadWhole(page) : UploadStrips(page);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Rows per strip of a page uploaded from its file: a few megabytes in memory at a time.</summary>
    const int StripBytes = 4 << 20;

    /// <summary>
    /// A page straight from its file into an empty texture, a strip at a time, the next strip read
    /// on a worker while this one uploads: the page is never whole in memory beside its texture.
    /// </summary>
    unsafe Texture2D UploadStrips(AtlasPage page)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        uint id = Rlgl.LoadTexture(null, page.Width, page.Height, format, 1);
        var texture = new Texture2D { Id = id, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = format };
        int rowBytes = page.Width * 4;
        int rowsPerStrip = Math.Max(1, StripBytes / rowBytes);
        using var first = new AtlasPage(page.Width, rowsPerStrip, zeroed: false);
        using var second = new AtlasPage(page.Width, rowsPerStrip, zeroed: false);
        using var file = File.OpenHandle(page.File!, FileMode.Open, FileAccess.Read, FileShare.Read, FileOptions.SequentialScan);
        var reading = Task.CompletedTask;
        try
        {
            reading = Task.Run(() => Read(first, 0));
            for (int y = 0, strip = 0; y < page.Height; y += rowsPerStrip, strip++)
            {
                reading.GetAwaiter().GetResult();
                var current = strip % 2 == 0 ? first : second;
                var next = strip % 2 == 0 ? second : first;
                int nextY = y + rowsPerStrip;
                reading = nextY < page.Height ? Task.Run(() => Read(next, nextY)) : Task.CompletedTask;
                Rlgl.UpdateTexture(id, 0, y, page.Width, Math.Min(rowsPerStrip, page.Height - y), format, current.Pointer);
            }
            reading.GetAwaiter().GetResult();

            void Read(AtlasPage into, int row) =>
                AtlasPage.ReadRows(file, page.Width, row, into.Pixels[..(Math.Min(rowsPerStrip, page.Height - row) * rowBytes)]);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Problem = $"sprite atlas page {page.File} could not be read ({e.Message}); delete the cache folder if sprites look wrong";
            // The strip buffers are freed on the way out: a read still writing into one must end first.
            try { reading.GetAwaiter().GetResult(); }
            catch (Exception late) when (late is IOException or InvalidDataException) { }
        }
        return texture;
    }

    static unsafe Texture2D UploadWhole(AtlasPage page)
    {
        var image = new Image { Data = page.Pointer, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        return Raylib.LoadTextureFromImage(image);
    }

    public void Dispose()
    {
        foreach (var t in textures)
            Raylib.UnloadTexture(t);
    }
}
