using System.Numerics;
using Cookalot.Platform;
using PColor = Cookalot.Platform.Color;

namespace Cookalot.Desktop.Rendering;

// UI canvases: a 1920×1080 reference surface scaled to the viewport; elements draw in hierarchy order.
public sealed partial class SceneRenderer
{
    Matrix4x4 canvasInverse;
    float canvasScale;
    readonly Vector2[] rim = new Vector2[12];
    readonly Vector2[] rimUv = new Vector2[12];

    void DrawCanvas(Canvas canvas)
    {
        if (!Matrix4x4.Invert(canvas.Transform.LocalToWorld, out canvasInverse))
            return;
        canvasScale = box.Height / Canvas.ReferenceHeight;
        DrawElement(canvas.GameObject, 1f, isRoot: true);
    }

    void DrawElement(GameObject obj, float alpha, bool isRoot)
    {
        if (!obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!isRoot && c is Canvas)
                return; // a nested canvas sorts and draws on its own
            if (c is CanvasGroup g && g.IsActiveAndEnabled)
                alpha *= g.Alpha;
        }
        if (alpha <= 0f)
            return;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            switch (graphic)
            {
                case Image image:
                    DrawImage(image, alpha);
                    break;
                case Text text:
                    DrawText(text, alpha);
                    break;
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++)
            DrawElement(children[i].GameObject, alpha, isRoot: false);
    }

    /// <summary>An element-local point (canvas pixels) in window pixels.</summary>
    Vector2 CanvasToWindow(in Matrix4x4 elementToCanvas, float x, float y)
    {
        var p = Apply(elementToCanvas, x, y);
        return new Vector2(box.X + box.Width * 0.5f + p.X * canvasScale, box.Y + box.Height * 0.5f - p.Y * canvasScale);
    }

    /// <summary>The element's rectangle in its own space: its size around its pivot.</summary>
    static (float X0, float Y0, float X1, float Y1) RectOf(Graphic element, Sprite? sprite)
    {
        var size = UiLayout.Size(element, sprite);
        var pivot = UiLayout.Pivot(element);
        float x0 = -pivot.X * size.X, y0 = -pivot.Y * size.Y;
        return (x0, y0, x0 + size.X, y0 + size.Y);
    }

    void DrawImage(Image image, float alpha)
    {
        var color = image.Color;
        float a = color.A * alpha;
        if (a <= 0f)
            return;
        var look = UiLayout.Look(image);
        var m = image.Transform.LocalToWorld * canvasInverse;
        var (x0, y0, x1, y1) = RectOf(image, image.Sprite);
        if (look.Shrink != 1f)
        {
            float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f;
            x0 = cx + (x0 - cx) * look.Shrink; x1 = cx + (x1 - cx) * look.Shrink;
            y0 = cy + (y0 - cy) * look.Shrink; y1 = cy + (y1 - cy) * look.Shrink;
        }
        var tint = look.Tint(color);
        var premul = QuadBatch.Premultiplied(tint.R, tint.G, tint.B, a);
        var e = image.Sprite is null ? atlas.Pages[AtlasPages.White] : EntryOf(image.Sprite);
        float inv = 1f / atlas.Pages.PageSize;
        float u0 = e.X * inv, v0 = e.Y * inv, u1 = (e.X + e.Width) * inv, v1 = (e.Y + e.Height) * inv;

        float fill = image.Type == ImageType.Filled ? Math.Clamp(image.FillAmount, 0f, 1f) : 1f;
        if (fill <= 0f)
            return;
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(e, m, x0, y0, x1, y1, u0, v0, u1, v1, fill, image.FillOrigin, premul);
            SpritesDrawn++;
            return;
        }
        if (image.Type == ImageType.Filled && fill < 1f)
        {
            if (image.FillMethod == FillMethod.Horizontal)
            {
                if (image.FillOrigin == 0) { x1 = x0 + (x1 - x0) * fill; u1 = u0 + (u1 - u0) * fill; }
                else { x0 = x1 - (x1 - x0) * fill; u0 = u1 - (u1 - u0) * fill; }
            }
            else if (image.FillMethod == FillMethod.Vertical)
            {
                // Texture rows run top-down while y runs up.
                if (image.FillOrigin == 0) { y1 = y0 + (y1 - y0) * fill; v0 = v1 - (v1 - v0) * fill; }
                else { y0 = y1 - (y1 - y0) * fill; v1 = v0 + (v1 - v0) * fill; }
            }
        }
        var tl = CanvasToWindow(m, x0, y1);
        var bl = CanvasToWindow(m, x0, y0);
        var br = CanvasToWindow(m, x1, y0);
        var tr = CanvasToWindow(m, x1, y1);
        if (!OnScreen(tl, bl, br, tr))
            return;
        batch.Quad(atlas.Texture(e.Page).Id, tl, bl, br, tr, new Vector2(u0, v0), new Vector2(u1, v1), premul);
        SpritesDrawn++;
    }

    /// <summary>
    /// A clockwise radial fill from the top (origin 0) or the right (origin 1): a fan from the
    /// centre through the rectangle's edge, with the corners the swept angle passes as extra points.
    /// </summary>
    void DrawRadial(AtlasEntry e, in Matrix4x4 m, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, float fill, int origin, Raylib_cs.Color tint)
    {
        int n = RadialFill.Outline(x0, y0, x1, y1, fill, origin, rim);
        float cx = (x0 + x1) / 2f, cy = (y0 + y1) / 2f;
        for (int i = 0; i < n; i++)
        {
            var p = rim[i];
            rimUv[i] = new Vector2(u0 + (p.X - x0) / (x1 - x0) * (u1 - u0), v0 + (y1 - p.Y) / (y1 - y0) * (v1 - v0));
            rim[i] = CanvasToWindow(m, p.X, p.Y);
        }
        var centre = CanvasToWindow(m, cx, cy);
        var centreUv = new Vector2((u0 + u1) / 2f, (v0 + v1) / 2f);
        batch.Fan(atlas.Texture(e.Page).Id, centre, centreUv, rim.AsSpan(0, n), rimUv.AsSpan(0, n), tint);
    }

    void DrawText(Text text, float alpha)
    {
        if (string.IsNullOrEmpty(text.Content))
            return;
        var color = text.Color;
        float a = color.A * alpha;
        if (a <= 0f)
            return;
        var m = text.Transform.LocalToWorld * canvasInverse;
        var origin = CanvasToWindow(m, 0, 0);
        var axis = CanvasToWindow(m, 1, 0) - origin;
        float scale = axis.Length();
        if (scale <= 0f)
            return;
        float rotation = MathF.Atan2(axis.Y, axis.X) * Angles.Rad2Deg;
        float size = text.FontSize * scale;
        var measured = font.Measure(text.Content, size);
        float ox = text.Alignment switch
        {
            TextAlignment.Left => 0f,
            TextAlignment.Right => measured.X,
            _ => measured.X / 2f,
        };
        batch.Use(font.TextureId);
        font.Draw(text.Content, origin, new Vector2(ox, measured.Y / 2f), rotation, size, QuadBatch.Premultiplied(color.R, color.G, color.B, a));
    }
}
