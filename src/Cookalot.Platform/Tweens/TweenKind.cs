namespace Cookalot.Platform;

/// <summary>What a pooled tween drives; the service switches on it instead of calling delegates.</summary>
internal enum TweenKind : byte
{
    Float,
    Vector,
    Move,
    MoveX,
    MoveY,
    MoveZ,
    LocalMove,
    LocalMoveX,
    LocalMoveY,
    LocalMoveZ,
    Jump,
    LocalJump,
    Rotate,
    LocalRotate,
    Scale,
    ScaleX,
    ScaleY,
    SpriteAlpha,
    SpriteColor,
    GraphicAlpha,
    GraphicColor,
    ImageFill,
    GroupAlpha,
    Sequence,
}
