using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.UI;

/// <summary>Fixture scenes with one canvas on a 1920×1080 screen (one canvas pixel per screen pixel).</summary>
internal static class UiScene
{
    public static Canvas Build(TestWorld t, Action<Canvas> build)
    {
        Canvas? canvas = null;
        t.Scene(w =>
        {
            canvas = UiFactory.Canvas(w);
            build(canvas);
        });
        return canvas!;
    }

    /// <summary>A canvas point (origin at the centre, y up) as a screen point.</summary>
    public static Vector2 Screen(this Canvas canvas, float x, float y) => canvas.CanvasToScreen(new Vector2(x, y));
}
