using System.Numerics;

namespace Cookalot.Platform;

// Start and end values: what a tween reads when it begins and shows when it ends.
public sealed partial class TweenService
{
    /// <summary>The tween starts playing: take the start value unless From gave one.</summary>
    void Begin(TweenCore c)
    {
        ref var e = ref EntryOf(c);
        e.Flags &= ~TweenFlags.Waiting;
        if ((e.Flags & TweenFlags.Sequence) != 0)
            return;
        if ((e.Flags & TweenFlags.HasFrom) == 0)
            e.Start = TweenValues.Read(ref e);
        if (e.Kind is TweenKind.Rotate or TweenKind.LocalRotate)
        {
            // The shortest way round on each axis.
            e.End = new Vector4(
                e.Start.X + Angles.Delta(e.Start.X, e.End.X),
                e.Start.Y + Angles.Delta(e.Start.Y, e.End.Y),
                e.Start.Z + Angles.Delta(e.Start.Z, e.End.Z),
                0f);
        }
    }

    /// <summary>The last value of the last cycle: exactly the end (or, after an even yoyo, exactly the start).</summary>
    void ApplyFinal(TweenCore c)
    {
        ref var e = ref EntryOf(c);
        int loops = LoopCount(c, c.Loops);
        c.Cycle = loops < 0 ? c.Cycle : Math.Max(loops, 1) - 1;
        e.Time = e.Duration;
        TweenValues.Apply(ref e, c.Cycle, e.Duration);
    }
}
