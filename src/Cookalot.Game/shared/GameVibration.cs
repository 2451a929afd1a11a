using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The one road every vibration of the game takes, so the player's vibration switch is honoured
/// everywhere: a request is dropped while the stored "Vibrate" is 0 (a fresh install counts as on).
/// </summary>
public static class GameVibration
{
    public const string Key = "Vibrate";

    public static bool IsOn => Prefs.GetInt(Key, 1) != 0;

    public static void Vibrate() => Request(static s => s.Vibrate());

    public static void Vibrate(long milliseconds)
    {
        if (IsOn)
            Vibration.Service.Vibrate(milliseconds);
    }

    public static void Pop() => Request(static s => s.VibratePop());

    public static void Peek() => Request(static s => s.VibratePeek());

    public static void Nope() => Request(static s => s.VibrateNope());

    public static void Request(Action<IVibrationService> vibrate)
    {
        if (IsOn)
            vibrate(Vibration.Service);
    }
}
