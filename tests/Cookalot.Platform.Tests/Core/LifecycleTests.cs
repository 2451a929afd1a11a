/*
 * Pins down when component callbacks run in relation to scene building, stepping, activation and
 * destruction. Most tests build a scene with a Probe, change something, step the world and compare
 * the recorded calls. Awake and OnEnable come without a step once the build is over, while Start
 * and Update need one.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Scene_objects_awaken_after_the_build_and_start_before_their_first_update()
    {
        using var t = new TestWorld();
        Probe? probe = null;
        string? seenAtAwake = null;
        t.Scene(w =>
        {
            var go = new GameObject("a");
            probe = go.AddComponent<Probe>();
            Assert.Empty(probe.Calls); // fields are still being set by the builder
            seenAtAwake = "built";
        });
        // No step has run yet, so Start is still missing; the first step adds it and one update.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe!.Calls);
        t.World.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, probe.Calls);
        Assert.Equal(1, probe.Updates);
        Assert.Equal("built", seenAtAwake);
    }

    [Fact]
    public void Deactivation_disables_the_subtree_and_reactivation_enables_it_without_a_second_start()
    {
        using var t = new TestWorld();
        Probe? child = null;
        GameObject? parent = null;
        t.Scene(w =>
        {
            parent = new GameObject("parent");
            child = new GameObject("child", parent.Transform).AddComponent<Probe>();
        });
        t.World.Step();
        parent!.SetActive(false);
        Assert.False(child!.GameObject.ActiveInHierarchy);
        t.World.Step();
        // Two steps have run, but the second found the parent inactive, so the count stays at 1.
        Assert.Equal(1, child.Updates);
        // The child's own flag was never touched, so activating the parent is enough to enable it
        // again.
        parent.SetActive(true);
        t.World.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable", "OnEnable" }, child.Calls);
        Assert.Equal(2, child.Updates);
    }

    [Fact]
    public void Inactive_objects_awaken_when_first_activated()
    {
        using var t = new TestWorld();
        GameObject? hidden = null;
        Probe? probe = null;
        t.Scene(w =>
        {
            hidden = new GameObject("hidden");
            probe = hidden.AddComponent<Probe>();
            // Switched off inside the builder, before any callback is due, so even Awake is held
            // back until the first activation.
            hidden.SetActive(false);
        });
        t.World.Step();
        Assert.Empty(probe!.Calls);
        hidden!.SetActive(true);
        // Activation runs both callbacks within SetActive itself, with no step in between.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Calls);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_makes_the_object_absent()
    {
        using var t = new TestWorld();
        GameObject? go = null;
        Probe? probe = null;
        t.Scene(w => { go = new GameObject("doomed"); probe = go.AddComponent<Probe>(); });
        Component.Destroy(go);
        // Destroy only marks the object here; it stays present until the step below reaches its
        // end.
        Assert.True(go.Exists());
        t.World.Step();
        Assert.False(go.Exists());
        Assert.False(probe.Exists());
        // The C# reference outlives the destroyed component, so its recorded calls can still be
        // read although Exists answers false.
        Assert.Equal("OnDestroy", probe!.Calls[^1]);
        Assert.Null(GameObject.Find("doomed"));
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_names_and_the_frame_goes_on()
    {
        var world = new World();
        Probe? other = null;
        world.Scenes.LoadNow(new SceneDefinition("s", -1, w =>
        {
            new GameObject("bad").AddComponent<Thrower>();
            other = new GameObject("good").AddComponent<Probe>();
        }));
        world.Step();
        // The exception must not escape Step, and the probe must still get its update in the same
        // frame.
        Assert.Equal(1, other!.Updates);
        Assert.Equal(1, world.Log.CallbackExceptions);
        // The log line names the callback, then the object and the component type joined by a
        // slash.
        Assert.Contains(world.Log.Lines, l => l.Text.StartsWith("exception in Update of bad/Thrower", StringComparison.Ordinal));
        world.Dispose();
    }

    sealed class Thrower : Component, IUpdatable
    {
        public void Update() => throw new InvalidOperationException("boom");
    }
}
