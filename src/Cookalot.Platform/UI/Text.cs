namespace Cookalot.Platform;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>A line or block of text in the game's font. Text does not catch the pointer unless asked to.</summary>
public sealed class Text : Graphic
{
    public string Content { get; set; } = "";

    /// <summary>Size in canvas pixels.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public Text() => RaycastTarget = false;
}
