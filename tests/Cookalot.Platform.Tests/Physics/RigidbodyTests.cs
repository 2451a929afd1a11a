/*
 * Runs the physics through whole simulated seconds and checks where bodies end up and which
 * contacts were reported. Bodies, shapes and contact logs are set up first, then the world is
 * stepped, and positions, velocities and the logs are read at the end. The three tests cover the
 * three ways a moving body can meet a collider: stopped by a solid, passing through a trigger, and
 * driven by its own velocity.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData("circle", false, 0.6f, true)]
    [InlineData("box", false, 0.6f, true)]
    [InlineData("circle", true, 0.6f, true)]   // the collider sits on a child of the body
    [InlineData("box", false, 0f, false)]
    public void A_falling_body_lands_on_a_solid_box_bounces_and_comes_to_rest(string shape, bool onChild, float bounciness, bool bounces)
    {
        using var t = new TestWorld();
        var floor = Bodies.Box("floor", new Vector2(0f, -1f), new Vector2(10f, 1f));
        var floorLog = floor.Log();
        var fruit = new GameObject("fruit");
        fruit.Transform.Position = new Vector3(0f, 3f, 0f);
        var body = fruit.AddComponent<Rigidbody2D>();
        body.Bounciness = bounciness;
        // Contact events name the object that holds the collider, so the expected last event is
        // "begin shape" for the child case and "begin fruit" otherwise.
        var holder = onChild ? new GameObject("shape", fruit.Transform) : fruit;
        if (shape == "circle")
            holder.AddComponent<CircleCollider2D>().Radius = 0.5f;
        else
            holder.AddComponent<BoxCollider2D>();

        bool wentUp = false;
        float lowest = float.MaxValue;
        // At 60 steps a second, 300 frames are five seconds, enough for the bounces to die out.
        // Tracking the lowest point in each frame catches a body that sinks into the floor and is
        // pushed out again, which the final position would hide.
        for (int frame = 0; frame < 300; frame++)
        {
            t.World.Step();
            wentUp |= body.Velocity.Y > 0f;
            lowest = MathF.Min(lowest, fruit.Transform.Position.Y);
        }

        Assert.Equal(bounces, wentUp);
        Assert.True(lowest > -0.05f, $"sank to {lowest}");
        Assert.Equal(0f, fruit.Transform.Position.Y, 0.01f); // resting on the floor's top at y -0.5
        Assert.Equal(Vector2.Zero, body.Velocity);
        // The last event must be a begin: a contact that flickered while the body rested could
        // leave an end here.
        Assert.Equal($"begin {holder.Name}", floorLog.Events[^1]);

        // Paused, nothing presses it into the floor any more: the contact must hold.
        int heard = floorLog.Events.Count;
        t.World.Clock.TimeScale = 0f;
        t.World.Run(1f);
        Assert.Equal(heard, floorLog.Events.Count);
        Assert.Equal(1, t.World.Physics.ContactCount);
    }

    [Fact]
    public void A_trigger_reports_the_body_but_does_not_stop_it()
    {
        using var t = new TestWorld();
        var basket = Bodies.Box("basket", Vector2.Zero, new Vector2(4f, 1f));
        basket.IsTrigger = true;
        var log = basket.Log();
        var carrot = Bodies.Circle("carrot", new Vector2(0f, 2f), 0.25f);
        carrot.Body();

        t.World.Run(1.5f);

        Assert.True(carrot.Transform.Position.Y < -2f);
        Assert.Equal(new[] { "begin carrot", "end carrot" }, log.Events);
        Assert.All(log.Contacts, c => Assert.True(c.IsTrigger));
    }

    [Fact]
    public void Kinematic_bodies_keep_their_course_and_carry_what_lands_on_them()
    {
        using var t = new TestWorld();
        var tray = Bodies.Box("tray", Vector2.Zero, new Vector2(4f, 0.5f));
        tray.Body(RigidbodyType2D.Kinematic).Velocity = new Vector2(0f, 0.5f);
        // The wall fills y 0.5 to 0.7, right in the path of the tray's top, which rises from 0.25
        // to 1.25. The egg falls at x 1.5, clear of the wall and within the tray's half width of
        // 2.
        var wall = Bodies.Box("wall", new Vector2(0f, 0.6f), new Vector2(0.2f, 0.2f));
        wall.Body(RigidbodyType2D.Static).Velocity = new Vector2(5f, 0f);
        var egg = Bodies.Circle("egg", new Vector2(1.5f, 2f), 0.25f);
        egg.Body();

        t.World.Run(2f);

        Assert.Equal(new Vector3(0f, 1f, 0f), Round(tray.Transform.Position));   // gravity and the wall left it alone
        Assert.Equal(new Vector3(0f, 0.6f, 0f), Round(wall.Transform.Position)); // static: its velocity is ignored
        Assert.Equal(1.5f, egg.Transform.Position.Y, 0.02f);                    // on the tray's top (1.25) plus its radius
        Assert.True(t.World.Physics.AreTouching(egg, tray));
    }

    /// <summary>
    /// Three decimals absorb the float error that builds up over 120 steps, so positions can be
    /// compared exactly.
    /// </summary>
    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
