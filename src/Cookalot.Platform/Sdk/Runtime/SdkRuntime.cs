namespace Cookalot.Platform;

/// <summary>
/// What the simulated SDKs of one world share: the configuration, a seeded random, a timer
/// list on unscaled time, and the way results are raised (on a worker thread, like a phone
/// SDK, or inline) before they are posted to the main thread.
/// </summary>
internal sealed class SdkRuntime
{
    /// <summary>How long the main thread waits for a worker to hand its result over.</summary>
    static readonly TimeSpan WorkerHandOver = TimeSpan.FromSeconds(2);

    readonly List<Timer> timers = new();
    readonly List<Timer> due = new();
    long sequence;

    SdkRuntime(World world)
    {
        World = world;
        Executor = MainThreadExecutor.For(world);
        // Drawn from the world's random once, so a world seed fixes every simulated outcome.
        Random = new Random(world.Random.Next());
        Executor.AddTicker(Tick);
    }

    public static SdkRuntime For(World world) => world.Services.GetOrAdd(world, static w => new SdkRuntime(w));

    public World World { get; }

    public MainThreadExecutor Executor { get; }

    public Random Random { get; }

    public AdsConfiguration Config => AdsConfiguration.For(World);

    public double Now => World.Clock.RealTime;

    /// <summary>The thread the last result was raised on (tests check it was not the main thread).</summary>
    public int LastRaiseThreadId { get; private set; }

    public int PendingTimers => timers.Count;

    /// <summary>A latency drawn from the range.</summary>
    public float Draw(LatencyRange range)
    {
        float min = Math.Max(0f, range.Min);
        float max = Math.Max(min, range.Max);
        return min + (float)Random.NextDouble() * (max - min);
    }

    /// <summary>True with the given probability.</summary>
    public bool Chance(float probability) => probability >= 1f || (probability > 0f && Random.NextDouble() < probability);

    /// <summary>Runs an action on the main thread once this many unscaled seconds have passed.</summary>
    public void After(float seconds, Action action) =>
        timers.Add(new Timer(Now + Math.Max(0f, seconds), sequence++, action));

    /// <summary>
    /// Raises an SDK-side result. With worker callbacks on it runs on the SDK worker thread and
    /// the main thread waits for it, so the result is posted by a foreign thread and still
    /// arrives at a fixed frame; otherwise it runs inline.
    /// </summary>
    public void Raise(Action sdkSide) => Raise(sdkSide, post: false);

    /// <summary>Raises a result meant for game code: off the main thread if configured, then posted to it.</summary>
    public void Deliver(Action toGame) => Raise(toGame, post: true);

    void Raise(Action action, bool post)
    {
        var worker = SdkWorker.Shared;
        // Inline, too, for a result raised on the worker itself (it is already off the main thread).
        if (!Config.Simulator.CallbacksOnWorkerThread || worker.IsWorkerThread)
        {
            LastRaiseThreadId = Environment.CurrentManagedThreadId;
            if (post)
                Executor.Enqueue(action);
            else if (worker.IsWorkerThread)
                MainThreadExecutor.RunAsAmbient(Executor, action);
            else
                action();
            return;
        }
        if (!worker.Run(Executor, action, post, WorkerHandOver, out var failure))
        {
            World.Log.Warning("simulated SDK: a worker thread is late; its result will arrive when it is done");
            return;
        }
        LastRaiseThreadId = worker.ThreadId;
        if (failure is not null)
            World.Log.CallbackFailed(failure, "simulated SDK worker", null);
    }

    void Tick(float dt)
    {
        if (timers.Count == 0)
            return;
        double now = Now;
        due.Clear();
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            if (timers[i].Due <= now + 1e-9)
            {
                due.Add(timers[i]);
                timers.RemoveAt(i);
            }
        }
        if (due.Count == 0)
            return;
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        foreach (var timer in due)
        {
            try { timer.Action(); }
            catch (Exception e) { World.Log.CallbackFailed(e, "simulated SDK timer", null); }
        }
        due.Clear();
    }

    readonly record struct Timer(double Due, long Sequence, Action Action);
}
