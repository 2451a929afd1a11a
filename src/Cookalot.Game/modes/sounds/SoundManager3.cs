using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 3: egg and oven clips but no clock or strip hit; never vibrates.</summary>
public sealed class SoundManager3 : ModeSoundManager<SoundManager3>, IToolClipBank
{
    public AudioClip? eggBreak;
    public AudioClip? handSharader;
    public AudioClip? clockticking;
    public AudioClip? ovenSound;

    protected override ModeVibration VibrationUse => ModeVibration.None;

    AudioClip? IToolClipBank.EggBreak => eggBreak;

    AudioClip? IToolClipBank.HandSharader => handSharader;
}
