using System.Runtime.InteropServices;

namespace Cookalot.Platform;

/// <summary>
/// Runs timed routines. A routine runs synchronously up to its first wait when started and
/// never resumes in the frame phase in which it yielded (end-of-frame waits excepted).
/// Slots are pooled and the active list is compacted in place, so waiting allocates nothing.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>Waits end this much early so that float sums of fixed steps land on the intended frame.</summary>
    const double Epsilon = 1e-5;

    readonly World world;
    readonly List<Routine> active = new();
    readonly List<Routine> endOfFrame = new();
    readonly Stack<Routine> pool = new();

    // Lets a frame skip the scan when nothing can be due: the earliest end of a game-time or
    // real-time wait, and how many routines wait on something that must be polled each frame.
    double nextGameDue = double.MaxValue;
    double nextRealDue = double.MaxValue;
    int pollers;
    bool anyFinished;

    internal RoutineScheduler(World world) => this.world = world;

    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var r in active)
                if (r.Running) n++;
            return n;
        }
    }

    /// <summary>Slots in the active list, finished ones not yet recycled included.</summary>
    internal int SlotCount => active.Count;

    internal RoutineHandle Start(Component owner, IEnumerator<Wait> iterator)
    {
        ArgumentNullException.ThrowIfNull(iterator);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            world.Log.Warning($"routine not started: {owner.Name} is inactive");
            return default;
        }
        var r = pool.Count > 0 ? pool.Pop() : new Routine(this);
        r.Iterator = iterator;
        r.Owner = owner;
        r.Running = true;
        r.WaitKind = WaitKind.NextFrame;
        r.PreviousOfOwner = null;
        r.NextOfOwner = owner.newestRoutine;
        if (owner.newestRoutine is { } older)
            older.PreviousOfOwner = r;
        owner.newestRoutine = r;
        active.Add(r);
        var handle = new RoutineHandle(r);
        var clock = world.Clock;
        Advance(r, clock.FrameCount, clock.Time, clock.RealTime);
        return handle;
    }

    internal void StopAll(Component owner)
    {
        // Newest first; finishing unlinks the routine, so the next newest is at the head again.
        while (owner.newestRoutine is { } r)
        {
            Finish(r);
            if (owner.newestRoutine == r)
                Unlink(r); // a linked routine is always running; never loop on one that is not
        }
    }

    internal void Finish(Routine r)
    {
        if (!r.Running)
            return;
        anyFinished = true;
        r.Running = false;
        r.Version++;
        var iterator = r.Iterator;
        r.Iterator = null;
        r.WaitTarget = null;
        Unlink(r);
        r.Owner = null;
        try { iterator?.Dispose(); }
        catch (Exception e) { world.Log.CallbackFailed(e, "routine cleanup", null); }
    }

    static void Unlink(Routine r)
    {
        if (r.Owner is { } owner && owner.newestRoutine == r)
            owner.newestRoutine = r.NextOfOwner;
        if (r.PreviousOfOwner is { } newer)
            newer.NextOfOwner = r.NextOfOwner;
        if (r.NextOfOwner is { } older)
            older.PreviousOfOwner = r.PreviousOfOwner;
        r.PreviousOfOwner = r.NextOfOwner = null;
    }

    /// <summary>Resumes every routine whose wait has ended (the routine phase of the frame).</summary>
    internal void ResumeDue()
    {
        long frame = world.Clock.FrameCount;
        double time = world.Clock.Time;
        double real = world.Clock.RealTime;
        if (pollers == 0 && time < nextGameDue - Epsilon && real < nextRealDue - Epsilon)
        {
            if (anyFinished)
                Compact();
            return;
        }
        nextGameDue = nextRealDue = double.MaxValue;
        pollers = 0;
        // Routines started during the pass are appended (and may move the list's array): the span
        // still holds the ones to look at, and the new ones wait for the next frame anyway.
        var due = CollectionsMarshal.AsSpan(active);
        int i = 0;
        Component? owner = null;
        while (true)
        {
            // One guard around the whole pass instead of one per resume: a routine that throws is
            // logged and finished, and the pass goes on with the next.
            try
            {
                for (; i < due.Length; i++)
                {
                    var r = due[i];
                    if (!r.Running || r.WaitKind == WaitKind.EndOfFrame)
                        continue;
                    if (r.YieldFrame != frame && (r.WaitKind == WaitKind.Seconds ? time >= r.ResumeAt - Epsilon : IsReady(r, time, real)))
                    {
                        owner = r.Owner;
                        var iterator = r.Iterator!;
                        bool more = iterator.MoveNext();
                        if (more && r.Running && iterator.Current is { Kind: WaitKind.Seconds, Target: null } wait)
                        {
                            // The common case, written out: another wait of game time.
                            r.YieldFrame = frame;
                            r.WaitKind = WaitKind.Seconds;
                            if (r.WaitTarget is not null)
                                r.WaitTarget = null;
                            r.WaitVersion = wait.Version;
                            double at = time + wait.Duration;
                            r.ResumeAt = at;
                            if (at < nextGameDue)
                                nextGameDue = at;
                        }
                        else
                        {
                            Resumed(r, more, frame, time, real);
                        }
                    }
                    else
                    {
                        Track(r);
                    }
                }
                break;
            }
            catch (Exception e)
            {
                world.Log.CallbackFailed(e, "routine", owner);
                Finish(due[i]);
                i++;
            }
        }
        if (anyFinished)
            Compact();
    }

    /// <summary>Remembers what a waiting routine waits for, so the next frames know whether to scan.</summary>
    void Track(Routine r)
    {
        if (!r.Running)
            return;
        switch (r.WaitKind)
        {
            case WaitKind.Seconds:
                if (r.ResumeAt < nextGameDue) nextGameDue = r.ResumeAt;
                break;
            case WaitKind.RealSeconds:
                if (r.ResumeAt < nextRealDue) nextRealDue = r.ResumeAt;
                break;
            case WaitKind.EndOfFrame:
                break;
            default:
                pollers++;
                break;
        }
    }

    /// <summary>Resumes the routines that asked to wait for the end of the frame.</summary>
    internal void ResumeEndOfFrame()
    {
        for (int pass = 0; pass < 8 && endOfFrame.Count > 0; pass++)
        {
            int count = endOfFrame.Count;
            for (int i = 0; i < count; i++)
            {
                var r = endOfFrame[i];
                if (r.Running && r.WaitKind == WaitKind.EndOfFrame)
                    Advance(r, world.Clock.FrameCount, world.Clock.Time, world.Clock.RealTime);
            }
            endOfFrame.RemoveRange(0, count);
        }
    }

    bool IsReady(Routine r, double time, double real)
    {
        switch (r.WaitKind)
        {
            case WaitKind.NextFrame:
                return true;
            case WaitKind.Seconds:
                return time >= r.ResumeAt - Epsilon;
            case WaitKind.RealSeconds:
                return real >= r.ResumeAt - Epsilon;
            case WaitKind.Until:
                return Evaluate(r, expect: true);
            case WaitKind.While:
                return !Evaluate(r, expect: true);
            case WaitKind.Waitable:
            case WaitKind.Nested:
                return r.WaitTarget is not IWaitable w || w.IsFinished(r.WaitVersion);
            default:
                return true;
        }
    }

    bool Evaluate(Routine r, bool expect)
    {
        try { return ((Func<bool>)r.WaitTarget!)() == expect; }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, "routine wait condition", r.Owner);
            Finish(r);
            return false;
        }
    }

    /// <summary>Runs a routine to its next wait; the clock's values come in from the caller, read once per pass.</summary>
    void Advance(Routine r, long frame, double time, double real)
    {
        var owner = r.Owner;
        bool more;
        try { more = r.Iterator!.MoveNext(); }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, "routine", owner);
            Finish(r);
            return;
        }
        Resumed(r, more, frame, time, real);
    }

    /// <summary>After a routine's stage: finish it, or take in what it waits for now.</summary>
    void Resumed(Routine r, bool more, long frame, double time, double real)
    {
        if (!r.Running)
            return; // stopped from inside its own stage
        if (!more)
        {
            Finish(r);
            return;
        }
        var wait = r.Iterator!.Current;
        r.YieldFrame = frame;
        r.WaitKind = wait.Kind;
        // Most waits carry no object: skip the store (and its GC write barrier) when nothing changes.
        if (!ReferenceEquals(r.WaitTarget, wait.Target))
            r.WaitTarget = wait.Target;
        r.WaitVersion = wait.Version;
        switch (wait.Kind)
        {
            case WaitKind.Seconds:
                // The common wait, tracked right here.
                double at = time + wait.Duration;
                r.ResumeAt = at;
                if (at < nextGameDue)
                    nextGameDue = at;
                return;
            case WaitKind.RealSeconds:
                r.ResumeAt = real + wait.Duration;
                break;
            case WaitKind.EndOfFrame:
                endOfFrame.Add(r);
                break;
            case WaitKind.Nested:
                var child = Start(r.Owner!, (IEnumerator<Wait>)wait.Target!);
                r.WaitTarget = child.Routine;
                r.WaitVersion = child.Version;
                break;
        }
        Track(r);
    }

    void Compact()
    {
        anyFinished = false;
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            var r = active[read];
            if (r.Running)
                active[write++] = r;
            else
                pool.Push(r);
        }
        active.RemoveRange(write, active.Count - write);
    }
}
