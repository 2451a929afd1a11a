using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Shell;

/// <summary>
/// A headless world for one shell test: fixture scenes, a small sound service, a recording ad
/// service and a tap helper. Fails the test on any exception inside a component callback.
/// </summary>
public sealed class ShellWorld : IDisposable
{
    public const float EffectLength = 0.5f;
    public const float MusicLength = 30f;

    public World World { get; } = new();

    public static implicit operator World(ShellWorld w) => w.World;

    public double Time => World.Clock.Time;

    public ShellWorld Scene(Action<World> build, string name = "Fixture")
    {
        World.Scenes.LoadNow(new SceneDefinition(name, -1, build));
        return this;
    }

    /// <summary>Registers an empty scene, so loads of that name can be seen.</summary>
    public ShellWorld Target(string name, int buildIndex = -1)
    {
        World.Scenes.Register(name, buildIndex, _ => { });
        return this;
    }

    public string ActiveScene => World.Scenes.Active.Name;

    public void Run(float seconds) => World.Run(seconds);

    /// <summary>Steps until the condition holds and returns the game time then (fails after the limit).</summary>
    public double TimeWhen(Func<bool> condition, float maxSeconds = 20f)
    {
        Assert.True(World.RunUntil(condition, maxSeconds), "the condition never held");
        return Time;
    }

    /// <summary>
    /// A sound service shaped like the game's: music on the first child, one effect source per
    /// slot on the second. Slot i plays clip "slot{i}".
    /// </summary>
    public static SoundManager SoundService(World world, bool active = true)
    {
        var root = new GameObject(world, "SoundManager");
        root.SetActive(active);
        var service = root.AddComponent<SoundManager>();
        var music = new GameObject(world, "Music", root.Transform).AddComponent<AudioSource>();
        music.Clip = new AudioClip("music", MusicLength);
        music.Loop = true;
        music.PlayOnAwake = true;
        service.MusicSource = music;
        service.musicClip = music.Clip;
        var effects = new GameObject(world, "Effects", root.Transform);
        for (int i = 0; i < SoundManager.SlotCount; i++)
        {
            var source = effects.AddComponent<AudioSource>();
            var clip = new AudioClip($"slot{i}", EffectLength);
            source.Clip = clip;
            service.EffectsSource.Add(source);
            service.audioClips.Add(clip);
        }
        return service;
    }

    public int Played(string clipId) => World.Audio.History.CountOf(clipId);

    public int Clicks => Played($"slot{SoundManager.ClickSlot}");

    /// <summary>Taps the middle of a UI element and runs the frame that handles it.</summary>
    public void Tap(Component element)
    {
        World.Input.Tap(((RectTransform)element.Transform).ScreenCenter);
        World.Step();
    }

    /// <summary>Asserts a moment of game time, allowing the few frames a start and a resume take.</summary>
    public static void At(double expected, double actual) =>
        Assert.InRange(actual, expected - 1.5 * World.FixedStep, expected + 2.5 * World.FixedStep);

    public RecordingLinkOpener Links()
    {
        var opener = new RecordingLinkOpener();
        WebLinks.SetOpener(World, opener);
        return opener;
    }

    public const string StoreLink = "https://store.example.com/apps/details?id={0}";
    public const string PrivacyLink = "https://example.com/privacy";
    public const string PromotedApp = "com.example.other";

    /// <summary>Gives the world a build whose links are these (the shipped file's are its own business).</summary>
    public RecordingLinkOpener Links(string store, string privacy = PrivacyLink, string promoted = PromotedApp)
    {
        // These follow the link itself; the grown-up question in front of it has tests of its own.
        AdsConfiguration.Use(World, new AdsConfiguration
        {
            Links = { Store = store, Privacy = privacy, PromotedApplicationId = promoted, ParentalGate = false },
        });
        return Links();
    }

    /// <summary>A canvas with one filled image, for the overlays and bars.</summary>
    public static Image Bar(World world, Transform parent, float fill = 0f)
    {
        var image = UiFactory.Image(parent, "Bar", null, Vector2.Zero, new Vector2(400f, 40f));
        image.Type = ImageType.Filled;
        image.FillAmount = fill;
        return image;
    }

    public void Dispose()
    {
        var failures = World.Log.Lines.Where(l => l.Level == LogLevel.Error && l.Text.StartsWith("exception in", StringComparison.Ordinal)).ToList();
        World.Dispose();
        Assert.True(failures.Count == 0, string.Join("\n", failures.Select(f => f.Text)));
    }
}
