using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Noodle;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// A bowl of noodle soup, at a night-market noodle stall under paper lanterns. It runs on the
/// pasta's controller, receiver and machine, in its own order:
/// 1. the broth: ginger, garlic, spring onion and a star anise carried into the pot of water,
///    then the pot held down while it simmers golden;
/// 2. the dough: flour, water and salt tapped into the bowl, then held down to knead;
/// 3. the machine: the crank held down presses the noodles out of its mouth; the pot pours the
///    broth into the serving bowl;
/// 4. the noodles, one strand at a time, drawn out of the machine's mouth across the counter
///    into the steaming bowl, stretching as they go;
/// 5. the toppings, picked from a row of buttons, each into its own place round the bowl;
/// 6. the chopsticks tapped: they lift a mouthful out of the broth. Confetti, and the finish.
/// </summary>
public static class NoodleScene
{
    public const string Name = "Noodle";
    public const string NextScene = "Selection";

    /// <summary>The carried aromatics sort over the pot (a world picture).</summary>
    const int StationCanvasOrder = -20;

    /// <summary>The stall is drawn at half the view's pixels: its pale, soft walls lose nothing, and the atlas keeps its room.</summary>
    const float BackdropScale = 2f;

    static readonly Color Dusk = Color.FromHex("#BDAFD4");

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, Dusk);
        Props.Picture(world, null, "Night Market", "noodle/night_market_stall", Vector2.Zero, BackdropScale, order: -100,
            layer: SortingLayers.Default);
        Lanterns(world);

        var station = UiFactory.Canvas(world, "Station Canvas", SortingLayers.UI, StationCanvasOrder);
        var top = UiFactory.Canvas(world, "Canvas");
        var controller = new GameObject(world, "Noodle Make");
        controller.AddComponent<NoodleStart>();
        var pasta = controller.AddComponent<PastaMake>();
        var choices = new GameObject(world, "Noodle Buttons").AddComponent<Pastabtn>();
        var kit = new PastaKit(world, pasta, choices, station, top);
        NoodleEffects.Build(world);

        var bowl = new NoodleBowl(kit);
        FinishScreen? finish = null;
        var sticks = NoodleServing.Build(kit, bowl, served: () =>
        {
            bowl.Steam.ShowAndPlay();
            ParticlesObj.ins.LoopEndParticlesCall();
            GameVibration.Pop();
            bowl.Root.Transform.Scale(NoodlePlaces.DishScale * 1.08f, 0.5f).SetEase(Ease.InOutQuad).SetLoops(2, LoopType.Yoyo)
                .OnComplete(() => finish!.GameObject.SetActive(true));
        });
        var toppings = NoodleToppings.Build(kit, bowl, topped: () => NoodleServing.Offer(sticks));

        NoodleBroth.Parts? broth = null;
        NoodleMachine.Parts? machine = null;
        machine = NoodleMachine.Build(kit, bowl.Landing, pressed: () =>
        {
            GameVibration.Pop();
            machine!.Pulls[0].Transform.Parent!.GameObject.SetActive(true);
            bowl.Arrive(() => NoodleBroth.PourInto(broth!, new Vector3(NoodlePlaces.Bowl + new Vector2(2.1f, 2.2f), 0f), bowl.BrothPicture,
                poured: () =>
                {
                    bowl.Steam.ShowAndPlay();
                    Offer(machine.Pulls[0]);
                }));
        });
        Pulling(machine, bowl, toppings);
        var dough = NoodleDough.Build(kit, kneaded: () =>
        {
            GameVibration.Pop();
            NoodleMachine.Arrive(machine);
        });
        broth = NoodleBroth.Build(kit, station, simmered: () =>
        {
            ParticlesObj.ins.BigStarBurst(new Vector3(NoodlePlaces.Pot + new Vector2(0f, 1f), 0f));
            GameVibration.Pop();
            dough.SetActive(true);
        });

        // The pasta's blender, board, catch game and oven have no place at this stall.
        StandInReferences.Fill(world, top, pasta, choices);

        FaderPiece.Build(UiFactory.Canvas(world, "Overlay", sortingOrder: ModeStage.OverlayOrder));
        var home = HomeButtonPiece.Build(world);
        finish = FinishScreenPiece.Build(world, top.Transform, Name, NextScene, home.GameObject);
        finish.dish = bowl.Root.Transform;
    }

    /// <summary>Each strand drawn in lies in the broth and the next is offered; after the last the machine goes and the bowl comes to the middle.</summary>
    static void Pulling(NoodleMachine.Parts machine, NoodleBowl bowl, GameObject toppings)
    {
        var pulls = machine.Pulls;
        for (int i = 0; i < pulls.Count; i++)
        {
            var pull = pulls[i];
            int next = i + 1;
            pull.Delivered.AddListener(() =>
            {
                pull.Strand.GameObject.SetActive(false);
                pull.GameObject.SetActive(false);
                bowl.NoodleIn();
                if (next < pulls.Count)
                {
                    Offer(pulls[next]);
                    return;
                }
                ParticlesObj.ins.BigStarBurst(bowl.Landing.Position);
                GameVibration.Pop();
                machine.Machine.SlideX(-14f, 0.7f, Ease.InBack).OnComplete(() => machine.Machine.SetActive(false));
                var t = bowl.Root.Transform;
                t.Scale(NoodlePlaces.DishScale, 0.6f).SetEase(Ease.OutBack).SetDelay(0.3f);
                t.Move(new Vector3(NoodlePlaces.DishBowl, 0f), 0.6f).SetEase(Ease.InOutQuad).SetDelay(0.3f)
                    .OnComplete(() => toppings.SetActive(true));
            });
        }
    }

    static void Offer(StrandPull pull)
    {
        pull.GameObject.ColliderOn();
        pull.Hint!.SetActive(true);
    }

    /// <summary>Paper lanterns along the string over the stall, glowing a little, each in its own time.</summary>
    static void Lanterns(World world)
    {
        float[] along = [0.08f, 0.24f, 0.4f, 0.6f, 0.76f, 0.92f];
        for (int i = 0; i < along.Length; i++)
        {
            var on = StringAt(along[i]);
            var lantern = Props.Picture(world, null, $"Lantern {i + 1}", "noodle/paper_lantern", on + new Vector2(0f, -0.5f), 1f, order: -90,
                layer: SortingLayers.Default);
            ShellArt.Motion(lantern.GameObject, AmbientMotionKind.Breathe, period: 1.8f + 0.3f * (i % 3), amount: 0.04f, phase: 0.17f * i);
        }
    }

    /// <summary>A point on the lantern string the stall's picture draws: a sagging curve across the top, in world units.</summary>
    static Vector2 StringAt(float t)
    {
        // The curve's points, in the picture's full-size pixels from its top-left corner.
        Vector2 a = new(0f, 70f), b = new(400f, 130f), c = new(1378f, 130f), d = new(1778f, 70f);
        float u = 1f - t;
        var p = u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
        return new Vector2(p.X / 100f - 8.89f, 5f - p.Y / 100f);
    }
}
