/*
 * Drives the methods that animation clips call at their keyframes, without playing the clips, and
 * checks what each call reveals, counts or starts. A test adds the recipe component and its
 * keyframe component to a RecipeRig, steps once, and hides or disables the props that are to be
 * revealed. It then calls the hook as often as the clips would and records the state after each
 * call. Progress is kept in static counters on the recipe and game classes, so the expected values
 * hold only when a scene starts them from zero.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

public class DoughKeyframeTests
{
    [Fact]
    public void Dotted_dough_pieces_show_one_after_another_and_the_ninth_finishes_once()
    {
        ApplePieMake? pie = null;
        ForAniApple? keys = null;
        using var rig = new RecipeRig(r =>
        {
            pie = r.Add<ApplePieMake>();
            pie.DotedDough = Enumerable.Range(0, 9).Select(i => RecipeRig.Prop($"dot{i}")).ToList();
            keys = r.Add<ForAniApple>();
        });
        rig.Step();
        // Props are created active, so the dots must be hidden before the visible ones can be
        // counted.
        foreach (var dot in pie!.DotedDough)
            dot.Hide();
        var bowl = pie.BlueBowl.GetComponent<PresetTween>()!;

        var shown = new List<int>();
        for (int call = 1; call <= 9; call++)
        {
            // Checked before each call, including the ninth, so the bowl cannot have started to
            // move after eight dots.
            Assert.False(bowl.IsPlaying);
            keys!.DotedDoughs();
            shown.Add(pie.DotedDough.Count(d => d.ActiveSelf));
        }

        // The ninth call reveals nothing: the dot at index 8 stays hidden, and the bowl's tween
        // and the big star start instead.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 8], shown);
        Assert.True(bowl.IsPlaying);
        Assert.Equal(9, ApplePieMake.DotedCount);
        Assert.True(rig.Particles.BigStar.IsPlaying);
    }

    [Fact]
    public void The_dough_is_cut_four_times_and_taps_past_the_last_cut_clip_do_nothing()
    {
        ApplePieMake? pie = null;
        ForAniApple? keys = null;
        AnimDough? knife = null;
        using var rig = new RecipeRig(r =>
        {
            pie = r.Add<ApplePieMake>();
            knife = r.Add<AnimDough>("Knife");
            knife.DoughAnims = ["cut1", "cut2", "cut3", "cut4"];
            pie.Knifedough = knife.GameObject;
            pie.DoughNames = ["line1", "line2", "line3", "line4"];
            // The rig fills an empty list with five entries; four are kept to match the four clips
            // and line names.
            pie.DoughKnifes = pie.DoughKnifes.Take(4).ToList();
            // The mat the dough lies on leaves after the knife.
            pie.MatDough = RecipeRig.Prop("Mat Dough", RecipeRig.Prop("Mat").Transform);
            // The hooks sit on the knife's own object, next to the component that takes the taps.
            keys = knife.GameObject.AddComponent<ForAniApple>();
        });
        rig.Step();

        // Whether each tap was taken: a taken tap switches the knife's collider off.
        var taken = new List<bool>();
        // Two taps more than there are cuts, to show that running past the end of the lists is
        // harmless.
        for (int tap = 0; tap < 6; tap++)
        {
            // The collider is switched on by hand before each tap, so finding it off afterwards
            // can only come from this tap.
            knife!.GetComponent<Collider2D>()!.Enabled = true;
            knife.OnPointerPress();
            taken.Add(!knife.GetComponent<Collider2D>()!.Enabled);
            // What the cut clips call, as far as the lists go.
            keys!.OnDoughKnife();
            // The count has already moved on here, so after the fourth cut the knife is not called
            // back for another.
            if (ApplePieMake.DotedCut < 4)
            {
                keys.PlayCutParticleDough();
                keys.KnifeON();
            }
        }

        Assert.Equal(4, ApplePieMake.DotedCut);
        Assert.Equal([true, true, true, true, false, false], taken);
        // After the fourth cut the knife leaves rather than waiting for a fifth.
        rig.Run(2f);
        Assert.True(knife!.Transform.LocalPosition.X >= 1999f);
    }

    [Fact]
    public void Three_vegetable_plates_then_the_jug_machine()
    {
        PastaMake? pasta = null;
        ForAniPasta? keys = null;
        using var rig = new RecipeRig(r =>
        {
            pasta = r.Add<PastaMake>();
            keys = r.Add<ForAniPasta>();
        });
        rig.Step();
        // The rig supplies five plates, yet the machine must follow the third, so the limit does
        // not come from the length of the list.
        foreach (var plate in pasta!.VegetblePlates)
            plate.Hide();
        pasta.JugMachine.Hide();

        var seen = new List<(int Plates, bool Machine)>();
        for (int call = 0; call < 4; call++)
        {
            keys!.VegatblePlatesOn();
            seen.Add((pasta.VegetblePlates.Count(p => p.ActiveSelf), pasta.JugMachine.ActiveSelf));
        }

        Assert.Equal([(1, false), (2, false), (3, false), (3, true)], seen);
    }

    [Fact]
    public void The_tenth_catch_ends_the_vegetable_game_and_each_catch_frees_the_basket()
    {
        PastaMake? pasta = null;
        ForAniPasta? keys = null;
        InstantiateVegatable? game = null;
        using var rig = new RecipeRig(r =>
        {
            pasta = r.Add<PastaMake>();
            keys = r.Add<ForAniPasta>();
            game = r.Add<InstantiateVegatable>();
            // Ten entries replace the rig's five, because the tenth catch is checked against index
            // 9.
            game.BasketObjects = Enumerable.Range(0, 10).Select(i => RecipeRig.Prop($"caught{i}")).ToList();
        });
        rig.Step();
        // The game itself is switched off so that the catches below are the ones made by hand.
        game!.Enabled = false;
        pasta!.img.FillAmount = 0f;

        for (int catchNo = 1; catchNo <= 10; catchNo++)
        {
            // The game's parent is still showing before the tenth catch, so no earlier catch may
            // end the game.
            Assert.True(pasta.MgParent.ActiveSelf);
            game.IsCollide = false;
            // Each catch hides the caught object, so it is shown again to stand for the next one.
            keys!.GameObject.Show();
            keys.BasketObjectsOn();
            Assert.True(game.IsCollide);
            Assert.False(keys.GameObject.ActiveSelf);
        }

        Assert.Equal(10, InstantiateVegatable.CountBasketObj);
        Assert.Equal(1f, pasta.img.FillAmount);
        Assert.False(pasta.MgParent.ActiveSelf || pasta.MgScriptObj.ActiveSelf || pasta.MgDragParent.ActiveSelf || pasta.MgBar.ActiveSelf);
        Assert.True(pasta.MgBasket.GetComponent<PresetTween>()!.IsPlaying);
        // The caught item's picture is copied to the basket entry of the same turn: catch 10 goes
        // to index 9.
        Assert.Equal(keys!.GetComponent<Image>()!.Sprite, game.BasketObjects[9].GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Ingredient_bowls_are_offered_in_turn_pulsing_with_their_hint()
    {
        PastaMake? pasta = null;
        ForAniPasta? keys = null;
        using var rig = new RecipeRig(r =>
        {
            pasta = r.Add<PastaMake>();
            keys = r.Add<ForAniPasta>();
        });
        rig.Step();
        foreach (var bowl in pasta!.BowlObjects)
            bowl.ColliderOff();
        foreach (var hand in pasta.Hands)
            hand.Hide();

        // Two calls offer the bowls at index 0 and 1; the third must stay switched off with its
        // hand hidden.
        keys!.ObjectsOnBowl();
        keys.ObjectsOnBowl();
        rig.Run(0.8f);

        Assert.Equal(2, PastaMake.ObjCount);
        Assert.Equal([true, true, false], pasta.BowlObjects.Take(3).Select(b => b.GetComponent<Collider2D>()!.Enabled));
        Assert.Equal([true, true, false], pasta.Hands.Take(3).Select(h => h.ActiveSelf));
        // The two bowls pulse to different sizes: 0.8 s in, the first is at 1.1 and the second at
        // 0.8. After 1.6 s the first is back at its own size.
        Assert.Equal(1.1f, pasta.BowlObjects[0].Transform.LocalScale.X, 2);
        Assert.Equal(0.8f, pasta.BowlObjects[1].Transform.LocalScale.X, 2);
        rig.Run(0.8f);
        Assert.Equal(1f, pasta.BowlObjects[0].Transform.LocalScale.X, 2);
    }
}
