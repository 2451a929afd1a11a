using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.ApplePie;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pie;

/// <summary>
/// The top of the pie: six strips of dough carried across it one by one into a lattice, then
/// the rim pressed all the way round, each press leaving a fluted crimp that seals the strips.
/// </summary>
static class PieTop
{
    /// <summary>Where the next strip waits, in the pie's pixels: beside the tin on the left.</summary>
    static readonly Vector2 StripWait = new(-560f, 0f);

    /// <summary>The lattice: three strips down, then three across (place in the pie's pixels, length factor).</summary>
    static readonly (Vector2 At, float Length, bool Across)[] Strips =
    [
        (new(-115f, 0f), 0.78f, false),
        (new(0f, 0f), 0.88f, false),
        (new(115f, 0f), 0.78f, false),
        (new(0f, 58f), 1.38f, true),
        (new(0f, 0f), 1.55f, true),
        (new(0f, -58f), 1.38f, true),
    ];

    /// <summary>
    /// Where a strip down passes over a strip across, every other crossing, so the lattice weaves:
    /// a short piece of the strip down laid over the strip across (the index of that strip).
    /// </summary>
    public static readonly (Vector2 At, int Across)[] Crossings =
    [
        .. from across in Enumerable.Range(3, 3)
           from down in Enumerable.Range(0, 3)
           where (across + down) % 2 == 0
           select (new Vector2(Strips[down].At.X, Strips[across].At.Y), across),
    ];

    /// <summary>Crimps round the rim: one a press.</summary>
    public const int CrimpCount = 12;
    const float CrimpScale = 1.05f;

    /// <param name="latticed">Runs when the last strip is in place.</param>
    public static Action BuildLattice(BerryPieKit kit, PieShell shell, Action latticed)
    {
        var drops = new List<DropOnTarget>();
        for (int i = 0; i < Strips.Length; i++)
        {
            var (at, length, across) = Strips[i];
            var strip = PieShell.WithGolden(kit, shell.Lattice, $"Strip {i + 1}", "pie/lattice_strip_raw", "pie/lattice_strip_golden", StripWait,
                new Vector2(1f, length), 0f, active: false);
            strip.RaycastTarget = true;
            var hint = kit.Hint(strip.Transform, "Hint", new Vector2(0f, 20f), active: true);
            hint.Transform.LocalScale = new Vector3(1f, 1f / length, 1f);
            var place = RecipeKit.Group(shell.Lattice, $"Place {i + 1}", at);
            var drop = strip.GameObject.AddComponent<DropOnTarget>();
            drop.canvas = kit.DishCanvas;
            drop.Target = place;
            drop.Reach = 1.4f;
            drop.Hint = hint.GameObject;
            drops.Add(drop);
            drop.Delivered.AddListener(() =>
            {
                if (across)
                    drop.Transform.LocalRotate(new Vector3(0f, 0f, 90f), DropOnTarget.SettleSeconds).SetEase(Ease.OutQuad);
                int next = drops.IndexOf(drop) + 1;
                if (next < drops.Count)
                {
                    Offer(drops[next]);
                    return;
                }
                BerryPieKit.StageDone(shell.Centre.Position);
                latticed();
            });
        }
        for (int k = 0; k < Crossings.Length; k++)
        {
            var (at, across) = Crossings[k];
            var piece = PieShell.WithGolden(kit, shell.Lattice, $"Crossing {k + 1}", "pie/lattice_crossing_raw", "pie/lattice_crossing_golden", at,
                Vector2.One, 0f, active: false).GameObject;
            drops[across].Delivered.AddListener(piece.Show);
        }
        return () => Offer(drops[0]);
    }

    static void Offer(DropOnTarget strip)
    {
        strip.GameObject.Show();
        strip.Transform.LocalMoveX(StripWait.X, 0.4f).From(StripWait.X - 500f).SetEase(Ease.OutBack);
    }

    /// <summary>The rim: the press spot stands on the next crimp's place with the pointing hand.</summary>
    public static Action BuildCrimping(BerryPieKit kit, PieShell shell, Action crimped)
    {
        var crimper = RecipeKit.Group(shell.Root, "Crimp Spot", Vector2.Zero, active: false).GameObject;
        var rim = crimper.AddComponent<RimCrimper>();
        for (int i = 0; i < CrimpCount; i++)
        {
            var (at, turn) = RimPlace(i);
            var crimp = PieShell.WithGolden(kit, shell.Crimps, $"Crimp {i + 1}", "pie/crimp_raw", "pie/crimp_golden", at,
                new Vector2(CrimpScale), turn, active: false);
            rim.Crimps.Add(crimp.GameObject);
        }
        PieKit.Tappable(crimper, new Vector2(120f, 120f), enabled: true);
        rim.Hand = kit.Hint(crimper.Transform, "Hint", Vector2.Zero, active: true).GameObject;
        rim.CrimpMade.AddListener(() => ParticlesObj.ins.CutParticlesAt(rim.Crimps[rim.Done - 1].Transform.Position));
        rim.Crimped.AddListener(() =>
        {
            BerryPieKit.StageDone(shell.Centre.Position);
            crimped();
        });
        return () => crimper.Show();
    }

    /// <summary>Place <paramref name="i"/> round the rim, from the front going right, and the turn that points its flute outwards.</summary>
    public static (Vector2 At, float Turn) RimPlace(int i)
    {
        float t = -MathF.PI / 2f + i * 2f * MathF.PI / CrimpCount;
        var at = new Vector2(BerryPieKit.RimX * MathF.Cos(t), BerryPieKit.RimY * MathF.Sin(t));
        // The outward normal of the ellipse; the flute's own up is +y.
        float normal = MathF.Atan2(MathF.Sin(t) / BerryPieKit.RimY, MathF.Cos(t) / BerryPieKit.RimX);
        return (at, normal * 180f / MathF.PI - 90f);
    }
}
