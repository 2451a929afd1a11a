/*
 * Compares the world's routine scheduler with direct iteration and with plain timers, once with
 * all the work due and once with none. Setup builds a world for each case, runs ten steps and
 * counts resumes through Ticker to prove that each case behaves as intended. It also prepares
 * iterators that no scheduler knows about, which BareMoveNextDue advances by hand. The worlds,
 * timers and iterators keep their state between invocations, so each benchmark must leave them
 * ready for the next call.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Cookalot.Platform;

namespace Cookalot.Bench;

/// <summary>
/// One frame (<see cref="World.Step"/>) with 10,000 timed routines. "Due": every routine's wait
/// ends each frame and it resumes; the baseline is a bare loop calling MoveNext on 10,000 of the
/// same iterators and reading each wait (what resuming costs without any scheduling), beside a
/// plain array of countdown timers. "Waiting": every routine waits for a time far away and
/// nothing resumes, against the countdown timers.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class RoutineBenchmarks
{
    const int Count = 10_000;
    /// <summary>
    /// Count must divide evenly by this, since each object starts Count / Objects = 100 routines;
    /// otherwise MakeWorld throws.
    /// </summary>
    const int Objects = 100;
    const float Far = 1e6f;

    World dueWorld = null!;
    World waitingWorld = null!;
    readonly float[] dueTimers = new float[Count];
    readonly float[] waitingTimers = new float[Count];
    /// <summary>
    /// Running total over all calls of Countdown; returning it keeps the loop's result in use.
    /// </summary>
    long timerTicks;
    World bareWorld = null!;
    IEnumerator<Wait>[] bare = null!;

    sealed class Ticker : Component
    {
        public long Ticks;

        /// <summary>
        /// Yields before it counts, so Ticks rises only on a resume and not on the first MoveNext.
        /// The loop has no end, which keeps the number of live routines constant.
        /// </summary>
        public IEnumerator<Wait> Every(float seconds)
        {
            while (true)
            {
                yield return Wait.Seconds(seconds);
                Ticks++;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        dueWorld = MakeWorld(World.FixedStep);
        waitingWorld = MakeWorld(Far);
        Array.Fill(dueTimers, World.FixedStep);
        Array.Fill(waitingTimers, Far);
        // Settle pools and lists so the measured frames are steady state.
        for (int i = 0; i < 10; i++)
        {
            dueWorld.Step();
            waitingWorld.Step();
        }
        // One resume per routine and step gives 10 * 10,000 = 100,000 ticks in the due world; a
        // single tick in the waiting world means a wait ended too early.
        if (TotalTicks(dueWorld) != 10L * Count || TotalTicks(waitingWorld) != 0)
            throw new InvalidOperationException("routines did not resume as the benchmark assumes");
        bareWorld = new World();
        Ticker? owner = null;
        bareWorld.Scenes.LoadNow(new SceneDefinition("Bare", -1, w => owner = new GameObject(w, "bare").AddComponent<Ticker>()));
        bare = new IEnumerator<Wait>[Count];
        for (int i = 0; i < Count; i++)
        {
            bare[i] = owner!.Every(World.FixedStep);
            // Runs up to the first yield, so that each measured MoveNext does a full round: count
            // the tick, loop and yield a new wait.
            bare[i].MoveNext();
        }
    }

    /// <summary>
    /// Objects without a Ticker count as zero.
    /// </summary>
    static long TotalTicks(World world) => world.Scenes.AllObjects().Sum(o => o.GetComponent<Ticker>()?.Ticks ?? 0);

    static World MakeWorld(float interval)
    {
        var world = new World();
        world.Scenes.LoadNow(new SceneDefinition("Bench", -1, w =>
        {
            for (int o = 0; o < Objects; o++)
                new GameObject(w, $"ticker {o}").AddComponent<Ticker>();
        }));
        // Routines are started only after the scene has loaded, over a copied list, so the loop
        // does not depend on the live object collection.
        foreach (var obj in world.Scenes.AllObjects().ToList())
        {
            var ticker = obj.GetComponent<Ticker>()!;
            for (int r = 0; r < Count / Objects; r++)
                ticker.StartRoutine(ticker.Every(interval));
        }
        if (world.Routines.ActiveCount != Count)
            throw new InvalidOperationException($"expected {Count} routines, got {world.Routines.ActiveCount}");
        return world;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        dueWorld.Dispose();
        waitingWorld.Dispose();
        bareWorld.Dispose();
    }

    [BenchmarkCategory("Due"), Benchmark(Baseline = true)]
    public float BareMoveNextDue()
    {
        float waited = 0f;
        var iterators = bare;
        for (int i = 0; i < iterators.Length; i++)
        {
            iterators[i].MoveNext();
            // Summing the durations makes the loop really read each wait, as a scheduler would
            // have to.
            waited += iterators[i].Current.Duration;
        }
        return waited;
    }

    [BenchmarkCategory("Due"), Benchmark]
    public long TimersDue() => Countdown(dueTimers, World.FixedStep);

    [BenchmarkCategory("Due"), Benchmark]
    public void RoutinesDue() => dueWorld.Step();

    [BenchmarkCategory("Waiting"), Benchmark(Baseline = true)]
    public long TimersWaiting() => Countdown(waitingTimers, Far);

    [BenchmarkCategory("Waiting"), Benchmark]
    public void RoutinesWaiting() => waitingWorld.Step();

    long Countdown(float[] timers, float interval)
    {
        const float dt = World.FixedStep;
        for (int i = 0; i < timers.Length; i++)
        {
            float left = timers[i] - dt;
            // In the due case FixedStep - FixedStep = 0 passes, and adding the interval restores
            // FixedStep, so each timer fires on each call. The small margin accepts a remainder
            // that rounding leaves just above zero.
            if (left <= 1e-5f)
            {
                left += interval;
                timerTicks++;
            }
            timers[i] = left;
        }
        return timerTicks;
    }
}
