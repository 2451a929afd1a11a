using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A sticker on a recipe's selection card for every recipe the player has finished, kept in the
/// preferences ("sticker_" and the scene's name, 1 once earned) so it stays across runs.
/// </summary>
public static class Stickers
{
    public const string KeyPrefix = "sticker_";

    public static string KeyOf(string scene) => KeyPrefix + scene;

    public static bool Has(string scene) => Prefs.GetInt(KeyOf(scene)) == 1;

    public static void Award(string scene)
    {
        if (scene.Length == 0 || Has(scene))
            return;
        Prefs.SetInt(KeyOf(scene), 1);
        Prefs.Save();
    }
}
