/*
 * Keeps delayed calls in one list of pooled entries. Schedule and ScheduleAction rent an entry and
 * return a handle to it; cancelling, by handle or by owner, only clears Live. RunDue fires what is
 * due, then Compact recycles dead entries and raises their Version, which turns old handles stale.
 * Entries leave the list only in Compact, so callbacks can schedule or cancel without shifting the
 * indexes RunDue walks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Cookalot.Platform;

/// <summary>
/// Delayed calls by name (<c>Invoke(nameof(Method), seconds)</c>). They run on the main thread
/// in the delayed-call phase of the frame and are dropped when their object is gone.
/// </summary>
public sealed class DelayedCalls
{
    const double Epsilon = 1e-5;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo?> methods = new();

    readonly World world;
    readonly List<DelayedCallEntry> entries = new();
    readonly Stack<DelayedCallEntry> pool = new();

    internal DelayedCalls(World world) => this.world = world;

    public int PendingCount => entries.Count(e => e.Live);

    internal DelayedCall Schedule(Component owner, string name, float seconds, float repeat)
    {
        // Misses are cached as null too, so reflection searches once per type and name. Only
        // parameterless instance methods match, and a base class's private methods are not found.
        var method = methods.GetOrAdd((owner.GetType(), name), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (method is null)
        {
            world.Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{name} couldn't be called.");
            return default;
        }
        var e = Rent(owner, seconds, repeat);
        e.Method = method;
        e.Name = name;
        return new DelayedCall(e);
    }

    /// <summary>An engine-internal delayed action tied to an owner's lifetime.</summary>
    internal DelayedCall ScheduleAction(object owner, Action action, float seconds)
    {
        var e = Rent(owner, seconds, -1f);
        e.Action = action;
        return new DelayedCall(e);
    }

    internal void Cancel(Component owner, string? name)
    {
        foreach (var e in entries)
            if (e.Live && e.Owner == owner && (name is null || e.Name == name))
                e.Live = false;
    }

    internal bool IsPending(Component owner, string name)
    {
        foreach (var e in entries)
            if (e.Live && e.Owner == owner && e.Name == name)
                return true;
        return false;
    }

    internal void RunDue()
    {
        double now = world.Clock.Time;
        long frame = world.Clock.FrameCount;
        // Calls scheduled by callbacks land past this count and wait for a later pass.
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var e = entries[i];
            if (!e.Live)
                continue;
            if (!OwnerAlive(e.Owner))
            {
                e.Live = false;
                continue;
            }
            // The frame check makes even a zero-second call wait for a later frame. With Due 0.5,
            // a clock at 0.499995 already counts as due.
            if (e.ScheduledFrame == frame || now < e.Due - Epsilon)
                continue;
            // Updated before the callback, so it can cancel its own repeat and a throwing one-shot
            // does not run again. Due steps from its old value, not from now: Due 1, Repeat 0.5
            // and now 2.2 give 1.5, and the missed calls catch up one per pass.
            if (e.Repeat > 0f)
                e.Due += e.Repeat;
            else
                e.Live = false;
            try
            {
                if (e.Action is not null)
                    e.Action();
                else
                    e.Method!.Invoke(e.Owner, null);
            }
            catch (Exception ex)
            {
                // Reflection wraps a method's exception, so the inner one is logged; the loop then
                // continues.
                world.Log.CallbackFailed(ex is TargetInvocationException { InnerException: { } inner } ? inner : ex, $"delayed call {e.Name}", e.Owner);
            }
        }
        Compact();
    }

    static bool OwnerAlive(object? owner) => owner switch
    {
        Component c => c.IsAlive,
        GameObject g => !g.IsDestroyed,
        _ => true,
    };

    DelayedCallEntry Rent(object owner, float seconds, float repeat)
    {
        var e = pool.Count > 0 ? pool.Pop() : new DelayedCallEntry();
        e.Owner = owner;
        // A negative delay counts as zero.
        e.Due = world.Clock.Time + Math.Max(0f, seconds);
        e.Repeat = repeat;
        e.ScheduledFrame = world.Clock.FrameCount;
        e.Live = true;
        e.Method = null;
        e.Action = null;
        e.Name = null;
        entries.Add(e);
        return e;
    }

    void Compact()
    {
        int write = 0;
        for (int read = 0; read < entries.Count; read++)
        {
            var e = entries[read];
            if (e.Live)
                entries[write++] = e;
            else
            {
                // Must change before reuse, or an old handle could cancel the slot's next call.
                e.Version++;
                e.Owner = null;
                e.Action = null;
                pool.Push(e);
            }
        }
        entries.RemoveRange(write, entries.Count - write);
    }
}
