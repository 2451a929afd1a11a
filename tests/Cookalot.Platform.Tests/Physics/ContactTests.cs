/*
 * Checks when contacts between colliders begin and end, which sides hear of them and what the
 * contact reports. Each test builds overlapping or moving shapes, attaches ContactLog recorders,
 * steps the world and compares the event lists. A contact needs a rigid body on at least one side,
 * so most tests give one shape a kinematic body. Where an event must happen once only, the world
 * runs for several frames so that a repeat would show up.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_mover_passing_through_begins_and_ends_once_on_both_sides()
    {
        using var t = new TestWorld();
        var board = Bodies.Box("board", Vector2.Zero, new Vector2(2f, 2f));
        var boardLog = board.Log();
        var knife = Bodies.Box("knife", new Vector2(-3f, 0.5f), Vector2.One);
        knife.Body(RigidbodyType2D.Kinematic).Velocity = new Vector2(3f, 0f);
        var knifeLog = knife.Log();

        // The knife's right edge starts at -2.5 and meets the board at -1 after 0.5 s. Its left
        // edge leaves the board at x 1 after 1.5 s, so 2.5 s covers the whole pass.
        t.World.Run(2.5f);

        Assert.Equal(new[] { "begin board", "end board" }, knifeLog.Events);
        Assert.Equal(new[] { "begin knife", "end knife" }, boardLog.Events);
        var begin = knifeLog.Contacts[0];
        Assert.Same(knife, begin.Self);
        Assert.Same(board, begin.Other);
        Assert.False(begin.IsTrigger);
        // It first touches the board's left edge, in the band both boxes cover.
        Assert.InRange(begin.Point.X, -1.01f, -0.9f);
        // The knife spans y 0..1 and the board y -1..1, so the shared band is 0..1.
        Assert.InRange(begin.Point.Y, 0f, 1f);
        // Both sides must get the very same point, not one computed separately for each.
        Assert.Equal(begin.Point, boardLog.Contacts[0].Point);
    }

    /// <summary>
    /// Several rows overlap only slightly: the small box45 at x 1.7 has a corner 0.707 from its
    /// centre, at 0.993, just inside the edge at 1. A contact point taken from centres or bounding
    /// boxes could miss one of the shapes here.
    /// </summary>
    public static TheoryData<string, Vector2, float, string, Vector2, float> OverlappingShapes => new()
    {
        // kind, position and size (box side or circle radius) of each shape; a box45 is turned 45 degrees
        { "box", new(0f, 0f), 2f, "box", new(1.5f, 0.8f), 2f },
        { "box", new(0f, 0f), 2f, "box45", new(1.7f, 0f), 1f },
        { "circle", new(0f, 1.3f), 0.5f, "box", new(0f, 0f), 2f },
        { "box45", new(0f, 0f), 2f, "circle", new(1f, 1f), 0.6f },
        { "circle", new(0.2f, 0.1f), 0.3f, "box", new(0f, 0f), 2f },   // centre inside the box
        { "circle", new(0f, 0f), 1f, "circle", new(1.5f, 0f), 1f },
        { "circle", new(0f, 0f), 2f, "circle", new(0.5f, 0f), 0.5f },  // one inside the other
    };

    [Theory]
    [MemberData(nameof(OverlappingShapes))]
    public void The_contact_point_lies_in_both_shapes(string kindA, Vector2 a, float sizeA, string kindB, Vector2 b, float sizeB)
    {
        using var t = new TestWorld();
        var mover = Make("mover", kindA, a, sizeA);
        mover.Body(RigidbodyType2D.Kinematic);
        var log = mover.Log();
        var other = Make("other", kindB, b, sizeB);

        t.World.Step();

        // One step gives exactly one begin, so the log must hold a single contact.
        var contact = Assert.Single(log.Contacts);
        Assert.True(mover.OverlapPoint(contact.Point) && other.OverlapPoint(contact.Point), $"{contact.Point} is not in both shapes");
    }

    static Collider2D Make(string name, string kind, Vector2 at, float size)
    {
        if (kind == "circle")
            return Bodies.Circle(name, at, size);
        // Size is the full side of a box, whereas for a circle above it is the radius.
        var box = Bodies.Box(name, at, new Vector2(size));
        if (kind == "box45")
            box.Transform.EulerAngles = new Vector3(0f, 0f, 45f);
        return box;
    }

    [Fact]
    public void Colliders_without_a_rigid_body_make_no_contact_until_one_gets_a_body()
    {
        using var t = new TestWorld();
        var a = Bodies.Box("a", Vector2.Zero, Vector2.One);
        var log = a.Log();
        var b = Bodies.Circle("b", new Vector2(0.5f, 0f), 0.5f);

        t.World.Run(0.1f);
        Assert.Empty(log.Events);

        // A static body on either collider is enough; the log sits on the one that still has none.
        b.Body(RigidbodyType2D.Static);
        t.World.Step();
        Assert.Equal(new[] { "begin b" }, log.Events);
    }

    public enum Leaving { DisableCollider, DestroyCollider, StopSimulating, DisableBody, DeactivateObject, DestroyObject }

    /// <summary>
    /// The flag tells whether the mover's own log hears the end. When only a collider or body goes,
    /// the log is still active and does. When the whole object is deactivated or destroyed, the log
    /// goes with it, and only the target is told.
    /// </summary>
    [Theory]
    [InlineData(Leaving.DisableCollider, true)]
    [InlineData(Leaving.DestroyCollider, true)]
    [InlineData(Leaving.StopSimulating, true)]
    [InlineData(Leaving.DisableBody, true)]
    [InlineData(Leaving.DeactivateObject, false)]
    [InlineData(Leaving.DestroyObject, false)]
    public void A_collider_leaving_the_simulation_ends_its_contacts_once(Leaving how, bool leaverHearsIt)
    {
        using var t = new TestWorld();
        var target = Bodies.Box("target", Vector2.Zero, Vector2.One);
        var targetLog = target.Log();
        var mover = Bodies.Box("mover", new Vector2(0.5f, 0f), Vector2.One);
        var body = mover.Body(RigidbodyType2D.Kinematic);
        var moverLog = mover.Log();
        t.World.Step();

        switch (how)
        {
            case Leaving.DisableCollider: mover.Enabled = false; break;
            case Leaving.DestroyCollider: Component.Destroy(mover); break;
            case Leaving.StopSimulating: body.Simulated = false; break;
            case Leaving.DisableBody: body.Enabled = false; break;
            case Leaving.DeactivateObject: mover.GameObject.SetActive(false); break;
            case Leaving.DestroyObject: Component.Destroy(mover.GameObject); break;
        }
        // Several frames run so that an end sent twice would show in the logs.
        t.World.Run(0.1f);

        Assert.Equal(new[] { "begin mover", "end mover" }, targetLog.Events);
        Assert.Equal(leaverHearsIt ? new[] { "begin target", "end target" } : new[] { "begin target" }, moverLog.Events);
        Assert.Equal(0, t.World.Physics.ContactCount);
    }

    [Fact]
    public void A_collider_disabled_by_a_begin_callback_ends_in_the_same_frame_and_begins_again_when_enabled()
    {
        using var t = new TestWorld();
        var target = Bodies.Box("target", Vector2.Zero, Vector2.One);
        var targetLog = target.Log();
        var mover = Bodies.Circle("mover", new Vector2(0.6f, 0f), 0.5f);
        mover.Body(RigidbodyType2D.Kinematic);
        var moverLog = mover.Log();
        moverLog.OnBegin = c => c.Other.Enabled = false;

        t.World.Step();
        // The target is disabled from within the mover's begin callback, yet both sides still hear
        // a begin followed by an end, so every begin stays paired.
        Assert.Equal(new[] { "begin target", "end target" }, moverLog.Events);
        Assert.Equal(new[] { "begin mover", "end mover" }, targetLog.Events);

        // The hook has to go first, or it would disable the target again as soon as it is enabled
        // below.
        moverLog.OnBegin = null;
        t.World.Step();
        // Still only the begin and end from before: a disabled collider makes no new contact.
        Assert.Equal(2, moverLog.Events.Count);

        target.Enabled = true;
        t.World.Step();
        Assert.Equal("begin target", moverLog.Events[^1]);
    }

    [Fact]
    public void Turning_a_collider_into_a_trigger_restarts_its_contacts_as_trigger_contacts()
    {
        using var t = new TestWorld();
        var bowl = Bodies.Box("bowl", Vector2.Zero, Vector2.One);
        var ingredient = Bodies.Box("ingredient", new Vector2(0.5f, 0.5f), Vector2.One);
        ingredient.Body(RigidbodyType2D.Kinematic);
        var log = ingredient.Log();
        t.World.Step();

        ingredient.IsTrigger = true;
        t.World.Run(0.1f);

        Assert.Equal(new[] { "begin bowl", "end bowl", "begin bowl" }, log.Events);
        // The end belongs to the old contact and so still reports false; only the restarted one is
        // a trigger contact.
        Assert.Equal(new[] { false, false, true }, log.Contacts.Select(c => c.IsTrigger));
    }

    /// <summary>
    /// Both children belong to the tray's body. They overlap for x 0..0.5 but make no contact,
    /// while the wall, at x -1.3..-0.3, reaches only the left one. That leaves one contact in
    /// total.
    /// </summary>
    [Fact]
    public void Colliders_of_one_body_never_touch_each_other()
    {
        using var t = new TestWorld();
        var tray = new GameObject("tray");
        tray.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var left = Bodies.Box("left", Vector2.Zero, Vector2.One, tray.Transform);
        var leftLog = left.Log();
        Bodies.Box("right", new Vector2(0.5f, 0f), Vector2.One, tray.Transform);
        Bodies.Box("wall", new Vector2(-0.8f, 0f), Vector2.One);

        t.World.Step();

        Assert.Equal(new[] { "begin wall" }, leftLog.Events);
        Assert.Equal(1, t.World.Physics.ContactCount);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_side_still_hears_the_contact()
    {
        // This test makes its own World and therefore disposes it by hand at the end.
        var world = new World();
        ContactLog? log = null;
        world.Scenes.LoadNow(new SceneDefinition("s", -1, w =>
        {
            var plate = Bodies.Box("plate", Vector2.Zero, Vector2.One);
            plate.Body(RigidbodyType2D.Static);
            plate.AddComponent<Throwing>();
            log = Bodies.Box("cup", new Vector2(0.5f, 0f), Vector2.One).Log();
        }));

        world.Step();

        Assert.Equal(new[] { "begin plate" }, log!.Events);
        // The log line names the callback, the object and the component, so the failing handler
        // can be found.
        Assert.Contains(world.Log.Lines, l => l.Text.StartsWith("exception in OnContactBegin of plate/Throwing", StringComparison.Ordinal));
        world.Dispose();
    }

    /// <summary>
    /// Fails on begin only, so ending the contact adds no second exception.
    /// </summary>
    sealed class Throwing : Component, IContactHandler
    {
        public void OnContactBegin(Contact2D contact) => throw new InvalidOperationException("spilt");
        public void OnContactEnd(Contact2D contact) { }
    }
}
