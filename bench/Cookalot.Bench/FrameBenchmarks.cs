/*
 * Measures a step of a populated physics and sprite world against a hand-written collision pass.
 * Setup fills the world, advances it until the contacts exist, then builds shapes as a second
 * description of the same colliders. Each description must yield Pairs contacts or Setup throws,
 * so the geometry in BuildScene and in Setup has to change together. WorldStep moves the live
 * world on with each call, while OverlapLoop only reads the sorted array.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cookalot.Platform;

namespace Cookalot.Bench;

/// <summary>
/// One headless frame of a busy scene: 1,000 sprites, 200 colliders of which 100 form 50
/// ongoing contacts (25 dynamic boxes resting on floors, 25 kinematic triggers on targets).
/// The baseline runs the same sweep and overlap tests over a plain struct array.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    const int Sprites = 1000;
    const int Pairs = 50;
    const int LooseColliders = 100;

    World world = null!;
    ColliderShape[] shapes = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        world.Scenes.LoadNow(new SceneDefinition("Bench", -1, _ => BuildScene()));
        // Physics needs to have stepped before ContactCount can report the pairs checked next.
        world.Run(2f);
        if (world.Physics.ContactCount != Pairs || world.Physics.ColliderCount != 2 * Pairs + LooseColliders)
            throw new InvalidOperationException($"scene has {world.Physics.ContactCount} contacts and {world.Physics.ColliderCount} colliders");

        shapes = new ColliderShape[2 * Pairs + LooseColliders];
        int n = 0;
        for (int i = 0; i < Pairs; i++)
        {
            // Pairs stand 2 apart and are 1 wide, so neighbours leave a gap of 1. The floor's top
            // is at y = -0.5: the box above starts exactly there, and the circle reaches down to
            // -1.1 and overlaps it.
            shapes[n++] = ColliderShape.Box(new Vector2(i * 2f, -1f), Vector2.UnitX, new Vector2(0.5f));
            shapes[n++] = i % 2 == 0
                ? ColliderShape.Box(new Vector2(i * 2f, 0f), Vector2.UnitX, new Vector2(0.5f))
                : ColliderShape.Circle(new Vector2(i * 2f, -0.6f), 0.5f);
        }
        for (int i = 0; i < LooseColliders; i++)
            shapes[n++] = ColliderShape.Box(new Vector2(i, 10f), Vector2.UnitX, new Vector2(0.4f));
        // OverlapLoop leaves its inner loop at the first shape that starts too far right, which is
        // valid only while the array is ordered by left edge.
        Array.Sort(shapes, (a, b) => a.Min.X.CompareTo(b.Min.X));
        if (OverlapLoop() != Pairs)
            throw new InvalidOperationException("the baseline does not see the scene's pairs");
    }

    static void BuildScene()
    {
        var random = new Random(7);
        int drawn = 0;
        for (int i = 0; i < Pairs; i++)
        {
            var target = Drawn($"target{i}", new Vector2(i * 2f, -1f));
            var mover = Drawn($"mover{i}", new Vector2(i * 2f, 0f));
            drawn += 2;
            if (i % 2 == 0)
            {
                target.AddComponent<BoxCollider2D>();
                mover.AddComponent<BoxCollider2D>();
                mover.AddComponent<Rigidbody2D>();
            }
            else
            {
                target.AddComponent<BoxCollider2D>();
                mover.Transform.Position = new Vector3(i * 2f, -0.6f, 0f);
                mover.AddComponent<CircleCollider2D>().IsTrigger = true;
                mover.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            }
        }
        // Boxes 0.8 wide and 1 apart at y = 10 add colliders to sweep over but no contacts.
        for (int i = 0; i < LooseColliders; i++, drawn++)
            Drawn($"loose{i}", new Vector2(i, 10f)).AddComponent<BoxCollider2D>().Size = new Vector2(0.8f);
        // drawn is 100 + 100 = 200 here, so 800 sprites without colliders fill up the total of
        // 1,000.
        for (; drawn < Sprites; drawn++)
            Drawn($"sprite{drawn}", new Vector2(random.NextSingle() * 100f, random.NextSingle() * 10f - 20f));
    }

    static GameObject Drawn(string name, Vector2 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0f);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.SortingLayerName = SortingLayers.Game;
        return go;
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void WorldStep() => world.Step();

    [Benchmark(Baseline = true)]
    public int OverlapLoop()
    {
        int touching = 0;
        for (int i = 0; i < shapes.Length; i++)
        {
            ref readonly var a = ref shapes[i];
            // The skin widens the sweep as it widens the tests below, so a pair that only just
            // touches is not cut off by the break.
            float maxX = a.Max.X + PhysicsWorld.ContactSkin;
            for (int j = i + 1; j < shapes.Length; j++)
            {
                ref readonly var b = ref shapes[j];
                if (b.Min.X > maxX)
                    break;
                if (a.BoundsOverlap(b, PhysicsWorld.ContactSkin) && Overlap2D.Touching(a, b, PhysicsWorld.ContactSkin, out _))
                    touching++;
            }
        }
        return touching;
    }
}
