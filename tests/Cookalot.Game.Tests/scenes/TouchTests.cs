/*
 * Checks the touch-driven parts of the recipe scenes: screen shape, the strawberry zone and its
 * dispenser, dragging, tapping and hold-to-play. Each test builds its objects in the callback of a
 * RecipeRig, steps once so that the components start, then feeds input and steps or runs the clock
 * before it reads results. Presses, lifts and taps made between two steps fall into the same
 * frame, which several tests use on purpose. The strawberry zone is the exception: its contact
 * methods are called directly with contacts made by hand.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

public class TouchTests
{
    /// <summary>
    /// Half of 1920 by 1080. Images placed at the canvas origin are hit by a press here.
    /// </summary>
    static readonly Vector2 ScreenCentre = new(960f, 540f);

    [Theory]
    [InlineData(2400, 1080, ResType.iphonex)]
    [InlineData(1920, 1080, ResType.iphone6)]
    [InlineData(2048, 1536, ResType.ipad)]
    [InlineData(1480, 1000, ResType.ipad)]
    [InlineData(1280, 800, ResType.tab)]
    [InlineData(1490, 1000, ResType.tab)]
    [InlineData(2160, 1200, ResType.tab)]
    [InlineData(1700, 1000, ResType.tab)]
    public void The_screen_shape_comes_from_the_rounded_aspect_and_an_unknown_one_keeps_the_last(int width, int height, ResType expected)
    {
        // The ratios run 2.22, 1.78, 1.33, 1.48, 1.6, 1.49, 1.8 and 1.7. Since 1.48 gives ipad and
        // 1.49 gives tab, rounding to one decimal would be too coarse: both would become 1.5.
        ResCheck? check = null;
        using var rig = new RecipeRig(r =>
        {
            r.World.Device.ScreenWidth = width;
            r.World.Device.ScreenHeight = height;
            check = new GameObject("ResCheck").AddComponent<ResCheck>();
            // Sets the value that an unknown shape has to leave alone, so such a shape reads tab.
            check.resType = ResType.tab;
        });

        // No frame is stepped first, so the shape has to be settled by the time the rig's
        // constructor returns.
        Assert.Equal(expected, check!.resType);
        Assert.Same(check, ResCheck.instance);
    }

    /// <summary>
    /// Both objects need a collider, because the contact is built from the two and the null checks
    /// are silenced. Prop supplies the berry's.
    /// </summary>
    static Contact2D Touch(Component zone, GameObject item) =>
        new(zone.GetComponent<Collider2D>()!, item.GetComponent<Collider2D>()!, Vector2.Zero, isTrigger: true);

    static GameObject Berry(int i)
    {
        var berry = RecipeRig.Prop($"berry{i}", children: 0);
        // The tag and the BoolObj are added by hand because these berries do not come out of a
        // dispenser.
        berry.Tag = StrwaberyTriger.StrawberryTag;
        berry.AddComponent<BoolObj>();
        return berry;
    }

    [Fact]
    public void A_strawberry_that_bounces_back_in_sounds_again_but_counts_once()
    {
        StrwaberyTriger? zone = null;
        using var rig = new RecipeRig(r =>
        {
            r.Add<CakeMake>();
            zone = r.Add<StrwaberyTriger>();
        });
        rig.Step();
        var berry = Berry(0);

        zone!.OnContactBegin(Touch(zone, berry));
        zone.OnContactEnd(Touch(zone, berry));
        zone.OnContactBegin(Touch(zone, berry));

        // Two entries give two sounds, while the static count moves by one. The count is shared by
        // the whole class and not kept per zone.
        Assert.Equal(2, rig.Played(SceneSlots.DroppedIn));
        Assert.Equal(1, StrwaberyTriger.countInstantiateObjs);
    }

    [Fact]
    public void The_twelfth_distinct_strawberry_ends_the_stage_once()
    {
        CakeMake? cake = null;
        StrwaberyTriger? zone = null;
        using var rig = new RecipeRig(r =>
        {
            cake = r.Add<CakeMake>();
            zone = r.Add<StrwaberyTriger>();
            // Gives the hand a dispenser to lose, so that its absence after the twelfth berry
            // proves that the zone removed it.
            zone.Hand.AddComponent<DragDropCorvel>();
        });
        rig.Step();
        // Hidden by hand so that its coming back can serve as the sign that the stage has ended.
        cake!.Milkbotel.Hide();
        // ToList matters: without it each pass over the sequence would call Berry again and make
        // new objects. The thirteenth is there to arrive after the end.
        var berries = Enumerable.Range(0, 13).Select(Berry).ToList();

        foreach (var berry in berries.Take(11))
            zone!.OnContactBegin(Touch(zone, berry));
        // Waits longer than the 1.3 s in which the end shows after the twelfth berry, so an end
        // set off too early by the eleventh would be caught.
        rig.Run(1.5f);
        Assert.False(cake.Milkbotel.ActiveSelf);
        Assert.False(zone!.IsDone);

        zone.OnContactBegin(Touch(zone, berries[11]));
        rig.Run(1.3f);
        Assert.True(cake.Milkbotel.ActiveSelf);
        Assert.Null(zone.Hand.GetComponent<DragDropCorvel>());
        Assert.Equal(1500f, zone.Hand.Transform.LocalPosition.Y, 1f);
        // The thirteenth berry has not touched the zone yet, but it is under the new parent too,
        // so the move takes in more than the counted berries.
        Assert.All(berries, b => Assert.Same(zone.NewParent, b.Transform.Parent));

        // Hidden a second time, so a late berry that ended the stage again would bring it back.
        cake.Milkbotel.Hide();
        zone.OnContactBegin(Touch(zone, berries[12]));
        rig.Run(1.3f);
        Assert.False(cake.Milkbotel.ActiveSelf);
        Assert.Equal(1, rig.Played(SceneSlots.Sparkle));
    }

    /// <summary>
    /// Builds a rig with one dispenser in the middle of the screen and steps it once. The caller
    /// takes over the rig and has to dispose it. The template and the first strawberry start
    /// hidden, and drops are counted as children of parentTransform, which starts empty.
    /// </summary>
    static (RecipeRig Rig, DragDropCorvel Dispenser) Dispenser()
    {
        DragDropCorvel? dispenser = null;
        var rig = new RecipeRig(r =>
        {
            var canvas = UiFactory.Canvas(r.World);
            var image = UiFactory.Image(canvas.Transform, "Dispenser", new Sprite("dispenser", 100f, 100f), Vector2.Zero, new Vector2(100f, 100f));
            dispenser = image.GameObject.AddComponent<DragDropCorvel>();
            dispenser.objectToInstantiate = RecipeRig.Prop("Strawberry", children: 0);
            dispenser.objectToInstantiate.Hide();
            dispenser.FirstStrwabry = RecipeRig.Prop("First", children: 0);
            dispenser.FirstStrwabry.Hide();
            dispenser.parentTransform = new GameObject("Dropped").Transform;
            dispenser.ObjPosition = new GameObject("Spout").Transform;
            dispenser.hand = RecipeRig.Prop("Hand", children: 0);
        });
        rig.Step();
        return (rig, dispenser!);
    }

    [Fact]
    public void Holding_drops_a_strawberry_every_interval_after_the_first_and_letting_go_stops_at_the_next_check()
    {
        var (rig, dispenser) = Dispenser();
        using var _ = rig;
        int Dropped() => dispenser.parentTransform.ChildCount;

        rig.World.Input.Press(ScreenCentre);
        rig.Step();
        Assert.False(dispenser.hand!.ActiveSelf);
        // Logs is a sequence of lines, so this looks for a line equal to the text and not for a
        // part of one.
        Assert.Contains("strt", rig.Logs);
        // The first strawberry only appears at this point. The first drop falls between 0.5 and
        // 0.6 s after the press, and later ones follow every 0.35 s, so three more intervals make
        // four.
        rig.Run(0.5f);
        Assert.True(dispenser.FirstStrwabry.ActiveSelf);
        Assert.Equal(0, Dropped());
        rig.Run(0.1f);
        Assert.Equal(1, Dropped());
        rig.Run(0.35f * 3);
        Assert.Equal(4, Dropped());

        rig.World.Input.Release(ScreenCentre);
        // One second spans more than two intervals, enough for a spawner that missed the lift to
        // drop again.
        rig.Run(1f);
        Assert.Equal(4, Dropped());
    }

    [Fact]
    public void A_quick_lift_and_press_keeps_one_spawner()
    {
        var (rig, dispenser) = Dispenser();
        using var _ = rig;
        rig.World.Input.Press(ScreenCentre);
        rig.Run(0.6f);
        int before = dispenser.parentTransform.ChildCount;

        // The lift lasts a single frame, far less than the 0.35 s interval, so the new press can
        // come before the running spawner has noticed the lift.
        rig.World.Input.Release(ScreenCentre);
        rig.Step();
        rig.World.Input.Press(ScreenCentre);
        rig.Run(0.35f * 4);

        int dropped = dispenser.parentTransform.ChildCount - before;
        // Four intervals give four drops, or five depending on where in its interval the spawner
        // stood. A second spawner alongside would add its own and go past five.
        Assert.InRange(dropped, 4, 5);
    }

    [Theory]
    [InlineData(true)]  // the very first press
    [InlineData(false)] // a later one, once the dispenser has been held
    public void A_click_within_one_frame_brings_the_dispenser_hand_back(bool first)
    {
        var (rig, dispenser) = Dispenser();
        using var _ = rig;
        // The cake still waits for its strawberries.
        rig.Add<StrwaberyTriger>();
        // The zone is added after the rig's first step, so it needs a frame of its own to start.
        rig.Step();
        if (!first)
        {
            // Uses up the first press, with its own strawberry show, so that the tap below is
            // treated as a later one.
            rig.World.Input.Press(ScreenCentre);
            rig.Run(1f);
            rig.World.Input.Release(ScreenCentre);
            rig.Step();
        }

        rig.World.Input.Tap(ScreenCentre);
        rig.Step();

        Assert.True(dispenser.hand!.ActiveSelf);
    }

    [Fact]
    public void A_bounded_drag_pins_at_the_edge_and_follows_again_as_the_pointer_comes_back()
    {
        DragDropObj? bowl = null;
        using var rig = new RecipeRig(r =>
        {
            var canvas = UiFactory.Canvas(r.World);
            var image = UiFactory.Image(canvas.Transform, "Bowl", new Sprite("bowl", 100f, 100f), Vector2.Zero, new Vector2(100f, 100f));
            bowl = image.GameObject.AddComponent<DragDropObj>();
            bowl.Bounds = true;
            bowl.minBounds = new Vector2(-200f, -100f);
            bowl.maxBounds = new Vector2(200f, 100f);
        });
        rig.Step();
        var rect = (RectTransform)bowl!.Transform;
        var input = rig.World.Input;

        input.Press(ScreenCentre);
        rig.Step();
        // The pointer goes well past the right limit of 200 and up the screen. Screen Y grows
        // downward and anchored Y upward, so -400 here pins the bowl at +100.
        foreach (float x in new[] { 100f, 300f, 600f })
        {
            input.Move(ScreenCentre + new Vector2(x, -400f));
            rig.Step();
        }
        Assert.Equal(new Vector2(200f, 100f), rect.AnchoredPosition);

        input.Move(ScreenCentre + new Vector2(550f, -400f));
        rig.Step();
        // The pointer comes back by 50 and the bowl leaves the edge by 50, from 200 to 150,
        // although the pointer at 550 is still far outside. The drag follows the pointer's steps,
        // not its position.
        Assert.Equal(150f, rect.AnchoredPosition.X, 1f);
        input.Release(ScreenCentre + new Vector2(550f, -400f));
        rig.Step();
        Assert.False(bowl.IsDragging);
    }

    [Fact]
    public void The_tap_that_brings_the_picture_to_a_tenth_hides_it()
    {
        TapToInstantiate? bites = null;
        using var rig = new RecipeRig(r =>
        {
            var canvas = UiFactory.Canvas(r.World);
            bites = new GameObject("Bites").AddComponent<TapToInstantiate>();
            bites.burgerImage = UiFactory.Image(canvas.Transform, "Burger", new Sprite("burger", 300f, 300f), Vector2.Zero, new Vector2(300f, 300f));
        });
        rig.Step();

        var scales = new List<float>();
        for (int tap = 0; tap < 9; tap++)
        {
            // Checked before each of the nine taps, so the picture may not vanish before the
            // ninth, the one that brings the scale to 0.1.
            Assert.True(bites!.burgerImage.GameObject.ActiveSelf);
            rig.World.Input.Tap(ScreenCentre);
            rig.Step();
            scales.Add(bites.burgerImage.Transform.LocalScale.X);
        }

        Assert.Equal(0.1f, scales[^1], 3);
        Assert.False(bites!.burgerImage.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_quick_second_tap_does_not_start_the_clip_over()
    {
        Anim2play? tap = null;
        Animator? target = null;
        using var rig = new RecipeRig(r =>
        {
            var oven = new GameObject("Oven");
            oven.Transform.Position = new Vector3(6f, 0f, 0f);
            oven.AddComponent<BoxCollider2D>();
            tap = oven.AddComponent<Anim2play>();
            tap.Animobject = RecipeRig.Prop("Door", children: 0);
            // With the door's collider gone, only the oven can take the tap.
            tap.Animobject.DestroyComponent<BoxCollider2D>();
            tap.AnimName = "open";
            target = RecipeRig.States(tap.Animobject, "idle", "open");
        });
        rig.Step();

        Assert.True(tap!.TryGetDemoAction(out var asked));
        // Taps where the demo action points, which also proves that this point really hits the
        // oven.
        rig.World.Input.TapWorld(asked.From);
        rig.Run(0.5f);
        float halfway = target!.NormalizedTime;
        Assert.False(tap.TryGetDemoAction(out _));
        rig.World.Input.TapWorld(asked.From);
        rig.Step();

        Assert.True(target.IsInState("open"));
        // A restarted clip would fall back to near zero, so a time beyond the one noted before the
        // second tap shows that it played on.
        Assert.True(target.NormalizedTime > halfway);
        Assert.Equal(1, rig.Played(SceneSlots.TapAnimation));
    }

    [Fact]
    public void Hold_to_play_runs_its_animations_only_while_the_finger_is_down()
    {
        PlayResumeAnim? mixer = null;
        using var rig = new RecipeRig(r =>
        {
            mixer = new GameObject("Mixer").AddComponent<PlayResumeAnim>();
            mixer.animatorCone = [RecipeRig.Prop("a").GetComponent<Animator>()!, RecipeRig.Prop("b").GetComponent<Animator>()!];
            mixer.AnimName = ["mix", "mix"];
            foreach (var animator in mixer.animatorCone)
                animator.Enabled = false;
        });
        rig.Step();

        // The mixer has no collider or image, so a press on an empty part of the screen is enough
        // to run it.
        rig.World.Input.Press(new Vector2(100f, 100f));
        rig.Step();
        Assert.All(mixer!.animatorCone, a => Assert.True(a.Enabled && a.Speed == 1f));
        rig.World.Input.Release(new Vector2(100f, 100f));
        rig.Step();
        // Letting go sets the speed to zero, which holds the animation where it is.
        Assert.All(mixer.animatorCone, a => Assert.Equal(0f, a.Speed));
    }

    [Fact]
    public void Hold_to_play_goes_by_where_the_finger_ends_the_frame()
    {
        PlayResumeAnim? mixer = null;
        using var rig = new RecipeRig(r =>
        {
            mixer = new GameObject("Mixer").AddComponent<PlayResumeAnim>();
            mixer.animatorCone = [RecipeRig.Prop("a").GetComponent<Animator>()!];
            mixer.AnimName = ["mix"];
        });
        rig.Step();
        var at = new Vector2(100f, 100f);
        var animator = mixer!.animatorCone[0];

        // A lift and a new press inside one frame: the finger is down again, so it keeps mixing.
        rig.World.Input.Press(at);
        rig.Step();
        rig.World.Input.Release(at);
        rig.World.Input.Press(at);
        rig.Step();
        Assert.Equal(1f, animator.Speed);

        // A whole tap inside one frame: the finger is up, so it rests.
        rig.World.Input.Release(at);
        rig.Step();
        rig.World.Input.Tap(at);
        rig.Step();
        Assert.Equal(0f, animator.Speed);
    }

    [Fact]
    public void A_click_within_one_frame_on_the_blender_leaves_no_loop_running()
    {
        using var rig = new RecipeRig(r =>
        {
            var canvas = UiFactory.Canvas(r.World);
            var image = UiFactory.Image(canvas.Transform, "Blender", new Sprite("blender", 100f, 100f), Vector2.Zero, new Vector2(100f, 100f));
            image.GameObject.Tag = DragDropObj.BlenderTag;
            image.GameObject.AddComponent<DragDropObj>().UseVibrate = true;
        });
        rig.Step();

        rig.World.Input.Tap(ScreenCentre);
        // Press and lift reach the drag in one frame. The extra half second gives a loop that
        // started late, after the lift, time to be heard.
        rig.Run(0.5f);

        Assert.False(rig.Sounding(SceneSlots.BlenderDragged));
    }

    [Fact]
    public void A_finger_on_a_dialog_over_the_scene_turns_and_drops_nothing_beneath()
    {
        var (rig, dispenser) = Dispenser();
        using var _ = rig;
        rig.Add<StrwaberyTriger>();
        var mixer = rig.Add<PlayResumeAnim>("Mixer");
        mixer.animatorCone = [RecipeRig.Prop("a").GetComponent<Animator>()!];
        mixer.AnimName = ["mix"];
        // Switched off first, since a hold would switch it on; it staying off shows that the
        // dialog kept the press away.
        mixer.animatorCone[0].Enabled = false;
        var dialog = rig.Add<InputBlocker>("Dim");
        rig.Step();

        // The first press (the dispenser's strawberry show) and a later one, both held on the dialog.
        for (int press = 0; press < 2; press++)
        {
            rig.World.Input.Press(ScreenCentre);
            // Held for one second, longer than the 0.6 s a free dispenser needs for its first
            // drop, so the zero below means blocked and not merely too early.
            rig.Run(1f);
            Assert.False(mixer.animatorCone[0].Enabled);
            Assert.Equal(0, dispenser.parentTransform.ChildCount);
            Assert.False(dispenser.FirstStrwabry.ActiveSelf);
            rig.World.Input.Release(ScreenCentre);
            rig.Step();
        }

        // The dialog gone, the same finger works the scene again.
        dialog.GameObject.Hide();
        rig.World.Input.Press(ScreenCentre);
        rig.Run(1f);
        Assert.True(mixer.animatorCone[0] is { Enabled: true, Speed: 1f });
        Assert.True(dispenser.FirstStrwabry.ActiveSelf);
    }

    [Fact]
    public void Hold_to_play_with_unmatched_lists_switches_itself_off()
    {
        PlayResumeAnim? mixer = null;
        using var rig = new RecipeRig(r =>
        {
            mixer = new GameObject("Mixer").AddComponent<PlayResumeAnim>();
            mixer.animatorCone = [RecipeRig.Prop("a").GetComponent<Animator>()!];
            // Two names for one animator: the lists are paired by index, so the component disables
            // itself on its first frame.
            mixer.AnimName = ["mix", "more"];
        });
        rig.Step();

        Assert.False(mixer!.Enabled);
    }
}
