using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 2: never vibrates; two extra sources its animation events play directly.</summary>
public sealed class SoundManager2 : KitchenSoundManager<SoundManager2>
{
    public AudioSource? Puringsound;
    public AudioSource? EggSound;

    protected override ModeVibration VibrationUse => ModeVibration.None;
}
