namespace Cookalot.Game;

/// <summary>Mode 13's tapped mixer: its pops go through the sound manager.</summary>
public sealed class MixerWorking_M13 : TappedMixer
{
    protected override ModeView Mode => ModeViews.M13;
    protected override PopVibration MixerPop => PopVibration.SoundManager;
}
