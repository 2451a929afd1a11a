using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// What the knives, appliances, mixers, finishers and decoration stages use of the mode they
/// serve. It adds to the tools' view of a mode (hand, current task, sound bank) the calls only
/// this kitchen makes: the mode's own hide-the-hand call, ending a whole task, the hand's
/// renderer and the current task itself. One short class per mode says how each is spelt there.
/// </summary>
public abstract class KitchenMode : ToolMode
{
    /// <summary>False while the scene has no sequencer of this mode.</summary>
    public abstract bool HasSequencer { get; }

    /// <summary>The mode's hide-the-hand call.</summary>
    public abstract void OffAssisstance();

    /// <summary>Ends the current task: the sequencer's celebration, started by the sequencer's own call.</summary>
    public abstract void OnCompete();

    /// <summary>Ends the current task by starting the celebration routine on the sequencer, so it outlives the task.</summary>
    public abstract void OnCompleteAnimations();

    public abstract UiParticlePlayer ConfettiBurst { get; }

    public abstract ModeTaskHandler CurrentTask { get; }

    /// <summary>The hand's renderer, which hides the hand without deactivating it; only some modes have one.</summary>
    public virtual SpriteRenderer HandRenderer =>
        throw new NotSupportedException($"{GetType().Name}: this mode's hand has no renderer of its own");
}
