using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>The cover over a scene that has just opened: it fades out and then gets out of the way.</summary>
public sealed class ScreenFader : Component
{
    public const float FadeSeconds = 0.4f;

    protected override void OnEnable()
    {
        if (GetComponent<Graphic>() is not { } cover)
            return;
        cover.Alpha = 1f;
        cover.Fade(0f, FadeSeconds).SetEase(Ease.Linear).OnComplete(() => GameObject.SetActive(false));
    }
}
