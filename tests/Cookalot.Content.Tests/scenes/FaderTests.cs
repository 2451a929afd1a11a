/*
 * Loads each built scene without playing it and checks that its fade images carry no sprite and
 * contain a point near each of the screen's four corners.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes;
using Cookalot.Platform;

namespace Cookalot.Content.Tests.Scenes;

public sealed class FaderTests
{
    [Theory]
    [MemberData(nameof(SceneValidationTests.BuiltScenes), MemberType = typeof(SceneValidationTests))]
    public void Every_fade_is_a_plain_fill_over_the_whole_screen(string scene)
    {
        using var game = new GameWorld();
        game.World.Scenes.LoadNow(scene);
        var screen = new Vector2(game.World.Device.ScreenWidth, game.World.Device.ScreenHeight);
        // The points lie half a pixel inside the corners, so none rests on an edge: a 1920 by 1080
        // screen gives (1919.5, 1079.5) for the last.
        Vector2[] corners = [new(0.5f, 0.5f), new(screen.X - 0.5f, 0.5f), new(0.5f, screen.Y - 0.5f), screen - new Vector2(0.5f)];

        var faders = game.World.Scenes.AllObjects()
            .Where(o => o.Name == FaderPiece.Name || o.Name == ModeFaderPiece.Name)
            .Select(o => o.GetComponent<Image>()).OfType<Image>().ToList();
        // Outside the splash scene an empty list fails here, because the loop below would pass
        // without checking anything.
        if (scene != SplashScene.Name)
            Assert.NotEmpty(faders);
        foreach (var fader in faders)
        {
            Assert.Null(fader.Sprite);
            var rect = (RectTransform)fader.Transform;
            Assert.All(corners, c => Assert.True(rect.ContainsScreenPoint(c), $"{scene}: the fade misses the corner {c}"));
        }
    }
}
