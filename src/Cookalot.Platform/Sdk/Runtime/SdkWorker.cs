namespace Cookalot.Platform;

/// <summary>
/// The one background thread on which simulated SDKs raise their results, for every world of
/// the process. The thread raising a result waits for it (or gives up after a time), so a result
/// is still posted by a foreign thread and arrives at a fixed frame; a thread of its own per
/// result would cost a thread start and its allocations every time an ad loads.
/// </summary>
internal sealed class SdkWorker
{
    public static SdkWorker Shared { get; } = new();

    readonly struct Job(MainThreadExecutor executor, Action action, bool post, long ticket)
    {
        public readonly MainThreadExecutor Executor = executor;
        public readonly Action Action = action;
        // True: the action is for the game and is only posted to the executor.
        public readonly bool Post = post;
        public readonly long Ticket = ticket;
    }

    readonly object gate = new();
    readonly Queue<Job> jobs = new();
    // Failures of finished jobs until their raiser collects them; jobs whose raiser gave up waiting.
    readonly Dictionary<long, Exception> failures = new();
    readonly HashSet<long> abandoned = new();
    long issued, finished;
    readonly Thread thread;

    SdkWorker()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "simulated SDK callbacks" };
        thread.Start();
    }

    public int ThreadId => thread.ManagedThreadId;

    public bool IsWorkerThread => Environment.CurrentManagedThreadId == thread.ManagedThreadId;

    /// <summary>Runs <paramref name="action"/> on the worker (or posts it to the executor from there); false when the worker is late.</summary>
    public bool Run(MainThreadExecutor executor, Action action, bool post, TimeSpan wait, out Exception? failure)
    {
        long ticket;
        lock (gate)
        {
            ticket = ++issued;
            jobs.Enqueue(new Job(executor, action, post, ticket));
            Monitor.PulseAll(gate);
            // The worker is late once a whole hand-over time passes without any job finishing.
            while (finished < ticket)
            {
                if (!Monitor.Wait(gate, wait) && finished < ticket)
                {
                    abandoned.Add(ticket);
                    failure = null;
                    return false;
                }
            }
            failures.Remove(ticket, out failure);
            return true;
        }
    }

    void Run()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                while (jobs.Count == 0)
                    Monitor.Wait(gate);
                job = jobs.Dequeue();
            }
            Exception? failure = null;
            try
            {
                if (job.Post)
                    job.Executor.Enqueue(job.Action);
                else
                    MainThreadExecutor.RunAsAmbient(job.Executor, job.Action);
            }
            catch (Exception e) { failure = e; }
            lock (gate)
            {
                finished = job.Ticket;
                if (!abandoned.Remove(job.Ticket) && failure is not null)
                    failures[job.Ticket] = failure;
                Monitor.PulseAll(gate);
            }
        }
    }
}
