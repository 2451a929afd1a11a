namespace Cookalot.Game;

/// <summary>Mode 2: the full task framework without a hide call.</summary>
public sealed class Mode2View : TaskModeView<Mode2Handler, TaskHandler_M2, SoundManager2, TaskHandler_M2.TaskClass>
{
}
