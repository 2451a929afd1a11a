using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.FishStick;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// Crispy fish, in a harbour fish shack. The pan's controller and receiver run the stove; the
/// breading has a station of its own:
/// 1. tap the oil bottle: it pours into the pan and the burner lights;
/// 2. carry the raw fillet into the egg bowl; it takes a dunk and slides onto the crumb tray;
/// 3. rub the crumb scoop over the fillet until it is coated, then the other side;
/// 4. the coated fillet hops into the pan: hold it down while it fries golden;
/// 5. it hops into the paper basket: tap the lemon for a wedge, pick a dip. Confetti, an
///    interstitial, and the finish screen with the next button back to the recipes.
/// </summary>
public static class FishStickScene
{
    public const string Name = "FishStick";
    public const string NextScene = "Selection";

    /// <summary>The carried fillet sorts under the crumb coat (a world sprite on the UI layer).</summary>
    const int StationCanvasOrder = -20;

    const float BackdropScale = 2f;

    static readonly Color[] Egg = [Color.FromHex("#FFD966"), Color.FromHex("#FFF4DC"), Color.FromHex("#F7C46A")];
    static readonly Color[] Sparkle = [Color.FromHex("#FFD966"), Color.FromHex("#FFFFFF"), Color.FromHex("#6EC6F0")];

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, ShellArt.Cream);
        // The setting is drawn at half the view's pixels: it is pale and soft, and every recipe shares the atlas.
        Props.Picture(world, null, "Fish Shack", "fishshack/harbour_background", Vector2.Zero, BackdropScale, order: -100,
            layer: SortingLayers.Default);

        var station = UiFactory.Canvas(world, "Station Canvas", SortingLayers.UI, StationCanvasOrder);
        var top = UiFactory.Canvas(world, "Canvas");
        var controller = new GameObject(world, "Fish Make");
        controller.AddComponent<FishstickStart>();
        var pan = controller.AddComponent<BurgerMake>();
        pan.canvas2 = top.GameObject;
        var kit = new FishKit(world, pan, station, top);
        var hub = Effects(kit);

        FinishScreen? finish = null;
        var serving = FishServing.Build(kit, finished: () => finish!.GameObject.SetActive(true));
        var breading = FishBreading.Build(kit, coated: () =>
        {
            pan.PanMeat!.Show();
            pan.AllCut();
            hub.OvenParticlesCall();
            RecipeSound.Loop(SceneSlots.Frying);
        });
        var basketSpot = new Vector3(FishKit.BasketPlace + FishServing.FishInBasket, 0f);
        FishPan.Build(kit, oilHot: () =>
            {
                breading.Fillet.Enabled = true;
                breading.Hint.SetActive(true);
            },
            basketSpot, inBasket: () =>
            {
                // From now on the fillet is part of the dish the finish screen presents.
                pan.PanMeat!.Transform.SetParent(serving.Basket.Transform);
                serving.FishLanded();
            });

        FaderPiece.Build(UiFactory.Canvas(world, "Overlay", sortingOrder: ModeStage.OverlayOrder));
        var home = HomeButtonPiece.Build(world);
        finish = FinishScreenPiece.Build(world, top.Transform, Name, NextScene, home.GameObject);
        finish.dish = serving.Basket.Transform;
    }

    /// <summary>The scene's bursts, the steam over the pan and the finale, which carries the completion marker.</summary>
    static ParticlesObj Effects(FishKit kit)
    {
        var world = kit.World;
        var hub = new GameObject(world, "Particles").AddComponent<ParticlesObj>();
        hub.CutParticles = RecipeBursts.Burst(world, "Splash Particles", FishKit.EggBowlPlace, 10, 0.6f, 0.25f, Egg);
        hub.ObjectParticles = RecipeBursts.Burst(world, "Object Particles", Vector2.Zero, 14, 1.6f, 0.45f, Sparkle);
        hub.StarEplos = RecipeBursts.Burst(world, "Star Explosion", FishKit.PanPlace + new Vector2(0f, 1f), 12, 0.8f, 0.4f, Sparkle);
        hub.PlateEnd = hub.BigStar = RecipeBursts.Burst(world, "Complete Particles", new Vector2(0f, 0.4f), 22, 3.5f, 0.6f, Sparkle);
        hub.OvenParticles = Steam(world, FishKit.PanPlace + new Vector2(-0.4f, 0.5f));

        var left = RecipeBursts.Confetti(world, "End Confetti Left", new Vector2(-7.5f, -4.6f), -22f, "common/confetti_piece_2");
        var right = RecipeBursts.Confetti(world, "End Confetti Right", new Vector2(7.5f, -4.6f), 22f, "common/confetti_piece_4");
        var stars = RecipeBursts.Burst(world, "End Stars", new Vector2(0f, 0.2f), 30, 3f, 0.7f, Sparkle);
        stars.Looping = true;
        stars.EmissionRate = 8f;
        stars.Duration = 2f;
        left.GameObject.AddComponent<FishstickComplete>();
        hub.End = [left, right, stars];
        return hub;
    }

    /// <summary>Puffs rising from the pan while the fillet fries.</summary>
    static ParticleSystem Steam(World world, Vector2 at)
    {
        var obj = new GameObject(world, "Pan Steam");
        obj.Transform.Position = new Vector3(at, 0f);
        var steam = obj.AddComponent<ParticleSystem>();
        steam.Sprite = ShellArt.Sprite(world, "common/smoke_puff");
        steam.SortingLayerName = SortingLayers.Game;
        steam.SortingOrder = 20;
        steam.PlayOnAwake = false;
        steam.Looping = true;
        steam.Duration = 1f;
        steam.EmissionRate = 5f;
        // Up out of the pan, spreading a little.
        steam.Shape = ParticleShape.Cone;
        steam.ShapeAngle = 18f;
        steam.ShapeRadius = 0.6f;
        steam.StartLifetime = new FloatRange(1.2f, 1.8f);
        steam.StartSpeed = new FloatRange(0.5f, 0.9f);
        steam.StartSize = new FloatRange(0.4f, 0.7f);
        steam.GravityModifier = -0.05f;
        steam.StartColors = [new Color(1f, 1f, 1f, 0.6f)];
        obj.SetActive(false);
        return steam;
    }
}
