using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// What the tools, knives, appliances, mixers, finishers and decoration stages use of the mode
/// they serve, read through the mode's per-world instances: the hand, the current task, the
/// celebration and the sound bank. One short class per mode says how each is spelt there, so
/// no component names a mode's sequencer, task or sound manager itself.
/// </summary>
public abstract class ModeView
{
    /// <summary>False while the scene has no sequencer of this mode.</summary>
    public abstract bool HasSequencer { get; }

    public abstract GameObject PointingHand { get; }

    /// <summary>Shows the hand above a world position.</summary>
    public abstract void HandPointer(Vector3 pos);

    /// <summary>The mode's hide-the-hand call.</summary>
    public abstract void OffAssisstance();

    /// <summary>The hand's renderer, which hides the hand without deactivating it; only some modes have one.</summary>
    public virtual SpriteRenderer HandRenderer =>
        throw new NotSupportedException($"{GetType().Name}: this mode's hand has no renderer of its own");

    public abstract ModeTaskHandler CurrentTask { get; }

    /// <summary>Reports the current target of the current task done.</summary>
    public abstract void StepTaskComplete();

    /// <summary>Ends the current task: the sequencer's celebration, started by the sequencer's own call.</summary>
    public abstract void OnCompete();

    /// <summary>Ends the current task by starting the celebration routine on the sequencer, so it outlives the task.</summary>
    public abstract void OnCompleteAnimations();

    public abstract UiParticlePlayer ConfettiBurst { get; }

    public abstract ModeSoundManager Sound { get; }

    /// <summary>A one-shot through the mode's pool, at whatever volume the bank plays its clips.</summary>
    public void PlayClip(AudioClip? clip) => Sound.PlayClip(clip);

    /// <summary>Clips only some banks have; null where the mode has none.</summary>
    public AudioClip? EggBreak => (Sound as IToolClipBank)?.EggBreak;

    public AudioClip? HandSharader => (Sound as IToolClipBank)?.HandSharader;
}
