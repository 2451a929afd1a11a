using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Lasagna;

/// <summary>
/// The sheets: pick plain egg dough or green spinach dough, the slab goes into the pasta machine,
/// and the crank is held down while three long sheets roll out onto the floured board. The
/// machine leaves; the sheets wait on the board for the dish.
/// </summary>
static class LasagnaSheets
{
    public const int Count = 3;
    public static readonly string[] Doughs = ["food/dough_flat", "lasagna/dough_flat_spinach"];
    public static readonly string[] SheetSprites = ["food/lasagna_sheet", "lasagna/lasagna_sheet_spinach"];

    const float RollSeconds = 6f;
    const float SheetEvery = 1.8f;
    const float BodyScale = 2.4f;
    /// <summary>Canvas pixels on the machine's canvas, from the machine's middle.</summary>
    static readonly Vector2 Mouth = new(0f, -88f);
    static readonly Vector2 Hopper = new(0f, 150f);

    /// <summary>The sheets on the board, top first, as the player takes them.</summary>
    public sealed record Parts(GameObject Station, GameObject Choices, List<DropOnTarget> Sheets, GameObject Board);

    /// <param name="chosen">Tells the other stages which dough was picked.</param>
    /// <param name="rolled">Runs when the machine has gone and the sheets lie on the board.</param>
    public static Parts Build(PastaKit kit, Canvas machineCanvas, Canvas dragCanvas, Action<int> chosen, Action rolled)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        // As large as the machine's body: holding the machine is what turns the crank.
        var station = UiFactory.Rect(machineCanvas.Transform, "Sheet Station", LasagnaPlaces.Machine * PastaKit.PixelsPerUnit, new Vector2(360f, 260f)).GameObject;
        station.SetActive(false);
        var s = station.Transform;
        var machine = UiFactory.Rect(s, "Pasta Machine", Vector2.Zero, Vector2.Zero).GameObject;
        var m = machine.Transform;
        var hopper = UiFactory.Rect(m, "Hopper", Hopper, Vector2.Zero).GameObject;
        hopper.SetActive(false);
        var slab = kit.Image(hopper.Transform, "Dough Slab", Doughs[0], Vector2.Zero, 0.9f);
        kit.Image(m, "Body", "pasta/machine_butter", Vector2.Zero, BodyScale);
        var crank = kit.Image(m, "Crank", "pasta/machine_crank", new Vector2(162f, 37f), 1.15f);
        var crankHint = kit.CanvasHint(crank.Transform, "Hold Hint", new Vector2(0f, -20f));
        pasta.Machine = machine;
        pasta.MachineButton = crank.GameObject;
        pasta.MachineDough = slab.GameObject;

        var board = Props.Picture(world, null, "Sheet Board", "kitchen/cutting_board", LasagnaPlaces.SheetBoard, 1.05f, order: 4, active: false).GameObject;
        ShadowPiece.Add(world, board.Transform, -0.9f, 4f);
        var boardFromStation = (LasagnaPlaces.SheetBoard + new Vector2(-0.2f, 0.25f) - LasagnaPlaces.Machine) * PastaKit.PixelsPerUnit;

        var roll = new AnimationClip("roll", RollSeconds)
            .RotationZ("Pasta Machine/Crank", (0f, 0f), (RollSeconds, -1080f))
            .PositionY("Pasta Machine/Hopper", (0f, Hopper.Y), (RollSeconds - 0.6f, Hopper.Y - 70f))
            .ScaleY("Pasta Machine/Hopper", (0f, 1f), (RollSeconds - 0.6f, 0.05f));
        var rolledSheets = new List<Image>();
        for (int k = 0; k < Count; k++)
        {
            string name = $"Rolled {k + 1}";
            var sheet = kit.Image(s, name, SheetSprites[0], Mouth, 0.3f, active: false);
            rolledSheets.Add(sheet);
            float t0 = 0.2f + k * SheetEvery;
            var stacked = boardFromStation + new Vector2(0f, k * 9f);
            roll.Active(name, (0f, false), (t0, true))
                .Position(name, (t0, Mouth), (t0 + 0.8f, Mouth + new Vector2(70f, -60f)), (t0 + 1.5f, stacked))
                .Scale(name, (t0, 0.3f), (t0 + 0.8f, 1f), (t0 + 1.5f, 1.2f))
                .Event(t0, nameof(ForAniPasta.dragsound));
        }
        roll.Event(RollSeconds, nameof(ForAniPasta.MachineglidorPlay));
        var rolling = PastaKit.Keyframed(station, RecipeKit.States("sheets", roll), enabled: false);
        rolling.Speed = 0f;
        var hold = station.AddComponent<PlayResumeAnim>();
        hold.animatorCone = [rolling];
        hold.AnimName = ["roll"];
        // The hand goes while the finger turns the crank (it would turn with it) and comes back when it lifts.
        hold.Hand = crankHint;
        hold.Enabled = false;
        pasta.PastaMachine = station;

        var sheets = new List<DropOnTarget>();
        for (int k = 0; k < Count; k++)
        {
            var at = (LasagnaPlaces.SheetBoard + new Vector2(-0.2f, 0.25f)) * PastaKit.PixelsPerUnit + new Vector2(0f, k * 9f);
            var sheet = kit.Image(dragCanvas.Transform, $"Sheet {k + 1}", SheetSprites[0], at, 1.2f, active: false);
            sheet.RaycastTarget = true;
            var drop = sheet.GameObject.AddComponent<DropOnTarget>();
            drop.canvas = dragCanvas;
            drop.Reach = 1.6f;
            drop.Hint = kit.CanvasHint(sheet.Transform, "Hint", new Vector2(0f, -10f));
            drop.Enabled = false;
            sheets.Add(drop);
        }
        // The top of the stack is the last drawn, and the first taken.
        sheets.Reverse();

        // The machine rises off the counter once the last sheet is out.
        var leave = RecipeKit.Preset(machine, PresetTweenKind.MoveLocalY, 0.7f, Ease.InBack, endFloat: 1100f);
        leave.Completed.AddListener(() =>
        {
            hold.Enabled = false;
            station.AnimatorOff();
            station.SetActive(false);
            foreach (var drop in sheets)
                drop.GameObject.SetActive(true);
            ParticlesObj.ins.ObjectParticlesAt(new Vector3(LasagnaPlaces.SheetBoard, 0f));
            GameVibration.Pop();
            rolled();
        });

        var choices = UiFactory.Rect(kit.Top.Transform, "Dough Choice", new Vector2(LasagnaPlaces.Machine.X, 2.0f) * PastaKit.PixelsPerUnit, Vector2.Zero).GameObject;
        choices.SetActive(false);
        var choiceHint = kit.CanvasHint(choices.Transform, "Hint", new Vector2(-130f, -10f), active: true);
        for (int i = 0; i < Doughs.Length; i++)
        {
            int num = i;
            kit.Choice(choices.Transform, i == 0 ? "Egg Dough" : "Spinach Dough", new Vector2(i == 0 ? -130f : 130f, 0f), Doughs[i], 0.45f, () =>
            {
                kit.Choices.SelectMMachine(num);
                foreach (var sheet in rolledSheets)
                    sheet.Sprite = kit.Sprite(SheetSprites[num]);
                foreach (var drop in sheets)
                    drop.GetComponent<Image>()!.Sprite = kit.Sprite(SheetSprites[num]);
                chosen(num);
                // The slab drops into the hopper; then the crank takes the finger.
                hopper.Transform.LocalPosition = new Vector3(Hopper + new Vector2(0f, 200f), 0f);
                hopper.Transform.LocalMoveY(Hopper.Y, 0.4f).SetEase(Ease.OutBounce).OnComplete(() =>
                {
                    hold.Enabled = true;
                    crankHint.SetActive(true);
                });
            });
        }
        choiceHint.Transform.SetAsLastSibling();
        kit.Choices.Machineobj = slab.GameObject;
        foreach (var dough in Doughs)
            kit.Choices.Machines.Add(kit.Sprite(dough));

        RecipeKit.Preset(choices, PresetTweenKind.Scale, 0.35f, Ease.OutBack, end: Vector3.One);
        return new Parts(station, choices, sheets, board);
    }

    /// <summary>The machine and its board come onto the counter and the dough choice shows.</summary>
    public static void Arrive(Parts parts)
    {
        parts.Station.SetActive(true);
        parts.Station.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        parts.Station.Transform.Scale(1f, 0.4f).SetEase(Ease.OutBack);
        parts.Board.SetActive(true);
        RecipeSound.Play(SceneSlots.Placed);
        parts.Choices.SetActive(true);
        parts.Choices.Transform.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        parts.Choices.Preset();
    }
}
