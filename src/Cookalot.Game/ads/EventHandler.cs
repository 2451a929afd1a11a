using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Animation-event receiver of mode 6: the pouring keyframes play their clip at full volume.</summary>
public sealed class EventHandler : Component
{
    public void PlayPouringSound(AudioClip clip) => SoundManager6.instance.PlayClip(clip);
}
