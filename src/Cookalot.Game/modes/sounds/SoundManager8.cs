using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 8 (Christmas ham): a sound for the oven door closing.</summary>
public sealed class SoundManager8 : KitchenSoundManager<SoundManager8>
{
    public AudioClip? ovenComplete;
}
