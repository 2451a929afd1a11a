using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The fader of a mode scene: a full-screen veil whose animator has the states "fadeIn" (the
/// veil comes up and stays) and "fadeOut" (it clears), each entered on the trigger of its name.
/// The scene opens in "fadeOut", so it clears from the veil as the scene appears.
/// </summary>
public static class ModeFaderPiece
{
    public const string Name = "Fader";
    public const string FadeIn = "fadeIn";
    public const string FadeOut = "fadeOut";

    const float FadeSeconds = 0.6f;
    const float Veil = 0.85f;

    public static Animator Build(Transform canvas)
    {
        var image = UiFactory.Backdrop(canvas, Name, Color.White, raycastTarget: false);
        // No sprite: a plain fill reaches every corner of the screen (a picture would round them off).
        image.Alpha = 0f;
        var animator = image.GameObject.AddComponent<Animator>();
        animator.Controller = Controller();
        return animator;
    }

    public static AnimatorController Controller() =>
        new AnimatorController("mode fader")
            .State(FadeOut, new AnimationClip(FadeOut, FadeSeconds).Alpha("", (0f, Veil), (FadeSeconds, 0f)))
            .State(FadeIn, new AnimationClip(FadeIn, FadeSeconds).Alpha("", (0f, 0f), (FadeSeconds, Veil)))
            .Default(FadeOut)
            .AnyStateTransition(FadeIn, t => t.Trigger(FadeIn))
            .AnyStateTransition(FadeOut, t => t.Trigger(FadeOut));
}
