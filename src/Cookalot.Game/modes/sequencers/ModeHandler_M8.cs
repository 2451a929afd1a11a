using Cookalot.Game;

namespace Mood_8;

/// <summary>Mode 8 (Christmas ham): the celebration vibrates through the mode's sound manager.</summary>
public sealed class ModeHandler_M8 : SquashModeSequencer<ModeHandler_M8, TaskHandler_M8, SoundManager8>
{
    protected override int ModeNumber => 8;

    protected override void CelebrationVibration() => SoundManager8.instance.PeekVibrate();
}
