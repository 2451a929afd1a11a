/*
 * Fixes the squash view to mode 14's types and replaces the throwing HandRenderer with the
 * sequencer's own.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 14 (soup).</summary>
public sealed class Mode14View : SquashModeView<ModeHandler_M14, TaskHandler_M14, SoundManager14, TaskHandler_M14.TaskClass>
{
    public override SpriteRenderer HandRenderer => Sequencer.pointingHandRenderer;
}
