namespace Cookalot.Platform;

/// <summary>One line written to the game's log, kept so tests can assert on exact texts.</summary>
public readonly record struct LogLine(LogLevel Level, string Text, double GameTime);
