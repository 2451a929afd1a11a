namespace Cookalot.Game;

/// <summary>Mode 6 (poke bowl): the full design; its sound manager plays every clip at full volume.</summary>
public sealed class Mode6Handler : SquashModeSequencer<Mode6Handler, TaskHandler_M6, SoundManager6>
{
    protected override int ModeNumber => 6;
}
