namespace Cookalot.Platform;

/// <summary>
/// Everything a running game has: clocks, scenes, lifecycle, routines, delayed calls, tweens,
/// physics, pointer input, audio, animators, particles, preferences, log and device facts.
/// Game code reaches the world of its thread through static facades (<see cref="Time"/>,
/// <see cref="Log"/>, <see cref="Scenes"/>, <see cref="Prefs"/>, ...), so every test can run
/// its own world in parallel with others.
/// </summary>
public sealed class World : IDisposable
{
    /// <summary>The fixed frame step of the game: 60 frames a second.</summary>
    public const float FixedStep = 1f / 60f;

    [ThreadStatic] static World? current;

    /// <summary>The world of the calling thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world is current on this thread");

    public static World? CurrentOrNull => current;

    public GameClock Clock { get; } = new();
    public Logger Log { get; }
    public SceneManager Scenes { get; }
    internal Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public DelayedCalls Delayed { get; }
    public TweenService Tweens { get; }
    public PhysicsWorld Physics { get; }
    public PointerInput Input { get; }
    public AudioMixer Audio { get; }
    public AnimatorSystem Animators { get; }
    public ParticleWorld Particles { get; }
    public RenderRegistry Rendering { get; }
    public DeviceInfo Device { get; }
    public IKeyValueStore Prefs { get; set; }
    public Random Random { get; set; }

    /// <summary>Bumped whenever the object hierarchy or sibling order changes (the renderer re-sorts then).</summary>
    public int HierarchyVersion { get; internal set; }

    /// <summary>Bumped whenever a component is added to an object or leaves it (lists of components by kind are rebuilt then).</summary>
    public int ComponentVersion { get; internal set; }

    /// <summary>Raised at the very end of every frame, after destruction and scene loads: the host renders here.</summary>
    public event Action? FrameEnded;

    /// <summary>Services other layers attach to the world (simulated SDKs, game singletons).</summary>
    public WorldServices Services { get; } = new();

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = new Logger(() => Clock.Time) { EchoToConsole = options.EchoLog };
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Delayed = new DelayedCalls(this);
        Tweens = new TweenService(this);
        Physics = new PhysicsWorld(this);
        Input = new PointerInput(this);
        Audio = new AudioMixer(this);
        Animators = new AnimatorSystem(this);
        Particles = new ParticleWorld(this);
        Rendering = new RenderRegistry(this);
        Device = new DeviceInfo();
        Prefs = options.Prefs ?? new MemoryStore();
        Random = new Random(options.Seed);
        current = this;
    }

    /// <summary>Makes this the world of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>
    /// Runs exactly one frame, in this fixed order:
    /// <list type="number">
    /// <item>clocks advance by <paramref name="dt"/>;</item>
    /// <item>queued pointer events are dispatched (UI first, then world colliders): press, drag, release;</item>
    /// <item>Start of components waiting for it, then Update of every live <see cref="IUpdatable"/>;</item>
    /// <item>animators advance and fire their clip events;</item>
    /// <item>routines whose wait has ended resume;</item>
    /// <item>delayed calls that are due run;</item>
    /// <item>tweens advance and their completion callbacks run;</item>
    /// <item>rigid bodies move, then contact begin/end callbacks run;</item>
    /// <item>particles and audio sources advance;</item>
    /// <item>routines waiting for the end of the frame resume;</item>
    /// <item>objects destroyed during the frame are torn down, then a requested scene load happens;</item>
    /// <item><see cref="FrameEnded"/> (the host renders).</item>
    /// </list>
    /// </summary>
    public void Step(float dt = FixedStep)
    {
        var previous = current;
        current = this;
        try
        {
            Clock.Advance(dt);
            Input.Dispatch();
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Animators.Update(Clock.DeltaTime);
            Routines.ResumeDue();
            Delayed.RunDue();
            Tweens.Advance(Clock.DeltaTime, Clock.UnscaledDeltaTime);
            Physics.Step(Clock.DeltaTime);
            Particles.Update(Clock.DeltaTime);
            Audio.Update(Clock.DeltaTime);
            Routines.ResumeEndOfFrame();
            Lifecycle.ProcessDestroyQueue();
            Scenes.ProcessPendingLoad();
            FrameEnded?.Invoke();
        }
        finally
        {
            current = previous ?? this;
        }
    }

    /// <summary>Steps whole fixed frames covering <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds)
    {
        int frames = (int)Math.Round(seconds / FixedStep);
        for (int i = 0; i < frames; i++)
            Step(FixedStep);
    }

    /// <summary>Steps fixed frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds / FixedStep);
        for (int i = 0; i < frames; i++)
        {
            if (condition())
                return true;
            Step(FixedStep);
        }
        return condition();
    }

    /// <summary>Builds objects as one batch: their components awaken only when the batch ends.</summary>
    public void Build(Action build)
    {
        Lifecycle.BeginBuild();
        try { build(); }
        finally { Lifecycle.EndBuild(); }
    }

    public void Dispose()
    {
        Prefs.Save();
        Log.Close();
        Audio.Shutdown();
        if (current == this)
            current = null;
    }
}
