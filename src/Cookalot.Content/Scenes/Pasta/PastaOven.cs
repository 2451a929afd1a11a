using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pasta;

/// <summary>
/// The oven. The green dish of pasta and sauce slides in; a tap puts it in the oven and the
/// timer runs; when it rings a tap on the door takes the golden bake out. Hold the spoon down
/// to serve it onto the plate, which ends on a red and white cloth.
/// </summary>
static class PastaOven
{
    static readonly Vector2 OvenPlace = new(3.6f, -0.9f);
    static readonly Vector2 ClockPlace = new(6.6f, 1.4f);
    /// <summary>Canvas pixels on the oven canvas.</summary>
    static readonly Vector2 DishPlace = new(-330f, -250f);
    static readonly Vector2 ServedPlace = new(330f, -230f);
    static readonly Vector2 SpoonRest = new(60f, -120f);

    const int Oven = 30;

    /// <summary>The dishes, the plate and the cloth are drawn at half their pixels and shown twice as large, to spare the atlas.</summary>
    public const float HalfDrawn = 2f;

    /// <param name="served">Shows the finish, a second after the celebration.</param>
    /// <returns>The baked dish in the oven, whose picture follows the shape chosen.</returns>
    public static SpriteRenderer Build(PastaKit kit, Canvas canvas, Action served)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var oven = Props.SortedGroup(world, null, "Oven", OvenPlace, Oven, 1.2f, active: false);
        var o = oven.Transform;
        // Child 0: the raw dish behind the glass while it bakes.
        kit.Picture(o, "Dish Inside", "pasta/bake_dish", new Vector2(0f, -0.55f), 0.6f * HalfDrawn, order: 1, active: false);
        kit.Picture(o, "Open", "kitchen/oven_open", Vector2.Zero, order: 0);
        kit.Picture(o, "Closed", "kitchen/oven_closed", Vector2.Zero, order: 3, active: false);
        kit.Picture(o, "Baking", "kitchen/oven_baking", Vector2.Zero, order: 3, active: false);
        var baked = Props.Group(world, o, "Baked Dish", new Vector2(0f, -0.55f), 0.6f, active: false);
        var bakedPicture = kit.Picture(baked.Transform, "Picture", "pasta/bake_final_penne", Vector2.Zero, HalfDrawn, order: 2);
        PastaKit.Keyframed(baked, RecipeKit.States("baked", new AnimationClip("out", 1.4f)
            .Position("", (0f, new Vector2(0f, -0.55f)), (0.5f, new Vector2(0f, 0.3f)), (1.3f, new Vector2(-5.5f, -1.1f)))
            .Scale("", (0.5f, 0.6f), (1.3f, 0.9f))
            .Event(1.4f, nameof(ForAniPasta.SpoonEnd))), enabled: false);
        pasta.PastaPanBaked = baked;
        PastaOvenParts.Clips(oven);
        pasta.Oven = oven;

        var clock = PastaOvenParts.Clock(kit, ClockPlace, Oven + 10, 1f);
        var door = PastaOvenParts.Door(kit, oven, clock, OvenPlace + new Vector2(0f, -0.6f), new Vector2(330f, 230f));
        Dish(kit, canvas, oven, clock, door);
        Serving(kit, canvas, oven, clock, served);
        return bakedPicture;
    }

    /// <summary>The green dish with its pieces; a tap on it puts it in the oven.</summary>
    static void Dish(PastaKit kit, Canvas canvas, GameObject oven, GameObject clock, Button door)
    {
        var pasta = kit.Pasta;
        var dish = UiFactory.Rect(canvas.Transform, "Green Dish", DishPlace, Vector2.Zero).GameObject;
        kit.Image(dish.Transform, "Dish", "pasta/bake_dish", Vector2.Zero, 1.1f * HalfDrawn);
        var topping = UiFactory.Rect(dish.Transform, "Topping", Vector2.Zero, Vector2.Zero).GameObject;
        pasta.DUMYParent = topping;
        for (int i = 0; i < 8; i++)
        {
            var at = new Vector2((i % 4 - 1.5f) * 70f, 75f + i / 4 * 26f);
            var piece = kit.Image(dish.Transform, $"Piece {i + 1}", "pasta/penne", at, 0.8f).GameObject;
            piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, i * 41 % 70 - 35);
            kit.Image(piece.Transform, "Baked", "pasta/penne", Vector2.Zero, 1f, active: false);
            pasta.BeforeOvenPlatePastas.Add(piece);
        }
        var inOven = (OvenPlace + new Vector2(0f, -0.66f)) * PastaKit.PixelsPerUnit;
        PastaKit.Keyframed(dish, RecipeKit.States("dish", new AnimationClip("in", 0.9f)
            .Event(0f, nameof(ForAniPasta.bg5))
            .Position("", (0f, DishPlace + new Vector2(-1200f, 0f)), (0.8f, DishPlace))
            .Event(0.8f, nameof(ForAniPasta.PlayParticle))));
        var into = RecipeKit.Preset(dish, PresetTweenKind.MoveLocal, 0.8f, Ease.InOutQuad, end: new Vector3(inOven, 0f));
        dish.SetActive(false);
        pasta.GreenbowlPasta = dish;

        var hint = kit.CanvasHint(dish.Transform, "Hint", new Vector2(40f, 30f), active: true);
        Button? tap = null;
        tap = kit.Over(kit.Top.Transform, "Dish Button", DishPlace / PastaKit.PixelsPerUnit, new Vector2(340f, 180f), () =>
        {
            tap!.GameObject.SetActive(false);
            hint.SetActive(false);
            pasta.Sounddrg();
            pasta.SetPastasParent();
            pasta.AllPastaItemsOnPlate();
        });
        into.Completed.AddListener(() =>
        {
            dish.SetActive(false);
            pasta.playsound();
            pasta.OvenDoor();
            pasta.ClockOn();
            oven.Plays("bake");
            clock.SetActive(true);
        });
        // The dish takes a tap once it has slid in, where its hand points.
        var arrival = RecipeKit.Preset(UiFactory.Rect(kit.Top.Transform, "Dish Arrival", Vector2.Zero, Vector2.Zero).GameObject,
            PresetTweenKind.Scale, 0.9f, Ease.Linear, end: Vector3.One);
        arrival.Completed.AddListener(() => tap.GameObject.SetActive(true));
        pasta.MgBasket.GetComponent<PresetTween>()!.Completed.AddListener(() =>
        {
            oven.SetActive(true);
            dish.SetActive(true);
            arrival.Play();
        });
    }

    /// <summary>The baked dish on the counter, the spoon that is held to serve it, the plate and the cloth.</summary>
    static void Serving(PastaKit kit, Canvas canvas, GameObject oven, GameObject clock, Action served)
    {
        var pasta = kit.Pasta;
        var root = canvas.Transform;
        var cloth = Props.Picture(kit.World, null, "Serving Board", "kitchen/serving_board", new Vector2(3.1f, -8f), 1.3f, order: 5);
        var laid = RecipeKit.Preset(cloth.GameObject, PresetTweenKind.MoveLocalY, 0.6f, Ease.OutBack, endFloat: -3.55f);
        laid.Completed.AddListener(() => ParticlesObj.ins.EndParticlesCall());
        // The finish comes a second after the celebration starts.
        var pause = UiFactory.Rect(root, "Finish Pause", Vector2.Zero, Vector2.Zero).GameObject;
        var wait = RecipeKit.Preset(pause, PresetTweenKind.Scale, 1f, Ease.Linear, end: Vector3.One);
        laid.Completed.AddListener(() => wait.Play());
        wait.Completed.AddListener(served);
        pasta.StoveEnd = cloth.GameObject;

        var final = kit.Image(root, "Baked On Counter", "pasta/bake_final_penne", DishPlace, 1.1f * HalfDrawn, active: false).GameObject;
        pasta.FinalBaked = final;

        var ready = kit.Image(root, "Served Pasta", "pasta/served_plate", ServedPlace, 1.1f * HalfDrawn, active: false).GameObject;
        PastaKit.Keyframed(ready, RecipeKit.States("served", new AnimationClip("in", 1f)
            .Scale("", (0f, 0.6f * HalfDrawn), (0.3f, 1.2f * HalfDrawn), (0.45f, 1.1f * HalfDrawn))
            .Event(0.3f, nameof(ForAniPasta.Scaledown))
            .Event(0.6f, nameof(ForAniPasta.StoveOut))));
        pasta.FinalPastaReady = ready;
        pasta.EndPanObjects.Add(oven);
        pasta.EndPanObjects.Add(clock);

        // The clip moves the spoon's picture, so the spoon itself is free to leave afterwards.
        // Its box covers the spoon at rest, where the finger goes.
        var spoon = UiFactory.Rect(root, "Serving Spoon", Vector2.Zero, new Vector2(360f, 360f)).GameObject;
        spoon.SetActive(false);
        var picture = kit.Image(spoon.Transform, "Spoon", "kitchen/spoon_scoop", SpoonRest, 1.1f).GameObject;
        picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, 150f);
        kit.Image(picture.Transform, "Full", "pasta/sauce_layer", new Vector2(70f, 0f), 0.45f, active: false);
        var spoonHint = kit.CanvasHint(spoon.Transform, "Hint", SpoonRest + new Vector2(20f, 0f), active: true);
        var serve = PastaKit.Keyframed(spoon, RecipeKit.States("spoon", new AnimationClip("serve", 3f)
            .Position("Spoon", (0f, SpoonRest), (0.8f, DishPlace + new Vector2(120f, 80f)), (1.2f, DishPlace + new Vector2(90f, 40f)),
                (2.2f, ServedPlace + new Vector2(150f, 120f)), (2.6f, ServedPlace + new Vector2(130f, 90f)))
            .Active("Spoon/Full", (0f, false), (1.2f, true), (2.5f, false))
            .Event(2.5f, nameof(ForAniPasta.PastaFinalPlateOn))
            .Event(2.8f, nameof(ForAniPasta.SpoonReturn))), enabled: false);
        serve.Speed = 0f;
        var hold = spoon.AddComponent<PlayResumeAnim>();
        hold.animatorCone = [serve];
        hold.AnimName = ["serve"];
        hold.Hand = spoonHint;
        RecipeKit.Preset(spoon, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: 1500f);
        pasta.FinalSpoon = spoon;
    }
}
