/*
 * Exposes mode 15 through the shared view, with HandRenderer read from the current sequencer at
 * each access.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 15 (waffles).</summary>
public sealed class Mode15View : SquashModeView<ModeHandler_M15, TaskHandler_M15, SoundManager15, TaskHandler_M15.TaskClass>
{
    public override SpriteRenderer HandRenderer => Sequencer.pointingHandRenderer;
}
