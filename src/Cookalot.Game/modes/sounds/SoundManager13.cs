using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 13 (pancake): a finish-timer end and a jump sound.</summary>
public sealed class SoundManager13 : KitchenSoundManager<SoundManager13>
{
    public AudioClip? ovenCompete;
    public AudioClip? jumpSound;
}
