using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// The first scene: the game's badge and name over the kitchen wall and a bar that fills for
/// 7 s while the ad and sound services come to life; then the main menu. The consent check
/// starts with the splash, beside the ad service, which does not wait for the answer.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, ShellArt.Cream);
        var canvas = UiFactory.Canvas(world);
        ShellArt.Background(canvas);

        ShellArt.Badge(canvas.Transform, new Vector2(0f, 150f), 840f);
        UiFactory.Text(canvas.Transform, "Tagline", "Let's cook something yummy!", new Vector2(0f, -215f), new Vector2(1400f, 80f), 56f, color: ShellArt.Outline);
        var fill = ShellArt.ProgressBar(canvas.Transform, "Bar", new Vector2(0f, -340f), new Vector2(1000f, 66f));

        var ads = AdServicePiece.Build(world);
        new GameObject(world, "Consent").AddComponent<Consent_Form>();
        var sound = SoundServicePiece.Build(world, active: false);

        var splash = new GameObject(world, "Splash").AddComponent<SplashScren>();
        splash.inner = fill;
        splash.adsmanager = ads.GameObject;
        splash.soundmangr = sound.GameObject;
    }
}
