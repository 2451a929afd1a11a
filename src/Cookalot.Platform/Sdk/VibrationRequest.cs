namespace Cookalot.Platform;

/// <summary>One vibration the game asked for; <see cref="Milliseconds"/> is the felt length.</summary>
public readonly record struct VibrationRequest(VibrationKind Kind, long Milliseconds, double GameTime);
