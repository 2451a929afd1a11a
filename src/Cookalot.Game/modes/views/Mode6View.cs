namespace Cookalot.Game;

/// <summary>Mode 6 (poke bowl): its bank plays every clip at full volume by itself.</summary>
public sealed class Mode6View : SquashModeView<Mode6Handler, TaskHandler_M6, SoundManager6, TaskHandler_M6.TaskClass>
{
}
