using System.Numerics;
using Cookalot.Platform;
using Raylib_cs;
using PColor = Cookalot.Platform.Color;

namespace Cookalot.Desktop.Rendering;

// Mask-wipe surfaces: the picture is drawn through its wipe mask, one small texture per surface
// (one byte a texel) that gets only the dirty part of the mask each frame. The shader multiplies
// the premultiplied picture by what is left of it, so the cover (in erase mode) or the painted
// parts (in restore mode) show, with soft brush edges. One draw call per surface.
public sealed partial class SceneRenderer
{
    sealed class WipeTexture
    {
        public Texture2D Texture;
        public WipeMask? Mask;
        public int Version;
    }

    readonly Dictionary<MaskWipeSurface, WipeTexture> wipeTextures = new();
    readonly List<MaskWipeSurface> goneSurfaces = new();
    readonly byte[] wipeUpload = new byte[MaskWipeSurface.MaxMaskSide * MaskWipeSurface.MaxMaskSide];
    Shader wipe;
    int wipeMaskLocation, wipeUvLocation, wipeFlipLocation;

    const string WipeFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D wipeMask;
        uniform vec4 colDiffuse;
        uniform vec4 pictureUv;
        uniform vec2 flip;
        out vec4 finalColor;
        void main()
        {
            // The mask lies over the picture as placed in the world, so a flipped sprite reads it mirrored.
            vec2 m = (fragTexCoord - pictureUv.xy) / (pictureUv.zw - pictureUv.xy);
            m = mix(m, 1.0 - m, flip);
            float left = 1.0 - texture(wipeMask, m).r;
            finalColor = texture(texture0, fragTexCoord) * fragColor * colDiffuse * left;
        }
        """;

    void LoadWipe()
    {
        wipe = Raylib.LoadShaderFromMemory(null, WipeFragment);
        wipeMaskLocation = Raylib.GetShaderLocation(wipe, "wipeMask");
        wipeUvLocation = Raylib.GetShaderLocation(wipe, "pictureUv");
        wipeFlipLocation = Raylib.GetShaderLocation(wipe, "flip");
    }

    /// <summary>Draws a sprite that is a wipe surface's picture; false when it has no mask yet (draw it plainly).</summary>
    bool DrawWiped(SpriteRenderer r, MaskWipeSurface surface)
    {
        var mask = surface.Mask;
        if (mask is null || !surface.IsAlive)
            return false;
        var sprite = r.Sprite!;
        var texture = Sync(surface, mask);
        var e = EntryOf(sprite);
        var (uv0, uv1) = atlas.Uv(e);
        var uv = new Vector4(uv0, uv1.X, uv1.Y);

        batch.Flush();
        Raylib.BeginShaderMode(wipe);
        Raylib.SetShaderValue(wipe, wipeUvLocation, uv, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(wipe, wipeFlipLocation, new Vector2(r.FlipX ? 1f : 0f, r.FlipY ? 1f : 0f), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValueTexture(wipe, wipeMaskLocation, texture);
        if (DrawWorldQuad(sprite, r.Transform.LocalToWorld, r.FlipX, r.FlipY, r.Color))
            SpritesDrawn++;
        batch.Flush();
        ResumeBatchShader();
        return true;
    }

    /// <summary>The surface's mask texture, brought up to date with as small an upload as will do.</summary>
    Texture2D Sync(MaskWipeSurface surface, WipeMask mask)
    {
        if (!wipeTextures.TryGetValue(surface, out var t))
        {
            t = new WipeTexture();
            wipeTextures[surface] = t;
        }
        var (kind, region) = MaskUpload.Next(mask, t.Mask, t.Version);
        switch (kind)
        {
            case MaskUpload.Kind.Whole:
                if (t.Mask is not null)
                    Raylib.UnloadTexture(t.Texture);
                t.Texture = LoadMaskTexture(mask);
                t.Mask = mask;
                break;
            case MaskUpload.Kind.Region:
                mask.CopyRegion(region, wipeUpload);
                UpdateRegion(t.Texture, region);
                break;
        }
        t.Version = mask.Version;
        return t.Texture;
    }

    unsafe Texture2D LoadMaskTexture(WipeMask mask)
    {
        fixed (byte* p = mask.Texels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = mask.Width, Height = mask.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    unsafe void UpdateRegion(Texture2D texture, MaskRegion region)
    {
        fixed (byte* p = wipeUpload)
            Raylib.UpdateTextureRec(texture, new Rectangle(region.X, region.Y, region.Width, region.Height), p);
    }

    /// <summary>Lets go of the textures of surfaces that are gone (after the frame is drawn).</summary>
    void ReleaseGoneWipes()
    {
        foreach (var (surface, t) in wipeTextures)
            if (!surface.IsAlive || surface.Picture?.WipeSurface != surface)
                goneSurfaces.Add(surface);
        for (int i = 0; i < goneSurfaces.Count; i++)
        {
            var t = wipeTextures[goneSurfaces[i]];
            if (t.Mask is not null)
                Raylib.UnloadTexture(t.Texture);
            wipeTextures.Remove(goneSurfaces[i]);
        }
        goneSurfaces.Clear();
    }

    void DisposeWipe()
    {
        foreach (var t in wipeTextures.Values)
            if (t.Mask is not null)
                Raylib.UnloadTexture(t.Texture);
        wipeTextures.Clear();
        Raylib.UnloadShader(wipe);
    }
}
