using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>How the demo player paints a wipe surface: it grabs the tool and sweeps it so that the tool's tip covers the surface.</summary>
public static class WipeDemo
{
    /// <summary>One pass over the surface takes this long.</summary>
    public const float SecondsPerPass = 1.6f;

    public static bool Scrub(Component tool, ScratchCard surface, out DemoAction action)
    {
        action = default;
        if (!surface.Exists() || !surface.IsActiveAndEnabled || !surface.HasStarted || !surface.InputEnabled || surface.IsCompleted
            || surface.PaintPosition is not { IsAlive: true } tip)
            return false;
        var grab = CanvasDrag.Centre(tool.Transform);
        // The tip rides along with the tool: sweep the pointer over the surface shifted by the tip's offset from the grab.
        var offset = grab - new Vector2(tip.Position.X, tip.Position.Y);
        var (min, max) = surface.Bounds;
        float brush = 2f * surface.BrushRadius * MathF.Min(MathF.Abs(surface.BrushScale.X), MathF.Abs(surface.BrushScale.Y));
        int rows = Math.Clamp((int)MathF.Ceiling((max.Y - min.Y) / MathF.Max(0.05f, brush * 0.8f)), 2, 16);
        action = DemoAction.Scrub(grab, min + offset, max + offset, rows, SecondsPerPass, (IDemoAction)tool);
        return true;
    }
}
