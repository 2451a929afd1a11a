using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Core;

/// <summary>
/// What happens on a tap, a completion or a scene change allocates nothing of the engine's own
/// once the world has warmed up: only what the game itself makes (iterators, objects) is new.
/// Each path is measured over several rounds and the fewest bytes count, so a first call's JIT
/// or tiering work cannot fail a test, while an allocation made every time still does.
/// </summary>
public class EventAllocationTests
{
    const int Rounds = 5;

    /// <summary>The fewest bytes one round allocated; <paramref name="prepare"/> runs outside the measurement and returns the measured work.</summary>
    static long FewestBytes(Func<Action> prepare)
    {
        long fewest = long.MaxValue;
        for (int r = 0; r < Rounds; r++)
        {
            var work = prepare();
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return fewest;
    }

    static IEnumerator<Wait> Waiting()
    {
        yield return Wait.Seconds(10f);
    }

    sealed class Host : Component;

    [Fact]
    public void Starting_and_stopping_routines_costs_only_their_iterators()
    {
        using var t = new TestWorld();
        t.Scene(_ => { });
        const int Count = 50;
        var measured = FewestBytes(() =>
        {
            // A component that never ran a routine, and iterators made beforehand.
            var host = new GameObject("host").AddComponent<Host>();
            var iterators = Enumerable.Range(0, Count).Select(_ => Waiting()).ToArray();
            t.World.Step();
            return () =>
            {
                foreach (var iterator in iterators)
                    host.StartRoutine(iterator);
                host.StopAllRoutines();
                t.World.Step();
            };
        });
        Assert.Equal(0, measured);
    }

    [Fact]
    public void Destroying_a_hierarchy_copies_nothing()
    {
        using var t = new TestWorld();
        t.Scene(_ => { });
        var measured = FewestBytes(() =>
        {
            var root = new GameObject("tray");
            for (int i = 0; i < 6; i++)
            {
                var cup = new GameObject("cup" + i, root.Transform);
                cup.AddComponent<SpriteRenderer>();
                cup.AddComponent<Host>();
                new GameObject("lid", cup.Transform).AddComponent<BoxCollider2D>();
            }
            t.World.Step();
            return () =>
            {
                Component.Destroy(root);
                t.World.Step();
            };
        });
        Assert.Equal(0, measured);
    }

    [Fact]
    public void A_new_confetti_player_takes_the_pieces_of_one_that_is_gone()
    {
        using var t = new TestWorld();
        t.Scene(_ => { });
        UiParticlePlayer Player() => new GameObject("confetti", ui: true).AddComponent<UiParticlePlayer>();
        var last = Player();
        var measured = FewestBytes(() =>
        {
            last.Play();
            Component.Destroy(last.GameObject);
            t.World.Step();
            var next = last = Player();
            return () => next.Play();
        });
        Assert.Equal(0, measured);
        Assert.Equal(last.PieceCount, last.ParticleCount);
    }

    [Fact]
    public void A_wipe_stage_over_a_picture_of_the_same_size_starts_its_mask_over_in_place()
    {
        using var t = new TestWorld();
        MaskWipeSurface? surface = null;
        t.Scene(w =>
        {
            // A round picture, so only the texels inside it count.
            var alpha = new byte[32 * 32];
            for (int y = 0; y < 32; y++)
                for (int x = 0; x < 32; x++)
                    alpha[y * 32 + x] = (x - 15.5f) * (x - 15.5f) + (y - 15.5f) * (y - 15.5f) < 256f ? (byte)255 : (byte)0;
            SpriteAlphaMaps.Of(w).Register("test/pizza", new AlphaMap(32, 32, alpha));
            var cover = new GameObject("cover");
            cover.AddComponent<SpriteRenderer>().Sprite = new Sprite("test/pizza", 200, 200);
            surface = cover.AddComponent<MaskWipeSurface>();
        });
        t.World.Step();
        var mask = surface!.Mask!;
        var measured = FewestBytes(() =>
        {
            surface.StampAt(Vector2.Zero);
            return surface.Initialise;
        });
        Assert.Equal(0, measured);
        Assert.Same(mask, surface.Mask);
        Assert.Equal(0, mask.WipedCount);
        Assert.InRange(mask.CountedTexels, 1, mask.Width * mask.Height * 0.9);
    }

    [Fact]
    public void Results_raised_on_the_sdk_worker_thread_start_no_thread_of_their_own()
    {
        using var t = Sdk.Sdks.World(c => c.Simulator.CallbacksOnWorkerThread = true);
        var runtime = SdkRuntime.For(t.World);
        int raised = 0;
        Action result = () => Interlocked.Increment(ref raised);
        var measured = FewestBytes(() => () =>
        {
            for (int i = 0; i < 20; i++)
                runtime.Raise(result);
        });
        Assert.Equal(0, measured);
        Assert.Equal(Rounds * 20, raised);
        Assert.NotEqual(Environment.CurrentManagedThreadId, runtime.LastRaiseThreadId);
    }
}
