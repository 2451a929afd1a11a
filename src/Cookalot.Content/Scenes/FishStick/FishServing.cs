using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Cake;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.FishStick;

/// <summary>
/// The paper basket in the middle of the counter: it drops in while the fillet fries, takes the
/// fried fillet, then a lemon wedge (tap the lemon) and the dip the player picks. The basket
/// bounces, the celebration goes off and the finish screen shows it.
/// </summary>
static class FishServing
{
    const float BasketScale = 1.25f;

    /// <summary>Where things sit in the basket, in its own units.</summary>
    public static readonly Vector2 FishInBasket = new(-0.1f, 0.62f);
    static readonly Vector2 LemonInBasket = new(1.05f, 0.78f);
    static readonly Vector2 DipBeside = new(2.05f, -0.2f);
    static readonly Vector2 LemonPlace = new(-3.6f, -2.4f);

    static readonly string[] Dips = ["red", "white", "green"];
    static readonly Vector2[] DipButtons = [new(-300f, 170f), new(0f, 170f), new(300f, 170f)];

    public sealed record Parts(GameObject Basket, Action FishLanded);

    public static Parts Build(FishKit kit, Action finished)
    {
        var world = kit.World;
        var basket = Props.SortedGroup(world, null, "Fish Basket", FishKit.BasketPlace, order: 9, active: false);
        Props.Picture(world, basket.Transform, "Basket", "fishshack/paper_basket", Vector2.Zero, BasketScale, order: 0);
        var dropIn = CakeKit.Preset(basket, PresetTweenKind.MoveLocalY, 0.5f, Ease.OutBack, endFloat: FishKit.BasketPlace.Y);
        dropIn.PlayOnStart = true;
        basket.Transform.LocalPosition = new Vector3(FishKit.BasketPlace.X, FishKit.BasketPlace.Y + 7f, 0f);
        kit.Pan.Plate = basket;
        // Shown by the controller once the crumb tray has left.
        kit.Pan.Blackimg2 = basket;

        var wedge = Props.Picture(world, basket.Transform, "Lemon Wedge", "food/lemon_half", LemonInBasket, 0.6f, order: 6,
            rotation: -20f, active: false);
        var dip = Props.Picture(world, basket.Transform, "Dip", "fishshack/dip_cup_red", DipBeside, 1.4f, order: 7, active: false);

        // The dish's bounce, then the finish: a second for the celebration to go off.
        var bounce = CakeKit.Preset(basket, PresetTweenKind.Scale, 0.5f, Ease.InOutQuad, end: new Vector3(1.08f, 1.08f, 1f));
        bounce.Loops = 2;
        bounce.LoopType = LoopType.Yoyo;
        bounce.Completed.AddListener(finished);

        var choice = CakeKit.Group(kit.Top.Transform, "Dip Choice", Vector2.Zero, active: false);
        for (int i = 0; i < Dips.Length; i++)
        {
            var sprite = $"fishshack/dip_cup_{Dips[i]}";
            kit.Choice(choice, $"Dip {i + 1}", DipButtons[i], sprite, 0.9f, () =>
            {
                kit.Pan.playsound();
                dip.Sprite = kit.Sprite(sprite);
                dip.GameObject.SetActive(true);
                dip.Transform.LocalMoveY(DipBeside.Y, 0.45f).From(DipBeside.Y + 5f).SetEase(Ease.OutBounce).OnComplete(() =>
                {
                    ParticlesObj.ins.LoopEndParticlesCall();
                    bounce.Play();
                });
            });
        }
        kit.Hint(choice, "Hand", DipButtons[0] + new Vector2(-60f, -45f), active: true);
        kit.Pan.MeatBtns = choice.GameObject;
        kit.Pan.ketchup = kit.Pan.ketchupBottle = dip.GameObject;

        var lemon = Lemon(kit, wedge.GameObject, () => choice.GameObject.SetActive(true));
        return new Parts(basket, () =>
        {
            ParticlesObj.ins.ObjectParticlesAt(basket.Transform.Position + new Vector3(FishInBasket, 0f));
            lemon.SetActive(true);
        });
    }

    /// <summary>The lemon on the counter: a tap, and a wedge hops into the basket.</summary>
    static GameObject Lemon(FishKit kit, GameObject wedge, Action next)
    {
        Button? lemon = null;
        lemon = kit.PictureButton(kit.Top.Transform, "Lemon", "food/lemon", FishKit.ToCanvas(LemonPlace), 1.3f, () =>
        {
            lemon!.GameObject.SetActive(false);
            RecipeSound.Play(SceneSlots.Lemon);
            wedge.SetActive(true);
            var at = wedge.Transform.LocalPosition;
            wedge.Transform.LocalMove(at, 0.5f).From(at + new Vector3(-3f, 2.5f, 0f)).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                ParticlesObj.ins.CutParticlesAt(wedge.Transform.Position);
                next();
            });
        });
        kit.Hint(lemon.Transform, "Hint", new Vector2(0f, -10f), active: true);
        lemon.GameObject.SetActive(false);
        return lemon.GameObject;
    }
}
