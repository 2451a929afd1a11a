using Mood_8;

namespace Cookalot.Game;

/// <summary>Mode 8 (Christmas ham).</summary>
public sealed class Mode8View : SquashModeView<ModeHandler_M8, TaskHandler_M8, SoundManager8, TaskHandler_M8.TaskClass>
{
}
