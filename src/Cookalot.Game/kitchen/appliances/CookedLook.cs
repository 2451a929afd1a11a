using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Food turning cooked: its cooked look fades in while its raw look fades out.</summary>
public static class CookedLook
{
    public static void Fade(SpriteRenderer[] toShow, SpriteRenderer[] toHide, float seconds)
    {
        foreach (var renderer in toShow)
            renderer.Fade(1f, seconds);
        foreach (var renderer in toHide)
            renderer.Fade(0f, seconds);
    }

    /// <summary>The stove (and whatever stands on it) moves this far right when the cooking ends.</summary>
    public const float SlideAside = 3f;

    public const float SlideTime = 0.5f;

    public static void SlideRight(Transform obj) => obj.MoveX(obj.Position.X + SlideAside, SlideTime);
}
