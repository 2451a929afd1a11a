using Cookalot.Platform;

namespace Cookalot.Game.Tests.Modes;

/// <summary>A fader controller the way a mode scene has one: clear until "fadeIn", faded until "fadeOut".</summary>
public static class FaderStates
{
    public const string Clear = "Clear";
    public const string Faded = "Faded";

    public static AnimatorController Controller() =>
        new AnimatorController("fader")
            .State(Clear, new AnimationClip("clear", 0.5f, loop: true))
            .State(Faded, new AnimationClip("faded", 0.5f, loop: true))
            .Default(Clear)
            .Transition(Clear, Faded, t => t.Trigger("fadeIn"))
            .Transition(Faded, Clear, t => t.Trigger("fadeOut"));

    public static string? Of(Animator fader) => fader.CurrentStateName;
}
