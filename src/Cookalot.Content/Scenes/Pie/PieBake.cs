using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.ApplePie;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pie;

/// <summary>
/// The glasshouse's little red wood stove: it slides in, the pie hops into its oven, and while
/// the finger holds the bellows down they puff at the fire, the fire roars up and the lattice and
/// crimps turn golden. Baked, the bellows go, the pie comes back out to the bench steaming and the stove
/// slides away.
/// </summary>
static class PieBake
{
    static readonly Vector2 StovePlace = new(360f, -40f);
    const float StoveScale = 0.9f;
    /// <summary>The middle of the oven's arch, in the stove's pixels.</summary>
    static readonly Vector2 InOven = new(0f, 24f);
    const float InOvenScale = 0.55f;
    static readonly Vector2 BellowsPlace = new(80f, -225f);
    const float BellowsScale = 1.3f;
    const float BakeSeconds = 4f;

    /// <param name="baked">Runs when the pie stands back on the bench and the stove has gone.</param>
    public static Action Build(BerryPieKit kit, PieShell shell, Action baked)
    {
        var pie = kit.Pie;
        var stove = kit.Picture(kit.StoveCanvas.Transform, "Wood Stove", "pie/wood_stove", StovePlace, StoveScale, active: false);
        // The fire in the firebox, in the stove's pixels, from the grate up: always licking, and roaring while the bellows puff.
        var fire = RecipeKit.Group(stove.Transform, "Fire", new Vector2(0f, -205f));
        foreach (var x in new[] { -62f, 0f, 62f })
        {
            var flame = kit.Picture(fire, "Flame", "common/flame", new Vector2(x, 30f + MathF.Abs(x) * -0.1f), x == 0f ? 0.45f : 0.38f);
            ShellArt.Motion(flame.GameObject, AmbientMotionKind.Flicker, period: 0.5f + 0.06f * (x / 62f + 1f), amount: 0.14f,
                phase: (x + 62f) / 170f);
        }
        var roar = PieKit.Held(stove.GameObject, RecipeKit.States("wood stove",
            new AnimationClip("roar", BakeSeconds).Scale("Fire", (0f, 1f), (BakeSeconds * 0.4f, 1.3f), (BakeSeconds, 1.3f))));
        var away = RecipeKit.Preset(stove.GameObject, PresetTweenKind.MoveLocalX, 0.8f, Ease.InBack, endFloat: 1500f);
        away.Completed.AddListener(() =>
        {
            stove.GameObject.Hide();
            RecipeSound.Stop(SceneSlots.Burner);
            baked();
        });
        pie.Oven = stove.GameObject;

        var ovenPlace = StovePlace + InOven * StoveScale - BerryPieKit.PiePlace;
        var pieAnimator = PieKit.Held(shell.Root.GameObject, RecipeKit.States("berry pie", Bake(), Out(ovenPlace)));
        pie.ApplePieBefore = shell.Root.GameObject;

        var bellows = Bellows(kit, [pieAnimator, roar], () =>
        {
            // The pie comes out at its own pace now the finger is off the bellows.
            pieAnimator.Speed = 1f;
            pie.AppleOut();
        });

        return () =>
        {
            stove.GameObject.Show();
            RecipeSound.Loop(SceneSlots.Burner);
            stove.Transform.LocalMoveX(StovePlace.X, 0.7f).From(1500f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                pie.OvenDoor();
                var root = shell.Root.Transform;
                root.LocalJump(new Vector3(ovenPlace, 0f), 160f, 1, 0.8f).SetEase(Ease.InOutQuad);
                root.Scale(InOvenScale, 0.8f).SetEase(Ease.InOutQuad).OnComplete(() =>
                {
                    ParticlesObj.ins.CutParticlesAt(shell.Centre.Position);
                    bellows.Show();
                    bellows.Transform.LocalMoveY(BellowsPlace.Y, 0.5f).From(BellowsPlace.Y - 400f).SetEase(Ease.OutBack);
                });
            });
        };
    }

    /// <summary>The lattice and crimps go golden while the bellows puff.</summary>
    static AnimationClip Bake()
    {
        var clip = new AnimationClip("bake", BakeSeconds);
        for (int i = 1; i <= 6; i++)
            clip.Alpha($"Lattice/Strip {i}/Golden", (0.3f, 0f), (BakeSeconds - 0.4f, 1f));
        for (int i = 1; i <= PieTop.Crossings.Length; i++)
            clip.Alpha($"Lattice/Crossing {i}/Golden", (0.3f, 0f), (BakeSeconds - 0.4f, 1f));
        for (int i = 1; i <= PieTop.CrimpCount; i++)
            clip.Alpha($"Crimps/Crimp {i}/Golden", (0.2f, 0f), (BakeSeconds - 0.3f, 1f));
        return clip;
    }

    /// <summary>Out of the oven, back to its place on the bench; the stove leaves as it lands.</summary>
    static AnimationClip Out(Vector2 ovenPlace) =>
        new AnimationClip("apleout", 1.4f)
            .Position("", (0f, ovenPlace), (0.5f, ovenPlace + new Vector2(-60f, 140f)), (1.2f, Vector2.Zero))
            .Scale("", (0f, InOvenScale), (0.5f, 0.7f), (1.2f, 1f))
            .Active("Steam", (0f, false), (0.9f, true))
            .Event(0.6f, nameof(ForAniApple.OvnOut))
            .Event(1.25f, nameof(ForAniApple.PlayParticle));

    /// <summary>The bellows: they puff, and the pie bakes, only while the finger is down; done, they go.</summary>
    static GameObject Bellows(BerryPieKit kit, Animator[] fanned, Action pieOut)
    {
        var pie = kit.Pie;
        var bellows = RecipeKit.Group(kit.Top.Transform, "Bellows", BellowsPlace, active: false);
        // Drawn facing right, the nozzle at the fire.
        var picture = kit.Picture(bellows, "Paddles", "pie/bellows", Vector2.Zero, BellowsScale);
        picture.Transform.LocalScale = new Vector3(-BellowsScale, BellowsScale, 1f);
        picture.Transform.LocalEulerAngles = new Vector3(0f, 0f, 8f);
        kit.Hint(bellows, "Hint", new Vector2(-10f, 0f), active: true);
        var puff = new AnimationClip("puff", BakeSeconds).Event(BakeSeconds - 0.05f, nameof(ForAniApple.DoughComplet));
        var squeeze = new List<(float, float)>();
        for (int i = 0; i <= 8; i++)
        {
            float t = i * BakeSeconds / 8.5f;
            squeeze.Add((t, i % 2 == 0 ? BellowsScale : BellowsScale * 0.7f));
            if (i % 2 == 1)
                puff.Event(t, nameof(ForAniApple.SaltSoundOn));
        }
        puff.ScaleY("Paddles", [.. squeeze]);
        var animator = PieKit.Held(bellows.GameObject, RecipeKit.States("bellows", puff));
        PieKit.HoldToPlay(bellows.GameObject, [animator, .. fanned]);
        var gone = RecipeKit.Preset(bellows.GameObject, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: -1500f);
        gone.Completed.AddListener(() =>
        {
            GameVibration.Pop();
            bellows.GameObject.Hide();
            pieOut();
        });
        pie.DoughMixr = bellows.GameObject;
        return bellows.GameObject;
    }
}
