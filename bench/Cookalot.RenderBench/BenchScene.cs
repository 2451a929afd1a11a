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
    public readonly List<Item> Particles = new();
    public readonly List<(string Text, Vector2 CanvasPosition)> Texts = new();

    public BenchScene(IReadOnlyList<string> spriteIds)
    {
        var random = new Random(3);
        for (int i = 0; i < SpriteCount; i++)
            Sprites.Add(new Item(spriteIds[i % spriteIds.Count],
                new Vector2(random.NextSingle() * 17f - 8.5f, random.NextSingle() * 9.4f - 4.7f),
                0.25f + random.NextSingle() * 0.5f, (random.NextSingle() - 0.5f) * 180f, Color.White));
        for (int i = 0; i < ParticleCount; i++)
            Particles.Add(new Item("@particle_round",
                new Vector2(random.NextSingle() * 17f - 8.5f, random.NextSingle() * 9.4f - 4.7f),
                0.1f + random.NextSingle() * 0.2f, 0f,
                new Color(0.6f + random.NextSingle() * 0.4f, 0.5f + random.NextSingle() * 0.5f, random.NextSingle(), 0.8f)));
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
        var particleSprite = world.Rendering.Sprites.Register(new Sprite("@particle_round", 64, 64));
        foreach (var p in Particles)
        {
            var o = new GameObject(world, "particle");
            o.Transform.LocalPosition = new Vector3(p.Position, 0);
            o.Transform.LocalScale = new Vector3(p.Scale * 100f / 64f, p.Scale * 100f / 64f, 1);
            var r = o.AddComponent<SpriteRenderer>();
            r.Sprite = particleSprite;
            r.Color = p.Color;
            r.SortingLayerName = SortingLayers.Game;
        }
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
            long frame = World.Clock.FrameCount;
            for (int i = 0; i < Targets.Count; i++)
                Targets[i].LocalRotation = Angles.FromEuler(0, 0, Scene!.Angle(i, frame));
        }
    }
}
