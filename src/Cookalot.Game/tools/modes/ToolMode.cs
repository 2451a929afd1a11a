using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// What a tool uses of the mode it serves, through the mode's single instances: the sequencer's
/// hand pointer, the current task and the mode's sound bank. One small class per mode, so the
/// tools themselves never name a mode's sequencer, task or sound manager.
/// </summary>
public abstract class ToolMode
{
    public abstract GameObject PointingHand { get; }

    /// <summary>Shows the hand above a world position.</summary>
    public abstract void HandPointer(Vector3 pos);

    /// <summary>Reports the current target of the current task done.</summary>
    public abstract void StepTaskComplete();

    public abstract ModeSoundManager Sound { get; }

    /// <summary>A one-shot through the mode's pool (mode 6 asks for an explicit full volume).</summary>
    public virtual void PlayClip(AudioClip? clip) => Sound.PlayClip(clip);

    /// <summary>Clips only some banks have; null where the mode has none.</summary>
    public virtual AudioClip? EggBreak => null;

    public virtual AudioClip? HandSharader => null;
}
