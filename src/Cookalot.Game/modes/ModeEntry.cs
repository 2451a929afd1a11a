namespace Cookalot.Game;

/// <summary>
/// One mode of the game: its recipe, the framework classes that run it, the analytics events its
/// sequencer sends (null where it sends none).
/// </summary>
public sealed record ModeEntry(
    int Number,
    string Recipe,
    Type Sequencer,
    Type TaskHandler,
    Type SoundManager,
    string? StartEvent,
    string? CompletionEvent);
