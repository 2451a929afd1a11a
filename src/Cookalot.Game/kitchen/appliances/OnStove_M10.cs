namespace Cookalot.Game;

/// <summary>Mode 10's burner knob: it clicks before the burner starts.</summary>
public sealed class OnStove_M10 : BurnerKnob
{
    protected override ModeView Mode => ModeViews.M10;
    protected override bool ClicksFirst => true;
}
