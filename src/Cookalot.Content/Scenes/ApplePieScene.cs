using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.ApplePie;
using Cookalot.Content.Scenes.Cake;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// The apple pie, in a farmhouse kitchen with the orchard outside its window. Its flow is in the
/// clips of its objects, whose keyframes call the pie's receiver, and in the oven's two buttons:
/// 1. tap flour, water, salt, an egg and oil into the red bowl, and hold the finger down to stir a dough;
/// 2. tip the dough onto the board, hold to roll it out, and tap the knife for each of four cuts;
/// 3. tap the apple onto the board and the knife through it;
/// 4. sugar, cinnamon and lemon over the slices, hold to stir; the filling goes into the blue dish,
///    and nine dotted rounds of dough are tapped onto it;
/// 5. at the hearth: tap the door to bake, wait for the timer, tap to take the pie out onto its towel.
/// Confetti, an interstitial, and the finish with its next button back to the recipes.
/// The pie reports no analytics events; it only fades the music at its start and its end.
/// </summary>
public static class ApplePieScene
{
    public const string Name = "ApplePie";
    public const string NextScene = "Selection";

    /// <summary>The background stages, in the order the recipe goes through them.</summary>
    public static readonly string[] Stages = ["Dough Stage", "Rolling Stage", "Apple Stage", "Filling Stage", "Oven Stage"];

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, ShellArt.Cream);
        var canvas = UiFactory.Canvas(world, "Canvas");

        var controller = new GameObject(world, "Apple Pie Make");
        controller.AddComponent<RecipeMusicFade>().MusicVolume = RecipeMusicFade.StartVolume;
        var pie = controller.AddComponent<ApplePieMake>();
        var kit = new PieKit(world, pie, canvas);

        var stages = Stages.Select((name, i) => Stage(kit, name, i)).ToList();
        pie.Bgs = stages.Select(s => s.GameObject).ToList();

        PieDough.BuildMixing(kit, stages[0], mixed: () => stages[0].GameObject.Plays("next"));
        PieDough.BuildRolling(kit, stages[1]);
        PieFilling.BuildApples(kit, stages[2]);
        PieFilling.BuildFilling(kit, stages[3], dishLeft: () => stages[3].GameObject.Plays("next"));
        var dish = PieOven.Build(kit, stages[4]);

        var left = Effects(world);
        FaderPiece.Build(UiFactory.Canvas(world, "Overlay", sortingOrder: ModeStage.OverlayOrder));
        var home = HomeButtonPiece.Build(world);
        var finish = FinishScreenPiece.Build(world, canvas.Transform, Name, NextScene, home.GameObject);
        finish.dish = dish.Transform;
        // The setting lies on the dish's canvas, over the finish's spotlight: it makes way for the payoff.
        var oven = stages[^1];
        ReplacesOnShow.Add(finish.GameObject, oven.Find("Background")!.GameObject, oven.Find("Hearth")!.GameObject);
        // The finish comes with the celebration, and the music comes back up.
        ShowCue.Add(left, show: [finish.GameObject]);
        left.AddComponent<RecipeMusicFade>().MusicVolume = RecipeMusicFade.CompleteVolume;
    }

    /// <summary>
    /// One stage: its background and, added by the stage's builder, its props. Its clip "next"
    /// bursts and hands over to the following stage; the first stage shows from the start.
    /// </summary>
    static Transform Stage(PieKit kit, string name, int index)
    {
        var stage = CakeKit.Group(kit.Canvas.Transform, name, Vector2.Zero, active: index == 0);
        // Pale and soft, the setting is drawn at half the view's pixels to spare the atlas and shown twice as large.
        const float settingScale = 2f * CakeKit.PixelsPerUnit / 100f;
        kit.Picture(stage, "Background", "applepie/farmhouse_kitchen", Vector2.Zero, settingScale);
        if (index == Stages.Length - 1)
        {
            // The oven stands in the brick hearth, built out over the window (the top 644 px of the view, centred).
            // Plain bricks lose nothing at a third of the view's pixels, so the hearth is drawn smaller still.
            kit.Picture(stage, "Hearth", "applepie/farmhouse_hearth", new Vector2(0f, (500f - 322f) * settingScale / 2f), settingScale * 1.5f);
            return stage;
        }
        string[] handOver = [nameof(ForAniApple.bg2), nameof(ForAniApple.bg3), nameof(ForAniApple.bg4), nameof(ForAniApple.bg5)];
        string[] burst = [nameof(ForAniApple.PlayParticle), nameof(ForAniApple.PlaycutBg1), nameof(ForAniApple.EndBg1), nameof(ForAniApple.PlayParticle)];
        // The rolling and apple stages end by their animator being switched on, so "next" is where they start.
        bool startsOnEnable = index is 1 or 2;
        var next = new AnimationClip("next", 0.6f)
            .Event(0f, burst[index])
            .Event(0.5f, handOver[index]);
        var states = startsOnEnable ? CakeKit.States(name, next) : CakeKit.States(name, CakeKit.Rest("idle"), next);
        PieKit.Keyframed(stage.GameObject, states, enabled: !startsOnEnable);
        return stage;
    }

    /// <summary>The pie's bursts and the finale; returns the confetti that marks the end.</summary>
    static GameObject Effects(World world)
    {
        Color[] crumbs = [Color.FromHex("#F3D1A2"), Color.FromHex("#FFD966"), Color.FromHex("#FFFFFF")];
        var hub = new GameObject(world, "Particles").AddComponent<ParticlesObj>();
        hub.CutParticles = RecipeBursts.Burst(world, "Cut Particles", Vector2.Zero, 10, 0.7f, 0.25f, crumbs);
        hub.ObjectParticles = RecipeBursts.Burst(world, "Object Particles", Vector2.Zero, 14, 1.4f, 0.4f, RecipeBursts.Sparkle);
        hub.StarEplos = RecipeBursts.Burst(world, "Star Explosion", Vector2.Zero, 12, 0.6f, 0.35f, RecipeBursts.Sparkle);
        hub.BigStar = RecipeBursts.Burst(world, "Big Star", new Vector2(0f, -1.6f), 22, 3f, 0.6f, RecipeBursts.Sparkle);
        hub.PlateEnd = hub.BigStar;
        hub.OvenParticles = hub.ObjectParticles;
        var left = RecipeBursts.Confetti(world, "End Confetti Left", new Vector2(-7.5f, -4.6f), -22f, "common/confetti_piece_2");
        var right = RecipeBursts.Confetti(world, "End Confetti Right", new Vector2(7.5f, -4.6f), 22f, "common/confetti_piece_4");
        var stars = RecipeBursts.Shower(world, "End Stars", new Vector2(0f, 0.2f));
        hub.End = [left, right, stars];
        return left.GameObject;
    }
}
