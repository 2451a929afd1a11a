using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Keyframe sound hooks of mode 2: the pouring and egg sources of its sound manager, and the oven on this object's own source.</summary>
public sealed class AnimationSoundsCo : Component
{
    public void PoreSound() => SoundManager2.instance.Puringsound?.Play();

    public void EggSound() => SoundManager2.instance.EggSound?.Play();

    public void OvenSoundPlay() => GetComponent<AudioSource>()?.Play();

    public void OvenSoundStop() => GetComponent<AudioSource>()?.Stop();
}
