using System.Numerics;
using Cookalot.Platform;
using RColor = Raylib_cs.Color;

namespace Cookalot.Desktop.Rendering;

// Particles: each one a quad of a soft round dot (or the system's sprite) from the atlas, so a
// whole burst stays in the same draw call as the sprites around it.
public sealed partial class SceneRenderer
{
    readonly List<UiParticlePlayer> uiParticles = new();
    readonly List<float> uiParticleAlpha = new();

    void DrawParticles(ParticleSystem system)
    {
        var particles = system.Particles;
        if (particles.Length == 0)
            return;
        SetStencil(StencilState.Off);
        var entry = system.Sprite is null ? atlas.RoundParticle : EntryOf(system.Sprite);
        var (aspectX, aspectY) = Aspect(system.Sprite);
        bool local = system.SimulationSpace == ParticleSpace.Local;
        var m = local ? system.Transform.LocalToWorld : Matrix4x4.Identity;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Color.A <= 0f || p.Size <= 0f)
                continue;
            float hw = p.Size * 0.5f * aspectX, hh = p.Size * 0.5f * aspectY;
            var (tl, bl, br, tr) = Corners(new Vector2(p.Position.X, p.Position.Y), hw, hh, p.Rotation);
            tl = Apply(m, tl.X, tl.Y); bl = Apply(m, bl.X, bl.Y); br = Apply(m, br.X, br.Y); tr = Apply(m, tr.X, tr.Y);
            var a = WorldToWindow(tl.X, tl.Y);
            var b = WorldToWindow(bl.X, bl.Y);
            var c = WorldToWindow(br.X, br.Y);
            var d = WorldToWindow(tr.X, tr.Y);
            if (!OnScreen(a, b, c, d))
                continue;
            Quad(entry, a, b, c, d, QuadBatch.Premultiplied(p.Color.R, p.Color.G, p.Color.B, p.Color.A));
            SpritesDrawn++;
        }
    }

    /// <summary>Confetti of a UI element: pieces in the element's own canvas pixels, y up.</summary>
    void DrawUiParticles(UiParticlePlayer player, float alpha)
    {
        var particles = player.Particles;
        var canvas = Canvas.RootOf(player.Transform);
        if (particles.Length == 0 || canvas is null)
            return;
        var entry = player.Sprite is null ? atlas.SquareParticle : EntryOf(player.Sprite);
        var (aspectX, aspectY) = Aspect(player.Sprite);
        var toCanvas = player.Transform.LocalToWorld * canvas.WorldToCanvas;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            float a = p.Color.A * alpha;
            if (a <= 0f || p.Size <= 0f)
                continue;
            var (tl, bl, br, tr) = Corners(new Vector2(p.Position.X, p.Position.Y), p.Size * 0.5f * aspectX, p.Size * 0.5f * aspectY, p.Rotation);
            var w0 = DesignToWindow(canvas.CanvasToScreen(Apply(toCanvas, tl.X, tl.Y)));
            var w1 = DesignToWindow(canvas.CanvasToScreen(Apply(toCanvas, bl.X, bl.Y)));
            var w2 = DesignToWindow(canvas.CanvasToScreen(Apply(toCanvas, br.X, br.Y)));
            var w3 = DesignToWindow(canvas.CanvasToScreen(Apply(toCanvas, tr.X, tr.Y)));
            if (!OnScreen(w0, w1, w2, w3))
                continue;
            Quad(entry, w0, w1, w2, w3, QuadBatch.Premultiplied(p.Color.R, p.Color.G, p.Color.B, a));
            SpritesDrawn++;
        }
    }

    /// <summary>Half extents for a sprite's shape: the longer side is the particle's size.</summary>
    static (float X, float Y) Aspect(Sprite? sprite)
    {
        if (sprite is null || sprite.Width <= 0f || sprite.Height <= 0f)
            return (1f, 1f);
        return sprite.Width >= sprite.Height ? (1f, sprite.Height / sprite.Width) : (sprite.Width / sprite.Height, 1f);
    }

    /// <summary>Corners (top-left, bottom-left, bottom-right, top-right) of a box turned anticlockwise by degrees, y up.</summary>
    static (Vector2, Vector2, Vector2, Vector2) Corners(Vector2 centre, float hw, float hh, float degrees)
    {
        float r = degrees * Angles.Deg2Rad, cos = MathF.Cos(r), sin = MathF.Sin(r);
        var x = new Vector2(cos, sin) * hw;
        var y = new Vector2(-sin, cos) * hh;
        return (centre - x + y, centre - x - y, centre + x - y, centre + x + y);
    }

    /// <summary>The UI particle players under a canvas in drawing order, with their canvas-group alpha.</summary>
    void CollectUiParticles(Transform t, float alpha, bool isRoot)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy)
            return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas when !isRoot:
                    // A nested canvas draws as part of this one: keep walking.
                    break;
                case CanvasGroup g when g.IsActiveAndEnabled:
                    alpha *= g.Alpha;
                    break;
            }
        }
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiParticlePlayer player && player.IsActiveAndEnabled && player.ParticleCount > 0)
            {
                uiParticles.Add(player);
                uiParticleAlpha.Add(alpha);
            }
        var children = t.Children;
        for (int i = 0; i < children.Count; i++)
            CollectUiParticles(children[i], alpha, false);
    }
}
