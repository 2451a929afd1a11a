namespace Cookalot.Game;

/// <summary>Mode 5's oven knob; the mode's finisher stops its burner.</summary>
public sealed class OvenController_M5 : OvenController
{
    protected override ModeView Mode => ModeViews.M5;
}
