using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Cake;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.FishStick;

/// <summary>
/// The stove on the right of the counter. First the oil: a tap on the bottle and it pours into
/// the pan, the burner lights and the oil shimmers. Later the coated fillet lies in the pan and
/// fries while the finger holds it down, turning golden; fried, it hops into the paper basket.
/// </summary>
static class FishPan
{
    const float PanScale = 0.85f;
    static readonly Vector2 BottlePlace = new(7.55f, -0.75f);
    const float BottleScale = 1.1f;

    /// <summary>Where the fillet lies in the pan, in world units.</summary>
    public static readonly Vector2 InPan = FishKit.PanPlace + new Vector2(-0.45f, 0.3f);

    /// <param name="oilHot">Runs when the oil shimmers: the fillet may be carried to the egg.</param>
    /// <param name="inBasket">Runs when the fried fillet has landed in the basket.</param>
    public static void Build(FishKit kit, Action oilHot, Vector3 basketSpot, Action inBasket)
    {
        var world = kit.World;
        var pan = kit.Pan;
        Props.Picture(world, null, "Stove", "kitchen/stove_double", FishKit.StovePlace, order: 0);
        var panPicture = Props.Picture(world, null, "Pan", "kitchen/frying_pan_large", FishKit.PanPlace, PanScale, order: 5);
        pan.Pan = panPicture.GameObject;

        var sheen = Props.Picture(world, panPicture.Transform, "Oil", "fishshack/oil_sheen", new Vector2(-0.5f, 0.22f), 1f, order: 6,
            active: false);
        sheen.Color = new Color(1f, 1f, 1f, 0f);
        var warm = CakeKit.Preset(sheen.GameObject, PresetTweenKind.Fade, 1.2f, Ease.OutQuad, endFloat: 0.9f);
        warm.PlayOnStart = true;
        warm.Completed.AddListener(() => RecipeSound.Loop(SceneSlots.Burner));
        warm.Completed.AddListener(oilHot);
        // The burner under the pan lights with the oil.
        var burner = Props.Group(world, sheen.Transform, "Burner", Vector2.Zero);
        for (int i = 0; i < 3; i++)
            Props.Flame(world, burner.Transform, $"Flame {i + 1}", new Vector2(-1.1f + 1.1f * i, -0.95f), 0.55f, order: 4);
        pan.OilonPan = sheen.GameObject;

        OilBottle(kit);
        PanFish(kit, basketSpot, () =>
        {
            // Fried: the burner goes out under the pan.
            burner.SetActive(false);
            inBasket();
        });
    }

    static void OilBottle(FishKit kit)
    {
        var pan = kit.Pan;
        var top = kit.Top.Transform;
        var at = FishKit.ToCanvas(BottlePlace);
        Button? bottle = null;
        GameObject? hint = null;
        bottle = kit.PictureButton(top, "Oil Bottle", "kitchen/bottle_oil", at, BottleScale, () =>
        {
            bottle!.Interactable = false;
            hint!.SetActive(false);
            bottle.GameObject.Plays("pour");
        });
        hint = kit.Hint(bottle.Transform, "Hint", new Vector2(-10f, -20f), active: true).GameObject;

        // The bottle's mouth tips over the pan, left of its shoulder.
        var over = FishKit.ToCanvas(FishKit.PanPlace + new Vector2(1.3f, 2.2f));
        var off = at + new Vector2(700f, 0f);
        CakeKit.Animate(bottle.GameObject, CakeKit.States("oil bottle",
            CakeKit.Rest("wait"),
            new AnimationClip("pour", 2.2f)
                .Position("", (0f, at), (0.6f, over), (1.9f, over))
                .RotationZ("", (0f, 0f), (0.6f, 115f), (1.7f, 120f), (1.9f, 115f))
                .Event(0.7f, nameof(ForAniBurgir.OilOnpAn))
                .Event(2.2f, nameof(ForAniBurgir.OiloutCall)),
            new AnimationClip("oilout", 0.8f)
                .Position("", (0f, over), (0.8f, off))
                .RotationZ("", (0f, 115f), (0.4f, 0f))
                .Active("", (0.8f, false))));
        bottle.GameObject.AddComponent<ForAniBurgir>();
        pan.OilJar = bottle.GameObject;

        // Oil drips from the bottle's mouth into the pan.
        var drip = Drops(kit.World, "Oil Drops", FishKit.PanPlace + new Vector2(0.1f, 1.2f));
        pan.oilPar = drip;
    }

    /// <summary>
    /// The coated fillet in the pan: held down it fries (the golden crust shows through, the
    /// steam rises); at the end of its clip the receiver hands it to its jump into the basket.
    /// </summary>
    static void PanFish(FishKit kit, Vector3 basketSpot, Action inBasket)
    {
        var world = kit.World;
        var pan = kit.Pan;
        float s = kit.FilletScale;
        var fish = Props.SortedGroup(world, null, "Pan Fish", InPan, order: 8, active: false);
        var coated = Props.Picture(world, fish.Transform, "Coated", "fishshack/fillet_breaded", Vector2.Zero, s, order: 0);
        var fried = Props.Picture(world, fish.Transform, "Fried", "fishshack/fillet_fried", Vector2.Zero, s, order: 1);
        fried.Color = new Color(1f, 1f, 1f, 0f);
        Props.Tappable(fish, new Vector2(2.6f, 1.5f));
        var hint = kit.WorldHint(fish.Transform, "Hint", new Vector2(0.2f, 0.1f), active: true);

        var hold = fish.AddComponent<PlayResumeSingleAnim>();
        hold.Hand = hint;
        const float length = 3.6f;
        CakeKit.Animate(fish, CakeKit.States("pan fish",
            new AnimationClip("fry", length)
                .Alpha("Fried", (0f, 0f), (length - 0.3f, 1f))
                .PositionY("Coated", (0f, 0f), (0.15f, 0.04f), (0.3f, 0f), (0.45f, 0.04f), (0.6f, 0f), (0.75f, 0.04f), (0.9f, 0f))
                .RotationZ("", (0f, 0f), (1.2f, 2f), (2.4f, -2f), (length, 0f))
                .Event(length, nameof(ForAniBurgir.NextPlateForKetchup))), enabled: false);
        fish.AddComponent<ForAniBurgir>();
        var jump = CakeKit.Preset(fish, PresetTweenKind.Jump, 0.8f, Ease.Linear, end: basketSpot);
        jump.JumpPower = 1.6f;
        jump.Jumps = 1;
        jump.Completed.AddListener(() =>
        {
            // Done frying: no more holding, no more hand.
            fish.DestroyComponent<PlayResumeSingleAnim>();
            fish.ColliderOff();
            hint.SetActive(false);
            pan.ovenoff();
            inBasket();
        });
        pan.PanMeat = fish;
        pan.HandForPan = hint;
    }

    static ParticleSystem Drops(World world, string name, Vector2 at)
    {
        var obj = new GameObject(world, name);
        obj.Transform.Position = new Vector3(at, 0f);
        var system = obj.AddComponent<ParticleSystem>();
        system.Sprite = ShellArt.Sprite(world, "common/star_sparkle");
        system.SortingLayerName = SortingLayers.Game;
        system.SortingOrder = 7;
        system.PlayOnAwake = false;
        system.Looping = true;
        system.Duration = 1.2f;
        system.EmissionRate = 14f;
        system.StartLifetime = new FloatRange(0.4f, 0.6f);
        system.StartSpeed = new FloatRange(0.1f, 0.3f);
        system.StartSize = new FloatRange(0.12f, 0.2f);
        system.GravityModifier = 0.8f;
        system.StartColors = [Color.FromHex("#FFD966"), Color.FromHex("#F7C46A")];
        obj.SetActive(false);
        return system;
    }
}
