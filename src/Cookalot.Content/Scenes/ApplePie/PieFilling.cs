/*
 * Builds the props of two stages and wires them so that the recipe drives itself once the player
 * taps. A prop usually gets a tap box, a trigger and an animator that is switched off; its clip
 * then moves it and calls ForAniApple methods by name at set times. References go into the shared
 * ApplePieMake controller, through which the receiver's steps can reach the objects. Completed
 * handlers on the preset tweens join the steps that no keyframe covers, so objects they capture
 * must be built before them. Event times follow the movement keys, so a change to one usually
 * needs a change to the other.
 */
using System.Numerics;
using Cookalot.Content.Scenes.Cake;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.ApplePie;

/// <summary>
/// The filling: an apple hops from its plate to the board and the knife slices it; the slices go
/// onto a plate and the board leaves. Then sugar, cinnamon and lemon go over the slices in the
/// bowl and holding the finger down stirs them; the filling goes into the blue pie dish, and nine
/// dotted rounds of dough are tapped onto it one after another.
/// </summary>
static class PieFilling
{
    static readonly Vector2 ApplePlatePlace = new(560f, -225f);
    /// <summary>
    /// Measured from the board, not from the stage: with the board at (0, -235) the apple lies at
    /// (0, -190) on the stage.
    /// </summary>
    static readonly Vector2 AppleOnBoard = new(0f, 45f);
    static readonly Vector2 NewPlatePlace = new(500f, -250f);
    static readonly Vector2 FillingBowlPlace = new(-120f, -225f);
    static readonly Vector2 DishPlace = new(0f, -245f);
    const float DishScale = 1.5f;

    /// <summary>Where the dotted rounds wait to be tapped, in the dish's pixels: on the little plate at the left.</summary>
    static readonly Vector2 RoundsWait = new(-600f, -5f);

    public static void BuildApples(PieKit kit, Transform stage)
    {
        var pie = kit.Pie;
        // The same (0, -235) is written again where the apple's flight is worked out below; move
        // both together or the apple lands beside its cut twin.
        var board = CakeKit.Group(stage, "Board", new Vector2(0f, -235f));
        kit.Picture(board, "Picture", "kitchen/cutting_board", Vector2.Zero, 1.5f);
        pie.Board = board.GameObject;

        var cut = CakeKit.Group(board, "Apple Cut", AppleOnBoard, active: false);
        kit.Picture(cut, "Apple", "food/apple", Vector2.Zero, 1.3f);
        kit.Picture(cut, "Slices", "food/apple_slices", new Vector2(0f, -10f), 1.4f, active: false);
        // Two switches hold this clip back: the group starts inactive and its animator disabled.
        // Both must be on before the apple changes to slices and AppleNewPlate is called.
        PieKit.Keyframed(cut.GameObject, CakeKit.States("apple cut",
            new AnimationClip("slice", 0.6f)
                .Active("Apple", (0f, false))
                .Active("Slices", (0f, true))
                .Event(0.3f, nameof(ForAniApple.AppleNewPlate))), enabled: false);
        pie.AppleCut = cut.GameObject;

        var knifeRest = new Vector2(190f, 150f);
        var knife = kit.Picture(board, "Knife", "kitchen/knife", knifeRest, 1.1f);
        knife.Transform.LocalEulerAngles = new Vector3(0f, 0f, -30f);
        var knifeHint = kit.Hint(knife.Transform, "Hint", Vector2.Zero);
        // The hint is a child of the knife and turns with it, so +30 cancels the knife's -30 and
        // the hand stands upright.
        knifeHint.Transform.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var knifeBox = PieKit.Tappable(knife.GameObject, new Vector2(260f, 110f));
        knife.GameObject.AddComponent<ovenTriger>();
        // The first keys repeat the resting pose, so the knife doesn't jump when the animator
        // starts. It reaches (0, 85) on the board, 40 above the apple's middle, at 0.3 s, and
        // CutApple follows at 0.35 s once the blade is there.
        PieKit.Keyframed(knife.GameObject, CakeKit.States("apple knife",
            new AnimationClip("chop", 0.5f)
                .Active("Hint", (0f, false))
                .Position("", (0f, knifeRest), (0.3f, AppleOnBoard + new Vector2(0f, 40f)))
                .RotationZ("", (0f, -30f), (0.3f, 0f))
                .Event(0.35f, nameof(ForAniApple.CutApple))), enabled: false);

        var plate = CakeKit.Group(stage, "Apple Plate", ApplePlatePlace).GameObject;
        kit.Picture(plate.Transform, "Plate", "kitchen/plate_round", Vector2.Zero, 0.8f);
        kit.Picture(plate.Transform, "Apple", "food/apple", new Vector2(0f, 50f), 1.3f);
        kit.Hint(plate.Transform, "Hint", new Vector2(0f, 50f), active: true);
        // Unlike the knife, the plate can be tapped from the start and shows its hint, which makes
        // it the stage's first step.
        PieKit.Tappable(plate, new Vector2(260f, 220f), enabled: true);
        plate.AddComponent<ovenTriger>();
        // The apple is a child of the plate, so its landing point is converted to the plate's
        // pixels: (0, -235) + (0, 45) - (560, -225) = (-560, 35). The arc's top is at half that X,
        // -280, and 280 up.
        var onBoard = new Vector2(0f, -235f) + AppleOnBoard - ApplePlatePlace;
        PieKit.Keyframed(plate, CakeKit.States("apple plate",
            new AnimationClip("give", 0.7f)
                .Active("Hint", (0f, false))
                .Position("Apple", (0f, new Vector2(0f, 50f)), (0.3f, new Vector2(onBoard.X / 2f, 280f)), (0.6f, onBoard))
                .Active("Apple", (0f, true), (0.62f, false))
                .Event(0.6f, nameof(ForAniApple.AppleCutOn))), enabled: false);
        // The plate leaves; then the knife is the thing to tap.
        var leave = CakeKit.Preset(plate, PresetTweenKind.MoveLocalX, 0.5f, Ease.InBack, endFloat: 1400f);
        // The knife's box and hint stay off until the plate's slide has finished, so the knife
        // can't be tapped before its turn. The handler captures both, which is why the knife is
        // built first.
        leave.Completed.AddListener(() =>
        {
            knifeBox.Enabled = true;
            knifeHint.GameObject.SetActive(true);
        });
        pie.ApplePlate = plate;

        // The plate is the object's own picture, so the slices (its child 0) lie on it.
        var slices = kit.Picture(stage, "New Plate", "kitchen/plate_round", NewPlatePlace, 0.9f, active: false).Transform;
        kit.Picture(slices, "Slices", "food/apple_slices", new Vector2(0f, 40f), 1.45f, active: false);
        // This animator is enabled, so the clip starts when the plate is activated. Two equal keys
        // at 1400 keep the plate off to the right until 0.7 s; it arrives at 1.2 s, before either
        // event is sent.
        PieKit.Keyframed(slices.GameObject, CakeKit.States("new plate",
            new AnimationClip("in", 2.1f)
                .PositionX("", (0f, 1400f), (0.7f, 1400f), (1.2f, NewPlatePlace.X))
                .Event(1.5f, nameof(ForAniApple.PlateAppleParts))
                .Event(1.9f, nameof(ForAniApple.backboard))));
        pie.NewPlate = slices.GameObject;
    }

    /// <param name="dishIn">Runs when the filling is mixed: the blue dish comes for it.</param>
    public static void BuildFilling(PieKit kit, Transform stage, Action dishLeft)
    {
        var pie = kit.Pie;
        // Built first because the mixture's handler further down switches the dish on. The
        // callback is passed on and runs only when the full dish has slid away.
        var dish = Dish(kit, stage, dishLeft);

        var bowl = CakeKit.Group(stage, "Filling Bowl", FillingBowlPlace);
        kit.Picture(bowl, "Bowl", "applepie/mixing_bowl_red", Vector2.Zero, 1.3f);
        kit.Picture(bowl, "Apples", "food/apple_slices", new Vector2(0f, 70f), 1.3f);
        // The controller's field names differ from what they hold here: Flourinbol2 gets the sugar
        // heap and saltBowl2 the cinnamon.
        pie.Flourinbol2 = kit.Picture(bowl, "Sugar", "cake/sugar_heap", new Vector2(-40f, 80f), 0.7f, active: false).GameObject;
        pie.saltBowl2 = kit.Picture(bowl, "Cinnamon", "applepie/cinnamon_dust", new Vector2(10f, 85f), 1f, active: false).GameObject;
        pie.lemonBowl = kit.Picture(bowl, "Lemon Juice", "applepie/lemon_juice", new Vector2(0f, 70f), 1.1f, active: false).GameObject;
        // The bowl drops from 760 to -245, 20 below its place, and settles at -225 by 0.6 s.
        // ObjectsOnBowl2 is called at 0.8 s, when the bowl is at rest.
        PieKit.Keyframed(bowl.GameObject, CakeKit.States("filling bowl",
            new AnimationClip("in", 1f)
                .PositionY("", (0f, 760f), (0.5f, FillingBowlPlace.Y - 20f), (0.6f, FillingBowlPlace.Y))
                .Event(0.8f, nameof(ForAniApple.ObjectsOnBowl2)),
            // Hands the bowl over to its glide off the counter.
            new AnimationClip("out", 0.05f).Event(0f, nameof(ForAniApple.glidorPlay))));
        // The glide works on X, while the "in" clip writes only Y and "out" has no movement keys,
        // so the clips and the tween don't pull against each other.
        CakeKit.Preset(bowl.GameObject, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: -1500f);

        var sugarAt = new Vector2(-620f, -215f);
        // Works out to (-370, -55), up and to the left of the bowl, so the sugar tips clockwise
        // towards it.
        var over = FillingBowlPlace + new Vector2(-250f, 170f);
        // "flor2out" begins at the position and the -105 degrees where "pour" ends, so there is no
        // jump between them. DestroyObj waits until 0.72 s, after the sugar has reached -1400.
        var sugar = Offered(kit, stage, "Flour2", "kitchen/bowl_small_sugar", sugarAt, 1.1f, new Vector2(230f, 160f),
            new AnimationClip("pour", 2.2f)
                .Position("", (0f, sugarAt), (0.5f, over))
                .RotationZ("", (0.2f, 0f), (0.6f, -105f))
                .Event(0.6f, nameof(ForAniApple.FlourOnBowl2))
                .Event(2.0f, nameof(ForAniApple.FlourOut2)),
            new AnimationClip("flor2out", 0.75f)
                .Position("", (0f, over), (0.7f, new Vector2(-1400f, over.Y + 60f)))
                .RotationZ("", (0f, -105f), (0.4f, 0f))
                .Event(0.3f, nameof(ForAniApple.ObjectsOnBowl2))
                .Event(0.72f, nameof(ForAniApple.DestroyObj)));
        pie.Flour2 = sugar;

        var cinnamonAt = new Vector2(330f, -215f);
        var cinnamon = Offered(kit, stage, "Cinnamon", "applepie/cinnamon_jar", cinnamonAt, 1f, new Vector2(130f, 150f),
            PieDough.Shake(cinnamonAt, FillingBowlPlace + new Vector2(170f, 230f), 140f, 1400f,
                nameof(ForAniApple.SaltOnBowl2), nameof(ForAniApple.ObjectsOnBowl2)));

        // The lemon half rises out of its saucer while it is offered.
        var lemonAt = new Vector2(560f, -260f);
        var lemon = CakeKit.Group(stage, "Lemon", lemonAt).GameObject;
        kit.Picture(lemon.Transform, "Saucer", "kitchen/plate_round", Vector2.Zero, 0.5f);
        kit.Picture(lemon.Transform, "Lemon", "food/lemon_half", new Vector2(0f, 30f), 1.2f);
        var lemonHint = kit.Hint(lemon.Transform, "Hint", new Vector2(0f, 30f));
        var box = PieKit.Tappable(lemon, new Vector2(200f, 260f));
        // Raises the 260-high box so that it spans -50 to 210 around the group's origin, leaving
        // room for taps above the saucer.
        box.Offset = new Vector2(0f, 80f);
        lemon.AddComponent<ovenTriger>();
        var squeeze = FillingBowlPlace + new Vector2(150f, 200f);
        // The lemon stays at (30, -25) from 0.45 to 1.6 s, and its height dips from 1.2 to 0.9
        // twice for two squeezes. As the last ingredient it calls ApplesMixtureOn, where the sugar
        // calls ObjectsOnBowl2.
        PieKit.Keyframed(lemon, CakeKit.States("lemon",
            new AnimationClip("squeeze", 2.2f)
                .Active("Hint", (0f, false))
                .Active("Saucer", (0f, false))
                .Position("", (0f, lemonAt), (0.45f, squeeze), (1.6f, squeeze), (2.1f, new Vector2(1400f, squeeze.Y)))
                .RotationZ("Lemon", (0.3f, 0f), (0.5f, 160f), (1.5f, 160f), (1.8f, 0f))
                .ScaleY("Lemon", (0.5f, 1.2f), (0.7f, 0.9f), (0.9f, 1.2f), (1.1f, 0.9f), (1.3f, 1.2f))
                .Event(0.55f, nameof(ForAniApple.lemonSound))
                .Event(0.6f, nameof(ForAniApple.lemonOnBowl))
                .Event(1.0f, nameof(ForAniApple.lemonSound))
                .Event(1.6f, nameof(ForAniApple.ApplesMixtureOn))
                .Event(2.15f, nameof(ForAniApple.DestroyObj))), enabled: false);

        // This list and Hands2 run in parallel: the same index must mean the same ingredient, in
        // the order sugar, cinnamon, lemon.
        pie.BowlObjects2 = [sugar, cinnamon, lemon];
        // Child 1 is the hint only for props from Offered, which adds the picture first. The
        // lemon's child 1 is the lemon itself, so its hint is passed directly.
        pie.Hands2 = [sugar.Child(1), cinnamon.Child(1), lemonHint.GameObject];

        var mixture = CakeKit.Group(bowl, "Apples Mixture", Vector2.Zero, active: false);
        var mix = kit.Picture(mixture, "Dough", "applepie/apple_mix", new Vector2(0f, 72f), 1.15f);
        mix.Alpha = 0f;
        kit.Picture(mixture, "Spoon", "kitchen/wooden_spoon", new Vector2(40f, 170f), 1.1f).Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        kit.Hint(mixture, "Hint", new Vector2(0f, 40f), active: true);
        var stir = PieKit.Held(mixture.GameObject, CakeKit.States("apples mixture", PieDough.Stir("mix", nameof(ForAniApple.AppleDoughComplet))));
        // HoldToPlay looks up a child named "Hint" at this moment, so the hint has to exist
        // already and keep that name.
        PieKit.HoldToPlay(mixture.GameObject, stir);
        // The mixed filling fades from the bowl as the dish takes it; the bowl then goes.
        var gone = CakeKit.Preset(mixture.GameObject, PresetTweenKind.Fade, 0.5f, Ease.Linear, endFloat: 0f);
        // Once the mix has faded, "out" calls glidorPlay for the bowl, and activating the dish
        // starts its own "in" clip.
        gone.Completed.AddListener(() =>
        {
            bowl.GameObject.Plays("out");
            dish.SetActive(true);
        });
        // Gives the mix and the spoon one common alpha, so they can fade as a single picture.
        mixture.GameObject.AddComponent<CanvasGroup>();
        pie.ApplesMixture = mixture.GameObject;
    }

    /// <summary>
    /// Needs at least one clip, since the first is indexed directly. The box, the hint and the
    /// animator all start off, so the prop is only scenery until it is offered.
    /// </summary>
    static GameObject Offered(PieKit kit, Transform stage, string name, string sprite, Vector2 place, float scale, Vector2 size,
        params AnimationClip[] clips)
    {
        var item = CakeKit.Group(stage, name, place).GameObject;
        kit.Picture(item.Transform, "Picture", sprite, Vector2.Zero, scale);
        kit.Hint(item.Transform, "Hint", new Vector2(0f, 10f));
        PieKit.Tappable(item, size);
        item.AddComponent<ovenTriger>();
        // Relies on Active changing the clip in place, as the result is dropped. It must come
        // before States, so that the hint vanishes when the first clip starts.
        clips[0].Active("Hint", (0f, false));
        PieKit.Keyframed(item, CakeKit.States(name, clips), enabled: false);
        return item;
    }

    /// <summary>The blue dish with the filling in it and the nine dotted rounds that go on top, each tapped from the plate.</summary>
    static GameObject Dish(PieKit kit, Transform stage, Action dishLeft)
    {
        var pie = kit.Pie;
        // A child of the stage, so it stays when the dish leaves. It sits at (-600, -270), 20
        // below the waiting rounds, whose own place is counted from the dish.
        kit.Picture(stage, "Rounds Plate", "kitchen/plate_round", DishPlace + RoundsWait + new Vector2(0f, -20f), 0.55f);
        var dish = CakeKit.Group(stage, "Blue Bowl", DishPlace, active: false);
        kit.Picture(dish, "Dish", "applepie/pie_dish_blue", Vector2.Zero, DishScale);
        kit.Picture(dish, "Filling", "applepie/pie_filling", new Vector2(0f, 14f), DishScale * 0.95f);
        CakeKit.Animate(dish.GameObject, CakeKit.States("dish",
            new AnimationClip("in", 0.7f).PositionX("", (0f, 1400f), (0.6f, DishPlace.X))
                .Event(0.6f, nameof(ForAniApple.PlayParticle))));
        dish.GameObject.AddComponent<ForAniApple>();
        var leave = CakeKit.Preset(dish.GameObject, PresetTweenKind.MoveLocalX, 0.7f, Ease.InBack, endFloat: 1500f);
        leave.Completed.AddListener(() =>
        {
            pie.ObjectInsound();
            dishLeft();
        });
        pie.BlueBowl = dish.GameObject;

        // Each round is inactive but already tappable with its hint on, so activating it is enough
        // to offer it. The list keeps the laying order, ring first and middle last.
        for (int i = 0; i < ForAniApple.DottedPieces; i++)
        {
            var spot = Spot(i);
            var round = CakeKit.Group(dish, $"Dotted Dough {i + 1}", RoundsWait, active: false).GameObject;
            kit.Picture(round.Transform, "Round", "applepie/dough_round_dotted", Vector2.Zero, 0.85f);
            kit.Hint(round.Transform, "Hint", Vector2.Zero, active: true);
            PieKit.Tappable(round, new Vector2(130f, 110f), enabled: true);
            round.AddComponent<ovenTriger>();
            // Lifts the halfway point by 160 for a hop: for round 0, bound for (150, 20), it is
            // (-225, 167.5).
            var mid = (RoundsWait + spot) / 2f + new Vector2(0f, 160f);
            PieKit.Keyframed(round, CakeKit.States("dotted dough",
                new AnimationClip("place", 0.6f)
                    .Position("", (0f, RoundsWait), (0.3f, mid), (0.55f, spot))
                    .Active("Hint", (0f, false))
                    .Event(0.56f, nameof(ForAniApple.DotedDoughs))), enabled: false);
            pie.DotedDough.Add(round);
        }
        return dish.GameObject;
    }

    /// <summary>Eight rounds in a ring on the pie and the ninth in the middle, in the dish's pixels.</summary>
    static Vector2 Spot(int i)
    {
        if (i == ForAniApple.DottedPieces - 1)
            return new Vector2(0f, 20f);
        // Steps of 45 degrees fit exactly eight ring rounds, so another DottedPieces count needs
        // another step.
        float a = i * MathF.PI / 4f;
        // The ring is flattened to 150 by 40 to match a dish seen at a slant. Subtracting the sine
        // goes round by the front first: i = 0 gives (150, 20), i = 2 gives (0, -20) and i = 6
        // gives (0, 60).
        return new Vector2(MathF.Cos(a) * 150f, 20f - MathF.Sin(a) * 40f);
    }
}
