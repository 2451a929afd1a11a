using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

/// <summary>Reads where the mode's fader stands after its "fadeIn"/"fadeOut" triggers.</summary>
public static class FaderStates
{
    public const string Clear = "Clear";
    public const string Faded = "Faded";

    public static string Of(Animator fader) => throw new NotImplementedException();
}
