/*
 * Uses the inherited view for mode 5, except that the sequencer hides the hand.
 */
namespace Cookalot.Game;

/// <summary>Mode 5 (spaghetti).</summary>
public sealed class Mode5View : TaskModeView<Mode5Handler, TaskHandler_M5, SoundManager5, TaskHandler_M5.TaskClass>
{
    public override void OffAssisstance() => Sequencer.OffAssisstance();
}
