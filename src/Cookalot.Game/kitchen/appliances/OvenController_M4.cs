namespace Cookalot.Game;

/// <summary>Mode 4's oven knob; the mode's finisher stops its burner.</summary>
public sealed class OvenController_M4 : OvenController
{
    protected override ModeView Mode => ModeViews.M4;
}
