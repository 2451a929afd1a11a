using System.Numerics;

namespace Cookalot.Platform;

/// <summary>The pointer of the current world, for component code that polls it.</summary>
public static class Pointer
{
    public static bool IsPressed => World.Current.Input.IsPressed;

    /// <summary>True during the frame in which the pointer went down.</summary>
    public static bool WasPressedThisFrame => World.Current.Input.WasPressedThisFrame;

    /// <summary>True during the frame in which the pointer came up (or was cancelled).</summary>
    public static bool WasReleasedThisFrame => World.Current.Input.WasReleasedThisFrame;

    public static Vector2 ScreenPosition => World.Current.Input.ScreenPosition;

    /// <summary>The pointer in world units, through the main camera.</summary>
    public static Vector2 WorldPosition => World.Current.Input.WorldPosition;
}
