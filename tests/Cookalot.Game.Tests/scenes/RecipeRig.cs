using System.Collections;
using System.Numerics;
using System.Reflection;
using Cookalot.Game.Tests.Modes;
using Cookalot.Game.Tests.Shell;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

/// <summary>
/// A headless recipe scene: the global sound service (slot i plays clip "slot{i}"), the particle
/// hub and whatever the test builds. Like a level editor, <see cref="Add{T}"/> fills every scene
/// reference a component leaves unset with a fresh prop: an object with an image, an animator,
/// a preset tween, a collider and a button, and four such children; lists get five entries.
/// Fails the test on any exception or error line.
/// </summary>
public sealed class RecipeRig : IDisposable
{
    public const int ListLength = 5;

    readonly TestWorld test = new();
    readonly Action<RecipeRig> build;
    readonly string sceneName;

    public RecipeRig(Action<RecipeRig> build, string sceneName = "Fixture")
    {
        this.build = build;
        this.sceneName = sceneName;
        test.Scene(Build, sceneName);
    }

    public World World => test.World;

    public SoundManager Sound => SoundManager.instance!;

    public ParticlesObj Particles => ParticlesObj.ins;

    public IEnumerable<string> Logs => test.LogTexts;

    void Build(World world)
    {
        ShellWorld.SoundService(world);
        Add<ParticlesObj>("Particles");
        build(this);
    }

    /// <summary>Loads the scene again, as a replay of the recipe does.</summary>
    public void Reload() => World.Scenes.LoadNow(sceneName);

    public void Run(float seconds) => World.Run(seconds);

    public void Step() => World.Step();

    public int Played(int slot) => World.Audio.History.CountOf($"slot{slot}");

    public bool Sounding(int slot) => Sound.IsSlotSounding(slot);

    public T Add<T>(string? name = null, Transform? parent = null) where T : Component, new()
    {
        var obj = Prop(name ?? typeof(T).Name, parent);
        var component = obj.AddComponent<T>();
        Fill(component);
        return component;
    }

    /// <summary>An object as the recipe scenes' builders make them, with four children of the same kind.</summary>
    public static GameObject Prop(string name, Transform? parent = null, int children = 4)
    {
        var obj = Bare(name, parent);
        for (int i = 0; i < children; i++)
            Bare($"{name}/{i}", obj.Transform);
        return obj;
    }

    static GameObject Bare(string name, Transform? parent)
    {
        var obj = new GameObject(name, parent);
        obj.AddComponent<Image>().Sprite = new Sprite(name, 100f, 100f);
        obj.AddComponent<Animator>();
        var preset = obj.AddComponent<PresetTween>();
        preset.Kind = PresetTweenKind.MoveLocalX;
        preset.EndFloat = 500f;
        preset.Duration = 0.5f;
        obj.AddComponent<BoxCollider2D>();
        obj.AddComponent<Button>().Enabled = false;
        return obj;
    }

    /// <summary>Gives the object's animator these states (one second each, not looping).</summary>
    public static Animator States(GameObject obj, params string[] states)
    {
        var controller = new AnimatorController(obj.Name + "-states");
        foreach (var state in states)
            controller.State(state, new AnimationClip(state, 1f));
        var animator = obj.GetComponent<Animator>()!;
        animator.Controller = controller;
        return animator;
    }

    static void Fill(Component component)
    {
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.GetValue(component) is { } value && value is not IList { Count: 0 })
                continue;
            if (Made(field.FieldType, field.Name) is { } made)
                field.SetValue(component, made);
        }
    }

    static object? Made(Type type, string name)
    {
        if (type == typeof(GameObject))
            return Prop(name);
        if (type == typeof(Transform))
            return Prop(name).Transform;
        if (type == typeof(Sprite))
            return new Sprite(name, 100f, 100f);
        if (type == typeof(Image))
            return Prop(name).GetComponent<Image>();
        if (type == typeof(Animator))
            return Prop(name).GetComponent<Animator>();
        if (type == typeof(ParticleSystem))
            return ParticleProp(name);
        if (type == typeof(Text))
            return new GameObject(name).AddComponent<Text>();
        if (type == typeof(SpriteRenderer))
            return new GameObject(name).AddComponent<SpriteRenderer>();
        if (type == typeof(ScratchCard))
            return Surface(name, stages: 3);
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
            return null;
        var item = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(type)!;
        for (int i = 0; i < ListLength; i++)
        {
            object? entry = item == typeof(string) ? $"{name}{i}" : Made(item, $"{name}{i}");
            if (entry is null)
                return null;
            list.Add(entry);
        }
        return list;
    }

    /// <summary>A wipe surface with its stages: each a 2 × 2 unit picture at the origin and a tool tip.</summary>
    public static ScratchCard Surface(string name, int stages, params float[] brushScales)
    {
        var surface = new GameObject(name).AddComponent<ScratchCard>();
        for (int i = 0; i < stages; i++)
        {
            var card = new GameObject($"{name}-card{i}", surface.Transform);
            card.AddComponent<SpriteRenderer>().Sprite = new Sprite($"card{i}", 200f, 200f);
            surface.multipleTexuterWorkings.Add(new MultipleTexuterWorking
            {
                SourceCard = card,
                brushScale = i < brushScales.Length ? brushScales[i] : 1f,
                isEraseMode = i % 2 == 1,
                PaintedPos = new GameObject($"{name}-tip{i}").Transform,
            });
        }
        return surface;
    }

    static ParticleSystem ParticleProp(string name)
    {
        var obj = new GameObject(name);
        obj.SetActive(false);
        var system = obj.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        return system;
    }

    public void Dispose() => test.Dispose();
}
