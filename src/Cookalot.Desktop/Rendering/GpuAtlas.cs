using Raylib_cs;

namespace Cookalot.Desktop.Rendering;

/// <summary>The atlas pages as GPU textures, and the normalised source rectangle of each sprite.</summary>
public sealed class GpuAtlas : IDisposable
{
    readonly Texture2D[] textures;

    public AtlasPages Pages { get; }

    public GpuAtlas(AtlasPages pages)
    {
        Pages = pages;
        AlphaMaps = AtlasAlpha.Extract(pages);
        textures = new Texture2D[pages.Pages.Count];
        for (int i = 0; i < textures.Length; i++)
            textures[i] = Upload(pages.Pages[i], pages.PageSize);
    }

    /// <summary>Every sprite's alpha, small (taken before the pages' pixels are let go).</summary>
    public Dictionary<string, Cookalot.Platform.AlphaMap> AlphaMaps { get; }

    public Texture2D Texture(int page) => textures[page];

    static unsafe Texture2D Upload(byte[] pixels, int size)
    {
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var t in textures)
            Raylib.UnloadTexture(t);
    }
}
