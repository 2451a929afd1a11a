/*
 * Follows the two halves of the breading with separate components: BreadingStation turns and coats
 * the fillet, DropOnTarget lets it be dragged to the bowl. The station test wipes a two-stage
 * ScratchCard one stage at a time and counts the Turned and Coated events. The drag tests send
 * press, move and release through the world's input, then look at where the fillet ends up and
 * whether Delivered was raised. A drop within reach is final, while one outside it must leave the
 * fillet ready for another try.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

/// <summary>The fish's breading: the fillet carried into the egg, then coated side by side on the crumb tray.</summary>
public class BreadingTests
{
    /// <summary>
    /// Half of 1920 by 1080. The fillet is built at canvas position zero, so a press here lands on
    /// it.
    /// </summary>
    static readonly Vector2 ScreenCentre = new(960f, 540f);

    /// <summary>Past the 0.3 s set-up of a wipe stage.</summary>
    const float SetUp = 0.4f;

    /// <summary>
    /// Finishes a wipe stage with a single large stamp at the centre, which spares the tests from
    /// tracing strokes. The stroke is ended explicitly, and callers step the rig before they read
    /// the result.
    /// </summary>
    static void CoverWhole(ScratchCard surface)
    {
        surface.BrushRadius = 5f;
        surface.StampAt(Vector2.Zero);
        surface.EndStroke();
    }

    [Fact]
    public void Each_side_coated_turns_the_fillet_and_starts_the_next_stage_until_the_last_ends_the_breading()
    {
        BreadingStation? station = null;
        using var rig = new RecipeRig(_ =>
        {
            var fillet = new GameObject("Fillet");
            station = fillet.AddComponent<BreadingStation>();
            // Two stages stand for two sides, so the first completion must turn the fillet and the
            // second must end the work.
            station.Surface = RecipeRig.Surface("Crumbs", stages: 2);
            station.Fillet = fillet.Transform;
        });
        int turned = 0, coated = 0;
        // Listeners are attached before Begin, so no event of the run can be missed.
        station!.Turned.AddListener(() => turned++);
        station.Coated.AddListener(() => coated++);
        rig.Step();
        var surface = station.Surface;

        station.Begin();
        Assert.True(surface.InputEnabled);
        Assert.Same(surface.multipleTexuterWorkings[0], surface.CurrentStage);
        rig.Run(SetUp);
        CoverWhole(surface);
        rig.Step();

        // The first side raises Turned and not Coated; the second does the reverse, which is why
        // the later tuple reads 2, 1, 1. IsCompleted must be false here, because the surface has
        // already moved on to its second stage.
        Assert.Equal((1, 1, 0), (station.SidesCoated, turned, coated));
        Assert.Same(surface.multipleTexuterWorkings[1], surface.CurrentStage);
        Assert.False(surface.IsCompleted);
        // Turning over squashes the fillet flat for a moment and gives it back its shape.
        rig.Run(BreadingStation.TurnSeconds * 0.5f);
        Assert.True(station.Fillet!.LocalScale.Y < 0.5f);
        // Together with the half turn above this makes one and a half times TurnSeconds, so the
        // turn is surely over when the scale is read.
        rig.Run(BreadingStation.TurnSeconds);
        Assert.Equal(1f, station.Fillet.LocalScale.Y, 3);

        rig.Run(SetUp);
        CoverWhole(surface);
        rig.Step();

        Assert.True(station.IsCoated);
        Assert.Equal((2, 1, 1), (station.SidesCoated, turned, coated));
        Assert.False(surface.InputEnabled);
        // The counter goes up once for each stage started, so two sides leave it at 2.
        Assert.Equal(2, surface.btnIncreaseFun);
    }

    /// <summary>
    /// Builds a small canvas with the bowl at the given offset and a 100 by 100 fillet at the
    /// centre. The hint is a child of the fillet and is also handed to DropOnTarget, which hides
    /// and shows it.
    /// </summary>
    static (DropOnTarget Fillet, GameObject Hint) CarriedFillet(RecipeRig rig, Vector2 target)
    {
        var canvas = UiFactory.Canvas(rig.World);
        var bowl = UiFactory.Rect(canvas.Transform, "Egg Bowl", target, new Vector2(10f, 10f));
        var image = UiFactory.Image(canvas.Transform, "Fillet", new Sprite("fillet", 100f, 100f), Vector2.Zero, new Vector2(100f, 100f));
        var hint = UiFactory.Rect(image.Transform, "Hint", Vector2.Zero, new Vector2(10f, 10f)).GameObject;
        var fillet = image.GameObject.AddComponent<DropOnTarget>();
        fillet.Target = bowl;
        fillet.Reach = 1f;
        fillet.Hint = hint;
        return (fillet, hint);
    }

    /// <summary>
    /// Plays one whole drag in ten equal moves with a step after each, so a 200 wide drag advances
    /// 20 per frame. The whileHeld check runs at the full offset before the release, and the last
    /// step lets the release take effect.
    /// </summary>
    static void DragBy(RecipeRig rig, Vector2 from, Vector2 screenDelta, Action? whileHeld = null)
    {
        var input = rig.World.Input;
        input.Press(from);
        rig.Step();
        for (int i = 1; i <= 10; i++)
        {
            input.Move(from + screenDelta * (i / 10f));
            rig.Step();
        }
        whileHeld?.Invoke();
        input.Release(from + screenDelta);
        rig.Step();
    }

    [Fact]
    public void Let_go_short_of_the_bowl_the_fillet_goes_back_to_its_plate_with_its_hand()
    {
        // The named tuple starts with nulls and is replaced inside the rig's callback, before the
        // first step.
        var parts = (Fillet: (DropOnTarget)null!, Hint: (GameObject)null!);
        using var rig = new RecipeRig(r => parts = CarriedFillet(r, new Vector2(400f, 0f)));
        rig.Step();
        int delivered = 0;
        parts.Fillet.Delivered.AddListener(() => delivered++);

        // A drag of 200 towards a bowl at 400 ends well out of reach, so the drop must be refused.
        DragBy(rig, ScreenCentre, new Vector2(200f, 0f), whileHeld: () => Assert.False(parts.Hint.ActiveSelf));

        Assert.Equal(Vector2.Zero, ((RectTransform)parts.Fillet.Transform).AnchoredPosition);
        Assert.True(parts.Hint.ActiveSelf);
        Assert.Equal(0, delivered);
        // A demo action is still offered because the fillet has not been delivered.
        Assert.True(parts.Fillet.TryGetDemoAction(out _));
    }

    [Fact]
    public void Let_go_at_the_bowl_the_fillet_settles_in_it_once_and_takes_no_more_drags()
    {
        var parts = (Fillet: (DropOnTarget)null!, Hint: (GameObject)null!);
        using var rig = new RecipeRig(r => parts = CarriedFillet(r, new Vector2(400f, 0f)));
        rig.Step();
        int delivered = 0;
        parts.Fillet.Delivered.AddListener(() => delivered++);
        Assert.True(parts.Fillet.TryGetDemoAction(out var asked));
        Assert.Equal(DemoActionKind.Drag, asked.Kind);

        // Ends at 370 against the bowl's 400, so the drop is accepted without being exact, and
        // settling has to close the remaining gap.
        DragBy(rig, ScreenCentre, new Vector2(370f, 0f));
        rig.Run(DropOnTarget.SettleSeconds + 0.1f);

        Assert.Equal(1, delivered);
        Assert.True(parts.Fillet.IsDelivered);
        Assert.Equal(parts.Fillet.Target.Position.X, parts.Fillet.Transform.Position.X, 3);
        Assert.Equal(1, rig.Played(SceneSlots.DroppedIn));
        Assert.False(parts.Fillet.TryGetDemoAction(out _));

        // A second drag neither moves it nor delivers it again.
        var settled = parts.Fillet.Transform.Position;
        // Presses on the fillet's present screen centre. A press at the old spot would miss it,
        // and the test would pass without proving that drags are refused.
        DragBy(rig, ((RectTransform)parts.Fillet.Transform).ScreenCenter, new Vector2(-300f, 0f));
        Assert.Equal(settled, parts.Fillet.Transform.Position);
        Assert.Equal(1, delivered);
    }
}
