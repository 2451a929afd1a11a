/*
 * Lets the demo player cook through the first two tasks of one recipe and inspects the scene at
 * the end of each. The first task must leave the cut vegetables and seasonings in the tray; the
 * second must leave meat and skewers browned and the burner silent. Progress is read from the
 * mode's task and step counters, so the checks depend on being made in playing order.
 */
using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class GrillTests
{
    /// <summary>
    /// Only direct children are searched, and `Single` throws when the name is missing or appears
    /// twice.
    /// </summary>
    static SpriteRenderer Look(Transform parent, string name) =>
        parent.Children.Single(c => c.GameObject.Name == name).GameObject.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void The_chopped_vegetables_land_in_the_tray_and_the_grill_browns_the_meat_and_the_skewers_then_falls_quiet()
    {
        using var game = new GameWorld();
        var world = game.World;
        world.Scenes.Load(Mode11Scene.Name);
        var run = new Autoplay(world, [Mode11Scene.Name], TextWriter.Null).Attach();
        world.Step();
        var mode = ModeHandler_M11.instance;

        var tray = mode.taskHandler[0].mainBowl!.Transform;
        RunUntil(world, () => mode.taskHandlerCounter >= 1);
        foreach (var name in new[] { "Sauce", "Oil", "Squeezed Lemon 1", "Squeezed Lemon 2" })
            Assert.True(Named(world, name).ActiveSelf, name);
        // The cut pieces end inside the tray, not on the board where they were cut.
        foreach (var name in new[] { "Pepper Strips", "Onion Rings" })
        {
            var piece = Named(world, name);
            Assert.True(piece.ActiveSelf, name);
            // Measured from the tray's centre, this allows a box 4.4 wide and 1.6 high wherever
            // the tray stands.
            Assert.InRange(piece.Transform.Position.X - tray.Position.X, -2.2f, 2.2f);
            Assert.InRange(piece.Transform.Position.Y - tray.Position.Y, -0.8f, 0.8f);
        }
        // The whole vegetables must be hidden once their cut pieces are shown, or both would be
        // seen.
        Assert.False(Named(world, "Pepper").ActiveSelf);
        Assert.False(Named(world, "Onion").ActiveSelf);

        var stove = mode.taskHandler[1].mainBowl!.Transform;
        // Taken before the second task plays on, as the slide is checked against this starting
        // place.
        float start = stove.Position.X;
        // The right burner slides the stove aside before the skewers grill.
        RunUntil(world, () => mode.taskHandlerCounter >= 2 || mode.taskHandler[1].stepCounter >= 3);
        Assert.Equal(start + CookedLook.SlideAside, stove.Position.X, 2);
        // The wait above can end at step 3 with the task unfinished; the browning can only be
        // judged once the whole task is done.
        RunUntil(world, () => mode.taskHandlerCounter >= 2);
        run.Detach();
        var steak = stove.Children.Single(c => c.GameObject.Name == "Steak");
        var chicken = stove.Children.Single(c => c.GameObject.Name == "Chicken");
        Assert.True(steak.GameObject.ActiveSelf && chicken.GameObject.ActiveSelf);
        // Raw and cooked are two pictures of the same food, and browning has finished only when
        // the first is fully clear and the second fully opaque.
        Assert.Equal(0f, Look(steak, "Raw").Alpha, 3);
        Assert.Equal(1f, Look(steak, "Cooked").Alpha, 3);
        Assert.Equal(0f, Look(chicken, "Raw").Alpha, 3);
        Assert.Equal(1f, Look(chicken, "Cooked").Alpha, 3);
        foreach (var skewer in stove.Children.Where(c => c.GameObject.Name.StartsWith("Skewer", StringComparison.Ordinal)))
        {
            Assert.True(skewer.GameObject.ActiveSelf, skewer.GameObject.Name);
            Assert.All(skewer.Children.Where(c => c.GameObject.Name.StartsWith("Grilled", StringComparison.Ordinal)),
                g => Assert.Equal(1f, g.GameObject.GetComponent<SpriteRenderer>()!.Alpha, 3));
        }
        Assert.False(SoundManager11.instance.loopSources[LoopChannel.Burner].IsPlaying);
    }
}
