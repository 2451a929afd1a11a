/*
 * Covers the chopping board: how many cuts a vegetable takes, how the next one arrives, which cut
 * the knife is set to, and how pieces reach a plate. The nested Board builds BurgerMake,
 * ForAniBurgir and the knife in one rig for the tests to share as a fixture. Progress lives in
 * static counters on BurgerMake, which tests set by hand to jump to a later moment, and only after
 * the board has been built. Movements are checked by running the rig and comparing local X
 * positions within a tolerance.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.RecipeScenes;

public class BoardCuttingTests
{
    sealed class Board : IDisposable
    {
        /// <summary>
        /// Owned by the Board and released through its Dispose, so tests hold the Board in a using
        /// declaration.
        /// </summary>
        public readonly RecipeRig Rig;
        public BurgerMake Burger = null!;
        public ForAniBurgir Keys = null!;
        public AnimBurgKnifesPlay Knife = null!;

        public Board()
        {
            // The callback runs while the rig is being constructed, so the three fields declared
            // with null! are filled before the step below uses the rig.
            Rig = new RecipeRig(r =>
            {
                Burger = r.Add<BurgerMake>();
                Keys = r.Add<ForAniBurgir>();
                Knife = r.Add<AnimBurgKnifesPlay>();
            });
            Rig.Step();
        }

        public void Dispose() => Rig.Dispose();
    }

    [Theory]
    [InlineData(BoardVegetable.Tomato, 3)]
    [InlineData(BoardVegetable.Onion, 4)]
    [InlineData(BoardVegetable.Cocumber, 3)]
    [InlineData(BoardVegetable.Capsicum, 3)]
    public void The_onion_takes_four_cuts_every_other_vegetable_three(BoardVegetable vegetable, int cuts)
    {
        using var b = new Board();
        var knifeCollider = b.Burger.Knife.GetComponent<Collider2D>()!;
        // Each vegetable has its own cut method, and the map lets one loop drive all four.
        var ends = new Dictionary<BoardVegetable, Action>
        {
            [BoardVegetable.Tomato] = b.Keys.KnifeON,
            [BoardVegetable.Onion] = b.Keys.KnifeONOnion,
            [BoardVegetable.Cocumber] = b.Keys.KnifeONCocumber,
            [BoardVegetable.Capsicum] = b.Keys.KnifeONCapsicum,
        };

        // Counts cuts by watching the knife's collider: a cut that leaves more to do turns it back
        // on, the last one leaves it off. For the onion, calls 1 to 3 re-enable it and call 4 does
        // not, so taken ends at 4. The limit of 6 keeps a knife that never finishes from hanging
        // the test.
        int taken = 0;
        while (taken < 6)
        {
            // Switched off before the call, so a collider found on afterwards was enabled by this
            // very cut.
            knifeCollider.Enabled = false;
            ends[vegetable]();
            taken++;
            if (!knifeCollider.Enabled)
                break;
        }
        // Gives the knife time to slide away to X 2000 before its position and the plate's
        // collider are read.
        b.Rig.Run(1f);

        Assert.Equal(cuts, taken);
        Assert.Equal(cuts, BoardCutting.CutCounter(b.Burger.Board, vegetable));
        Assert.Equal(2000f, b.Burger.Knife.Transform.LocalPosition.X, 1f);
        Assert.True(b.Burger.AllPlates[0].GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    public void After_the_fourth_vegetable_the_board_still_hands_over_without_a_fifth()
    {
        using var b = new Board();
        foreach (var v in b.Burger.DotedVegatbles)
            v.Hide();
        // With a count of 4 the next index would be DotedVegatbles[4], the fifth entry. It must
        // stay hidden and the count must stay at 4, while bowl, mat board and knife still move to
        // their places.
        BurgerMake.DotedCount = 4;
        BurgerMake.PlateCount = 4;

        b.Keys.OnDoted();
        b.Rig.Run(2f);

        Assert.Equal(4, BurgerMake.DotedCount);
        Assert.False(b.Burger.DotedVegatbles[4].ActiveSelf);
        Assert.Equal(-1981f, b.Burger.Bowl.Transform.LocalPosition.X, 1f);
        Assert.Equal(148f, b.Burger.MatBoard.Transform.LocalPosition.X, 1f);
        Assert.Equal(844f, b.Burger.Knife.Transform.LocalPosition.X, 1f);
        Assert.True(b.Burger.Knife.Child(0).ActiveSelf);
    }

    /// <summary>
    /// The knife starts with all four flags on, so a false marks the cut that was switched off.
    /// Counts 1 and 2 clear Tomato and Onion, and count 3 clears Cocumber, or Capsicum when the
    /// pizza argument is true. Count 0 clears none.
    /// </summary>
    public static TheoryData<int, bool, bool[]> Flags => new()
    {
        // Tomato, Onion, Cocumber, Capsicum after OnDoted from the count, on a knife that had every flag on.
        { 0, false, [true, true, true, true] },
        { 1, false, [false, true, true, true] },
        { 2, false, [true, false, true, true] },
        { 3, false, [true, true, false, true] },
        { 2, true, [true, false, true, true] },
        { 3, true, [true, true, true, false] },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void Each_arriving_vegetable_switches_the_knife_to_its_cut(int countBefore, bool pizza, bool[] expected)
    {
        using var b = new Board();
        (b.Knife.Tomato, b.Knife.Onion, b.Knife.Cocumber, b.Knife.Capsicum) = (true, true, true, true);

        // Called directly rather than through OnDoted, so the count and the pizza argument can be
        // chosen freely.
        BoardCutting.SwitchKnife(b.Knife, countBefore, pizza);

        Assert.Equal(expected, new[] { b.Knife.Tomato, b.Knife.Onion, b.Knife.Cocumber, b.Knife.Capsicum });
    }

    [Fact]
    public void The_first_vegetable_comes_and_the_counter_moves_on()
    {
        using var b = new Board();
        b.Burger.DotedVegatbles[0].Hide();

        b.Keys.OnDoted();

        Assert.Equal(1, BurgerMake.DotedCount);
        Assert.True(b.Burger.DotedVegatbles[0].ActiveSelf);
        Assert.True(b.Knife.Tomato);
    }

    [Fact]
    public void A_cut_burst_without_a_vegetable_on_the_board_leaves_the_count_alone()
    {
        using var b = new Board();

        // DotedCount is still 0 here, meaning nothing has arrived yet, so no sparkle may sound.
        b.Keys.PlayCutParticle();
        Assert.Equal(0, BurgerMake.DotedCount);
        Assert.Equal(0, b.Rig.Played(SceneSlots.Sparkle));

        // A count of 2 puts the onion on the board, and OniCut then serves as the index: 1 places
        // the burst at OnionDotsParticlPos[1].
        BurgerMake.DotedCount = 2;
        BurgerMake.OniCut = 1;
        b.Keys.PlayCutParticle();
        Assert.Equal(2, BurgerMake.DotedCount);
        Assert.Equal(b.Burger.OnionDotsParticlPos[1].Position(), b.Rig.Particles.ObjectParticles.Transform.Position);
    }

    [Fact]
    public void The_plate_takes_the_pieces_a_moment_after_the_vegetable_shrinks()
    {
        using var b = new Board();
        var pieces = b.Burger.AllPlates[0].Child(0);
        pieces.Hide();

        b.Keys.ObjectOnPlate();
        // Checks at 0.2 s and again at 0.3 s, which pins the delay between the two. PlateCount
        // must rise together with the pieces, not at the call.
        b.Rig.Run(0.2f);
        Assert.False(pieces.ActiveSelf);
        Assert.Equal(0, BurgerMake.PlateCount);
        b.Rig.Run(0.1f);

        Assert.True(pieces.ActiveSelf);
        Assert.Equal(1, BurgerMake.PlateCount);
        Assert.Equal(0f, b.Burger.DotedVegatbles[0].Transform.LocalScale.X, 3);
    }

    [Fact]
    public void After_the_last_plate_the_bowl_comes_back_with_nothing_to_offer()
    {
        using var b = new Board();
        // A PlateCount equal to the list length means no plate is left to offer, so an index taken
        // from it would be out of range.
        BurgerMake.PlateCount = RecipeRig.ListLength;

        b.Burger.AfterPlate();
        b.Rig.Run(1.5f);

        Assert.Equal(-591f, b.Burger.Bowl.Transform.LocalPosition.X, 1f);
    }
}
