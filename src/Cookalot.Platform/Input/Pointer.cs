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

    /// <summary>True while a press is held that belongs to the scene, not to an ad or dialog over it.</summary>
    public static bool IsPressedOnScene => IsPressed && !World.Current.Input.PressIsModal;

    /// <summary><see cref="WasPressedThisFrame"/> for a press that belongs to the scene.</summary>
    public static bool WasPressedOnSceneThisFrame => WasPressedThisFrame && !World.Current.Input.PressIsModal;

    /// <summary><see cref="WasReleasedThisFrame"/> for a press that belonged to the scene.</summary>
    public static bool WasReleasedOnSceneThisFrame => WasReleasedThisFrame && !World.Current.Input.PressIsModal;

    public static Vector2 ScreenPosition => World.Current.Input.ScreenPosition;

    /// <summary>The pointer in world units, through the main camera.</summary>
    public static Vector2 WorldPosition => World.Current.Input.WorldPosition;
}
