/*
 * Covers routines, which are iterators that yield Wait values, and calls delayed by method name.
 * Runner supplies the routines and writes a line to Stages as each part runs, stamped with game
 * time or frame number. A test starts them on one or two Runners, advances the world by steps or
 * seconds, and reads back from Stages what ran and when. The same fixed step drives the clock and
 * the waits, so the expected times are exact.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Routines;

public class RoutineTests
{
    sealed class Runner : Component
    {
        public readonly List<string> Stages = new();

        public IEnumerator<Wait> Timed(float seconds)
        {
            Stages.Add("first");
            yield return Wait.Seconds(seconds);
            Stages.Add($"after {seconds} at {World.Clock.Time:0.000}");
        }

        public IEnumerator<Wait> Frames()
        {
            Stages.Add($"f{World.Clock.FrameCount}");
            yield return Wait.NextFrame;
            Stages.Add($"f{World.Clock.FrameCount}");
            yield return Wait.EndOfFrame;
            Stages.Add($"eof{World.Clock.FrameCount}");
        }

        /// <summary>
        /// The inner routine writes to the same Stages list, so a full run leaves four entries:
        /// "outer start", "first", "after 0.5…" and "outer end…".
        /// </summary>
        public IEnumerator<Wait> Outer()
        {
            Stages.Add("outer start");
            yield return Wait.Routine(Timed(0.5f));
            Stages.Add($"outer end at {World.Clock.Time:0.000}");
        }

        public IEnumerator<Wait> Real()
        {
            yield return Wait.RealSeconds(1f);
            Stages.Add($"real at {World.Clock.Time:0.000}");
        }

        public void Ping() => Stages.Add($"ping at {World.Clock.Time:0.000}");
    }

    /// <summary>
    /// Two Runners on separate objects let a test show that what happens to one leaves the other
    /// alone. The caller must dispose the world.
    /// </summary>
    static (TestWorld, Runner, Runner) Fixture()
    {
        var t = new TestWorld();
        Runner? a = null, b = null;
        t.Scene(w =>
        {
            a = new GameObject("a").AddComponent<Runner>();
            b = new GameObject("b").AddComponent<Runner>();
        });
        return (t, a!, b!);
    }

    [Fact]
    public void A_routine_runs_its_first_stage_synchronously_and_resumes_on_the_frame_its_wait_ends()
    {
        var (t, a, _) = Fixture();
        using var _t = t;
        a.StartRoutine(a.Timed(1.5f));
        Assert.Equal(new[] { "first" }, a.Stages);
        // Stops one frame short, at frame 89 of 90, to show that the wait does not end early.
        t.World.Run(1.5f - World.FixedStep);
        Assert.Single(a.Stages);
        t.World.Step();
        Assert.Equal("after 1.5 at 1.500", a.Stages[1]);
    }

    /// <summary>
    /// Frames are seconds times 60: 3.7 gives 222. The loop runs one frame fewer than that, where
    /// float drift in a summed clock would show up as an early or late resume.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]   // a zero wait still yields one frame
    [InlineData(0.5f, 30)]
    [InlineData(3.7f, 222)]
    public void Waits_of_game_time_take_the_exact_number_of_fixed_frames(float seconds, int frames)
    {
        var (t, a, _) = Fixture();
        using var _t = t;
        a.StartRoutine(a.Timed(seconds));
        for (int i = 0; i < frames - 1; i++)
            t.World.Step();
        Assert.Single(a.Stages);
        t.World.Step();
        Assert.Equal(2, a.Stages.Count);
    }

    [Fact]
    public void Next_frame_end_of_frame_and_nested_waits()
    {
        var (t, a, b) = Fixture();
        using var _t = t;
        // Moves the clock to frame 1, so the routine's first stage logs f1. The next step logs
        // both f2 and eof2, since an end-of-frame wait resumes within the frame that yielded it.
        t.World.Step();
        a.StartRoutine(a.Frames());
        t.World.Step();
        Assert.Equal(new[] { "f1", "f2", "eof2" }, a.Stages);

        b.StartRoutine(b.Outer());
        t.World.Run(0.5f);
        // One more frame leaves room for the outer routine to resume after the inner one has
        // ended.
        t.World.Step();
        Assert.Equal("outer start", b.Stages[0]);
        Assert.StartsWith("after 0.5", b.Stages[2]);
        Assert.StartsWith("outer end", b.Stages[3]);
    }

    [Fact]
    public void Real_time_waits_ignore_the_time_scale()
    {
        var (t, a, _) = Fixture();
        using var _t = t;
        t.World.Clock.TimeScale = 0.5f;
        a.StartRoutine(a.Real());
        // Run counts unscaled seconds: one second at half speed moves game time by 0.5, which is
        // the time the routine logs.
        t.World.Run(1f);
        Assert.Equal("real at 0.500", a.Stages.Single());
    }

    [Fact]
    public void Deactivating_an_object_stops_its_routines_and_not_those_of_another_object()
    {
        var (t, a, b) = Fixture();
        using var _t = t;
        var ha = a.StartRoutine(a.Timed(1f));
        var hb = b.StartRoutine(b.Timed(1f));
        a.GameObject.SetActive(false);
        // Reactivating does not bring the routine back, so its second stage stays missing although
        // 1.1 seconds exceed the wait. hb is also no longer running, but because it finished.
        a.GameObject.SetActive(true);
        t.World.Run(1.1f);
        Assert.False(ha.IsRunning);
        Assert.Single(a.Stages);
        Assert.Equal(2, b.Stages.Count);
        Assert.False(hb.IsRunning);
    }

    [Fact]
    public void Disabling_only_the_component_keeps_its_routines_running()
    {
        var (t, a, _) = Fixture();
        using var _t = t;
        a.StartRoutine(a.Timed(0.2f));
        // Unlike deactivating the object, this leaves the routine alone, and it finishes within
        // the 0.3 seconds.
        a.Enabled = false;
        t.World.Run(0.3f);
        Assert.Equal(2, a.Stages.Count);
    }

    [Fact]
    public void A_stopped_handle_stays_stopped_when_its_slot_is_reused()
    {
        var (t, a, _) = Fixture();
        using var _t = t;
        var first = a.StartRoutine(a.Timed(0.1f));
        first.Stop();
        // A frame passes between the stop and the next start, so that the slot can be handed out
        // again.
        t.World.Step();
        var second = a.StartRoutine(a.Timed(5f));
        first.Stop(); // must not stop the routine now using the same slot
        Assert.True(second.IsRunning);
        Assert.False(first.IsRunning);
    }

    [Fact]
    public void Delayed_calls_run_by_name_and_are_dropped_with_their_object()
    {
        var (t, a, b) = Fixture();
        using var _t = t;
        a.Invoke(nameof(Runner.Ping), 1f);
        b.Invoke(nameof(Runner.Ping), 1f);
        // Destroyed while its call is still pending, so b must not be pinged when the second is
        // up.
        Component.Destroy(b.GameObject);
        t.World.Run(1f);
        Assert.Equal(new[] { "ping at 1.000" }, a.Stages);
        Assert.Empty(b.Stages);
    }

    [Fact]
    public void Delayed_calls_can_be_cancelled_repeat_and_report_unknown_names()
    {
        var (t, a, _) = Fixture();
        using var _t = t;
        a.Invoke(nameof(Runner.Ping), 0.5f);
        Assert.True(a.IsInvoking(nameof(Runner.Ping)));
        a.CancelInvoke(nameof(Runner.Ping));
        // Pings come at 0.25, 0.5, 0.75 and 1.0, four in all; had the cancelled call survived,
        // there would be a fifth.
        a.InvokeRepeating(nameof(Runner.Ping), 0.25f, 0.25f);
        t.World.Run(1f);
        Assert.Equal(4, a.Stages.Count);
        // An unknown name does not throw: it logs an error and returns a handle that is not
        // pending.
        var none = a.Invoke("NoSuchMethod", 0f);
        Assert.False(none.IsPending);
        Assert.Contains(t.World.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("NoSuchMethod"));
    }

    [Fact]
    public void Routines_that_end_at_once_are_recycled_even_while_every_other_routine_waits_far_ahead()
    {
        var (t, a, b) = Fixture();
        using var _t = t;
        // This routine waits far beyond the test and holds one slot throughout. The 50 short ones
        // must share a second slot in turn, so a scheduler that frees slots in order of start
        // would grow past two.
        b.StartRoutine(b.Timed(1000f));
        for (int i = 0; i < 50; i++)
        {
            a.StartRoutine(Once());
            t.World.Step();
        }
        Assert.Equal(1, t.World.Routines.ActiveCount);
        Assert.True(t.World.Routines.SlotCount <= 2, $"{t.World.Routines.SlotCount} slots in use");

        // Ends on its first advance without yielding a wait, so it is finished by the time
        // StartRoutine has run its first stage.
        static IEnumerator<Wait> Once()
        {
            yield break;
        }
    }
}
