using System.Numerics;
using System.Reflection;
using Cookalot.Platform;
using Mood_8;

namespace Cookalot.Game.Tests.Kitchen;

/// <summary>
/// A headless mode scene with one task of one step, laid out the way a level is: the mode's
/// sequencer with its hand, confetti, fader and next button, the mode's sound bank (every clip
/// named after its field, so a played sound reads as "fryingSound"), and the task, whose step
/// reveals the objects the test puts under <see cref="StepObjects"/>. The step also holds a few
/// spare targets after the test's own, so the task counts reports without ending.
/// A test fails if any component callback threw.
/// </summary>
internal sealed class KitchenScene : IDisposable
{
    public const int SpareTargets = 3;

    readonly List<Collider2D> targets = new();

    public World World { get; }
    public ModeSequencer Sequencer { get; private set; } = null!;
    public ModeTaskHandler Task { get; private set; } = null!;
    public ModeSoundManager Sound { get; private set; } = null!;
    public GameObject Hand { get; private set; } = null!;
    public SpriteRenderer HandRenderer { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;
    public Transform StepObjects { get; private set; } = null!;

    KitchenScene(IKeyValueStore? store) => World = new World(new WorldOptions { Prefs = store });

    public static KitchenScene M1(Action<KitchenScene> content, IKeyValueStore? store = null) => Mode1(content, store);
    public static KitchenScene M2(Action<KitchenScene> content, IKeyValueStore? store = null) => Of<Mode2Handler, TaskHandler_M2, SoundManager2, TaskHandler_M2.TaskClass>(content, store);
    public static KitchenScene M3(Action<KitchenScene> content) => Of<Mode3Handler, TaskHandler_M3, SoundManager3, TaskHandler_M3.TaskClass>(content, null);
    public static KitchenScene M4(Action<KitchenScene> content) => Of<Mode4Handler, TaskHandler_M4, SoundManager4, TaskHandler_M4.TaskClass>(content, null);
    public static KitchenScene M5(Action<KitchenScene> content) => Of<Mode5Handler, TaskHandler_M5, SoundManager5, TaskHandler_M5.TaskClass>(content, null);
    public static KitchenScene M6(Action<KitchenScene> content) => Of<Mode6Handler, TaskHandler_M6, SoundManager6, TaskHandler_M6.TaskClass>(content, null);
    public static KitchenScene M7(Action<KitchenScene> content) => Of<Mode7Handler, TaskHandler_M7, SoundManager7, TaskHandler_M7.TaskClass>(content, null);
    public static KitchenScene M8(Action<KitchenScene> content) => Of<ModeHandler_M8, TaskHandler_M8, SoundManager8, TaskHandler_M8.TaskClass>(content, null);
    public static KitchenScene M9(Action<KitchenScene> content) => Of<ModeHandler_M9, TaskHandler_M9, SoundManager9, TaskHandler_M9.TaskClass>(content, null);
    public static KitchenScene M10(Action<KitchenScene> content) => Of<ModeHandler_M10, TaskHandler_M10, SoundManager10, TaskHandler_M10.TaskClass>(content, null);
    public static KitchenScene M11(Action<KitchenScene> content) => Of<ModeHandler_M11, TaskHandler_M11, SoundManager11, TaskHandler_M11.TaskClass>(content, null);
    public static KitchenScene M12(Action<KitchenScene> content) => Of<ModeHandler_M12, TaskHandler_M12, SoundManager12, TaskHandler_M12.TaskClass>(content, null);
    public static KitchenScene M13(Action<KitchenScene> content) => Of<ModeHandler_M13, TaskHandler_M13, SoundManager13, TaskHandler_M13.TaskClass>(content, null);
    public static KitchenScene M14(Action<KitchenScene> content) => Of<ModeHandler_M14, TaskHandler_M14, SoundManager14, TaskHandler_M14.TaskClass>(content, null);
    public static KitchenScene M15(Action<KitchenScene> content) => Of<ModeHandler_M15, TaskHandler_M15, SoundManager15, TaskHandler_M15.TaskClass>(content, null);

    static KitchenScene Of<TSeq, TTask, TSound, TStep>(Action<KitchenScene> content, IKeyValueStore? store)
        where TSeq : TaskModeSequencer<TSeq, TTask, TSound>, new()
        where TTask : StepTaskHandler<TTask, TSeq, TSound, TStep>, new()
        where TSound : ModeSoundManager<TSound>, new()
        where TStep : TaskStep, new()
    {
        var scene = new KitchenScene(store);
        scene.Load(() =>
        {
            var sequencer = scene.Framework<TSeq, TSound>();
            var task = scene.TaskObject<TTask>();
            sequencer.taskHandler = [task];
            content(scene);
            var spares = scene.Spares();
            task.taskclass = [Fill(new TStep { stepObjects = scene.StepObjects, stepColliders = [.. scene.targets, .. spares] }, scene)];
        });
        return scene;
    }

    static KitchenScene Mode1(Action<KitchenScene> content, IKeyValueStore? store)
    {
        var scene = new KitchenScene(store);
        scene.Load(() =>
        {
            var sequencer = scene.Framework<Mode1Handler, SoundManager1>();
            var task = scene.TaskObject<Task1Handler>();
            sequencer.task1Handler = [task];
            content(scene);
            // Mode 1 counts one target per step object, so its spares are step objects too.
            var spares = scene.Spares(underStep: true);
            task.taskclass = [new Task1Class { stepObjects = scene.StepObjects, stepColliders = [.. scene.targets, .. spares] }];
        });
        return scene;
    }

    void Load(Action build) => World.Scenes.LoadNow(new SceneDefinition("Kitchen", -1, _ => build()));

    TSeq Framework<TSeq, TSound>() where TSeq : ModeSequencer, new() where TSound : ModeSoundManager, new()
    {
        Canvas = UiFactory.Canvas(World);
        var bank = Object("Sound").AddComponent<TSound>();
        FillBank(bank);
        Sound = bank;

        Hand = Object("Hand", active: false);
        HandRenderer = Hand.AddComponent<SpriteRenderer>();
        var sequencer = Object("Sequencer").AddComponent<TSeq>();
        sequencer.pointingHand = Hand;
        FillNulls(sequencer);
        Sequencer = sequencer;
        return sequencer;
    }

    TTask TaskObject<TTask>() where TTask : ModeTaskHandler, new()
    {
        var taskObject = Object("Task", active: false);
        StepObjects = Object("StepObjects", taskObject.Transform).Transform;
        var task = taskObject.AddComponent<TTask>();
        task.mainBowl = Object("Bowl", taskObject.Transform, active: false);
        FillNulls(task);
        Task = task;
        return task;
    }

    Collider2D[] Spares(bool underStep = false)
    {
        var spares = new Collider2D[SpareTargets];
        for (int i = 0; i < SpareTargets; i++)
        {
            var spare = Object($"Spare{i}", underStep ? StepObjects : null, at: new Vector3(-8f, -4f + i, 0f));
            spares[i] = spare.AddComponent<BoxCollider2D>();
        }
        return spares;
    }

    static TStep Fill<TStep>(TStep step, KitchenScene scene) where TStep : TaskStep
    {
        if (step is ConfettiTaskStep confetti)
            confetti.confettiPos = scene.Object("ConfettiPlace").Transform;
        return step;
    }

    static void FillBank(ModeSoundManager bank)
    {
        foreach (var field in bank.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(AudioClip))
                field.SetValue(bank, new AudioClip(field.Name, 0.25f));
            else if (field.FieldType == typeof(AudioClip[]))
                field.SetValue(bank, new[] { new AudioClip(field.Name, 0.25f) });
        }
        bank.audioSources = Sources(bank, "OneShot", 12, loop: false);
        bank.loopSources = Sources(bank, "Loop", 6, loop: true);
    }

    static AudioSource[] Sources(Component owner, string name, int count, bool loop)
    {
        var sources = new AudioSource[count];
        for (int i = 0; i < count; i++)
        {
            var source = new GameObject(owner.World, $"{name}{i}", owner.Transform).AddComponent<AudioSource>();
            source.Loop = loop;
            sources[i] = source;
        }
        return sources;
    }

    /// <summary>Every reference the framework holds gets a plain object of its own, so no scene field is left empty.</summary>
    void FillNulls(Component owner)
    {
        foreach (var field in owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(owner) is not null)
                continue;
            var type = field.FieldType;
            if (type == typeof(GameObject))
                field.SetValue(owner, Object(field.Name, active: false));
            else if (type == typeof(Transform))
                field.SetValue(owner, Object(field.Name).Transform);
            else if (type == typeof(SpriteRenderer))
                field.SetValue(owner, HandRenderer);
            else if (type == typeof(UiParticlePlayer))
                field.SetValue(owner, UiFactory.Rect(Canvas.Transform, field.Name, Vector2.Zero, new Vector2(10f, 10f)).GameObject.AddComponent<UiParticlePlayer>());
            else if (type == typeof(Animator))
                field.SetValue(owner, Object(field.Name).AddComponent<Animator>());
            else if (type == typeof(ParticleSystem))
                field.SetValue(owner, Object(field.Name).AddComponent<ParticleSystem>());
        }
    }

    // ---- building the test's own content ----

    public GameObject Object(string name, Transform? parent = null, bool active = true, Vector3? at = null)
    {
        var obj = new GameObject(World, name, parent);
        if (at is { } p)
            obj.Transform.Position = p;
        obj.SetActive(active);
        return obj;
    }

    public SpriteRenderer Renderer(string name, Transform? parent = null, bool active = true) =>
        Object(name, parent, active).AddComponent<SpriteRenderer>();

    /// <summary>
    /// A tool of the step: an object under the step objects with a collider (one of the step's
    /// targets, in the order made), a sorting group and a first child as its picture.
    /// </summary>
    public T Target<T>(string name, Vector3 at, Action<T>? configure = null) where T : Component, new()
    {
        var obj = Object(name, StepObjects, active: false, at: at);
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = Vector2.One;
        obj.AddComponent<SortingGroup>();
        Object("Picture", obj.Transform, at: at).AddComponent<SpriteRenderer>();
        targets.Add(collider);
        var component = obj.AddComponent<T>();
        configure?.Invoke(component);
        return component;
    }

    /// <summary>An object of the step without a target collider (a frying sequence, a finisher, a stage).</summary>
    public T Revealed<T>(string name, Vector3 at = default) where T : Component, new() =>
        Object(name, StepObjects, active: false, at: at).AddComponent<T>();

    public Button Button(Transform parent, string name, Vector2 at, Action? onClick = null) =>
        UiFactory.Button(parent, name, null, at, new Vector2(80f, 80f), onClick);

    // ---- playing it ----

    /// <summary>Reports the task has received so far (the spare targets keep it from ending).</summary>
    public int Reports => Task is Task1Handler ? Task.taskCounter - 1 : Task.taskCounter;

    /// <summary>Celebrations the sequencer has played (each plays the completion sound twice).</summary>
    public int Celebrations => (Played("stepCompletion") + 1) / 2;

    public float Now => (float)World.Clock.Time;

    public void Run(float seconds) => World.Run(seconds);

    public void RunUntil(Func<bool> condition, float maxSeconds = 30f, string what = "condition") =>
        Assert.True(World.RunUntil(condition, maxSeconds), $"{what} did not happen within {maxSeconds} s");

    /// <summary>Steps until the collider takes presses (revealed, and opened by the task's gate).</summary>
    public void RunUntilOpen(Collider2D collider, float maxSeconds = 10f) =>
        RunUntil(() => collider.IsActiveAndEnabled, maxSeconds, $"{collider.Name} opening");

    public void Tap(Collider2D collider)
    {
        World.Input.TapWorld(Centre(collider));
        World.Step();
    }

    public void Click(Button button)
    {
        World.Input.Tap(((RectTransform)button.Transform).ScreenCenter);
        World.Step();
    }

    /// <summary>Performs a demo tap or drag through the pointer, as the demo player would.</summary>
    public void Perform(DemoAction action)
    {
        var input = World.Input;
        input.PressWorld(action.From);
        World.Step();
        if (action.Kind == DemoActionKind.Drag)
        {
            const int moves = 10;
            for (int i = 1; i <= moves; i++)
            {
                input.MoveWorld(Vector2.Lerp(action.From, action.To, i / (float)moves));
                World.Step();
            }
        }
        input.ReleaseWorld(action.To);
        World.Step();
    }

    public static Vector2 Centre(Collider2D collider)
    {
        var (min, max) = collider.Bounds;
        return (min + max) * 0.5f;
    }

    public int Played(string clip) => World.Audio.History.CountOf(clip);

    /// <summary>Game times at which a clip started.</summary>
    public float[] TimesOf(string clip) => World.Audio.History.Where(s => s.ClipId == clip).Select(s => (float)s.Time).ToArray();

    public AudioSource Channel(int i) => Sound.loopSources[i];

    /// <summary>The clip a loop channel carries while it plays, or null when it is quiet.</summary>
    public string? OnChannel(int i) => Channel(i).IsPlaying ? Channel(i).Clip?.Id : null;

    public int Pops => ((VibrationService)Vibration.For(World)).Requests.Count(r => r.Kind == VibrationKind.Pop);

    public void Dispose()
    {
        var failures = World.Log.Lines.Where(l => l.Level == LogLevel.Error && l.Text.StartsWith("exception in", StringComparison.Ordinal)).ToList();
        World.Dispose();
        Assert.True(failures.Count == 0, string.Join("\n", failures.Select(f => f.Text)));
    }
}
