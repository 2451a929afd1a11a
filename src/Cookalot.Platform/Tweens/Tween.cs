using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// A handle to a running tween or sequence. Handles are versioned: once the tween has finished
/// or been killed and its pooled slot is reused, every call on an old handle does nothing and
/// <see cref="IsActive"/> is false. The setters return the handle, so a tween reads as one line:
/// <c>transform.MoveX(20f, 1f).OnComplete(() => task.SetActive(false))</c>.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    readonly TweenCore? core;
    readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    internal TweenCore? Core => core;

    /// <summary>The slot, while this handle still refers to a living tween.</summary>
    internal TweenCore? Live => core is not null && core.Version == version ? core : null;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live is not null;

    /// <summary>Active and not paused (a tween waiting out its delay counts as playing).</summary>
    public bool IsPlaying => Live is { } c && (c.Service.ReadEntry(c).Flags & TweenFlags.Paused) == 0;

    public bool IsSequence => Live is { } c && (c.Service.ReadEntry(c).Flags & TweenFlags.Sequence) != 0;

    /// <summary>Seconds played after the delay, over every cycle so far.</summary>
    public float Elapsed
    {
        get
        {
            if (Live is not { } c)
                return 0f;
            ref var e = ref c.Service.ReadEntry(c);
            return c.Cycle * e.Duration + e.Time;
        }
    }

    /// <summary>Length of one cycle (of a sequence: its whole timeline), without the delay.</summary>
    public float Duration => Live is { } c ? c.Service.ReadEntry(c).Duration : 0f;

    public object? Id => Live?.Id;

    public object? Target => Live?.Target;

    // ---- settings ----

    public Tween SetEase(Ease ease)
    {
        if (Live is { } c)
            c.Service.EntryOf(c).Ease = ease;
        return this;
    }

    /// <summary>Waits this long before playing; the start value is taken when the delay ends.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { } c)
        {
            ref var e = ref c.Service.EntryOf(c);
            if ((e.Flags & TweenFlags.Waiting) != 0)
            {
                c.Delay = Math.Max(seconds, 0f);
                if ((e.Flags & TweenFlags.Child) == 0)
                    c.DelayLeft = c.Delay;
            }
        }
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> cycles in all (-1: forever; inside a sequence forever counts as once).</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            ref var e = ref c.Service.EntryOf(c);
            c.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
            e.LoopType = type;
        }
        return this;
    }

    /// <summary>Tags the tween for <see cref="Tweens.KillById"/> and <see cref="Tweens.Kill"/>; ids compare by value.</summary>
    public Tween SetId(object? id)
    {
        if (Live is { } c)
            c.Service.SetId(c, id);
        return this;
    }

    /// <summary>What kill-by-target finds the tween by; a component or object target also ends it when destroyed.</summary>
    public Tween SetTarget(object? target)
    {
        if (Live is { } c)
            c.Service.SetTarget(c, target);
        return this;
    }

    /// <summary>Runs on real (unscaled) time, ignoring the time scale.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        if (Live is { } c)
        {
            ref var e = ref c.Service.EntryOf(c);
            e.Flags = unscaled ? e.Flags | TweenFlags.Unscaled : e.Flags & ~TweenFlags.Unscaled;
        }
        return this;
    }

    /// <summary>Starts from this value instead of the current one, and shows it at once.</summary>
    public Tween From(float start)
    {
        if (Live is { } c)
            c.Service.From(c, IsVectorKind(c.Service.EntryOf(c).Kind) ? new Vector4(start, start, start, 0f) : new Vector4(start, 0f, 0f, 0f));
        return this;
    }

    /// <summary>Starts from this vector (positions, angles, scales) and shows it at once.</summary>
    public Tween From(Vector3 start)
    {
        if (Live is { } c)
            c.Service.From(c, new Vector4(start, 0f));
        return this;
    }

    /// <summary>Starts from this colour and shows it at once.</summary>
    public Tween From(Color start)
    {
        if (Live is { } c)
            c.Service.From(c, TweenValues.ToVector(start));
        return this;
    }

    /// <summary>Runs once, after the tween has finished and been killed (never when killed without completing).</summary>
    public Tween OnComplete(Action? callback)
    {
        if (Live is { } c)
            c.OnComplete = callback;
        return this;
    }

    /// <summary>Runs every frame after the value has been set.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (Live is { } c)
            c.Service.SetOnUpdate(c, callback);
        return this;
    }

    // ---- sequences ----

    /// <summary>Adds a tween at the end of the sequence. Set the tween up (delay, loops) first: the sequence measures it here.</summary>
    public Tween Append(Tween tween)
    {
        if (Live is { } s && tween.Live is { } child)
            s.Service.Add(s, child, TweenService.Placement.Append, 0f);
        return this;
    }

    /// <summary>Adds a tween that starts together with the one appended (or inserted) last.</summary>
    public Tween Join(Tween tween)
    {
        if (Live is { } s && tween.Live is { } child)
            s.Service.Add(s, child, TweenService.Placement.Join, 0f);
        return this;
    }

    /// <summary>Adds a tween at a time from the sequence's start.</summary>
    public Tween Insert(float at, Tween tween)
    {
        if (Live is { } s && tween.Live is { } child)
            s.Service.Add(s, child, TweenService.Placement.Insert, at);
        return this;
    }

    public Tween AppendInterval(float seconds)
    {
        if (Live is { } s)
            s.Service.AddInterval(s, seconds);
        return this;
    }

    public Tween AppendCallback(Action callback)
    {
        if (Live is { } s)
            s.Service.AddCallback(s, null, callback);
        return this;
    }

    public Tween InsertCallback(float at, Action callback)
    {
        if (Live is { } s)
            s.Service.AddCallback(s, at, callback);
        return this;
    }

    // ---- control ----

    /// <summary>Stops the tween. Without <paramref name="complete"/> the value stays where it is and no callback runs.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } c)
            return;
        if (complete)
            c.Service.Complete(c);
        else
            c.Service.Kill(c);
    }

    /// <summary>Jumps to the end value, kills the tween and runs its completion callback once.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Holds a tween (or a whole sequence) where it is; inside a sequence only the sequence pauses.</summary>
    public void Pause()
    {
        if (Live is { } c && c.Parent is null)
            c.Service.EntryOf(c).Flags |= TweenFlags.Paused;
    }

    /// <summary>Resumes a paused tween.</summary>
    public void Play()
    {
        if (Live is { } c)
            c.Service.EntryOf(c).Flags &= ~TweenFlags.Paused;
    }

    /// <summary>A routine wait that ends when the tween completes or is killed.</summary>
    public Wait WaitForCompletion() => Live is { } c ? Wait.For(c, version) : Wait.NextFrame;

    public Wait AsWait() => WaitForCompletion();

    /// <summary>Lets a routine <c>yield return</c> a tween to wait for it.</summary>
    public static implicit operator Wait(Tween tween) => tween.WaitForCompletion();

    static bool IsVectorKind(TweenKind kind) => kind is TweenKind.Vector or TweenKind.Move or TweenKind.LocalMove
        or TweenKind.Jump or TweenKind.LocalJump or TweenKind.Rotate or TweenKind.LocalRotate or TweenKind.Scale;

    public bool Equals(Tween other) => core == other.core && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(core, version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
