namespace Cookalot.Game;

/// <summary>Mode 3's burner knob; the mode hides the hand through its own <c>OffAssistance()</c>.</summary>
public sealed class OnStove : BurnerKnob
{
    protected override ModeView Mode => ModeViews.M3;
    protected override KnobPicture Picture => KnobPicture.FirstChild;
}
