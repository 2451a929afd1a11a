/*
 * Drives the pasta scene to two delicate moments and checks its counters there. The demo player,
 * ticked at the end of each frame, does the ordinary play; each test then unsubscribes it and
 * supplies its own input or falling objects, so that nothing else changes the counts. Progress is
 * read from static counters on PastaMake and InstantiateVegatable, and the scene's objects are
 * reached through their static ins references, which are read after the scene is loaded.
 */
using System.Numerics;
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

/// <summary>The pasta machine's count of twenty and the catch game's one catch at a time, in the real scene.</summary>
public sealed class PastaMachineAndCatchTests
{
    /// <summary>
    /// Returns the player so that the caller can later remove the same Tick handler from FrameEnded
    /// and take over the input.
    /// </summary>
    static DemoPlayer Player(World world)
    {
        var player = new DemoPlayer(world);
        world.FrameEnded += player.Tick;
        return player;
    }

    /// <summary>
    /// Instantiated pieces are told from the machine's own children by the "(Clone)" ending of
    /// their names, so renaming a piece would drop it from the count.
    /// </summary>
    static List<GameObject> MachinePieces(PastaMake pasta) =>
        pasta.PastaMachine.Transform.Children.Select(c => c.GameObject).Where(o => o.Name.EndsWith("(Clone)", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_counter_goes_up_piece_by_piece_and_the_twentieth_piece_stops_the_machine()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.LoadNow(PastaScene.Name);
        var player = Player(world);
        var pasta = PastaMake.ins;

        // Stopping at seven shows the count in mid-run: the text, the visible plate pieces and the
        // still enabled animation must agree before the end is tested.
        RunUntil(world, () => PastaMake.PastaCount == 7, maxSeconds: 200);
        Assert.Equal("7/20", pasta.PastaText.Content);
        Assert.Equal(7, pasta.PlatePastas.Count(p => p.ActiveSelf));
        Assert.True(pasta.PastaMachine.GetComponent<PlayResumeAnim>()!.Enabled);

        RunUntil(world, () => PastaMake.PastaCount == PastaMake.PastaPieces, maxSeconds: 60);
        Assert.Equal("20/20", pasta.PastaText.Content);
        Assert.False(pasta.PastaMachine.GetComponent<PlayResumeAnim>()!.Enabled);
        Assert.False(pasta.MachineButton.GetComponent<Animator>()!.Enabled);
        Assert.False(pasta.MachineHint.ActiveSelf);

        // Holding on after the twentieth makes no more pieces.
        world.FrameEnded -= player.Tick;
        // The press is held for three seconds of game time, long enough for a machine that still
        // ran to show an extra piece or a higher count.
        world.Input.Press(Vector2.Zero);
        world.Run(3f);
        world.Input.Release(Vector2.Zero);
        world.Step();
        Assert.Equal(PastaMake.PastaPieces, MachinePieces(pasta).Count);
        Assert.Equal(PastaMake.PastaPieces, PastaMake.PastaCount);
        Assert.Empty(game.Problems);
    }

    [Fact]
    public void Two_vegetables_reaching_the_basket_together_make_one_catch()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.LoadNow(PastaScene.Name);
        var player = Player(world);
        var pasta = PastaMake.ins;
        RunUntil(world, () => pasta.MgBasket.ActiveInHierarchy && InstantiateVegatable.CountBasketObj == 2, maxSeconds: 300);
        world.FrameEnded -= player.Tick;
        var rain = InstantiateVegatable.ins;
        // IsCollide is true while a catch can be taken; it must be true before the pair is
        // dropped, or the first arrival would not count.
        RunUntil(world, () => rain.IsCollide, maxSeconds: 2);
        // Only the two dropped here fall from now on.
        rain.GameObject.SetActive(false);
        // The list is copied before the loop, so switching items off cannot disturb the
        // enumeration.
        foreach (var item in rain.Parent.Children.Select(c => c.GameObject).ToList())
            item.SetActive(false);
        int before = InstantiateVegatable.CountBasketObj;
        float fill = pasta.img.FillAmount;

        var basket = ((RectTransform)pasta.MgBasket.Transform).WorldCenter;
        // Both items start 1.2 above the basket's centre and 0.2 to either side of it, so they
        // come down together and reach it at nearly the same time.
        var pair = new[] { -0.2f, 0.2f }.Select(dx =>
        {
            var item = Component.Instantiate(rain.Obj, rain.Parent);
            item.Transform.Position = new Vector3(basket.X + dx, basket.Y + 1.2f, 0f);
            return item;
        }).ToList();
        RunUntil(world, () => pair.Any(i => !i.ActiveSelf), maxSeconds: 3);

        // Right after the first catch the flag is down and the other item is still active, which
        // shows that the second arrival was not taken as well.
        Assert.False(rain.IsCollide);
        Assert.Single(pair, i => !i.ActiveSelf);
        // The count, the fill and the raised flag are checked only after this wait, which gives
        // the catch time to finish.
        world.Run(1.5f);

        Assert.Equal(before + 1, InstantiateVegatable.CountBasketObj);
        // One catch adds one fillStep; a double catch would add two and fail here, compared to
        // three decimals.
        Assert.Equal(fill + pasta.fillStep, pasta.img.FillAmount, 3);
        Assert.True(rain.IsCollide);
        Assert.Equal(before + 1, rain.BasketObjects.Count(o => o.ActiveSelf));
        Assert.Empty(game.Problems);
    }
}
