/*
 * Sends five kinds of vibration request under different stored settings and compares what reaches
 * the platform, in call order.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

public class GameVibrationTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(7, true)]
    public void Requests_pass_unless_the_stored_Vibrate_is_0(int? stored, bool passes)
    {
        using var w = new TestWorld();
        // A null case writes nothing, which covers a player without a stored setting; 7 shows that
        // values other than 1 pass too.
        if (stored is { } v)
            Prefs.SetInt(GameVibration.Key, v);

        GameVibration.Vibrate();
        GameVibration.Pop();
        GameVibration.Peek();
        GameVibration.Nope();
        GameVibration.Vibrate(250);

        var expected = passes
            ? new[] { VibrationKind.Default, VibrationKind.Pop, VibrationKind.Peek, VibrationKind.Nope, VibrationKind.Timed }
            : [];
        Assert.Equal(expected, w.Vibrations.Requests.Select(r => r.Kind));
    }
}
