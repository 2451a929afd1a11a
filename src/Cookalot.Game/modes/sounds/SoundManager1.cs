using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 1 (fish): clock and strip-hit clips; never vibrates.</summary>
public sealed class SoundManager1 : ModeSoundManager<SoundManager1>
{
    public AudioClip? clockEffect;
    public AudioClip[] stripHit = [];

    protected override ModeVibration VibrationUse => ModeVibration.None;

    public void StripHit() => PlayStripHit(stripHit);
}
