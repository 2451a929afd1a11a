using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.ApplePie;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pie;

/// <summary>
/// The crust: the pastry board slides in with a ball of dough and the flour shaker dusts it;
/// holding the finger down rolls the dough into a round sheet, which the player carries into
/// the tin. The bowl of mash then tips the filling into the lined tin.
/// </summary>
static class PieCrust
{
    static readonly Vector2 BoardPlace = new(-430f, -300f);
    const float BoardScale = 1.2f;
    static readonly Vector2 ShakerPlace = new(-640f, -190f);

    /// <param name="lined">Runs when the filling lies in the crust.</param>
    public static Action Build(BerryPieKit kit, PieShell shell, BerryMash.Parts mash, Action lined)
    {
        var pie = kit.Pie;
        var top = kit.Top.Transform;
        // The board is the object's own picture, so the ball (its child 0) lies on it; its children are in board pixels.
        var board = kit.Picture(top, "Pastry Board", "kitchen/cutting_board", BoardPlace, BoardScale, active: false).Transform;
        kit.Picture(board, "Ball", "food/dough_ball", new Vector2(0f, 25f), 0.5f);
        PieKit.Keyframed(board.GameObject, RecipeKit.States("pastry board",
            new AnimationClip("in", 0.9f)
                .PositionX("", (0f, -1500f), (0.6f, BoardPlace.X))
                .Event(0.85f, nameof(ForAniApple.belanOn))), enabled: false);
        Leaves(RecipeKit.Preset(board.GameObject, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: -1500f));

        var shaker = Shaker(kit, top);
        pie.DoughBowl = shaker;

        // The ball the rolling pin works: it spreads out while the finger is held.
        var lump = kit.Picture(board, "Dough Lump", "food/dough_ball", new Vector2(0f, 25f), 0.5f, active: false);
        pie.MatDough = lump.GameObject;
        var pin = RecipeKit.Group(board, "Belan", new Vector2(0f, 35f), active: false);
        kit.Picture(pin, "Pin", "kitchen/rolling_pin", Vector2.Zero, 0.95f);
        kit.Hint(pin, "Hint", Vector2.Zero, active: true);
        var pinAnimator = RecipeKit.Animate(pin.GameObject, RecipeKit.States("belan",
            new AnimationClip("roll", 3f)
                .PositionY("Pin", (0f, 0f), (0.4f, -50f), (0.8f, 40f), (1.2f, -50f), (1.6f, 40f), (2f, -50f), (2.4f, 40f), (2.9f, 0f))), enabled: false);
        pinAnimator.Speed = 0f;
        Leaves(RecipeKit.Preset(pin.GameObject, PresetTweenKind.MoveLocalY, 0.6f, Ease.InBack, endFloat: 900f));
        pie.Belan = pin.GameObject;
        var rolled = PieKit.Held(lump.GameObject, RecipeKit.States("lump",
            new AnimationClip("roll", 3f)
                .Scale("", (0f, new Vector2(0.5f, 0.5f)), (2.9f, new Vector2(1.05f, 0.75f)))
                .Event(1.2f, nameof(ForAniApple.PlayParticle))
                .Event(2.95f, nameof(ForAniApple.belanOff))));
        PieKit.HoldToPlay(lump.GameObject, rolled, pinAnimator);

        // The rolled sheet, carried into the tin.
        var sheet = kit.Picture(top, "Dough Pieces", "food/dough_flat", BoardPlace + new Vector2(0f, 30f), 1.3f, active: false, raycast: true);
        var sheetHint = kit.Hint(sheet.Transform, "Hint", new Vector2(0f, 10f), active: true);
        sheetHint.Transform.LocalScale = new Vector3(1f / 1.3f, 1f / 1.3f, 1f);
        var carry = sheet.GameObject.AddComponent<DropOnTarget>();
        carry.canvas = kit.Top;
        carry.Target = shell.Centre;
        carry.Reach = 2.2f;
        carry.Hint = sheetHint.GameObject;
        pie.DoughPieces = sheet.GameObject;
        carry.Delivered.AddListener(() =>
        {
            // Laid into the tin, it spreads to the tin's size and becomes its lining.
            sheet.Transform.Scale(1.75f, DropOnTarget.SettleSeconds).OnComplete(() =>
            {
                sheet.GameObject.Hide();
                shell.Crust.Show();
                shell.Crust.Transform.Scale(1f, 0.3f).From(0.85f).SetEase(Ease.OutBack);
                BerryPieKit.StageDone(shell.Centre.Position);
                board.GameObject.AnimatorOff();
                board.GameObject.Preset();
                Fill(kit, shell, mash, lined);
            });
        });

        return () =>
        {
            board.GameObject.Show();
            board.GameObject.AnimatorOn();
            shaker.Show();
            shell.Tin.Show();
            shell.Tin.Transform.LocalMoveX(0f, 0.7f).From(1400f).SetEase(Ease.OutQuad);
        };
    }

    /// <summary>The flour shaker dusts the board as it comes in, and goes once the dough is rolled.</summary>
    static GameObject Shaker(BerryPieKit kit, Transform top)
    {
        var shaker = RecipeKit.Group(top, "Flour Shaker", ShakerPlace, active: false).GameObject;
        kit.Picture(shaker.Transform, "Shaker", "kitchen/powder_bottle_flour", Vector2.Zero, 0.8f);
        var over = BoardPlace + new Vector2(-60f, 200f);
        RecipeKit.Animate(shaker, RecipeKit.States("flour shaker",
            new AnimationClip("dust", 1.8f)
                .Position("", (0f, ShakerPlace), (0.5f, over), (1.3f, over), (1.8f, ShakerPlace))
                .RotationZ("", (0.3f, 0f), (0.55f, 150f), (0.75f, 130f), (0.95f, 150f), (1.15f, 130f), (1.5f, 0f))));
        Leaves(RecipeKit.Preset(shaker, PresetTweenKind.MoveLocalX, 0.6f, Ease.InBack, endFloat: -1500f));
        return shaker;
    }

    /// <summary>A tool sent off the bench by its preset is put away once out of sight.</summary>
    static void Leaves(PresetTween away) => away.Completed.AddListener(() => away.GameObject.Hide());

    /// <summary>The bowl of mash comes over the lined tin and the filling slides in.</summary>
    static void Fill(BerryPieKit kit, PieShell shell, BerryMash.Parts mash, Action lined)
    {
        var bowl = mash.Bowl.Transform;
        var over = new Vector3(BerryPieKit.PiePlace + new Vector2(230f, 260f), 0f);
        Tweens.Sequence()
            .Append(bowl.LocalMove(over, 0.6f).SetEase(Ease.InOutQuad).SetDelay(0.5f))
            .Append(bowl.LocalRotate(new Vector3(0f, 0f, 70f), 0.35f).SetEase(Ease.OutQuad))
            .AppendCallback(() =>
            {
                RecipeSound.Loop(SceneSlots.Sauce);
                mash.Mash.Hide();
                shell.Filling.Show();
                shell.Filling.GetComponent<Image>()!.Fade(1f, 0.8f).From(0f);
            })
            .Append(bowl.LocalRotate(new Vector3(0f, 0f, 0f), 0.3f).SetDelay(0.9f))
            .AppendCallback(() =>
            {
                RecipeSound.Stop(SceneSlots.Sauce);
                ParticlesObj.ins.CutParticlesAt(shell.Centre.Position);
            })
            .Append(bowl.LocalMoveX(1500f, 0.6f).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                bowl.GameObject.Hide();
                lined();
            });
    }
}
