using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Gives each mode's sound manager its own per-world <c>instance</c>.</summary>
public abstract class ModeSoundManager<TSelf> : ModeSoundManager where TSelf : ModeSoundManager<TSelf>
{
    public static TSelf instance
    {
        get => PerWorld.Get<TSelf>()!;
        set => PerWorld.Set(value);
    }

    protected override void Awake()
    {
        base.Awake();
        // A manager left over from an unloaded scene is destroyed, so the new scene's one takes over.
        if (!PerWorld.Get<TSelf>().Exists())
            instance = (TSelf)this;
    }
}
