using Cookalot.Game;

namespace Moode_7;

/// <summary>Mode 7's burner knob: it clicks before the burner starts, and hides the hand only when the mode has a sequencer.</summary>
public sealed class OnStove : BurnerKnob
{
    protected override ModeView Mode => ModeViews.M7;
    protected override KnobPicture Picture => KnobPicture.FirstChild;
    protected override bool ClicksFirst => true;

    protected override void HideHand()
    {
        if (Mode.HasSequencer)
            Mode.OffAssisstance();
    }
}
