/*
 * Tests the walk over all objects of a world: its order, its allocations and its behaviour when
 * the hierarchy changes under it. The tests share one small tree of six objects, with one inactive
 * and one kept across loads.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Core;

public class SceneObjectsTests
{
    static void Build(World w)
    {
        var a = new GameObject("a");
        var a1 = new GameObject("a1", a.Transform);
        new GameObject("a1x", a1.Transform);
        new GameObject("a2", a.Transform).SetActive(false);
        new GameObject("b");
        Component.DontDestroyOnLoad(new GameObject("kept"));
    }

    [Fact]
    public void The_walk_goes_depth_first_through_the_active_scene_then_the_kept_objects_inactive_ones_included()
    {
        using var world = new TestWorld().Scene(Build);

        Assert.Equal(["a", "a1", "a1x", "a2", "b", "kept"], world.World.Scenes.AllObjects().Select(o => o.Name));
        // Each of the six outer objects meets "b" once in its inner walk, so six names show that
        // neither walk disturbed the other.
        var names = new List<string>();
        foreach (var outer in world.World.Scenes.AllObjects())
            foreach (var inner in world.World.Scenes.AllObjects())
                if (inner.Name == "b")
                    names.Add(outer.Name);
        Assert.Equal(6, names.Count); // a walk inside a walk has a stack of its own
    }

    [Fact]
    public void A_foreach_over_the_walk_allocates_nothing_and_survives_objects_leaving_the_hierarchy_on_the_way()
    {
        using var world = new TestWorld().Scene(Build);
        var scenes = world.World.Scenes;
        int count = 0;
        // Warms the walk up before measuring, and counts 6; the measured walk adds 6 more, which
        // gives the 12 below.
        foreach (var o in scenes.AllObjects())
            count++;

        long before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var o in scenes.AllObjects())
            count += o.Name.Length > 0 ? 1 : 0;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(12, count);

        var seen = new List<string>();
        foreach (var o in scenes.AllObjects())
        {
            seen.Add(o.Name);
            // Child 0 of "a" is "a1", the object the walk stands on; it becomes a root in
            // mid-walk. Only the later roots are asserted, not whether moved objects turn up
            // again.
            if (o.Name == "a1")
                GameObject.Find("a")!.Transform.GetChild(0).SetParent(null);
        }
        Assert.Contains("b", seen);
        Assert.Contains("kept", seen);
    }
}
