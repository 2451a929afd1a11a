using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 3: the hand's hide call is spelt <c>OffAssistance()</c>, and the task throws its confetti where it is told.</summary>
public sealed class Mode3View : TaskModeView<Mode3Handler, TaskHandler_M3, SoundManager3, TaskHandler_M3.TaskClass>
{
    public override void OffAssisstance() => Sequencer.OffAssistance();

    /// <summary>Where the current task throws its confetti burst.</summary>
    public Transform effetPosition
    {
        get => Task.effetPosition;
        set => Task.effetPosition = value;
    }
}
