/*
 * Builds the sauce-cooking stage under the rect it is given and hands its moving parts to the
 * shared kit.Pizza, so the rest of the recipe can reach them. After the build, control passes
 * between the knob's click handler and animation clips whose timed events name ForAniPizza
 * methods. The first knob press plays the pan's "cook" clip, which brings in the bottle and then
 * the shaker; the second plays "done". Two pans exist: one parented to the stove for cooking, and
 * a separate one on the stage for pouring, placed so that it coincides with the first.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pizza;

/// <summary>
/// The sauce, at the stove: turn the knob, oil sizzles in the pan, tomato sauce squeezes in and
/// herbs are shaken over it; turn the knob off and the pan pours the sauce into a bowl, which is
/// carried back to the counter.
/// </summary>
static class PizzaStove
{
    static readonly Vector2 StovePlace = new(-160f, -250f);
    const float StoveScale = 1.5f;

    /// <summary>The left burner, in the stove's pixels: the pan sits there.</summary>
    static readonly Vector2 Burner = new(-140f, 30f);
    /// <summary>
    /// In the stove's own pixels, like the burner, so StoveScale applies: on the stage the knob
    /// lands at (-160 + 150 × 1.5, -250 - 70 × 1.5) = (65, -355).
    /// </summary>
    static readonly Vector2 Knob = new(150f, -70f);
    /// <summary>
    /// In stage pixels, outside the stove's scaling; the pouring pan's target is derived from it,
    /// so moving the bowl moves the pour too.
    /// </summary>
    static readonly Vector2 BowlPlace = new(600f, -300f);

    /// <summary>
    /// Must run before PizzaSpread.Build, which attaches its own arrival handler to the
    /// pizza.SauceBowl set here.
    /// </summary>
    public static void Build(PizzaKit kit, RectTransform stage)
    {
        var pizza = kit.Pizza;
        var stove = RecipeKit.Group(stage, "Stove", StovePlace);
        stove.LocalScale = new Vector3(StoveScale, StoveScale, 1f);
        kit.Picture(stove, "Picture", "kitchen/stove_double", Vector2.Zero);
        var lit = kit.Picture(stove, "Lit", "kitchen/stove_double_left_on", Vector2.Zero, active: false);
        var flames = RecipeKit.Group(stove, "Flames", Burner + new Vector2(0f, -10f), active: false);
        foreach (var x in new[] { -60f, 0f, 60f })
        {
            var flame = kit.Picture(flames, "Flame", "common/flame", new Vector2(x, 0f), 0.35f);
            // The last key falls on the clip's length and repeats the first value, so the loop
            // closes without a jump. The middle flame takes 0.5 s and the outer two 0.5 + 60 / 600
            // = 0.6 s, which keeps them out of step with it.
            RecipeKit.Animate(flame.GameObject, RecipeKit.States("flicker",
                new AnimationClip("flicker", 0.5f + Math.Abs(x) / 600f, loop: true)
                    .ScaleY("", (0f, 0.35f), (0.25f, 0.45f), (0.5f + Math.Abs(x) / 600f, 0.35f))));
        }
        PizzaKit.Keyframed(stove.GameObject, RecipeKit.States("stove",
            new AnimationClip("in", 0.9f)
                .PositionY("", (0f, -900f), (0.7f, StovePlace.Y))
                .Event(0.9f, nameof(ForAniPizza.ButtonOn))));
        RecipeKit.Preset(stove.GameObject, PresetTweenKind.MoveLocalY, 0.6f, Ease.InBack, endFloat: -1000f);

        // Built before the knob because the click handler plays this pan's clips.
        var pan = Pan(kit, stove);
        bool burning = false;
        // Declared empty first because the handler refers to the button it belongs to; it is
        // assigned before a click can happen.
        Button? knob = null;
        knob = kit.Button(stove, "Knob", Knob, 90f, () =>
        {
            // Each press locks the knob, so a second click cannot flip the flame in the middle of
            // cooking. It is created disabled as well; the stove's "in" clip and the pan's "cook"
            // clip both finish with the ButtonOn event.
            knob!.Interactable = false;
            knob.Transform.GetChild(0).GameObject.SetActive(false);
            burning = !burning;
            lit.GameObject.SetActive(burning);
            flames.GameObject.SetActive(burning);
            if (burning)
            {
                pizza.stovesound();
                pan.Plays("cook");
            }
            else
            {
                pizza.StopStovesound();
                pan.Plays("done");
            }
        }, enabled: false);
        kit.Hint(knob.Transform, "Hand", Vector2.Zero);
        // The hand is reached by index here and in the handler, so it has to remain the knob's
        // first child.
        knob.Transform.GetChild(0).GameObject.SetActive(false);
        pizza.StoveBtn = knob.GameObject;

        PanOut(kit, stage);
        SauceBowl(kit, stage);
    }

    static GameObject Pan(PizzaKit kit, RectTransform stove)
    {
        var pizza = kit.Pizza;
        // PanOut repeats this offset and relies on this scale, so change them together.
        var pan = RecipeKit.Group(stove, "Pan", Burner + new Vector2(60f, 40f));
        pan.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        kit.Picture(pan, "Picture", "kitchen/frying_pan_large", Vector2.Zero);
        var oil = kit.Picture(pan, "Oil", "pizza/pool_white", new Vector2(-60f, 10f), 2.2f, active: false);
        oil.Color = Color.FromHex("#FFE58A");
        pizza.OilPan = oil.GameObject;
        pizza.KtchpPan = kit.Picture(pan, "Sauce", "food/sauce_red_pool", new Vector2(-60f, 12f), 0.9f, active: false).GameObject;
        pizza.Salts = [];
        // Three pinches, matching the three OnSaltsPan events in the shaker's clip.
        foreach (var at in new[] { new Vector2(-110f, 20f), new Vector2(-40f, 30f), new Vector2(-70f, -5f) })
            pizza.Salts.Add(kit.Picture(pan, "Herbs", "pizza/herb_pinch", at, 1.2f, active: false).GameObject);

        // The bottle and the shaker belong to the pan's cooking: its clip brings them in turn.
        var bottle = RecipeKit.Group(pan, "Ketchup Bottle", new Vector2(-60f, 330f), active: false);
        kit.Picture(bottle, "Picture", "kitchen/bottle_ketchup", Vector2.Zero, 1.4f);
        // A sibling of the bottle's picture, not its child, so the stream stays upright when the
        // picture turns over. The clip's key at time 0 replaces this position with (0, -220).
        var squeeze = kit.Picture(bottle, "Stream", "pizza/pour_stream", new Vector2(0f, -250f), 0.8f, active: false);
        squeeze.Color = Color.FromHex("#F25C54");
        // The stream shows only once the bottle is upside down (0.6 s) and stops before
        // KtchpBotelOut at 2.0 s. "ktchout" starts from the pose "squeeze" ends in, 180 degrees at
        // height 330, so the change of clip does not jump.
        PizzaKit.Keyframed(bottle.GameObject, RecipeKit.States("ketchup",
            new AnimationClip("squeeze", 2.2f)
                .PositionY("", (0f, 700f), (0.5f, 330f))
                .RotationZ("Picture", (0.4f, 0f), (0.6f, 180f))
                .Position("Stream", (0f, new Vector2(0f, -220f)))
                .Active("Stream", (0f, false), (0.65f, true), (1.9f, false))
                .Event(0.7f, nameof(ForAniPizza.KtchpPanOn))
                .Event(2.0f, nameof(ForAniPizza.KtchpBotelOut)),
            new AnimationClip("ktchout", 0.7f)
                .RotationZ("Picture", (0f, 180f), (0.3f, 0f))
                .PositionY("", (0.2f, 330f), (0.7f, 900f))
                .Active("", (0f, true), (0.7f, false))));
        pizza.KtchpBotel = bottle.GameObject;

        var shaker = RecipeKit.Group(pan, "Herb Shaker", new Vector2(-60f, 300f), active: false);
        kit.Picture(shaker, "Picture", "food/herbs_bunch", Vector2.Zero, 1.3f);
        // Each sound comes 0.05 s ahead of its herbs event, and all three pairs fall while the
        // shaker is held at height 300.
        PizzaKit.Keyframed(shaker.GameObject, RecipeKit.States("herbs",
            new AnimationClip("shake", 2.6f)
                .PositionY("", (0f, 800f), (0.4f, 300f), (2.2f, 300f), (2.6f, 900f))
                .RotationZ("Picture", (0.4f, 0f), (0.6f, 25f), (0.8f, -25f), (1.2f, 25f), (1.4f, -25f), (1.8f, 25f), (2f, 0f))
                .Event(0.6f, nameof(ForAniPizza.SaltSoundOn))
                .Event(0.65f, nameof(ForAniPizza.OnSaltsPan))
                .Event(1.2f, nameof(ForAniPizza.SaltSoundOn))
                .Event(1.25f, nameof(ForAniPizza.OnSaltsPan))
                .Event(1.8f, nameof(ForAniPizza.SaltSoundOn))
                .Event(1.85f, nameof(ForAniPizza.OnSaltsPan))
                .Event(2.2f, nameof(ForAniPizza.PlayExplosionStar))
                .Active("", (0f, true), (2.6f, false))));

        // The shaker, switched on at 3.8 s, needs 2.6 s for its shake and so can finish by 6.4 s,
        // inside the 7.2 s at which ButtonOn fires. Lengthening the shake means moving that event
        // too.
        PizzaKit.Keyframed(pan.GameObject, RecipeKit.States("pan",
            RecipeKit.Rest(),
            new AnimationClip("cook", 7.2f)
                .Active("Ketchup Bottle", (0f, false), (1.2f, true))
                .Active("Herb Shaker", (0f, false), (3.8f, true))
                .RotationZ("Sauce", (3.5f, 0f), (4f, 6f), (4.5f, -6f), (5f, 0f))
                .Event(0.3f, nameof(ForAniPizza.OilPanOn))
                .Event(7.2f, nameof(ForAniPizza.ButtonOn)),
            new AnimationClip("done", 0.6f)
                .Event(0.6f, nameof(ForAniPizza.ChangePanPrent))));
        pizza.Pan = pan.GameObject;
        return pan.GameObject;
    }

    /// <summary>The pan lifted off the stove: it tips the sauce into the bowl and goes.</summary>
    static void PanOut(PizzaKit kit, RectTransform stage)
    {
        var pizza = kit.Pizza;
        // The cooking pan's place converted to stage pixels: (-160, -250) + (-80, 70) × 1.5 =
        // (-280, -145). The 0.9 scale below is likewise 0.6 × 1.5, so swapping one pan for the
        // other shows no jump.
        var start = StovePlace + (Burner + new Vector2(60f, 40f)) * StoveScale;
        // The pan is the root's own picture, so the sauce (child 0, which the pour empties) draws over it.
        var pan = kit.Picture(stage, "Pan Out", "kitchen/frying_pan_large", start, 0.9f, active: false).Transform;
        kit.Picture(pan, "Sauce", "food/sauce_red_pool", new Vector2(-60f, 12f), 0.9f);
        var stream = kit.Picture(pan, "Stream", "pizza/pour_stream", new Vector2(-250f, -130f), 0.8f, active: false);
        stream.Color = Color.FromHex("#F25C54");
        var over = BowlPlace + new Vector2(220f, 200f);
        // The tilt starts before the pan arrives and ends at 1.1 s, just as the stream and
        // SaucePlay begin. The stream has no earlier key, so it depends on being created inactive.
        PizzaKit.Keyframed(pan.GameObject, RecipeKit.States("pan out",
            new AnimationClip("pour", 2.8f)
                .Position("", (0f, start), (0.8f, over))
                .RotationZ("", (0.6f, 0f), (1.1f, 40f))
                .Active("Stream", (1.1f, true), (2.3f, false))
                .Event(1.1f, nameof(ForAniPizza.SaucePlay))
                .Event(2.8f, nameof(ForAniPizza.PanBack))));
        RecipeKit.Preset(pan.GameObject, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: 1500f);
        pizza.PanOut = pan.GameObject;
    }

    /// <summary>The bowl the sauce is poured into; full, it is carried to the counter, where the base waits.</summary>
    static void SauceBowl(PizzaKit kit, RectTransform stage)
    {
        var pizza = kit.Pizza;
        var bowl = kit.Picture(stage, "Sauce Bowl", "kitchen/bowl_small", BowlPlace, 1.3f);
        // Starts at the "fill" clip's first scale, 0.2, so the blob does not change size when
        // filling begins.
        var sauce = kit.Picture(bowl.Transform, "Sauce", "pizza/sauce_blob", new Vector2(0f, 30f), 0.2f);
        sauce.Color = Color.FromHex("#F25C54");
        // Created disabled, unlike the other clips here, because the bowl is visible from the
        // start and must not fill before the pour.
        PizzaKit.Keyframed(bowl.GameObject, RecipeKit.States("sauce bowl",
            new AnimationClip("fill", 1.8f)
                .Scale("Sauce", (0f, 0.2f), (1.4f, 1.6f))
                .Event(1.6f, nameof(ForAniPizza.PlayExplosionStar))
                .Event(1.8f, nameof(ForAniPizza.glidorPlay))), enabled: false);
        RecipeKit.Preset(bowl.GameObject, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: -1400f);
        PizzaKit.OnceArrived(bowl.GameObject, pizza.Sauceimg);
        pizza.SauceBowl = bowl.GameObject;
    }
}
