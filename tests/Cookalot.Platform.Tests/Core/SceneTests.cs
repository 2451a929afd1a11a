/*
 * Covers how scenes are loaded, replaced and searched. A load is only requested by Load and
 * carried out at the end of the next Step, whereas LoadNow acts at once. Objects marked with
 * DontDestroyOnLoad survive with their running routines, and the rest of the old scene is
 * destroyed along with its routines and pending invokes.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Core;

public class SceneTests
{
    sealed class Ticker : Component
    {
        public int Ticks;

        public IEnumerator<Wait> Tick()
        {
            while (true)
            {
                // Waits before counting, so Ticks stays 0 until the first interval has passed.
                yield return Wait.Seconds(0.1f);
                Ticks++;
            }
        }

        /// <summary>
        /// Adds 100 rather than 1, so a delayed call that fires stands out from ordinary ticks.
        /// </summary>
        public void Ping() => Ticks += 100;
    }

    /// <summary>
    /// Registers the scenes without loading one, so each test calls LoadNow first; the caller also
    /// disposes the world.
    /// </summary>
    static World WorldWithScenes()
    {
        var world = new World();
        world.Scenes.Register("First", 0, w =>
        {
            new GameObject("kept").AddComponent<Ticker>();
            new GameObject("local").AddComponent<Ticker>();
        });
        world.Scenes.Register("Second", 1, w => new GameObject("second"));
        return world;
    }

    [Fact]
    public void A_load_happens_at_the_end_of_the_frame_and_releases_the_old_scene_but_not_kept_objects()
    {
        using var world = WorldWithScenes();
        world.Scenes.LoadNow("First");
        var kept = GameObject.Find("kept")!;
        var local = GameObject.Find("local")!;
        // Has to come before the load, which destroys whatever still belongs to the old scene.
        Component.DontDestroyOnLoad(kept);
        var keptTicker = kept.GetComponent<Ticker>()!;
        var localTicker = local.GetComponent<Ticker>()!;
        var keptRoutine = keptTicker.StartRoutine(keptTicker.Tick());
        var localRoutine = localTicker.StartRoutine(localTicker.Tick());
        // Due after one second, within the 1.2 seconds run below, so a call that outlived its
        // scene would show up in Ticks.
        localTicker.Invoke(nameof(Ticker.Ping), 1f);

        world.Scenes.Load("Second");
        Assert.Equal("First", world.Scenes.Active.Name); // not before the frame ends
        world.Step();
        Assert.Equal("Second", world.Scenes.Active.Name);
        Assert.Equal(1, world.Scenes.Active.BuildIndex);
        Assert.False(local.Exists());
        Assert.False(localRoutine.IsRunning);
        Assert.True(kept.Exists());
        Assert.True(keptRoutine.IsRunning);
        Assert.NotNull(GameObject.Find("second"));
        Assert.Same(kept, GameObject.Find("kept"));

        world.Run(1.2f);
        // 1.2 seconds at 0.1 each is about 12 ticks; asking for 10 leaves room for waits that end
        // on frame boundaries.
        Assert.True(keptTicker.Ticks >= 10);
        Assert.Equal(0, localTicker.Ticks);
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_an_error_and_keeps_the_current_one()
    {
        using var world = WorldWithScenes();
        world.Scenes.LoadNow("First");
        world.Scenes.Load("Nowhere");
        // The unknown name and the unknown index log one error each, hence the 2 below.
        world.Scenes.Load(42);
        world.Step();
        Assert.Equal("First", world.Scenes.Active.Name);
        Assert.Equal(2, world.Log.Count(LogLevel.Error));
        Assert.NotNull(GameObject.Find("local"));
    }

    [Fact]
    public void Load_by_build_index_reloads_the_active_scene_from_scratch()
    {
        using var world = WorldWithScenes();
        world.Scenes.LoadNow("First");
        var before = GameObject.Find("local");
        // Loading the scene that is already active is not skipped: its builder runs again and
        // makes new objects.
        world.Scenes.Load(world.Scenes.Active.BuildIndex);
        world.Step();
        var after = GameObject.Find("local");
        Assert.NotNull(after);
        Assert.NotSame(before, after);
        Assert.False(before.Exists());
    }

    [Fact]
    public void Find_by_tag_sees_only_active_objects()
    {
        using var world = new World();
        world.Scenes.LoadNow(new SceneDefinition("s", -1, w =>
        {
            new GameObject("a") { Tag = "Player" };
            // Carries the same tag as "a" but is inactive, so the search for several objects must
            // return just one.
            new GameObject("b") { Tag = "Player" }.SetActive(false);
            new GameObject("c") { Tag = "Other" };
        }));
        Assert.Equal("a", GameObject.FindWithTag("Player")!.Name);
        Assert.Single(GameObject.FindGameObjectsWithTag("Player"));
    }
}
