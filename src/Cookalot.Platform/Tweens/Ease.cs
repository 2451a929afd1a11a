namespace Cookalot.Platform;

/// <summary>Easing curves of the tween service. Every curve maps 0 to 0 and 1 to 1 exactly.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    OutElastic,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    InBounce,
}
