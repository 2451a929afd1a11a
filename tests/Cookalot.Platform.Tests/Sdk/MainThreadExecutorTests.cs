/*
 * Checks that queued work runs on the main thread during a world step, in posting order. Each test
 * builds a simulated world with Sdks.World, posts through the static Post or through an executor
 * taken from For, then calls Step to drain the queue. Nothing posted runs until that step, so the
 * asserts before it matter as much as those after.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Sdk;

public class MainThreadExecutorTests
{
    [Fact]
    public void Posted_work_runs_in_the_next_frame_in_posting_order_and_work_posted_meanwhile_waits_a_frame()
    {
        using var t = Sdks.World();
        var order = new List<string>();
        MainThreadExecutor.Post(() =>
        {
            order.Add("a");
            // Posted while the queue is being drained, so it lands behind "b" and waits for the
            // second Step. Running it in the same frame would let work that keeps reposting itself
            // hold up the frame.
            MainThreadExecutor.Post(() => order.Add("posted by a"));
        });
        MainThreadExecutor.Post(() => order.Add("b"));
        Assert.Empty(order);

        t.World.Step();
        Assert.Equal(new[] { "a", "b" }, order);

        t.World.Step();
        Assert.Equal(new[] { "a", "b", "posted by a" }, order);
    }

    [Fact]
    public void Work_that_throws_is_logged_and_the_rest_still_runs()
    {
        using var t = Sdks.World();
        bool ran = false;
        MainThreadExecutor.Post(() => throw new InvalidOperationException("boom"));
        MainThreadExecutor.Post(() => ran = true);
        t.World.Step();

        Assert.True(ran);
        Assert.Contains(t.World.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom"));
        t.World.Log.Clear();
    }

    [Fact]
    public void The_executor_survives_scene_loads()
    {
        using var t = Sdks.World();
        // Taken before the second scene loads, so the later Enqueue goes to an executor that has
        // lived through the change.
        var executor = MainThreadExecutor.For(t.World);
        t.Scene(_ => { }, "Next");
        bool ran = false;
        executor.Enqueue(() => ran = true);
        t.World.Step();
        Assert.True(ran);
    }

    [Fact]
    public void Work_posted_from_a_real_worker_thread_runs_on_the_main_thread()
    {
        using var t = Sdks.World();
        var executor = MainThreadExecutor.For(t.World);
        int mainThread = Environment.CurrentManagedThreadId;
        int postedFrom = 0, ranOn = 0;
        using var posted = new ManualResetEventSlim();
        var worker = new Thread(() =>
        {
            postedFrom = Environment.CurrentManagedThreadId;
            executor.Enqueue(() => ranOn = Environment.CurrentManagedThreadId);
            posted.Set();
        });
        worker.Start();
        Assert.True(posted.Wait(TimeSpan.FromSeconds(10)), "the worker did not post");
        // A zero timeout suffices because the worker signals only after enqueuing. Finding ranOn
        // still 0 next shows that Enqueue did not run the work on the worker.
        Assert.True(executor.WaitForWork(TimeSpan.Zero));
        Assert.Equal(0, ranOn);

        t.World.Step();

        Assert.NotEqual(mainThread, postedFrom);
        Assert.Equal(mainThread, ranOn);
        Assert.Equal(0, executor.PendingCount);
    }
}
