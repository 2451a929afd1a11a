using System.Numerics;

namespace Cookalot.Platform;

// Starting tweens and sequences: every start rents a pooled slot and an entry at the end of the store.
public sealed partial class TweenService
{
    /// <summary>Tweens a float through a getter and a setter.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = Create(TweenKind.Float, null, target, new Vector4(to, 0f, 0f, 0f), duration);
        c.GetFloat = getter;
        c.SetFloat = setter;
        return new Tween(c);
    }

    /// <summary>Tweens a vector through a getter and a setter.</summary>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = Create(TweenKind.Vector, null, target, new Vector4(to, 0f), duration);
        c.GetVector = getter;
        c.SetVector = setter;
        return new Tween(c);
    }

    /// <summary>An empty sequence; fill it with Append, Join, Insert and friends before the next frame.</summary>
    public Tween Sequence()
    {
        var c = Create(TweenKind.Sequence, null, null, default, 0f);
        EntryOf(c).Ease = Ease.Linear;
        c.Items = timelines.Count > 0 ? timelines.Pop() : new List<SequenceItem>(4);
        return new Tween(c);
    }

    internal Tween Start(TweenKind kind, Component subject, Vector4 end, float duration) =>
        new(Create(kind, subject, subject, end, duration));

    internal Tween StartJump(TweenKind kind, Transform subject, Vector3 end, float power, int jumps, float duration)
    {
        var c = Create(kind, subject, subject, new Vector4(end, 0f), duration);
        c.JumpPower = power;
        c.Jumps = Math.Max(jumps, 0);
        return new Tween(c);
    }

    TweenCore Create(TweenKind kind, object? subject, object? target, Vector4 end, float duration)
    {
        var c = Rent();
        c.Alive = true;
        store.Add(c);
        ref var e = ref EntryOf(c);
        e.Kind = kind;
        e.Subject = subject;
        e.End = end;
        e.Duration = duration > 0f ? duration : 0f;
        e.Ease = Tweens.DefaultEase;
        c.Loops = 1;
        e.Flags = TweenFlags.Waiting | kind switch
        {
            TweenKind.Float or TweenKind.Vector => TweenFlags.Custom,
            TweenKind.Sequence => TweenFlags.Sequence,
            _ => TweenFlags.None,
        };
        SetTarget(c, target);
        liveCount++;
        return c;
    }

    TweenCore Rent()
    {
        // Compacting costs a pass over every entry: only worth it once enough of them wait to be freed,
        // so that many starts between two frames stay cheap (the pool grows a little instead).
        if (pool.Count == 0 && depth == 0 && deadCount > 0 && deadCount * 8 >= store.Count)
            Compact();
        return pool.Count > 0 ? pool.Pop() : new TweenCore(this);
    }
}
