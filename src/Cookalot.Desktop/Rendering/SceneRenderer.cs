using System.Numerics;
using Cookalot.Platform;
using Raylib_cs;
using PColor = Cookalot.Platform.Color;
using RColor = Raylib_cs.Color;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// Draws a world into the letterboxed viewport: every camera-visible renderer in the engine's
/// sorted order (sprites, masks, particles, canvases), then full-screen overlays. All textures
/// are premultiplied and drawn with premultiplied blending, so tints and fades stay correct at
/// soft edges. Drawing a frame allocates nothing.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    public static readonly RColor BarColor = new(0x3B, 0x2F, 0x2A, 0xFF);

    readonly List<Renderer> sorted = new();
    readonly QuadBatch batch = new();
    readonly Shader alphaCut;
    readonly int cutoffLocation;
    readonly Shader batchShader;
    bool grey;
    GpuAtlas atlas;
    Letterbox box;
    Vector2 cameraPosition;
    float pixelsPerUnit;
    bool maskWritten;
    StencilState stencil;

    enum StencilState { Off, Inside, Outside }

    public SceneRenderer(GpuAtlas atlas)
    {
        this.atlas = atlas;
        alphaCut = Raylib.LoadShaderFromMemory(null, AlphaCutFragment);
        cutoffLocation = Raylib.GetShaderLocation(alphaCut, "cutoff");
        batchShader = Raylib.LoadShaderFromMemory(BatchVertex, BatchFragment);
        LoadWipe();
        Stencil.Load();
    }

    /// <summary>Replaces the atlas (after a re-rasterisation); the old one is the caller's to dispose.</summary>
    public GpuAtlas Atlas
    {
        get => atlas;
        set => atlas = value;
    }

    /// <summary>Extra camera offset in world units (the vibration shake).</summary>
    public Vector2 ShakeOffset { get; set; }

    public int DrawCalls => batch.DrawCalls;

    public int SpritesDrawn { get; private set; }

    const string AlphaCutFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float cutoff;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (texel.a < cutoff) discard;
            finalColor = texel;
        }
        """;

    // The shader of every batched quad: the library's own, plus greyscale where a quad's normal
    // says so (disabled buttons lose the colour of the picture itself, not only the tint).
    const string BatchVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out float fragGrey;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragGrey = vertexNormal.x;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string BatchFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in float fragGrey;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            if (fragGrey > 0.5)
            {
                float luma = dot(texel.rgb, vec3(0.3, 0.59, 0.11));
                texel = vec4(vec3(luma * 0.9 + 0.1 * texel.a), texel.a);
            }
            finalColor = texel;
        }
        """;

    /// <summary>Switches greyscale on or off for the following quads.</summary>
    void SetGrey(bool on)
    {
        grey = on;
        batch.Grey = on;
    }

    /// <summary>Back to the batch's shader after a mask or wipe shader.</summary>
    void ResumeBatchShader() => Raylib.BeginShaderMode(batchShader);

    /// <summary>Draws one frame of <paramref name="world"/> into the window (between BeginDrawing and EndDrawing).</summary>
    public void Render(World world, Letterbox letterbox)
    {
        box = letterbox;
        batch.BeginFrame();
        SpritesDrawn = 0;
        maskWritten = false;
        stencil = StencilState.Off;
        clipping = false;
        grey = false;

        Raylib.ClearBackground(BarColor);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        ResumeBatchShader();
        Stencil.Clear();

        var camera = world.Rendering.MainCamera;
        var bg = camera?.BackgroundColor ?? PColor.FromHex("#FFF4DC");
        var white = atlas.White;
        DrawRect(white, box.X, box.Y, box.Width, box.Height, QuadBatch.Premultiplied(bg.R, bg.G, bg.B, 1f));

        if (camera is not null)
        {
            var p = camera.Transform.Position;
            cameraPosition = new Vector2(p.X, p.Y) + ShakeOffset;
            pixelsPerUnit = box.Height / (camera.OrthographicSize * 2f);
        }
        else
        {
            cameraPosition = ShakeOffset;
            pixelsPerUnit = box.Height / 10f;
        }

        world.Rendering.CollectSorted(sorted);
        for (int i = 0; i < sorted.Count; i++)
        {
            switch (sorted[i])
            {
                case SpriteRenderer s:
                    DrawSprite(s);
                    break;
                case SpriteMask m:
                    WriteMask(m);
                    break;
                case Canvas c:
                    SetStencil(StencilState.Off);
                    DrawCanvas(c);
                    break;
                case ParticleSystem p:
                    DrawParticles(p);
                    break;
                default:
                    DrawOther(sorted[i]);
                    break;
            }
        }
        SetStencil(StencilState.Off);
        batch.Flush();
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
        if (wipeTextures.Count > 0)
            ReleaseGoneWipes();
    }

    /// <summary>Renderers of kinds this host does not know yet draw nothing.</summary>
    void DrawOther(Renderer renderer)
    {
        _ = renderer;
        SetStencil(StencilState.Off);
    }

    Vector2 WorldToWindow(float x, float y) => new(
        box.X + box.Width * 0.5f + (x - cameraPosition.X) * pixelsPerUnit,
        box.Y + box.Height * 0.5f - (y - cameraPosition.Y) * pixelsPerUnit);

    static Vector2 Apply(in Matrix4x4 m, float x, float y) => new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);

    AtlasEntry EntryOf(Sprite? sprite) =>
        sprite is null || sprite.IsMissing || !atlas.TryGet(sprite.Id, out var e) ? atlas.Placeholder : e;

    void DrawSprite(SpriteRenderer r)
    {
        var sprite = r.Sprite;
        if (sprite is null || r.Color.A <= 0f)
            return;
        if (!SetStencil(r.MaskInteraction))
            return;
        if (r.WipeSurface is { } surface && DrawWiped(r, surface))
            return;
        var m = r.Transform.LocalToWorld;
        if (DrawWorldQuad(sprite, m, r.FlipX, r.FlipY, r.Color))
            SpritesDrawn++;
    }

    /// <summary>Draws a sprite with a world matrix; false when it was off screen.</summary>
    bool DrawWorldQuad(Sprite sprite, in Matrix4x4 m, bool flipX, bool flipY, PColor color)
    {
        var size = sprite.WorldSize;
        float x0 = -sprite.Pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -sprite.Pivot.Y * size.Y, y1 = y0 + size.Y;
        if (flipX) (x0, x1) = (-x0, -x1);
        if (flipY) (y0, y1) = (-y0, -y1);
        var tlW = Apply(m, x0, y1);
        var blW = Apply(m, x0, y0);
        var brW = Apply(m, x1, y0);
        var trW = Apply(m, x1, y1);
        var tl = WorldToWindow(tlW.X, tlW.Y);
        var bl = WorldToWindow(blW.X, blW.Y);
        var br = WorldToWindow(brW.X, brW.Y);
        var tr = WorldToWindow(trW.X, trW.Y);
        if (!OnScreen(tl, bl, br, tr))
            return false;
        var e = EntryOf(sprite);
        Quad(e, tl, bl, br, tr, QuadBatch.Premultiplied(color.R, color.G, color.B, color.A));
        return true;
    }

    bool OnScreen(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        float maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        float maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX >= box.X && minX <= box.X + box.Width && maxY >= box.Y && minY <= box.Y + box.Height;
    }

    void Quad(AtlasEntry e, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, RColor tint)
    {
        var (uv0, uv1) = atlas.Uv(e);
        batch.Quad(atlas.Texture(e.Page).Id, tl, bl, br, tr, uv0, uv1, tint);
    }

    void DrawRect(AtlasEntry white, float x, float y, float w, float h, RColor tint) =>
        Quad(white, new Vector2(x, y), new Vector2(x, y + h), new Vector2(x + w, y + h), new Vector2(x + w, y), tint);

    /// <summary>Fills the window outside nothing but the viewport with a translucent colour (fades, ad dimming).</summary>
    public void DrawOverlay(PColor color)
    {
        DrawRect(atlas.White, box.X, box.Y, box.Width, box.Height, QuadBatch.Premultiplied(color.R, color.G, color.B, color.A));
    }

    // ---- sprite masks: stencil writes through an alpha-cut shader ----

    void WriteMask(SpriteMask mask)
    {
        if (mask.Sprite is null || !Stencil.Available)
            return;
        SetStencil(StencilState.Off);
        batch.Flush();
        Stencil.BeginWriteMask();
        float cutoff = mask.AlphaCutoff;
        Raylib.SetShaderValue(alphaCut, cutoffLocation, cutoff, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(alphaCut);
        DrawWorldQuad(mask.Sprite, mask.Transform.LocalToWorld, false, false, PColor.White);
        batch.Flush();
        ResumeBatchShader();
        Stencil.EndWriteMask();
        maskWritten = true;
    }

    /// <summary>Switches the stencil test for a sprite's mask interaction; false if the sprite must not draw at all.</summary>
    bool SetStencil(MaskInteraction interaction)
    {
        if (interaction == MaskInteraction.None || !Stencil.Available)
        {
            SetStencil(StencilState.Off);
            return true;
        }
        if (!maskWritten)
        {
            // Nothing is masked yet: inside an empty mask shows nothing, outside shows all.
            SetStencil(StencilState.Off);
            return interaction == MaskInteraction.VisibleOutsideMask;
        }
        SetStencil(interaction == MaskInteraction.VisibleInsideMask ? StencilState.Inside : StencilState.Outside);
        return true;
    }

    void SetStencil(StencilState state)
    {
        if (state == stencil)
            return;
        batch.Flush();
        stencil = state;
        if (state == StencilState.Off)
            Stencil.Off();
        else
            Stencil.Test(state == StencilState.Inside);
    }

    public void Dispose()
    {
        Raylib.UnloadShader(alphaCut);
        Raylib.UnloadShader(batchShader);
        DisposeWipe();
    }
}
