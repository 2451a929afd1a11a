using System.Numerics;
using Cookalot.Platform;
using PColor = Cookalot.Platform.Color;

namespace Cookalot.Desktop.Rendering;

/// <summary>How a UI element looks beyond its own colour: pressed buttons are darker and a little smaller, disabled ones grey.</summary>
public readonly record struct ElementLook(float Shrink, float Darken, bool Greyed)
{
    public static readonly ElementLook Normal = new(1f, 1f, false);

    public PColor Tint(PColor c)
    {
        if (Greyed)
        {
            float grey = (c.R * 0.3f + c.G * 0.59f + c.B * 0.11f) * 0.8f + 0.15f;
            return new PColor(grey, grey, grey, c.A * 0.8f);
        }
        return new PColor(c.R * Darken, c.G * Darken, c.B * Darken, c.A);
    }
}

/// <summary>The size, pivot and state of UI elements as the renderer needs them.</summary>
public static class UiLayout
{
    /// <summary>The element's size in canvas pixels: its sprite's native size.</summary>
    public static Vector2 Size(Graphic element, Sprite? sprite)
    {
        _ = element;
        return sprite is null ? new Vector2(100, 100) : new Vector2(sprite.Width, sprite.Height);
    }

    public static Vector2 Pivot(Graphic element)
    {
        _ = element;
        return new Vector2(0.5f, 0.5f);
    }

    public static ElementLook Look(Image image)
    {
        _ = image;
        return ElementLook.Normal;
    }
}
