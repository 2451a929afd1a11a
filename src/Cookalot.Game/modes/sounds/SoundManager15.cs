using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 15 (waffles): a finish-timer end and a jump sound.</summary>
public sealed class SoundManager15 : KitchenSoundManager<SoundManager15>
{
    public AudioClip? ovenCompete;
    public AudioClip? jumpSound;
}
