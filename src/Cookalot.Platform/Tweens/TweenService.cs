namespace Cookalot.Platform;

/// <summary>
/// Runs every tween of a world, after routines and delayed calls. Each tween is a pooled slot
/// (<see cref="TweenCore"/>) with its per-frame state in a struct array (<see cref="TweenStore"/>),
/// walked once a frame in start order; running built-in tweens take a short inline path, anything
/// else (delays, sequences, callbacks, game delegates) the general one. The same pass squeezes out
/// finished entries and returns their slots to the pool, so nothing allocates once the pool has
/// grown to the game's peak. Indexes from target and from id make kill-by-target and kill-by-id
/// cost only the tweens they kill.
/// </summary>
public sealed partial class TweenService
{
    /// <summary>Times end this much early so that float sums of fixed steps land on the intended frame.</summary>
    const float Epsilon = 1e-5f;

    readonly World world;
    readonly TweenStore store = new();
    readonly Stack<TweenCore> pool = new();
    readonly Dictionary<object, TweenCore> byTarget = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<object, TweenCore> byId = new();
    readonly Stack<List<Tween>> scratch = new();
    readonly Stack<List<SequenceItem>> timelines = new();
    int liveCount;
    int deadCount;

    /// <summary>Above zero during the frame pass and while game code runs from here: entries must not move then.</summary>
    int depth;

    internal TweenService(World world) => this.world = world;

    /// <summary>Tweens and sequences started and not yet finished (tweens inside a sequence count as their sequence).</summary>
    public int ActiveCount => liveCount;

    internal ref TweenEntry EntryOf(TweenCore c) => ref store[c.Index];
}
