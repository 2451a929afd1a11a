using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 7 (paella): the hand's renderer is called <c>handRenderer</c> here.</summary>
public sealed class Mode7View : SquashModeView<Mode7Handler, TaskHandler_M7, SoundManager7, TaskHandler_M7.TaskClass>
{
    public override SpriteRenderer HandRenderer => Sequencer.handRenderer;
}
