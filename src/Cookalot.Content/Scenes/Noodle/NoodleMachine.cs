using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Noodle;

/// <summary>
/// The machine on its stand at the left. The kneaded dough goes in at the top; held down, the
/// crank turns and presses the noodles out of the mouth, where they hang. Then the player draws
/// them one by one across the counter into the bowl, each strand stretching all the way; once
/// the last is in, the machine goes.
/// </summary>
static class NoodleMachine
{
    public const int Strands = 5;

    /// <summary>The mouth, in the machine's units: the cutter at the bottom of its body.</summary>
    static readonly Vector2 Mouth = new(0f, -1.2f);

    const float BodyScale = 1.3f * PastaOven.HalfDrawn;

    /// <summary>How far the pressed strands hang below the mouth.</summary>
    const float Hang = 0.85f;

    const float PressSeconds = 3.4f;

    static float StrandX(int i) => (i - (Strands - 1) / 2f) * 0.17f;

    public sealed record Parts(GameObject Machine, List<StrandPull> Pulls);

    /// <param name="pressed">Runs when the noodles hang from the mouth.</param>
    public static Parts Build(PastaKit kit, Transform landing, Action pressed)
    {
        var world = kit.World;
        var pasta = kit.Pasta;
        var machine = Props.SortedGroup(world, null, "Noodle Machine", NoodlePlaces.Machine, NoodlePlaces.MachineOrder, active: false);
        var m = machine.Transform;
        kit.Picture(m, "Stand", "noodle/machine_stand", new Vector2(0f, -1.72f), 1.1f, order: -2);
        // The strands come out under the body.
        var strands = Props.Group(world, m, "Strands", Mouth);
        for (int i = 0; i < Strands; i++)
        {
            var holder = Props.Group(world, strands.Transform, $"Strand {i + 1}", new Vector2(StrandX(i), 0f));
            kit.Picture(holder.Transform, "Noodle", "noodle/noodle_strand", new Vector2(0f, -0.5f), order: -1);
            holder.Transform.LocalScale = new Vector3(1f, 0f, 1f);
        }
        var sheet = kit.Picture(m, "Dough Sheet", "pasta/dough_sheet", new Vector2(-0.1f, 1.65f), 0.9f, order: 3);
        kit.Picture(m, "Body", "pasta/machine_leaf", Vector2.Zero, BodyScale, order: 0);
        var crank = Props.Group(world, m, "Crank", new Vector2(1.62f, 0.3f));
        // The handle turns round its hub, which sits a little below the picture's middle.
        kit.Picture(crank.Transform, "Handle", "pasta/machine_crank", new Vector2(0f, 0.12f), 1.2f, order: 1);
        var hint = kit.Hint(crank.Transform, "Hint", new Vector2(0.1f, 0.3f));

        var clip = new AnimationClip("press", PressSeconds)
            .RotationZ("Crank", (0f, 0f), (PressSeconds, -1080f))
            .Scale("Dough Sheet", (0f, 0.9f), (PressSeconds - 0.4f, 0.15f))
            .PositionY("Dough Sheet", (0f, 1.65f), (PressSeconds - 0.4f, 0.95f))
            .Active("Dough Sheet", (0f, true), (PressSeconds - 0.3f, false))
            .Event(0.05f, nameof(ForAniPasta.dragsound))
            .Event(PressSeconds, nameof(ForAniPasta.MachineglidorPlay));
        for (int i = 0; i < Strands; i++)
        {
            float start = 0.3f + 0.25f * i;
            clip.ScaleY($"Strands/Strand {i + 1}", (0f, 0f), (start, 0f), (PressSeconds - 0.2f, Hang));
        }
        var press = PastaKit.Keyframed(machine, RecipeKit.States("noodle machine", clip), enabled: false);
        press.Speed = 0f;
        var hold = crank.AddComponent<PlayResumeAnim>();
        hold.animatorCone = [press];
        hold.AnimName = ["press"];
        hold.Enabled = false;

        pasta.Machine = machine;
        pasta.PastaMachine = machine;
        pasta.MachineButton = crank;
        var done = RecipeKit.Preset(machine, PresetTweenKind.Scale, 0.18f, Ease.OutQuad, end: new Vector3(1.05f, 1.05f, 1f));
        done.Loops = 2;
        done.LoopType = LoopType.Yoyo;
        done.Completed.AddListener(() =>
        {
            hold.Enabled = false;
            press.Enabled = false;
            hint.SetActive(false);
            sheet.GameObject.SetActive(false);
            ParticlesObj.ins.BigStarBurst(machine.Transform.Position + new Vector3(Mouth, 0f));
            pressed();
        });

        var pulls = new List<StrandPull>();
        var ends = Props.Group(world, null, "Strand Ends", Vector2.Zero, active: false);
        for (int i = 0; i < Strands; i++)
            pulls.Add(End(kit, ends.Transform, strands.Transform.GetChild(i), landing, i));
        return new Parts(machine, pulls);
    }

    /// <summary>The machine drops onto its stand place; then the crank takes the finger.</summary>
    public static void Arrive(Parts parts)
    {
        var machine = parts.Machine;
        machine.SetActive(true);
        var t = machine.Transform;
        RecipeSound.Play(SceneSlots.DroppedIn);
        t.LocalMoveY(NoodlePlaces.Machine.Y, 0.6f).From(NoodlePlaces.Machine.Y + 8f).SetEase(Ease.OutBounce).OnComplete(() =>
        {
            var crank = t.Find("Crank")!;
            crank.GameObject.GetComponent<PlayResumeAnim>()!.Enabled = true;
            crank.Find("Hint")!.GameObject.SetActive(true);
        });
    }

    /// <summary>The end of one strand: the finger takes it at the bottom of the hanging noodle.</summary>
    static StrandPull End(PastaKit kit, Transform ends, Transform strand, Transform landing, int index)
    {
        var world = kit.World;
        var at = NoodlePlaces.Machine + Mouth + new Vector2(StrandX(index), -Hang);
        var end = Props.Group(world, ends, $"Strand End {index + 1}", at);
        var box = Props.Tappable(end, new Vector2(1f, 1f));
        box.Enabled = false;
        var pull = end.AddComponent<StrandPull>();
        // The holder never moves: it is where its strand is fastened.
        pull.Mouth = strand;
        pull.Strand = strand;
        pull.StrandLength = 1f;
        pull.Bowl = landing;
        pull.Reach = 0.9f;
        pull.MaxLength = 9f;
        pull.Hint = kit.Hint(end.Transform, "Hint", Vector2.Zero);
        // With the hand, an arrow hopping over the rim shows where the strand goes.
        var broth = NoodlePlaces.Bowl + NoodleBowl.Broth;
        var arrow = kit.Picture(pull.Hint.Transform, "Pull Arrow", "kitchen/drag_arrow", (broth - at) * 0.5f + new Vector2(0f, 0.5f), 0.9f,
            order: NoodlePlaces.StrandOrder);
        arrow.Color = new Color(1f, 1f, 1f, 0.85f);
        ShellArt.Motion(arrow.GameObject, AmbientMotionKind.Breathe, period: 0.9f, amount: 0.06f);
        return pull;
    }
}
