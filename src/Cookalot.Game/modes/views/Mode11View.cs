/*
 * Forwards view calls to mode 11's sequencer and adds the hand renderer, which the base property
 * refuses.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 11 (barbecue).</summary>
public sealed class Mode11View : SquashModeView<ModeHandler_M11, TaskHandler_M11, SoundManager11, TaskHandler_M11.TaskClass>
{
    public override SpriteRenderer HandRenderer => Sequencer.pointingHandRenderer;
}
