using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 10 (breakfast): a finish-timer end and a jump sound.</summary>
public sealed class SoundManager10 : KitchenSoundManager<SoundManager10>
{
    public AudioClip? ovenCompete;
    public AudioClip? jumpSound;
}
