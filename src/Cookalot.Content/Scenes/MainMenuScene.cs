/*
 * Builds the main menu: a canvas with background and badge, a Play button that passes the
 * selection scene's name to the menu component's LoadLvl, a Quit button, a corner button that
 * opens the settings panel, and the fader, built last.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>The main menu: play, settings and quit.</summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    public const string PlayTarget = "Selection";

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, ShellArt.Cream);
        var canvas = UiFactory.Canvas(world);
        ShellArt.Background(canvas);
        var menu = new GameObject(world, "MainMenu").AddComponent<mainenu>();

        ShellArt.Badge(canvas.Transform, new Vector2(0f, 240f), 720f);

        var play = ShellArt.WideButton(canvas.Transform, "Play", "ui/button_green", "Play", new Vector2(0f, -150f), new Vector2(560f, 218f),
            () => menu.LoadLvl(PlayTarget));
        play.GameObject.AddComponent<DemoButton>();
        ShellArt.WideButton(canvas.Transform, "Quit", "ui/button_orange", "Quit", new Vector2(0f, -370f), new Vector2(380f, 148f),
            menu.QuitGame);

        // The panel is built after the menu's buttons so that it draws over them.
        SettingsPanel settings = null!;
        // The handler captures the variable, not its value, so the null it holds now does no harm:
        // settings is read on the tap, after the assignment below. Leaving that assignment out
        // would make the tap throw.
        ShellArt.RoundButton(canvas.Transform, "Open Settings", "ui/icon_settings", new Vector2(-110f, -110f), () =>
        {
            settings.Setting.playSound();
            settings.Panel.SetActive(true);
        }, anchor: UiAnchor.TopRight);
        settings = SettingsPanelPiece.Build(canvas);

        FaderPiece.Build(canvas);
    }
}
