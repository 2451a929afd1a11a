/*
 * Exercises the methods that swap backgrounds, cut and plate the pizza's mushroom, and stack the
 * burger's layers. The tests add their components inside the RecipeRig callback, keep them in
 * locals, and step the rig once before changing any state. They then call a receiver method
 * directly instead of playing an animation, and compare object states afterwards. Effects that
 * come with a delay are reached by running the rig for a fraction of a second.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

public class BackgroundTests
{
    /// <summary>
    /// Columns are the receiver type, its method, the stage index that must go off and the one that
    /// must come on. Method numbers do not map to fixed indexes: bg3 hides stage 1 for ForAniApple
    /// but stage 2 for ForAniPasta and ForAniPizza.
    /// </summary>
    public static TheoryData<string, string, int, int> Switches => new()
    {
        { nameof(ForAniApple), nameof(ForAniApple.bg2), 0, 1 },
        { nameof(ForAniApple), nameof(ForAniApple.bg3), 1, 2 },
        { nameof(ForAniApple), nameof(ForAniApple.bg4), 2, 3 },
        { nameof(ForAniApple), nameof(ForAniApple.bg5), 3, 4 },
        { nameof(ForAniPasta), nameof(ForAniPasta.bg2), 0, 1 },
        { nameof(ForAniPasta), nameof(ForAniPasta.bg3), 2, 3 },
        { nameof(ForAniPasta), nameof(ForAniPasta.bg5), 3, 4 },
        { nameof(ForAniPizza), nameof(ForAniPizza.bg2), 0, 1 },
        { nameof(ForAniPizza), nameof(ForAniPizza.bg3), 2, 3 },
        { nameof(ForAniPizza), nameof(ForAniPizza.bg5), 5, 6 },
        { nameof(ForAniPizza), nameof(ForAniPizza.bg6), 6, 7 },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_background_keyframe_swaps_one_stage_for_the_next(string receiver, string method, int hidden, int shown)
    {
        List<GameObject>? stages = null;
        SceneReceiver? keys = null;
        using var rig = new RecipeRig(r =>
        {
            // Eight stages are needed because the highest index in the rows is 7, used by
            // ForAniPizza.bg6.
            stages = Enumerable.Range(0, 8).Select(i => RecipeRig.Prop($"bg{i}", children: 0)).ToList();
            switch (receiver)
            {
                case nameof(ForAniApple):
                    r.Add<ApplePieMake>().Bgs = stages;
                    keys = r.Add<ForAniApple>();
                    break;
                case nameof(ForAniPasta):
                    r.Add<PastaMake>().Bgs = stages;
                    keys = r.Add<ForAniPasta>();
                    break;
                default:
                    r.Add<PizzaMake>().Bgs = stages;
                    keys = r.Add<ForAniPizza>();
                    break;
            }
        });
        rig.Step();
        // The stage to be shown starts hidden, so the method has to do both halves of the swap to
        // pass.
        stages![shown].Hide();

        keys!.GetType().GetMethod(method)!.Invoke(keys, null);

        // Compares the whole list, so a stage touched by mistake also fails. For the row 2, 3 the
        // expected states are true, true, false, then five times true.
        Assert.Equal(Enumerable.Range(0, 8).Select(i => i != hidden), stages.Select(s => s.ActiveSelf));
    }

    [Fact]
    public void The_pizzas_mushroom_is_cut_in_one_go_and_plated_on_the_fourth_plate()
    {
        BurgerMake? board = null;
        PizzaMake? pizza = null;
        ForAniPizza? keys = null;
        using var rig = new RecipeRig(r =>
        {
            // The mushroom is cut on the burger's board and plates, so BurgerMake has to be
            // present beside PizzaMake.
            board = r.Add<BurgerMake>();
            pizza = r.Add<PizzaMake>();
            keys = r.Add<ForAniPizza>();
        });
        rig.Step();
        var plate = board!.AllPlates[ForAniPizza.MushroomPlate];
        // Plate collider, pieces and hand start in the opposite of the states asserted below, so
        // the calls themselves must turn them on.
        plate.ColliderOff();
        plate.Child(0).Hide();
        board.BoardHand.Hide();

        keys!.KnifeONMashroom();
        rig.Run(0.7f);
        Assert.True(board.BoardHand.ActiveSelf && plate.GetComponent<Collider2D>()!.Enabled);
        Assert.False(pizza!.Mashrom.Child(2).ActiveSelf);

        keys.ObjectOnPlate();
        rig.Run(0.3f);
        Assert.True(plate.Child(0).ActiveSelf);
        Assert.Equal(0f, board.DotedVegatbles[ForAniPizza.MushroomPlate].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Burger_layers_go_on_in_order_and_stop_at_the_last()
    {
        BurgerMake? burger = null;
        ForAniBurgir? keys = null;
        using var rig = new RecipeRig(r =>
        {
            burger = r.Add<BurgerMake>();
            keys = r.Add<ForAniBurgir>();
        });
        rig.Step();
        foreach (var layer in burger!.InBurgerItems)
            layer.Hide();

        // One call more than there are layers: the extra call must neither throw nor push
        // BurgirCount past the list length.
        for (int i = 0; i < RecipeRig.ListLength + 1; i++)
            keys!.BurgerItemsOn();

        Assert.All(burger.InBurgerItems, l => Assert.True(l.ActiveSelf));
        Assert.All(burger.EndPlates, p => Assert.False(p.Child(0).GetComponent<Image>()!.Enabled));
        Assert.Equal(RecipeRig.ListLength, BurgerMake.BurgirCount);
    }
}
