using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// The game's bold rounded font, rasterised once at a large base size with mipmaps so it stays
/// clean from small labels to big titles. Its texture is premultiplied like the sprite atlas.
/// Falls back to the library's built-in font when the file is missing.
/// </summary>
public sealed unsafe class GameFont : IDisposable
{
    public const int BaseSize = 96;
    const float Spacing = 0f;

    readonly Dictionary<string, byte[]> utf8 = new(StringComparer.Ordinal);
    readonly bool owned;

    public Font Font { get; }

    public GameFont(string path)
    {
        if (!File.Exists(path))
        {
            Font = Raylib.GetFontDefault();
            return;
        }
        var codepoints = Enumerable.Range(32, 224).ToArray();
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        Raylib.UnloadTexture(font.Texture);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        font.Texture = texture;
        Font = font;
        owned = true;
    }

    public uint TextureId => Font.Texture.Id;

    /// <summary>The text as the library wants it; cached, so drawing the same string each frame allocates nothing.</summary>
    public byte[] Utf8(string text)
    {
        if (!utf8.TryGetValue(text, out var bytes))
        {
            if (utf8.Count > 4096)
                utf8.Clear();
            bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
            Encoding.UTF8.GetBytes(text, bytes);
            utf8[text] = bytes;
        }
        return bytes;
    }

    public Vector2 Measure(string text, float size)
    {
        fixed (byte* p = Utf8(text))
            return Raylib.MeasureTextEx(Font, (sbyte*)p, size, Spacing * size);
    }

    /// <summary>Draws text with its top-left at <paramref name="origin"/> offset, rotated about <paramref name="position"/>.</summary>
    public void Draw(string text, Vector2 position, Vector2 origin, float rotation, float size, Raylib_cs.Color tint)
    {
        fixed (byte* p = Utf8(text))
            Raylib.DrawTextPro(Font, (sbyte*)p, position, origin, rotation, size, Spacing * size, tint);
    }

    public void Dispose()
    {
        if (owned)
            Raylib.UnloadFont(Font);
    }
}
