namespace Cookalot.Game;

/// <summary>Mode 14's burner knob: the plain knob, its picture on its first child.</summary>
public sealed class OnStove_M14 : BurnerKnob
{
    protected override ModeView Mode => ModeViews.M14;
    protected override KnobPicture Picture => KnobPicture.FirstChild;
}
