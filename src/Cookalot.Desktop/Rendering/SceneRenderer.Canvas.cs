using System.Numerics;
using Cookalot.Platform;
using RColor = Raylib_cs.Color;

namespace Cookalot.Desktop.Rendering;

// UI canvases: the canvas lists its visible graphics in drawing order with their quads in
// design pixels, colours already tinted by button state and canvas groups; this draws them.
public sealed partial class SceneRenderer
{
    /// <summary>How much a pressed button shrinks toward its centre.</summary>
    const float PressedShrink = 0.94f;

    readonly List<UiElement> elements = new();
    readonly Vector2[] rim = new Vector2[12];
    readonly Vector2[] rimUv = new Vector2[12];
    bool clipping;
    Rect clip;

    void DrawCanvas(Canvas canvas)
    {
        if (!canvas.IsRoot)
            return; // drawn as part of its outer canvas
        canvas.CollectElements(elements);
        uiParticles.Clear();
        uiParticleAlpha.Clear();
        CollectUiParticles(canvas.Transform, 1f, true);
        int nextParticles = 0;
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            // Confetti draws in its element's place: after the graphics of objects before it.
            nextParticles = DrawUiParticlesBefore(e.RectTransform.HierarchyOrder, nextParticles);
            if (e.Color.A <= 0f)
                continue;
            SetClip(e.IsClipped, e.ClipRect);
            SetGrey(e.State == ButtonVisualState.Disabled);
            switch (e.Graphic)
            {
                case Image image when e.IsCutout:
                    DrawCutout(in e, image);
                    break;
                case Image image:
                    DrawImage(in e, image);
                    break;
                case Text text:
                    DrawText(in e, text);
                    break;
            }
        }
        SetGrey(false);
        SetClip(false, default);
        DrawUiParticlesBefore(int.MaxValue, nextParticles);
    }

    int DrawUiParticlesBefore(int hierarchyOrder, int next)
    {
        while (next < uiParticles.Count && uiParticles[next].Transform.HierarchyOrder < hierarchyOrder)
        {
            SetGrey(false);
            SetClip(false, default);
            DrawUiParticles(uiParticles[next], uiParticleAlpha[next]);
            next++;
        }
        return next;
    }

    Vector2 DesignToWindow(Vector2 p) => new(box.X + p.X * box.Scale, box.Y + p.Y * box.Scale);

    void SetClip(bool on, Rect rect)
    {
        if (on == clipping && (!on || rect == clip))
            return;
        batch.Flush();
        clipping = on;
        clip = rect;
        if (!on)
        {
            Raylib_cs.Raylib.BeginScissorMode((int)box.X, (int)box.Y, (int)MathF.Ceiling(box.Width), (int)MathF.Ceiling(box.Height));
            return;
        }
        var a = DesignToWindow(new Vector2(rect.X, rect.Y));
        var b = DesignToWindow(new Vector2(rect.X + rect.Width, rect.Y + rect.Height));
        float x0 = MathF.Max(a.X, box.X), y0 = MathF.Max(a.Y, box.Y);
        float x1 = MathF.Min(b.X, box.X + box.Width), y1 = MathF.Min(b.Y, box.Y + box.Height);
        Raylib_cs.Raylib.BeginScissorMode((int)x0, (int)y0, Math.Max(0, (int)MathF.Ceiling(x1 - x0)), Math.Max(0, (int)MathF.Ceiling(y1 - y0)));
    }

    /// <summary>The element's colour as drawn (a disabled one is also drawn through the greyscale shader).</summary>
    static RColor ElementColor(in UiElement e)
    {
        var c = e.Color;
        return QuadBatch.Premultiplied(c.R, c.G, c.B, c.A);
    }

    void DrawImage(in UiElement e, Image image)
    {
        // Corners in window pixels, shrunk toward the centre while the button is held.
        var bl = DesignToWindow(e.BottomLeft);
        var tl = DesignToWindow(e.TopLeft);
        var br = DesignToWindow(e.BottomRight);
        var tr = DesignToWindow(e.TopRight);
        if (e.State == ButtonVisualState.Pressed)
        {
            var c = (bl + tr) * 0.5f;
            bl = c + (bl - c) * PressedShrink; tl = c + (tl - c) * PressedShrink;
            br = c + (br - c) * PressedShrink; tr = c + (tr - c) * PressedShrink;
        }
        if (!OnScreen(tl, bl, br, tr))
            return;
        var entry = image.Sprite is null ? atlas.White : EntryOf(image.Sprite);
        var (uv0, uv1) = atlas.Uv(entry);
        var quad = new UiQuad(bl, br, tl, uv0, uv1);
        uint texture = atlas.Texture(entry.Page).Id;
        var tint = ElementColor(in e);
        SpritesDrawn++;

        float fill = image.Type == ImageType.Filled ? image.FillAmount : 1f;
        if (fill <= 0f)
            return;
        if (fill >= 1f || image.Type != ImageType.Filled)
        {
            batch.Quad(texture, tl, bl, br, tr, quad.Uv0, quad.Uv1, tint);
            return;
        }
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
            {
                float s0 = image.FillOrigin == 0 ? 0f : 1f - fill, s1 = image.FillOrigin == 0 ? fill : 1f;
                Part(texture, quad, s0, 0f, s1, 1f, tint);
                break;
            }
            case FillMethod.Vertical:
            {
                float t0 = image.FillOrigin == 0 ? 0f : 1f - fill, t1 = image.FillOrigin == 0 ? fill : 1f;
                Part(texture, quad, 0f, t0, 1f, t1, tint);
                break;
            }
            default:
            {
                int n = RadialFill.Outline(0f, 0f, 1f, 1f, fill, image.FillOrigin, rim);
                for (int i = 0; i < n; i++)
                {
                    rimUv[i] = quad.Uv(rim[i].X, rim[i].Y);
                    rim[i] = quad.Point(rim[i].X, rim[i].Y);
                }
                batch.Fan(texture, quad.Point(0.5f, 0.5f), quad.Uv(0.5f, 0.5f), rim.AsSpan(0, n), rimUv.AsSpan(0, n), tint);
                break;
            }
        }
    }

    /// <summary>
    /// An image drawn only outside its mask: the hole (the mask's own image through the alpha cut,
    /// else its rect) goes into the stencil's cutout bit, then the image draws where it is not set.
    /// </summary>
    void DrawCutout(in UiElement e, Image image)
    {
        if (!Stencil.Available)
        {
            DrawImage(in e, image);
            return;
        }
        bool wasGrey = grey;
        SetGrey(false);
        batch.Flush();
        Stencil.BeginWriteHole();
        Raylib_cs.Raylib.SetShaderValue(alphaCut, cutoffLocation, HoleAlphaCutoff, Raylib_cs.ShaderUniformDataType.Float);
        Raylib_cs.Raylib.BeginShaderMode(alphaCut);
        var white = new RColor(255, 255, 255, 255);
        if (e.CutoutShapeIndex >= 0 && e.CutoutShapeIndex < elements.Count && elements[e.CutoutShapeIndex].Graphic is Image shape)
        {
            var s = elements[e.CutoutShapeIndex];
            var entry = shape.Sprite is null ? atlas.White : EntryOf(shape.Sprite);
            var (uv0, uv1) = atlas.Uv(entry);
            batch.Quad(atlas.Texture(entry.Page).Id, DesignToWindow(s.TopLeft), DesignToWindow(s.BottomLeft), DesignToWindow(s.BottomRight), DesignToWindow(s.TopRight),
                uv0, uv1, white);
        }
        else
        {
            var r = e.CutoutRect;
            var tl = DesignToWindow(new Vector2(r.X, r.Y));
            var br = DesignToWindow(new Vector2(r.X + r.Width, r.Y + r.Height));
            DrawRect(atlas.White, tl.X, tl.Y, br.X - tl.X, br.Y - tl.Y, white);
        }
        batch.Flush();
        ResumeBatchShader();
        Stencil.TestOutsideHole();
        SetGrey(wasGrey);
        DrawImage(in e, image);
        batch.Flush();
        Stencil.Off();
    }

    /// <summary>How opaque the mask's image must be to count as the hole.</summary>
    const float HoleAlphaCutoff = 0.5f;

    /// <summary>The part of a quad between fractions (s across from the left, t up from the bottom).</summary>
    void Part(uint texture, in UiQuad q, float s0, float t0, float s1, float t1, RColor tint) =>
        batch.Quad(texture, q.Point(s0, t1), q.Point(s0, t0), q.Point(s1, t0), q.Point(s1, t1), q.Uv(s0, t1), q.Uv(s1, t0), tint);

    /// <summary>A quad by its bottom-left corner and two edges, with the atlas rectangle it shows.</summary>
    readonly struct UiQuad(Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft, Vector2 uv0, Vector2 uv1)
    {
        public Vector2 Uv0 => uv0;

        public Vector2 Uv1 => uv1;

        public Vector2 Point(float s, float t) => bottomLeft + (bottomRight - bottomLeft) * s + (topLeft - bottomLeft) * t;

        // Texture rows run top-down while t runs up.
        public Vector2 Uv(float s, float t) => new(uv0.X + (uv1.X - uv0.X) * s, uv1.Y - (uv1.Y - uv0.Y) * t);
    }

    void DrawText(in UiElement e, Text text)
    {
        if (string.IsNullOrEmpty(text.Content))
            return;
        float size = text.FontSize * e.PixelScale * box.Scale;
        if (size < 1f)
            return;
        var left = DesignToWindow((e.TopLeft + e.BottomLeft) * 0.5f);
        var right = DesignToWindow((e.TopRight + e.BottomRight) * 0.5f);
        var font = AtlasText.Nearest(atlas.Fonts, size);
        var measured = AtlasText.Measure(font, text.Content, size);
        var (anchor, originX) = text.Alignment switch
        {
            TextAlignment.Left => (left, 0f),
            TextAlignment.Right => (right, measured.X),
            _ => ((left + right) * 0.5f, measured.X * 0.5f),
        };
        AtlasText.Draw(batch, atlas, font, text.Content, anchor, new Vector2(originX, measured.Y * 0.5f), e.RotationDegrees, size, ElementColor(in e));
    }
}
