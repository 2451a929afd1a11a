/*
 * Lets callers hide mode 13's hand by its renderer, leaving all other calls to the inherited view.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 13 (pancake).</summary>
public sealed class Mode13View : SquashModeView<ModeHandler_M13, TaskHandler_M13, SoundManager13, TaskHandler_M13.TaskClass>
{
    public override SpriteRenderer HandRenderer => Sequencer.pointingHandRenderer;
}
