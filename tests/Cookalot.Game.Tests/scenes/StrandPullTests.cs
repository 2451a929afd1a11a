/*
 * Drives a StrandPull through simulated finger input and checks the strand's shape, its sounds and
 * its single delivery. The constructor builds a small scene with a mouth, a strand, a bowl, a hint
 * and the draggable end, and steps once before any test body runs. Tests then press on the hanging
 * end, move the finger and step the world, because the results are read only after a frame has
 * taken the input in. Positions are compared in the plane, with a small tolerance where the end
 * follows or springs.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

/// <summary>A noodle drawn from the machine's mouth into the bowl, stretching all the way.</summary>
public sealed class StrandPullTests : IDisposable
{
    static readonly Vector2 MouthAt = new(-2f, 1f);
    static readonly Vector2 HangsTo = new(-2f, 0f);
    /// <summary>
    /// The bowl lies 4 across and 3 down from the mouth, so 5 away. That must stay below the
    /// MaxLength of 6 set in the constructor, or a finger on the bowl would stretch the strand past
    /// its limit.
    /// </summary>
    static readonly Vector2 BowlAt = new(2f, -2f);

    readonly RecipeRig rig;
    readonly World world;
    /// <summary>
    /// Filled by the callback given to RecipeRig. It has run by the time that constructor returns,
    /// since the listener is added to this object straight afterwards.
    /// </summary>
    StrandPull pull = null!;
    GameObject hint = null!;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the count starts at zero every
    /// time.
    /// </summary>
    int delivered;

    public StrandPullTests()
    {
        rig = new RecipeRig(_ =>
        {
            var mouth = new GameObject("Mouth");
            mouth.Transform.Position = new Vector3(MouthAt, 0f);
            var strand = new GameObject("Strand");
            var bowl = new GameObject("Bowl");
            bowl.Transform.Position = new Vector3(BowlAt, 0f);
            hint = new GameObject("Hint");
            var end = new GameObject("End");
            end.Transform.Position = new Vector3(HangsTo, 0f);
            end.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
            pull = end.AddComponent<StrandPull>();
            pull.Mouth = mouth.Transform;
            pull.Strand = strand.Transform;
            pull.StrandLength = 0.5f;
            pull.Bowl = bowl.Transform;
            pull.Reach = 0.5f;
            pull.MaxLength = 6f;
            pull.Hint = hint;
        });
        world = rig.World;
        pull.Delivered.AddListener(() => delivered++);
        world.Step();
    }

    public void Dispose() => rig.Dispose();

    /// <summary>Presses on the end and moves the finger along the points, a frame each.</summary>
    void PressAndMove(params Vector2[] points)
    {
        // The press lands on the hanging position and not on wherever the end is now, so a second
        // call within a test needs the end to have sprung back first.
        world.Input.PressWorld(HangsTo);
        world.Step();
        foreach (var p in points)
        {
            world.Input.MoveWorld(p);
            world.Step();
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    static void Near(Vector2 expected, Vector2 actual, float tolerance) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    [Fact]
    public void The_strand_stays_fastened_at_the_mouth_and_stretches_to_the_finger_until_it_reaches_the_bowl()
    {
        // Hanging, it points straight down and is as long as it hangs.
        Assert.Equal(1f, pull.Length, 3);
        // The end hangs 1 below the mouth and the strand is 0.5 long unscaled, so the scale is 1 /
        // 0.5 = 2.
        Assert.Equal(2f, pull.Strand.LocalScale.Y, 3);
        Assert.Equal(0f, pull.Strand.LocalEulerAngles.Z, 1);

        // This point is about 1.41 from the bowl, well outside the Reach of 0.5, so the strand
        // must still be held and undelivered here.
        var halfway = new Vector2(1f, -1f);
        PressAndMove(new Vector2(-1f, -0.5f), halfway);

        Assert.True(pull.IsHeld);
        Assert.False(hint.ActiveSelf);
        Assert.True(rig.Sounding(SceneSlots.Dragging));
        Near(MouthAt, Flat(pull.Strand.Position), 1e-3f);
        Near(halfway, Flat(pull.Transform.Position), 1e-3f);
        float length = Vector2.Distance(MouthAt, halfway);
        Assert.Equal(length, pull.Length, 3);
        Assert.Equal(length / pull.StrandLength, pull.Strand.LocalScale.Y, 3);
        // Turned from hanging down toward the finger: down and to the right is a turn to the left.
        float expected = MathF.Atan2(halfway.Y - MouthAt.Y, halfway.X - MouthAt.X) * 180f / MathF.PI + 90f;
        Assert.Equal(expected, pull.Strand.LocalEulerAngles.Z, 1);
        Assert.Equal(0, delivered);

        // The finger stops about 0.22 from the bowl's centre, so delivery happens within Reach and
        // while the finger is still down.
        world.Input.MoveWorld(BowlAt + new Vector2(0.2f, 0.1f));
        world.Step();

        Assert.True(pull.IsDelivered);
        Assert.Equal(1, delivered);
        Assert.False(rig.Sounding(SceneSlots.Dragging));
        Assert.Equal(1, rig.Played(SceneSlots.DroppedIn));
        Assert.False(pull.GetComponent<Collider2D>()!.Enabled);
        Assert.False(pull.TryGetDemoAction(out _));

        // Done with: the finger going on moves nothing, letting go springs nothing back.
        var there = pull.Transform.Position;
        world.Input.MoveWorld(new Vector2(5f, 3f));
        world.Step();
        world.Input.ReleaseWorld(new Vector2(5f, 3f));
        world.Run(1f);
        // Compared without tolerance: one second is long enough for the spring back seen in the
        // release test, so even a slight drift would show.
        Assert.Equal(there, pull.Transform.Position);
        Assert.Equal(1, delivered);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void Let_go_short_of_the_bowl_the_end_springs_back_to_where_it_hung_and_the_hand_comes_back()
    {
        // The last point is about 1.28 from the bowl, beyond Reach, so the release counts as
        // letting go short.
        PressAndMove(new Vector2(0f, -1f), new Vector2(1f, -1.2f));
        world.Input.ReleaseWorld(new Vector2(1f, -1.2f));
        world.Step();

        Assert.False(pull.IsHeld);
        Assert.True(hint.ActiveSelf);
        Assert.False(rig.Sounding(SceneSlots.Dragging));
        world.Run(1f);

        Near(HangsTo, Flat(pull.Transform.Position), 1e-3f);
        Assert.Equal(1f, pull.Length, 3);
        Assert.Equal(0f, pull.Strand.LocalEulerAngles.Z, 1);
        Assert.Equal(0, delivered);
        Assert.False(pull.IsDelivered);

        // And it can be taken again.
        PressAndMove(BowlAt);
        Assert.Equal(1, delivered);
    }

    [Fact]
    public void A_strand_pulled_past_its_stretch_keeps_its_end_on_the_fingers_line_at_full_length()
    {
        var far = new Vector2(-2f, -9f);
        PressAndMove(new Vector2(-2f, -3f), far);

        Assert.Equal(pull.MaxLength, pull.Length, 3);
        // The finger is 10 below the mouth, so the end is held at 6 along the same line, which is
        // (-2, -5).
        Near(MouthAt + new Vector2(0f, -pull.MaxLength), Flat(pull.Transform.Position), 1e-3f);
        Assert.False(pull.IsDelivered);
    }

    [Fact]
    public void The_demo_player_is_asked_to_follow_from_the_end_to_the_bowl_and_that_gesture_delivers_the_strand()
    {
        // Not yet its turn (its collider off), it asks nothing.
        var box = pull.GetComponent<Collider2D>()!;
        box.Enabled = false;
        Assert.False(pull.TryGetDemoAction(out _));
        box.Enabled = true;

        Assert.True(pull.TryGetDemoAction(out var action));
        Assert.Equal(DemoActionKind.Follow, action.Kind);
        Near(HangsTo, action.From, 1e-3f);
        Near(BowlAt, action.To, 1e-3f);
        Assert.Same(pull, action.Source);

        // A hand heading for the bowl at a steady pace, as the demo player's follow does.
        world.Input.PressWorld(action.From);
        world.Step();
        var at = action.From;
        // Delivery makes TryGetDemoAction return false and ends the loop. The way is about 4.47
        // long and Reach is 0.5, so some 40 steps of 0.1 do it; the cap of 200 keeps a broken
        // strand from looping forever.
        for (int i = 0; i < 200 && pull.TryGetDemoAction(out var now); i++)
        {
            at += Vector2.Normalize(now.To - at) * 0.1f;
            world.Input.MoveWorld(at);
            world.Step();
        }
        Assert.True(pull.IsDelivered);
        Assert.Equal(1, delivered);
    }
}
