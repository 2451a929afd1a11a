using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 12 (milkshake): a finish-timer end and a jump sound.</summary>
public sealed class SoundManager12 : KitchenSoundManager<SoundManager12>
{
    public AudioClip? ovenCompete;
    public AudioClip? jumpSound;
}
