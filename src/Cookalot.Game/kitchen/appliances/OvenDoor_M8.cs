using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 8's oven: a pop on every press and a sound when the bake is done.</summary>
public sealed class OvenDoor_M8 : OvenDoor
{
    protected override ModeView Mode => ModeViews.M8;
    protected override bool VibratesOnPress => true;
    protected override AudioClip? ClockTicking => ModeViews.M8.Bank.clockticking;
    protected override AudioClip? OvenHum => ModeViews.M8.Bank.ovenSound;
    protected override AudioClip? BakeDoneClip => ModeViews.M8.Bank.ovenComplete;
}
