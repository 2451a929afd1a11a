namespace Cookalot.Platform;

/// <summary>
/// Runs every tween of a world, after routines and delayed calls. Each tween is a pooled slot
/// (<see cref="TweenCore"/>) with its per-frame state in a struct array (<see cref="TweenStore"/>),
/// walked once a frame in start order; running built-in tweens take a short inline path, anything
/// else (delays, sequences, callbacks, game delegates) the general one. Tweens that only change
/// their value are stepped before that pass in lanes (<see cref="TweenLane"/>), and chunks of the
/// store holding only those are stepped over. The same pass squeezes out
/// finished entries and returns their slots to the pool, so nothing allocates once the pool has
/// grown to the game's peak. Indexes from target and from id make kill-by-target and kill-by-id
/// cost only the tweens they kill.
/// </summary>
public sealed partial class TweenService
{
    /// <summary>Times end this much early so that float sums of fixed steps land on the intended frame.</summary>
    internal const float Epsilon = 1e-5f;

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

    /// <summary>The entry to read or change; a tween in a lane leaves it first, so the entry is the whole truth again.</summary>
    internal ref TweenEntry EntryOf(TweenCore c)
    {
        if (c.Lane is not null)
            Unlane(c);
        return ref store[c.Index];
    }

    /// <summary>The entry to read only: a tween in a lane stays there, its time brought up to date.</summary>
    internal ref TweenEntry ReadEntry(TweenCore c)
    {
        ref var e = ref store[c.Index];
        if (c.Lane is { } lane)
            e.Time = lane.TimeAt(c.LaneSlot);
        return ref e;
    }
}
