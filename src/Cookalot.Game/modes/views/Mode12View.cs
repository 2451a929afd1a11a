/*
 * Reaches mode 12's sequencer, task and bank through inherited members, adding only access to the
 * hand's renderer.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 12 (milkshake).</summary>
public sealed class Mode12View : SquashModeView<ModeHandler_M12, TaskHandler_M12, SoundManager12, TaskHandler_M12.TaskClass>
{
    public override SpriteRenderer HandRenderer => Sequencer.pointingHandRenderer;
}
