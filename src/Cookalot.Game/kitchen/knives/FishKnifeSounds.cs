using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The slicing sound of mode 1's cutting animation, played from that animation's events.</summary>
public sealed class FishKnifeSounds : Component
{
    public void PlayFishCutSound()
    {
        var sound = SoundManager1.instance;
        sound.PlayClip(sound.knifeSlicing);
    }
}
