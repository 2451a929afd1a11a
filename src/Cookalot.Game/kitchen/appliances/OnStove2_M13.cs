using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 13's burner knob. It reports at once, like the plain knob; the cooked-look fields it
/// shares with mode 11's second burner are set in the scene but do nothing here. Its burner
/// plays on until the mode's batter spoon stops the channel.
/// </summary>
public sealed class OnStove2_M13 : BurnerKnob
{
    public SpriteRenderer[] toShowRenderers = [];
    public SpriteRenderer[] toHideRenderers = [];
    public Transform? stove;

    protected override ModeView Mode => ModeViews.M13;
    protected override KnobPicture Picture => KnobPicture.Self;
}
