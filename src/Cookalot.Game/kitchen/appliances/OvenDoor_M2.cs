using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 2's oven: no vibration on press and no sound when the bake is done.</summary>
public sealed class OvenDoor_M2 : OvenDoor
{
    protected override ModeView Mode => ModeViews.M2;
    protected override bool VibratesOnPress => false;
    protected override AudioClip? ClockTicking => ModeViews.M2.Bank.clockticking;
    protected override AudioClip? OvenHum => ModeViews.M2.Bank.ovenSound;
}
