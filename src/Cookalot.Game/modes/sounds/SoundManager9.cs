using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 9 (sandwich): a finish-timer end and a jump sound.</summary>
public sealed class SoundManager9 : KitchenSoundManager<SoundManager9>
{
    public AudioClip? ovenCompete;
    public AudioClip? jumpSound;
}
