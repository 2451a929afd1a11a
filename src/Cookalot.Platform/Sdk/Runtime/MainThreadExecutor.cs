using System.Collections.Concurrent;

namespace Cookalot.Platform;

/// <summary>
/// Hands work from any thread to the world's main thread. Posted actions run in the update
/// phase of the next frame, in the order they were posted; one that throws is logged and the
/// rest still run. The simulated SDKs deliver every callback meant for game code through it.
/// </summary>
public sealed class MainThreadExecutor
{
    // The simulator's worker threads know their executor, so the static Post works there too.
    [ThreadStatic] static MainThreadExecutor? ambient;

    readonly World world;
    readonly ConcurrentQueue<Posted> queue = new();
    readonly ManualResetEventSlim work = new(false);
    readonly List<Action<float>> tickers = new();
    SdkPump? pump;
    int lastPostThreadId;

    MainThreadExecutor(World world)
    {
        this.world = world;
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>The world's executor, made on first use. Call it on the main thread.</summary>
    public static MainThreadExecutor For(World world)
    {
        var executor = world.Services.GetOrAdd(world, static w => new MainThreadExecutor(w));
        executor.EnsurePump();
        return executor;
    }

    /// <summary>
    /// Posts an action to the main thread of the current world (or, on an SDK worker thread,
    /// of the world that thread works for).
    /// </summary>
    public static void Post(Action action)
    {
        var executor = ambient
            ?? (World.CurrentOrNull is { } current ? For(current) : null)
            ?? throw new InvalidOperationException("no world on this thread to post to; post through the world's executor instead");
        executor.Enqueue(action);
    }

    /// <summary>The thread that made the executor: the world's main thread.</summary>
    public int MainThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    /// <summary>The thread that posted last (a check that SDK results really came from another thread).</summary>
    public int LastPostThreadId => Volatile.Read(ref lastPostThreadId);

    /// <summary>Actions posted and not yet run.</summary>
    public int PendingCount => queue.Count;

    /// <summary>Thread-safe: queues an action for the next frame's update phase.</summary>
    public void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        // Stamped with the frame it was posted in, so it never runs in that same frame.
        queue.Enqueue(new Posted(world.Clock.FrameCount, action));
        Volatile.Write(ref lastPostThreadId, Environment.CurrentManagedThreadId);
        work.Set();
    }

    /// <summary>Blocks until something has been posted (for a host or test waiting on another thread).</summary>
    public bool WaitForWork(TimeSpan timeout) => work.Wait(timeout);

    /// <summary>Runs once a frame after the posted actions, with the unscaled frame time.</summary>
    internal void AddTicker(Action<float> tick) => tickers.Add(tick);

    internal static void RunAsAmbient(MainThreadExecutor executor, Action action)
    {
        var previous = ambient;
        ambient = executor;
        try { action(); }
        finally { ambient = previous; }
    }

    internal void RunFrame()
    {
        Drain();
        float dt = world.Clock.UnscaledDeltaTime;
        for (int i = 0; i < tickers.Count; i++)
        {
            try { tickers[i](dt); }
            catch (Exception e) { world.Log.CallbackFailed(e, "SDK tick", null); }
        }
    }

    void Drain()
    {
        long frame = world.Clock.FrameCount;
        while (queue.TryPeek(out var next) && next.Frame < frame && queue.TryDequeue(out next))
        {
            try { next.Action(); }
            catch (Exception e) { world.Log.CallbackFailed(e, "main-thread callback", null); }
        }
        // Reset before looking, so a post racing with us leaves the signal set.
        work.Reset();
        if (!queue.IsEmpty)
            work.Set();
    }

    void EnsurePump()
    {
        if (pump.Exists())
            return;
        var obj = new GameObject(world, "[SDK main thread]", null);
        Component.DontDestroyOnLoad(obj);
        pump = obj.AddComponent<SdkPump>();
        pump.Executor = this;
    }

    readonly record struct Posted(long Frame, Action Action);
}
