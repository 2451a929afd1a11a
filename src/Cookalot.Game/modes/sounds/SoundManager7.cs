namespace Cookalot.Game;

/// <summary>Mode 7 (paella).</summary>
public sealed class SoundManager7 : KitchenSoundManager<SoundManager7>
{
}
