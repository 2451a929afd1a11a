namespace Cookalot.Game;

/// <summary>Mode 4's mixer: it pops when picked up and when it stops.</summary>
public sealed class MixerController_M4 : MixerTool
{
    protected override ModeView Mode => ModeViews.M4;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override PopVibration StopPop => PopVibration.Service;
}
