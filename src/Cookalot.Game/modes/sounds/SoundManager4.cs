namespace Cookalot.Game;

/// <summary>Mode 4 (fish sticks).</summary>
public sealed class SoundManager4 : KitchenSoundManager<SoundManager4>
{
}
