using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 14 (soup): a finish-timer end and a jump sound.</summary>
public sealed class SoundManager14 : KitchenSoundManager<SoundManager14>
{
    public AudioClip? ovenCompete;
    public AudioClip? jumpSound;
}
