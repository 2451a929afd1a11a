namespace Cookalot.Platform;

/// <summary>What a <see cref="PresetTween"/> animates.</summary>
public enum PresetTweenKind
{
    MoveLocal,
    MoveLocalX,
    MoveLocalY,
    MoveWorld,
    Scale,
    Rotate,
    LocalRotate,

    /// <summary>The alpha of the canvas group, sprite or UI graphic on the object (looked up in that order).</summary>
    Fade,

    /// <summary>The fill amount of the image on the object.</summary>
    Fill,

    /// <summary>Hops to a world position.</summary>
    Jump,
}
