using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pasta;

/// <summary>
/// The pasta machine: pick its colour, the dough sheet goes in, pick a shape, then hold the
/// finger down to turn the crank. Every turn drops one piece onto the plate and the counter
/// says how many of twenty; the twentieth stops the crank and the machine rolls away.
/// </summary>
static class PastaMachineStage
{
    /// <summary>Canvas pixels on the machine's canvas.</summary>
    static readonly Vector2 StationPlace = new(-330f, 10f);
    static readonly Vector2 PlatePlace = new(380f, -250f);
    static readonly Vector2 Mouth = new(0f, -95f);

    public static readonly string[] Shapes = ["penne", "farfalle", "fusilli"];
    static readonly string[] MachineColours = ["pasta/machine_tomato", "pasta/machine_leaf", "pasta/machine_butter"];

    /// <param name="shapeChosen">Tells the pieces other stages draw (the pot's) which shape was picked.</param>
    public static void Build(PastaKit kit, Canvas canvas, Action<int> shapeChosen, Action machineGone)
    {
        var pasta = kit.Pasta;
        var station = RecipeKit.Preset(UiFactory.Rect(canvas.Transform, "Pasta Station", StationPlace, Vector2.Zero).GameObject,
            PresetTweenKind.MoveLocalX, 0.8f, Ease.InBack, endFloat: -1500f).GameObject;
        pasta.Machine = station;
        var machine = Machine(kit, station.Transform);
        Plate(kit, canvas.Transform, machine);
        Choices(kit, shapeChosen);

        var gone = station.GetComponent<PresetTween>()!;
        gone.Completed.AddListener(() =>
        {
            station.SetActive(false);
            pasta.Plate.SetActive(false);
            pasta.PastaText.GameObject.SetActive(false);
            machineGone();
        });
    }

    static GameObject Machine(PastaKit kit, Transform station)
    {
        var pasta = kit.Pasta;
        // As large as the body: holding the machine is what turns the crank.
        var machine = UiFactory.Rect(station, "Pasta Machine", Vector2.Zero, new Vector2(390f, 280f)).GameObject;
        var m = machine.Transform;
        machine.SetActive(false);
        // Child 0: the dough sheet that feeds in at the top.
        kit.Image(m, "Dough Sheet", "pasta/dough_sheet", new Vector2(-40f, 330f), 1.1f);
        // Child 1: the body, whose colour the choice sets.
        var body = kit.Image(m, "Body", MachineColours[0], Vector2.Zero, 1.3f * PastaOven.HalfDrawn);
        pasta.MachineDough = kit.Image(m, "Hopper Dough", "pasta/dough_sheet", new Vector2(0f, 128f), 0.6f, active: false).GameObject;
        pasta.PastaPos = UiFactory.Rect(m, "Mouth", Mouth, Vector2.Zero).GameObject;

        var crank = kit.Image(m, "Crank", "pasta/machine_crank", new Vector2(175f, 40f), 1.2f).GameObject;
        crank.Transform.LocalEulerAngles = Vector3.Zero;
        var turning = PastaKit.Keyframed(crank, RecipeKit.States("crank", new AnimationClip("turn", 0.8f, loop: true)
            .RotationZ("", (0f, 0f), (0.8f, -360f))
            .Event(0.4f, nameof(ForAniPasta.IntantiatePasta))), enabled: false);
        turning.Speed = 0f;
        pasta.MachineButton = crank;

        // The piece the machine copies out of its mouth: it hops down onto the plate and is counted there.
        var piece = kit.Image(m, "Piece", "pasta/" + Shapes[0], Mouth, 0.9f, active: false).GameObject;
        var onPlate = PlatePlace - StationPlace;
        PastaKit.Keyframed(piece, RecipeKit.States("piece", new AnimationClip("fly", 0.55f)
            .Position("", (0f, Mouth), (0.25f, (Mouth + onPlate) * 0.5f + new Vector2(0f, 80f)), (0.5f, onPlate + new Vector2(0f, 20f)))
            .Event(0.55f, nameof(ForAniPasta.Plateoff))));
        var landing = RecipeKit.Preset(piece, PresetTweenKind.Scale, 0.45f, Ease.Linear, end: new Vector3(0.9f, 0.9f, 1f));
        landing.PlayOnStart = true;
        landing.Completed.AddListener(() => pasta.OnPlatePasta());
        pasta.PastaIntantiateObj = piece;
        pasta.PastaMachine = machine;

        var hold = machine.AddComponent<PlayResumeAnim>();
        hold.animatorCone = [turning];
        hold.AnimName = ["turn"];
        // On the machine, not the crank: the hand must not spin with it.
        hold.Hand = pasta.MachineHint = kit.CanvasHint(m, "Hold Hint", new Vector2(175f, 20f));
        hold.Enabled = false;

        kit.Choices.Machineobj = body.GameObject;
        foreach (var colour in MachineColours)
            kit.Choices.Machines.Add(kit.Sprite(colour));

        PastaKit.Keyframed(machine, RecipeKit.States("machine", new AnimationClip("in", 1.8f)
            .Position("", (0f, new Vector2(0f, 900f)), (0.5f, Vector2.Zero))
            .Position("Dough Sheet", (0.6f, new Vector2(-40f, 330f)), (1.0f, new Vector2(0f, 200f)), (1.4f, new Vector2(0f, 140f)))
            .Scale("Dough Sheet", (1.0f, 1.1f), (1.4f, 0.6f))
            .Event(0.5f, nameof(ForAniPasta.PlayParticle))
            .Event(1.5f, nameof(ForAniPasta.MachindoughOn))));
        return machine;
    }

    /// <summary>The plate the pieces land on, with its twenty places, and the counter over it.</summary>
    static void Plate(PastaKit kit, Transform canvas, GameObject machine)
    {
        var pasta = kit.Pasta;
        var plate = UiFactory.Rect(canvas, "Pasta Plate", PlatePlace, Vector2.Zero).GameObject;
        kit.Image(plate.Transform, "Plate", "kitchen/plate_round", Vector2.Zero, 1.4f);
        var random = new Random(7);
        for (int i = 0; i < PastaMake.PastaPieces; i++)
        {
            // A heap: the first pieces on the outside, the last on top in the middle.
            float ring = 1f - i / (float)PastaMake.PastaPieces;
            float angle = i * 2.4f;
            var at = new Vector2(MathF.Cos(angle) * 120f * ring, MathF.Sin(angle) * 50f * ring + 20f);
            var piece = kit.Image(plate.Transform, $"Piece {i + 1}", "pasta/" + Shapes[0], at, 0.8f, active: false);
            piece.Transform.LocalEulerAngles = new Vector3(0f, 0f, random.Next(-50, 50));
            pasta.PlatePastas.Add(piece.GameObject);
        }
        var last = pasta.PlatePastas[^1];
        PastaKit.Keyframed(last, RecipeKit.States("last", new AnimationClip("last", 1.2f)
            .Scale("", (0f, 0.2f), (0.3f, 1.1f), (0.45f, 0.8f))
            .Event(0.3f, nameof(ForAniPasta.PlayExplosionStar))
            .Event(1.2f, nameof(ForAniPasta.MachineglidorPlay))));
        plate.SetActive(false);
        pasta.Plate = plate;

        var text = UiFactory.Text(kit.Top.Transform, "Pasta Count", "0/" + PastaMake.PastaPieces, PlatePlace + new Vector2(0f, 190f),
            new Vector2(300f, 90f), 64f, color: ShellArt.Outline);
        text.GameObject.SetActive(false);
        pasta.PastaText = text;
    }

    /// <summary>The machine's colour, offered when the dough is ready, and the shape, when the dough is in.</summary>
    static void Choices(PastaKit kit, Action<int> shapeChosen)
    {
        var pasta = kit.Pasta;
        var colours = UiFactory.Rect(kit.Top.Transform, "Machine Choice", new Vector2(0f, -60f), Vector2.Zero).GameObject;
        for (int i = 0; i < MachineColours.Length; i++)
        {
            int n = i;
            kit.Choice(colours.Transform, $"Machine {i + 1}", new Vector2((i - 1) * 240f, 0f), MachineColours[i], 0.45f * PastaOven.HalfDrawn,
                () =>
                {
                    kit.Choices.SelectMMachine(n);
                    pasta.Plate.SetActive(true);
                });
        }
        kit.CanvasHint(colours.Transform, "Hint", new Vector2(0f, -30f), active: true);
        colours.SetActive(false);
        kit.Choices.btns.Add(colours);

        var shapes = UiFactory.Rect(kit.Top.Transform, "Shape Choice", new Vector2(260f, 120f), Vector2.Zero).GameObject;
        for (int i = 0; i < Shapes.Length; i++)
        {
            int n = i;
            pasta.PastaSprites.Add(kit.Sprite("pasta/" + Shapes[i]));
            // Under the sauce and the cheese every shape bakes to the same golden top.
            pasta.PastaBakedSprites.Add(kit.Sprite("pasta/" + Shapes[i]));
            pasta.FinalSprites.Add(kit.Sprite("pasta/bake_final_penne"));
            kit.Choice(shapes.Transform, Shapes[i], new Vector2((i - 1) * 220f, 0f), "pasta/" + Shapes[i], 1.3f, () =>
            {
                pasta.AllPastaImg(n);
                shapeChosen(n);
            });
        }
        kit.CanvasHint(shapes.Transform, "Hint", new Vector2(0f, -30f), active: true);
        shapes.SetActive(false);
        pasta.PopUpPasta = shapes;
    }
}
