using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// The orthographic camera: the view is 2·<see cref="OrthographicSize"/> world units high,
/// centred on the camera's position. Screen coordinates are pixels of the game's viewport,
/// origin top-left, y down.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public Color BackgroundColor { get; set; } = Color.FromHex("#FFF4DC");

    /// <summary>The first live camera of the world (the one tagged "MainCamera" if any).</summary>
    public static Camera? Main => World.Current.Rendering.MainCamera;

    public float Aspect => World.Device.ScreenWidth / (float)Math.Max(1, World.Device.ScreenHeight);

    public Vector2 ViewSize => new(OrthographicSize * 2f * Aspect, OrthographicSize * 2f);

    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var device = World.Device;
        float unitsPerPixel = OrthographicSize * 2f / Math.Max(1, device.ScreenHeight);
        var centre = Transform.Position;
        float x = centre.X + (screen.X - device.ScreenWidth * 0.5f) * unitsPerPixel;
        float y = centre.Y - (screen.Y - device.ScreenHeight * 0.5f) * unitsPerPixel;
        return new Vector3(x, y, 0f);
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var device = World.Device;
        float pixelsPerUnit = device.ScreenHeight / (OrthographicSize * 2f);
        var centre = Transform.Position;
        return new Vector2(
            device.ScreenWidth * 0.5f + (world.X - centre.X) * pixelsPerUnit,
            device.ScreenHeight * 0.5f - (world.Y - centre.Y) * pixelsPerUnit);
    }

    internal override void Attached() => World.Rendering.AddCamera(this);

    internal override void Detached() => World.Rendering.RemoveCamera(this);
}
