/*
 * Serves mode 10 through the inherited squash view; without its override, reading HandRenderer
 * would throw NotSupportedException.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 10 (breakfast).</summary>
public sealed class Mode10View : SquashModeView<ModeHandler_M10, TaskHandler_M10, SoundManager10, TaskHandler_M10.TaskClass>
{
    public override SpriteRenderer HandRenderer => Sequencer.pointingHandRenderer;
}
