using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The bank of mode 2 and modes 4 to 15: the common clips plus clock, egg, oven and strip-hit sounds.</summary>
public abstract class KitchenSoundManager<TSelf> : ModeSoundManager<TSelf>, IToolClipBank where TSelf : KitchenSoundManager<TSelf>
{
    public AudioClip? clockEffect;
    public AudioClip? eggBreak;
    public AudioClip? handSharader;
    public AudioClip? clockticking;
    public AudioClip? ovenSound;
    public AudioClip[] stripHit = [];

    public void StripHit() => PlayStripHit(stripHit);

    AudioClip? IToolClipBank.EggBreak => eggBreak;

    AudioClip? IToolClipBank.HandSharader => handSharader;
}
