namespace Cookalot.Game;

/// <summary>Mode 4's plate of meat pieces.</summary>
public sealed class MeatPlateController_M4 : MeatTray
{
    protected override ModeView Mode => ModeViews.M4;
    protected override PopVibration PressPop => PopVibration.Service;
}
