namespace Cookalot.Platform;

/// <summary>One clip that started: its id, the game time, the object of its source, and whether it was a one-shot.</summary>
public readonly record struct PlayedSound(string ClipId, double Time, string Source, bool OneShot);
