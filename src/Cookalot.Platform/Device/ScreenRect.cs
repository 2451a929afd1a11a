namespace Cookalot.Platform;

/// <summary>A rectangle in screen pixels, origin top-left, y down (the camera's screen convention).</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public bool Contains(float x, float y) => x >= X && x < XMax && y >= Y && y < YMax;
}
