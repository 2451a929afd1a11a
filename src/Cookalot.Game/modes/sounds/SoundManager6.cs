using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 6 (poke bowl): every one-shot plays at an explicit volume, and the mode always asks for
/// full volume, so a source that played through here stays at 1.0 whatever was set before.
/// </summary>
public sealed class SoundManager6 : KitchenSoundManager<SoundManager6>
{
    public const float FullVolume = 1f;

    public void PlayClip(AudioClip? clip, float volume) => PlayOnFreeSource(clip, volume);

    public override void PlayClip(AudioClip? clip) => PlayClip(clip, FullVolume);
}
