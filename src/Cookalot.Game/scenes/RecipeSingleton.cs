using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A recipe scene's one-per-scene component (controller, choice buttons, particle hub), reached
/// through its static <c>ins</c>. The reference lives in a slot of the current world, so two
/// worlds never see each other's. It is taken when the object is first active, before any
/// component of the scene starts, so keyframes and touches may use it without a test.
/// </summary>
public abstract class RecipeSingleton<TSelf> : Component where TSelf : RecipeSingleton<TSelf>
{
    public static TSelf ins
    {
        get => PerWorld.Get<TSelf>()!;
        private set => PerWorld.Set(value);
    }

    protected override void Awake()
    {
        ins = (TSelf)this;
        Registered();
    }

    protected override void OnDestroy()
    {
        if (PerWorld.Get<TSelf>() == this)
            PerWorld.Set<TSelf>(null);
    }

    /// <summary>Runs right after the component became <c>ins</c>: counters start over here.</summary>
    protected virtual void Registered() { }
}
