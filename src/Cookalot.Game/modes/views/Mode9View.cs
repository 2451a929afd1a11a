/*
 * Gives mode 9 the inherited squash view plus a working HandRenderer, read from its sequencer.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 9 (sandwich).</summary>
public sealed class Mode9View : SquashModeView<ModeHandler_M9, TaskHandler_M9, SoundManager9, TaskHandler_M9.TaskClass>
{
    public override SpriteRenderer HandRenderer => Sequencer.pointingHandRenderer;
}
