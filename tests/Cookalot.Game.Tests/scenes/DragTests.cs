/*
 * Checks how dragged objects behave under a simulated finger, from press to release. Both tests
 * build a canvas in a RecipeRig, send press, move and release to the world's Input, and step a
 * frame after each so that the drag component sees it. A GuiDrag tool snaps home within a frame of
 * release, whereas a DragDropVegatble returns to its old parent at once and then glides to its
 * place.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

public class DragTests
{
    static readonly Vector2 ScreenCentre = new(960f, 540f);

    [Fact]
    public void A_tool_tilts_toward_the_side_it_is_dragged_to_and_goes_home_when_let_go()
    {
        GuiDrag? tool = null;
        using var rig = new RecipeRig(r =>
        {
            var canvas = UiFactory.Canvas(r.World);
            var home = UiFactory.Rect(canvas.Transform, "Home", new Vector2(0f, 0f), new Vector2(10f, 10f));
            var image = UiFactory.Image(canvas.Transform, "Spoon", new Sprite("spoon", 100f, 100f), Vector2.Zero, new Vector2(100f, 100f));
            tool = image.GameObject.AddComponent<GuiDrag>();
            tool.Destination = home;
            tool.isGragalb = true;
            tool.isRotateToScreen = true;
            tool.LeftAngle = 20f;
            tool.rightAngle = -20f;
            tool.Indicator = RecipeRig.Prop("Hint", children: 0);
        });
        rig.Step();
        var input = rig.World.Input;

        // The tool lies at the middle of the canvas, so a press at the screen's centre lands on
        // it.
        input.Press(ScreenCentre);
        rig.Step();
        for (int i = 1; i <= 30; i++)
        {
            input.Move(ScreenCentre + new Vector2(20f * i, 0f));
            rig.Step();
        }
        Assert.False(tool!.Indicator!.ActiveSelf);
        // The finger is 600 pixels right of centre, so the tilt must be more than halfway to
        // rightAngle. The signed difference from zero lets a reading of 345 count as -15.
        Assert.InRange(Angles.Delta(0f, tool.Transform.LocalEulerAngles.Z), -20f, -10f);

        input.Release(ScreenCentre + new Vector2(600f, 0f));
        rig.Step();

        Assert.Equal(Vector2.Zero, ((RectTransform)tool.Transform).AnchoredPosition);
        Assert.True(tool.Indicator.ActiveSelf);
    }

    [Fact]
    public void An_ingredient_rides_above_everything_while_dragged_and_glides_back_into_its_place()
    {
        DragDropVegatble? carrot = null;
        Transform? place = null;
        GameObject? top = null;
        using var rig = new RecipeRig(r =>
        {
            var canvas = UiFactory.Canvas(r.World);
            top = UiFactory.Rect(canvas.Transform, DragDropVegatble.DragParentName, Vector2.Zero, new Vector2(10f, 10f)).GameObject;
            place = UiFactory.Rect(canvas.Transform, "Shelf", new Vector2(-300f, 0f), new Vector2(200f, 200f));
            // The slot must be created before the carrot: it is then child 0 of the shelf, which
            // marks the place to return to.
            UiFactory.Rect(place, "Slot", new Vector2(10f, 20f), new Vector2(10f, 10f));
            var image = UiFactory.Image(place, "Carrot", new Sprite("carrot", 100f, 100f), new Vector2(10f, 20f), new Vector2(100f, 100f));
            image.GameObject.AddComponent<BoxCollider2D>();
            carrot = image.GameObject.AddComponent<DragDropVegatble>();
            carrot.ParentObj = place;
        });
        rig.Step();
        var input = rig.World.Input;
        // Read before the press, because the carrot moves with the finger afterwards and the later
        // points are offsets from here.
        var grab = ((RectTransform)carrot!.Transform).ScreenCenter;

        input.Press(grab);
        rig.Step();
        Assert.Same(top!.Transform, carrot.Transform.Parent);
        Assert.True(carrot.GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.Equal(1, rig.Played(SceneSlots.Pickup));
        for (int i = 1; i <= 10; i++)
        {
            input.Move(grab + new Vector2(40f * i, -20f * i));
            rig.Step();
        }
        input.Release(grab + new Vector2(400f, -200f));
        rig.Step();
        Assert.Same(place, carrot.Transform.Parent);
        Assert.False(carrot.GetComponent<BoxCollider2D>()!.IsTrigger);
        // The parent and collider are restored on release, but the position is not yet, which
        // shows that the way back takes time.
        Assert.NotEqual(place!.GetChild(0).LocalPosition, carrot.Transform.LocalPosition);

        // The extra 0.05 s lets the glide end before the exact comparison.
        rig.Run(carrot.moveDuration + 0.05f);

        Assert.Equal(place.GetChild(0).LocalPosition, carrot.Transform.LocalPosition);
    }
}
