using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.RenderBench;

/// <summary>
/// What both paths draw: sprites spinning in place, soft particles and text labels, laid out
/// from one seed so the engine path and the raw path draw exactly the same quads.
/// </summary>
sealed class BenchScene
{
    public const int SpriteCount = 2000;
    public const int ParticleCount = 1000;
    public const int TextCount = 60;

    public readonly record struct Item(string SpriteId, Vector2 Position, float Scale, float Spin, Color Color);

    public readonly List<Item> Sprites = new();
    public readonly List<(string Text, Vector2 CanvasPosition)> Texts = new();

    public ParticleSystem? Particles { get; private set; }

    /// <summary>The frame both paths draw: the spin angles follow it, not the world's own frame count.</summary>
    public long Frame { get; set; }

    /// <param name="sprites">Ids and world sizes; each copy is drawn at most 1.5 units across, so
    /// the frame measures drawing work rather than the fill rate of a few huge backgrounds.</param>
    public BenchScene(IReadOnlyList<(string Id, Vector2 Size)> sprites)
    {
        var random = new Random(3);
        for (int i = 0; i < SpriteCount; i++)
        {
            var (id, size) = sprites[i % sprites.Count];
            float scale = Math.Min(0.25f + random.NextSingle() * 0.5f, 1.5f / Math.Max(size.X, size.Y));
            Sprites.Add(new Item(id, new Vector2(random.NextSingle() * 17f - 8.5f, random.NextSingle() * 9.4f - 4.7f),
                scale, (random.NextSingle() - 0.5f) * 180f, Color.White));
        }
        for (int i = 0; i < TextCount; i++)
            Texts.Add(($"label {i:00} yummy", new Vector2((i % 6) * 300f - 750f, (i / 6) * 100f - 450f)));
    }

    /// <summary>Rotation in degrees of sprite <paramref name="i"/> at frame <paramref name="frame"/>.</summary>
    public float Angle(int i, long frame) => Sprites[i].Spin * frame / 60f;

    /// <summary>Builds the same content as a scene of objects for the engine path.</summary>
    public void Build(World world)
    {
        var cameraObject = new GameObject(world, "Main Camera") { Tag = "MainCamera" };
        cameraObject.AddComponent<Camera>();
        var root = new GameObject(world, "Sprites");
        var spinner = root.AddComponent<Spinner>();
        spinner.Scene = this;
        foreach (var s in Sprites)
        {
            var o = new GameObject(world, s.SpriteId, root.Transform);
            o.Transform.LocalPosition = new Vector3(s.Position, 0);
            o.Transform.LocalScale = new Vector3(s.Scale, s.Scale, 1);
            o.AddComponent<SpriteRenderer>().Sprite = world.Rendering.Sprites.Get(s.SpriteId);
            spinner.Targets.Add(o.Transform);
        }
        // Slow, long-lived particles over the whole view; both paths draw the live ones.
        var particles = new GameObject(world, "Particles").AddComponent<ParticleSystem>();
        particles.SortingLayerName = SortingLayers.Game;
        particles.Shape = ParticleShape.Circle;
        particles.ShapeRadius = 8f;
        particles.Transform.LocalScale = new Vector3(1f, 0.55f, 1f);
        particles.MaxParticles = ParticleCount;
        particles.EmissionRate = 0f;
        particles.StartLifetime = 10_000f;
        particles.StartSpeed = new FloatRange(0.02f, 0.2f);
        particles.StartSize = new FloatRange(0.1f, 0.3f);
        particles.StartColors = new[] { new Color(1f, 0.6f, 0.5f, 0.8f), new Color(1f, 0.9f, 0.4f, 0.8f), new Color(0.5f, 0.8f, 1f, 0.8f) };
        Particles = particles;
        var canvasObject = new GameObject(world, "Canvas", ui: true);
        canvasObject.AddComponent<Canvas>().SortingLayerName = SortingLayers.UI;
        foreach (var (text, at) in Texts)
        {
            var o = new GameObject(world, text, canvasObject.Transform, ui: true);
            o.Transform.LocalPosition = new Vector3(at, 0);
            var t = o.AddComponent<Text>();
            t.Content = text;
            t.FontSize = 36f;
            t.Color = Color.FromHex("#5B3A29");
        }
    }

    sealed class Spinner : Component, IUpdatable
    {
        public BenchScene? Scene;
        public readonly List<Transform> Targets = new();

        public void Update()
        {
            long frame = Scene!.Frame;
            for (int i = 0; i < Targets.Count; i++)
                Targets[i].LocalRotation = Angles.FromEuler(0, 0, Scene!.Angle(i, frame));
        }
    }
}
