using Cookalot.Platform;

namespace Cookalot.Game;

// Scenes refer to the class by this all-lower-case name.
#pragma warning disable CS8981

/// <summary>A bar that only fills: the image on its own object, to full over 4.7 s, evenly.</summary>
public sealed class fakeloadingfilll : Component
{
    public const float FillSeconds = 4.7f;

    Tween fill;

    protected override void OnEnable()
    {
        if (GetComponent<Image>() is { } image)
            fill = image.FillTo(1f, FillSeconds).SetEase(Ease.Linear);
    }

    protected override void OnDisable() => fill.Kill();
}
