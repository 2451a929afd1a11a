namespace Cookalot.Platform;

/// <summary>Colour from start to end over a particle's life; it tints the particle's start colour.</summary>
public readonly record struct Gradient(Color Start, Color End)
{
    public Color Evaluate(float t) => Color.Lerp(Start, End, Math.Clamp(t, 0f, 1f));
}
