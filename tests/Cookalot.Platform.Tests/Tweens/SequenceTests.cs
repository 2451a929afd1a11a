/*
 * Checks sequences, which place child tweens, gaps and callbacks on one timeline and drive them as
 * a single tween. The tests build a timeline, run the world for a given time and compare
 * positions, callback counts and handles. They cover placement, looping, killing and completing
 * from inside and outside, lost targets and nesting. Times are in seconds and the world steps 60
 * frames a second, so 0.25 s is 15 frames.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Tweening;

public class SequenceTests
{
    static TestWorld NewWorld() => new TestWorld().Scene(_ => { });

    static Transform Obj(string name = "obj") => new GameObject(name).Transform;

    [Fact]
    public void Append_join_insert_interval_and_callback_play_on_one_timeline()
    {
        using var t = NewWorld();
        var box = Obj();
        var log = new List<string>();
        // Append starts at the current end, Join starts with the previous Append, and Insert takes
        // an absolute time. The moves fill 0 to 0.5 and 0.5 to 1, the scale 0.5 to 0.75, and the
        // interval stretches the end to 1.25, where the callback sits.
        var seq = Tweens.Sequence()
            .Append(box.MoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Join(box.MoveY(1f, 0.25f).SetEase(Ease.Linear))
            .Append(box.MoveX(3f, 0.5f).SetEase(Ease.Linear))
            .Insert(0.5f, box.ScaleX(2f, 0.25f).SetEase(Ease.Linear))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add($"callback at frame {t.World.Clock.FrameCount}"))
            .OnComplete(() => log.Add($"complete at frame {t.World.Clock.FrameCount}"));
        Assert.Equal(1, t.World.Tweens.ActiveCount); // the children are driven by the sequence
        Assert.Equal(1.25f, seq.Duration);

        t.World.Run(0.25f);
        Assert.Equal(new Vector3(0.5f, 1f, 0f), box.Position, new VectorComparer(3));
        t.World.Run(0.25f);
        Assert.Equal(1f, box.Position.X);
        Assert.Equal(1f, box.LocalScale.X); // inserted at 0.5 s: not started before
        t.World.Run(0.25f);
        Assert.Equal(2f, box.Position.X, 3); // the second move starts where the first ended
        Assert.Equal(2f, box.LocalScale.X);
        t.World.Run(0.25f);
        Assert.Equal(3f, box.Position.X);
        Assert.Empty(log);
        t.World.Run(0.25f);
        // 1.25 s is 75 frames. A callback at the very end runs in the same frame as the
        // completion, and before it.
        Assert.Equal(new[] { "callback at frame 75", "complete at frame 75" }, log);
        Assert.False(seq.IsActive);
    }

    /// <summary>
    /// One cycle lasts 1 s. Yoyo at 1.25 s has turned and stands at 0.75 on the timeline, so x is 1
    /// and y is 0.5. A turning point fires its callback once, not once per direction: a yoyo at
    /// 2.25 s has 2 starts and 1 end, while a restarting loop at 10.25 s has 11 starts and 10 ends.
    /// </summary>
    [Theory]
    // type, loops, seconds (x then y, 0.5 s each), expected x and y, still active, callbacks at the timeline's start and end so far
    [InlineData(LoopType.Restart, 2, 1.25f, 0.5f, 0f, true, 2, 1)]
    [InlineData(LoopType.Restart, 2, 2f, 1f, 1f, false, 2, 2)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 1f, 0.5f, true, 1, 1)]
    [InlineData(LoopType.Yoyo, 2, 2f, 0f, 0f, false, 2, 1)]
    [InlineData(LoopType.Yoyo, -1, 2.25f, 0.5f, 0f, true, 2, 1)]
    [InlineData(LoopType.Yoyo, -1, 3f, 1f, 1f, true, 2, 2)]
    [InlineData(LoopType.Restart, -1, 10.25f, 0.5f, 0f, true, 11, 10)]
    public void Sequences_loop_by_restarting_or_by_yoyo_and_forever_never_ends(
        LoopType type, int loops, float seconds, float x, float y, bool active, int starts, int ends)
    {
        using var t = NewWorld();
        var box = Obj();
        int atStart = 0, atEnd = 0, completed = 0;
        var seq = Tweens.Sequence()
            .Append(box.MoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(box.MoveY(1f, 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0f, () => atStart++)
            .AppendCallback(() => atEnd++)
            .SetLoops(loops, type)
            .OnComplete(() => completed++);
        t.World.Run(seconds);
        Assert.Equal(x, box.Position.X, 3);
        Assert.Equal(y, box.Position.Y, 3); // a restart puts the later child back on its start too
        Assert.Equal(active, seq.IsActive);
        Assert.Equal(starts, atStart);
        Assert.Equal(ends, atEnd);
        // Completion belongs to the whole run, not to a cycle, so a loop still active has reported
        // none.
        Assert.Equal(active ? 0 : 1, completed);
    }

    [Fact]
    public void A_forever_yoyo_squash_keeps_returning_to_the_rest_scale()
    {
        using var t = NewWorld();
        var bowl = Obj("bowl");
        var rest = Vector3.One;
        // Each scale takes its start where the one before it ended. One pass lasts 0.2 + 0.2 + 1 =
        // 1.4 s, so there and back is 2.8 s.
        Tweens.Sequence()
            .Append(bowl.Scale(new Vector3(1.2f, 0.8f, 1f), 0.2f).SetEase(Ease.InQuad))
            .Append(bowl.Scale(new Vector3(0.8f, 1.2f, 1f), 0.2f).SetEase(Ease.OutQuad))
            .Append(bowl.Scale(rest, 1f).SetEase(Ease.OutElastic))
            .SetLoops(-1, LoopType.Yoyo);
        t.World.Run(2.8f); // forward and back once: exactly at the start again
        // Compared without rounding: the way back must restore the recorded start, or a loop that
        // runs forever would drift away from the rest scale.
        Assert.Equal(rest, bowl.LocalScale);
        t.World.Run(0.2f);
        Assert.Equal(new Vector3(1.2f, 0.8f, 1f), bowl.LocalScale, new VectorComparer(4));
    }

    [Theory]
    [InlineData("child kills", 0f, 0)]
    [InlineData("callback kills", 0f, 0)]
    [InlineData("child completes", 1f, 1)]
    [InlineData("callback completes", 1f, 1)]
    public void A_sequence_can_be_killed_or_completed_from_inside_its_own_timeline(string how, float y, int completed)
    {
        using var t = NewWorld();
        var box = Obj();
        int done = 0, later = 0;
        // Declared before it is built because the stop action captures the variable. The lambda
        // reads it when it runs, and by then it holds the real sequence.
        Tween seq = default;
        Action stop = how.EndsWith("kills", StringComparison.Ordinal) ? () => seq.Kill() : () => seq.Complete();
        var first = box.MoveX(1f, 0.25f);
        seq = Tweens.Sequence().Append(first);
        if (how.StartsWith("child", StringComparison.Ordinal))
            first.OnComplete(stop);
        else
            seq.AppendCallback(stop);
        // These parts lie after the point where the sequence is stopped. Killing must skip them,
        // while completing must still play them through, all within the same frame.
        seq.Append(box.MoveY(1f, 0.25f))
            .AppendCallback(() => later++)
            .OnComplete(() => done++);

        t.World.Run(0.25f); // the frame the first child ends
        Assert.Equal(1f, box.Position.X);
        Assert.Equal(y, box.Position.Y);
        Assert.Equal(completed, done);
        Assert.Equal(completed, later);
        Assert.False(seq.IsActive);
        // Zero shows that the children not yet reached went with the sequence and were not left in
        // the service on their own.
        Assert.Equal(0, t.World.Tweens.ActiveCount);

        // Another second proves that nothing resumes and that completion is not reported twice.
        t.World.Run(1f);
        Assert.Equal(y, box.Position.Y);
        Assert.Equal(completed, done);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_from_outside_stops_or_finishes_every_child(bool complete)
    {
        using var t = NewWorld();
        var box = Obj();
        int calls = 0;
        var seq = Tweens.Sequence()
            .Append(box.MoveX(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(box.MoveY(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .OnComplete(() => calls += 10);
        t.World.Run(0.25f);
        seq.Kill(complete);
        t.World.Run(1f);

        Assert.Equal(complete ? new Vector3(1f, 1f, 0f) : new Vector3(0.5f, 0f, 0f), box.Position, new VectorComparer(3));
        // Completing runs both timeline callbacks and then the completion: 1 + 1 + 10 = 12. A
        // plain kill at 0.25 s comes before the first callback, so the count stays 0.
        Assert.Equal(complete ? 12 : 0, calls);
        Assert.False(t.World.Tweens.IsTweening(box));
    }

    [Fact]
    public void A_child_whose_target_is_destroyed_drops_out_and_the_sequence_goes_on()
    {
        using var t = NewWorld();
        var box = Obj("box");
        var other = Obj("other");
        int completed = 0, orphan = 0;
        Tweens.Sequence()
            .Append(other.MoveX(1f, 0.25f).OnComplete(() => orphan++))
            .Join(box.MoveY(1f, 0.25f))
            .Append(box.MoveX(1f, 0.25f))
            .OnComplete(() => completed++);
        t.World.Run(0.1f);
        Component.Destroy(other.GameObject);
        t.World.Step(); // destroyed at the end of this frame
        t.World.Step(); // dropped by the sequence in this one
        Assert.False(t.World.Tweens.IsTweening(other));
        // The steps so far add up to 0.1 s and two frames; with 0.5 s more, the 0.5 s timeline is
        // certain to be over.
        t.World.Run(0.5f);
        Assert.Equal(new Vector3(1f, 1f, 0f), box.Position);
        Assert.Equal(1, completed);
        // The completion of the lost child is skipped, although the sequence itself completes.
        Assert.Equal(0, orphan);
    }

    [Fact]
    public void A_sequence_inside_a_sequence_plays_in_its_place()
    {
        using var t = NewWorld();
        var box = Obj();
        var inner = Tweens.Sequence()
            .Append(box.MoveX(1f, 0.25f))
            .Append(box.MoveX(2f, 0.25f));
        var outer = Tweens.Sequence()
            .AppendInterval(0.5f)
            .Append(inner)
            .Append(box.MoveY(1f, 0.5f));
        // The inner sequence counts with its full length: 0.5 of gap + 0.5 of inner + 0.5 of the
        // last move = 1.5.
        Assert.Equal(1.5f, outer.Duration);
        t.World.Run(0.5f);
        Assert.Equal(0f, box.Position.X);
        t.World.Run(0.5f);
        Assert.Equal(2f, box.Position.X);
        Assert.Equal(0f, box.Position.Y);
        t.World.Run(0.5f);
        Assert.Equal(1f, box.Position.Y);
        Assert.False(inner.IsActive || outer.IsActive);
    }

    /// <summary>
    /// Compares vectors after rounding each component to the given number of decimals, so with 3
    /// digits 0.4999 equals 0.5. It rounds rather than measuring distance.
    /// </summary>
    sealed class VectorComparer(int digits) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) =>
            MathF.Round(a.X, digits) == MathF.Round(b.X, digits) && MathF.Round(a.Y, digits) == MathF.Round(b.Y, digits) && MathF.Round(a.Z, digits) == MathF.Round(b.Z, digits);

        /// <summary>
        /// Vectors that differ but round alike count as equal and must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
