using System.Numerics;

namespace Cookalot.Desktop.Rendering;

/// <summary>
/// The 16:9 game viewport inside a window of any size, with bars on the long sides. The game
/// itself always sees a 1920×1080 design screen; this maps between window pixels and it.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public const float DesignWidth = 1920f;
    public const float DesignHeight = 1080f;
    public const float Aspect = DesignWidth / DesignHeight;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        float w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        if (w / h > Aspect)
        {
            float vw = h * Aspect;
            return new Letterbox((w - vw) / 2f, 0, vw, h);
        }
        float vh = w / Aspect;
        return new Letterbox(0, (h - vh) / 2f, w, vh);
    }

    /// <summary>Window pixels per design pixel.</summary>
    public float Scale => Height / DesignHeight;

    /// <summary>A window point in design pixels, clamped to the viewport (a drag that leaves it stays at its edge).</summary>
    public Vector2 WindowToDesign(Vector2 window) => new(
        Math.Clamp((window.X - X) / Scale, 0f, DesignWidth),
        Math.Clamp((window.Y - Y) / Scale, 0f, DesignHeight));

    public Vector2 DesignToWindow(Vector2 design) => new(X + design.X * Scale, Y + design.Y * Scale);

    public bool Contains(Vector2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
