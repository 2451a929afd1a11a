/*
 * Binds SquashKitchen to mode 9's types and supplies the hand renderer, which KitchenMode's own
 * version refuses by throwing.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 9 (sandwich).</summary>
public sealed class Mode9Kitchen : SquashKitchen<ModeHandler_M9, TaskHandler_M9, SoundManager9, TaskHandler_M9.TaskClass>
{
    public override SpriteRenderer HandRenderer => Sequencer.pointingHandRenderer;
}
