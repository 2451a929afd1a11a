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
        AlphaMaps = AtlasAlpha.Extract(pages);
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

    static unsafe Texture2D Upload(AtlasPage page)
    {
        var image = new Image { Data = page.Pointer, Width = page.Width, Height = page.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures)
            Raylib.UnloadTexture(t);
    }
}
