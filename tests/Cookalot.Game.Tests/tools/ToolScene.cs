using System.Numerics;
using System.Reflection;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Tools;

/// <summary>
/// A tiny headless mode scene for one tool: the mode's sequencer with its hand, one task, the
/// mode's sound manager (a pool of sixteen sources and six loop channels) and the tool at the origin.
///
/// The task's only step targets four spare colliders far off to the right, never the tool, so
/// the task's gate never touches the tool's collider (which starts enabled, as a scene would
/// leave it) and every report simply moves the task on by one target: <see cref="Reports"/>.
///
/// <see cref="Tool{T}"/> builds the tool as scenes do: a collider and a sorting group, its sprite
/// (with a detail of its own) as first child, its items or pieces under the second child, and a fresh object for every
/// scene reference the tool leaves unset (results inactive, everything else active). A test that
/// wants a reference left out sets it to null after the scene is built.
/// </summary>
public sealed class ToolScene : IDisposable
{
    /// <summary>Long enough for a tool's entrance and the task's gate to be over.</summary>
    public const float SettleTime = 5f;

    // Clips outlast any test, so a source that played a clip keeps it and shows its volume.
    const int PoolSize = 16;
    const float ClipLength = 60f;
    const int LoopChannels = 6;
    const int SpareTargets = 4;

    readonly Dictionary<int, Func<int>> reportCounters = new();
    int items;

    public World World { get; } = new();

    /// <summary>The hand of the first mode added.</summary>
    public GameObject Hand { get; private set; } = null!;

    /// <summary>The sound manager added last.</summary>
    public ModeSoundManager Sound { get; private set; } = null!;

    public GameObject ToolObject { get; private set; } = null!;

    public Collider2D ToolCollider { get; private set; } = null!;

    /// <summary>Targets reported so far, over every task of the scene.</summary>
    public int Reports => reportCounters.Values.Sum(count => count());

    /// <summary>Targets reported to the task of one mode.</summary>
    public int ReportsTo(int mode) => reportCounters[mode]();

    public ToolScene(Action<ToolScene> build) => World.Build(() => build(this));

    /// <summary>A scene of one mode with all three of its services.</summary>
    public ToolScene(int mode, Action<ToolScene> tool) : this(s =>
    {
        s.AddMode(mode);
        tool(s);
    })
    {
    }

    public static ToolScene With<T>(int mode, Action<T>? configure = null, int items = 0, bool holder = false) where T : Component, new() =>
        new(mode, s => s.Tool(configure, items, holder));

    public T ToolAs<T>() where T : class => ToolObject.GetComponent<T>()!;

    // ---- building ----

    /// <summary>Adds a mode's sequencer (with its task) and its sound manager; either may be left out.</summary>
    public void AddMode(int mode, bool sequencer = true, bool sound = true)
    {
        switch (mode)
        {
            case 1: AddMode1(sequencer, sound); break;
            case 2: Add<Mode2Handler, TaskHandler_M2, TaskHandler_M2.TaskClass, SoundManager2>(mode, sequencer, sound); break;
            case 3: Add<Mode3Handler, TaskHandler_M3, TaskHandler_M3.TaskClass, SoundManager3>(mode, sequencer, sound); break;
            case 4: Add<Mode4Handler, TaskHandler_M4, TaskHandler_M4.TaskClass, SoundManager4>(mode, sequencer, sound); break;
            case 5: Add<Mode5Handler, TaskHandler_M5, TaskHandler_M5.TaskClass, SoundManager5>(mode, sequencer, sound); break;
            case 6: Add<Mode6Handler, TaskHandler_M6, TaskHandler_M6.TaskClass, SoundManager6>(mode, sequencer, sound); break;
            case 7: Add<Mode7Handler, TaskHandler_M7, TaskHandler_M7.TaskClass, SoundManager7>(mode, sequencer, sound); break;
            case 9: Add<ModeHandler_M9, TaskHandler_M9, TaskHandler_M9.TaskClass, SoundManager9>(mode, sequencer, sound); break;
            case 10: Add<ModeHandler_M10, TaskHandler_M10, TaskHandler_M10.TaskClass, SoundManager10>(mode, sequencer, sound); break;
            case 11: Add<ModeHandler_M11, TaskHandler_M11, TaskHandler_M11.TaskClass, SoundManager11>(mode, sequencer, sound); break;
            case 13: Add<ModeHandler_M13, TaskHandler_M13, TaskHandler_M13.TaskClass, SoundManager13>(mode, sequencer, sound); break;
            case 14: Add<ModeHandler_M14, TaskHandler_M14, TaskHandler_M14.TaskClass, SoundManager14>(mode, sequencer, sound); break;
            case 15: Add<ModeHandler_M15, TaskHandler_M15, TaskHandler_M15.TaskClass, SoundManager15>(mode, sequencer, sound); break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "no tool serves this mode");
        }
    }

    /// <summary>
    /// The tool at the origin; <paramref name="items"/> children under its second child. A
    /// <paramref name="holder"/> is a parent the tool sits in (mode 1's spoons and lemons slide theirs away).
    /// </summary>
    public T Tool<T>(Action<T>? configure = null, int items = 0, bool holder = false) where T : Component, new()
    {
        this.items = items;
        var tool = new GameObject("tool", holder ? new GameObject("holder").Transform : null);
        ToolObject = tool;
        ToolCollider = tool.AddComponent<BoxCollider2D>();
        tool.AddComponent<SortingGroup>();
        var sprite = new GameObject("sprite", tool.Transform);
        new GameObject("sprite detail", sprite.Transform);
        var contents = new GameObject("contents", tool.Transform);
        for (int i = 0; i < items; i++)
            new GameObject($"item {i}", contents.Transform).Transform.LocalPosition = new Vector3(i * 0.2f, 0f, 0f);
        var component = tool.AddComponent<T>();
        configure?.Invoke(component);
        WireReferences(component);
        return component;
    }

    /// <summary>A place in the world (a target, a landing spot).</summary>
    public Transform Place(string name, float x = 3f, float y = 1f, bool active = true)
    {
        var place = new GameObject(name);
        place.Transform.Position = new Vector3(x, y, 0f);
        place.SetActive(active);
        return place.Transform;
    }

    void Add<TSeq, TTask, TStep, TSound>(int mode, bool sequencer, bool sound)
        where TSeq : TaskModeSequencer<TSeq, TTask, TSound>, new()
        where TTask : StepTaskHandler<TTask, TSeq, TSound, TStep>, new()
        where TStep : TaskStep, new()
        where TSound : ModeSoundManager<TSound>, new()
    {
        if (sound)
            Sound = AddSoundManager<TSound>();
        if (!sequencer)
            return;
        var task = AddTask<TTask>();
        var step = new TStep { stepObjects = new GameObject("step objects").Transform, stepColliders = SpareColliders() };
        if (step is ConfettiTaskStep withPlace)
            withPlace.confettiPos = Place("confetti place", 0f, 3f);
        task.taskclass = [step];
        if (task is TaskHandler_M3 mode3)
            mode3.effetPosition = Place("confetti place", 0f, 3f);
        var handler = AddSequencer<TSeq>();
        handler.taskHandler = [task];
        handler.starEffect = new GameObject("stars").AddComponent<ParticleSystem>();
        reportCounters[mode] = () => task.taskCounter;
    }

    void AddMode1(bool sequencer, bool sound)
    {
        if (sound)
            Sound = AddSoundManager<SoundManager1>();
        if (!sequencer)
            return;
        var task = AddTask<Task1Handler>();
        task.mainBowl = Place("main bowl", -3f, 0f).GameObject;
        var objects = new GameObject("step objects").Transform;
        for (int i = 0; i < SpareTargets; i++)
            new GameObject($"step object {i}", objects).SetActive(false);
        task.taskclass = [new Task1Class { stepObjects = objects, stepColliders = SpareColliders() }];
        var handler = AddSequencer<Mode1Handler>();
        handler.task1Handler = [task];
        // Mode 1 counts the target it hands out, so the first one is counted before any report.
        reportCounters[1] = () => Math.Max(0, task.taskCounter - 1);
    }

    TSound AddSoundManager<TSound>() where TSound : ModeSoundManager, new()
    {
        var obj = new GameObject(typeof(TSound).Name);
        var pool = new AudioSource[PoolSize];
        for (int i = 0; i < PoolSize; i++)
            pool[i] = obj.AddComponent<AudioSource>();
        var loops = new AudioSource[LoopChannels];
        for (int i = 0; i < LoopChannels; i++)
        {
            loops[i] = new GameObject($"loop {i}", obj.Transform).AddComponent<AudioSource>();
            loops[i].Loop = true;
        }
        var manager = obj.AddComponent<TSound>();
        manager.audioSources = pool;
        manager.loopSources = loops;
        foreach (var field in typeof(TSound).GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (field.FieldType == typeof(AudioClip))
                field.SetValue(manager, new AudioClip(field.Name, ClipLength));
        return manager;
    }

    TTask AddTask<TTask>() where TTask : Component, new()
    {
        var obj = new GameObject("task");
        var task = obj.AddComponent<TTask>();
        obj.SetActive(false);
        return task;
    }

    TSeq AddSequencer<TSeq>() where TSeq : ModeSequencer, new()
    {
        var hand = new GameObject("hand");
        hand.SetActive(false);
        var handler = new GameObject(typeof(TSeq).Name).AddComponent<TSeq>();
        handler.pointingHand = hand;
        handler.confettiBrust = new GameObject("confetti burst").AddComponent<UiParticlePlayer>();
        handler.confettiFull = new GameObject("confetti").AddComponent<UiParticlePlayer>();
        handler.faderAnimator = new GameObject("fader").AddComponent<Animator>();
        if (Hand is null)
            Hand = hand;
        return handler;
    }

    Collider2D[] SpareColliders()
    {
        var spares = new Collider2D[SpareTargets];
        for (int i = 0; i < SpareTargets; i++)
        {
            var spare = new GameObject($"spare target {i}");
            spare.Transform.Position = new Vector3(20f + 2f * i, 0f, 0f);
            spares[i] = spare.AddComponent<BoxCollider2D>();
        }
        return spares;
    }

    /// <summary>Gives every unset scene reference of the tool an object of its own, the way a scene would.</summary>
    void WireReferences(Component tool)
    {
        foreach (var field in tool.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(tool) is { } value && !(value is Array { Length: 0 }))
                continue;
            object? made = Make(field.FieldType, field.Name);
            if (made is not null)
                field.SetValue(tool, made);
        }
    }

    object? Make(Type type, string name)
    {
        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            var array = Array.CreateInstance(element, items);
            for (int i = 0; i < items; i++)
                array.SetValue(Make(element, $"{name} {i}"), i);
            return array;
        }
        if (type == typeof(AudioClip))
            return new AudioClip(name, ClipLength);
        if (name == "piecesParrent")
            return ToolObject.Transform.GetChild(1);
        // Results wait at their place until the tool reveals them.
        bool active = !(name.StartsWith("targetObj", StringComparison.Ordinal) || name.StartsWith("innerChopedPieces", StringComparison.Ordinal));
        if (type == typeof(Transform))
            return Place(name, active: active);
        if (type == typeof(GameObject))
            return Place(name, active: active).GameObject;
        if (type == typeof(SpriteRenderer))
            return Place(name).GameObject.AddComponent<SpriteRenderer>();
        if (type == typeof(Image))
            return new GameObject(name, ui: true).AddComponent<Image>();
        if (type == typeof(ParticleSystem))
            return Place(name).GameObject.AddComponent<ParticleSystem>();
        if (type == typeof(Animator))
        {
            var animator = Place(name).GameObject.AddComponent<Animator>();
            // The tools start the animations at their targets; idle animations already play.
            animator.Enabled = name is not ("targetAnimator" or "jugAnimator" or "animatedSpoon");
            return animator;
        }
        return null;
    }

    // ---- playing ----

    public void Run(float seconds) => World.Run(seconds);

    /// <summary>Lets the entrance and the task's gate finish.</summary>
    public void Settle() => World.Run(SettleTime);

    /// <summary>Queues a tap on the tool where it is now; it is handled in the next frame.</summary>
    public void Tap() => World.Input.TapWorld(ToolCentre);

    /// <summary>Taps the tool and steps the frame that handles the tap.</summary>
    public void TapNow()
    {
        Tap();
        World.Step();
    }

    public Vector2 ToolCentre
    {
        get
        {
            var p = ToolObject.Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>
    /// Plays the tool the way the demo player will: each frame it asks the tool for the action it
    /// waits for and performs it through the pointer, until <paramref name="done"/> holds.
    /// </summary>
    public void PlayLikeTheDemo(Func<bool> done, float maxSeconds = 30f)
    {
        var tool = ToolObject.GetComponent<IDemoAction>()!;
        int frames = (int)(maxSeconds / World.FixedStep);
        for (int i = 0; i < frames && !done(); i++)
        {
            if (!tool.TryGetDemoAction(out var action))
            {
                World.Step();
                continue;
            }
            if (action.Kind == DemoActionKind.Tap)
            {
                World.Input.TapWorld(action.From);
                World.Step();
                continue;
            }
            Drag(action.From, action.To);
        }
        Assert.True(done(), "the demo player could not finish the tool");
    }

    /// <summary>Presses at one point, drags in small steps to the other and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        World.Input.PressWorld(from);
        World.Step();
        for (int i = 1; i <= steps; i++)
        {
            World.Input.MoveWorld(Vector2.Lerp(from, to, i / (float)steps));
            World.Step();
        }
        World.Input.ReleaseWorld(to);
        World.Step();
    }

    /// <summary>Steps frame by frame until the condition holds; fails the test if it never does.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds = 20f, string? what = null) =>
        Assert.True(World.RunUntil(condition, maxSeconds), what ?? "the condition never held");

    /// <summary>Vibrations asked of the service so far.</summary>
    public int Vibrations(VibrationKind kind) =>
        ((VibrationService)Vibration.For(World)).Requests.Count(r => r.Kind == kind);

    /// <summary>The pool source that last played the clip, or null.</summary>
    public AudioSource? SourceOf(AudioClip? clip) => Sound.audioSources.LastOrDefault(s => s.Clip == clip);

    public void Dispose()
    {
        var failures = World.Log.Lines
            .Where(l => l.Level == LogLevel.Error && l.Text.StartsWith("exception in", StringComparison.Ordinal))
            .Select(l => l.Text)
            .ToList();
        World.Dispose();
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
