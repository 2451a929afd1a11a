using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The demo actions of tools: a tap or a drag that starts on the tool's own collider.</summary>
public static class ToolDemo
{
    /// <summary>A tap on the collider while it is live (enabled on an active object) and <paramref name="accepting"/>.</summary>
    public static bool TapOn(Collider2D? collider, bool accepting, out DemoAction action)
    {
        if (accepting && IsLive(collider))
        {
            action = DemoAction.Tap(Centre(collider!));
            return true;
        }
        action = default;
        return false;
    }

    /// <summary>A drag from the collider's centre to a world point, under the same conditions.</summary>
    public static bool DragFrom(Collider2D? collider, Vector3 to, bool accepting, out DemoAction action)
    {
        if (accepting && IsLive(collider))
        {
            action = DemoAction.Drag(Centre(collider!), new Vector2(to.X, to.Y));
            return true;
        }
        action = default;
        return false;
    }

    static bool IsLive(Collider2D? collider) => collider.Exists() && collider!.IsActiveAndEnabled;

    static Vector2 Centre(Collider2D collider)
    {
        var (min, max) = collider.Bounds;
        return (min + max) * 0.5f;
    }
}
