using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 11 (barbecue): a finish-timer end and a jump sound.</summary>
public sealed class SoundManager11 : KitchenSoundManager<SoundManager11>
{
    public AudioClip? ovenCompete;
    public AudioClip? jumpSound;
}
