namespace Cookalot.Platform;

/// <summary>
/// The running tweens of one kind, ease and clock, packed so that a frame steps them in one tight
/// loop: no flags, no presence test, no dispatch per tween. A tween sits in a lane only while
/// nothing but its value changes: a built-in kind inside a restarting cycle, alone on its target,
/// no update callback. The end of a cycle, a destroyed target or any handle call that looks at it
/// hands it back to the service's general pass, which keeps the order the tweens were started in.
/// Leaving swaps the last tween into the gap, so the loop never meets a dead one.
/// </summary>
internal abstract class TweenLane
{
    protected TweenCore[] cores = new TweenCore[16];
    protected int count;

    public int Count => count;

    /// <summary>Takes over a started tween at the end of the lane; its slot is the count before.</summary>
    public abstract void Add(TweenCore c, in TweenEntry e);

    /// <summary>Lets go of the tween in a slot and returns the time it had reached.</summary>
    public abstract float Remove(int slot);

    public abstract float TimeAt(int slot);

    /// <summary>One frame of every tween in the lane; those reaching the end of a cycle are handed back instead.</summary>
    public abstract void Advance(TweenService service, float dt, float unscaledDt);
}
