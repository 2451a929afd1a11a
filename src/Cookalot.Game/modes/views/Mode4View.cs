/*
 * Sends mode 4's hide call to its sequencer instead of deactivating the hand directly.
 */
namespace Cookalot.Game;

/// <summary>Mode 4 (fish sticks).</summary>
public sealed class Mode4View : TaskModeView<Mode4Handler, TaskHandler_M4, SoundManager4, TaskHandler_M4.TaskClass>
{
    public override void OffAssisstance() => Sequencer.OffAssisstance();
}
