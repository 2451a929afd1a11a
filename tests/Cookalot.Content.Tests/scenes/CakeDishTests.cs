using Cookalot.Content.Scenes;
using Cookalot.Game;
using Cookalot.Platform;
using static Cookalot.Content.Tests.Scenes.ScenePlay;

namespace Cookalot.Content.Tests.Scenes;

public sealed class CakeDishTests
{
    [Fact]
    public void The_finished_cake_wears_the_choices_made_and_the_jug_got_its_twelve_strawberries()
    {
        using var game = new GameWorld();
        PlayToEnd(game, CakeScene.Name, monkeySeed: null, ads: false);
        var cake = CakeMake.ins;
        var colors = ColorSelect.ins;

        // The demo player takes the first of each choice: pink frosting, red piping, candles.
        Assert.Same(colors.AllCakes[0], colors.CakeObj.GetComponent<Image>()!.Sprite);
        Assert.True(colors.CakeObj.ActiveInHierarchy);
        Assert.Equal(colors.Red, colors.CakeLayersObj.Take(colors.Red.Count).Select(l => l.GetComponent<Image>()!.Sprite));
        Assert.True(colors.CakeLayersObj[ColorSelect.LayersShownEntry].ActiveInHierarchy);
        Assert.Same(colors.Topings[0], colors.TopingObj.GetComponent<Image>()!.Sprite);
        Assert.True(colors.TopingObj.ActiveInHierarchy);

        // The sponge cover was wiped away for the colour, and the knife has gone.
        Assert.True(cake.ScratchCardObj.IsCompleted);
        Assert.False(colors.JamKnife.ActiveInHierarchy);
        Assert.Equal(StrwaberyTriger.Needed, StrwaberyTriger.countInstantiateObjs);
        Assert.Equal(2, cake.eggCount);
        Assert.Equal(3, cake.CutCount);
    }
}
