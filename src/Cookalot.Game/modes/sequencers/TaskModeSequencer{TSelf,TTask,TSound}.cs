using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A sequencer of modes 2 to 15: its tasks in <c>taskHandler</c>, its own per-world
/// <c>instance</c>, and the star effect its task handlers play when a step ends.
/// </summary>
public abstract class TaskModeSequencer<TSelf, TTask, TSound> : ModeSequencer
    where TSelf : TaskModeSequencer<TSelf, TTask, TSound>
    where TTask : Component
    where TSound : ModeSoundManager<TSound>
{
    public static TSelf instance
    {
        get => PerWorld.Get<TSelf>()!;
        set => PerWorld.Set(value);
    }

    public TTask[] taskHandler = [];
    public ParticleSystem starEffect = null!;

    /// <summary>The task every completing component reports to.</summary>
    public TTask CurrentTask => taskHandler[taskHandlerCounter];

    protected override ModeSoundManager Sound => ModeSoundManager<TSound>.instance;

    protected override int TaskCount => taskHandler.Length;

    protected override Component Task(int index) => taskHandler[index];

    protected override void Awake() => instance = (TSelf)this;
}
