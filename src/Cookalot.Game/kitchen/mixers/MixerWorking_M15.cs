namespace Cookalot.Game;

/// <summary>Mode 15's tapped mixer: its pops go to the vibration service.</summary>
public sealed class MixerWorking_M15 : TappedMixer
{
    protected override ModeView Mode => ModeViews.M15;
    protected override PopVibration MixerPop => PopVibration.Service;
}
