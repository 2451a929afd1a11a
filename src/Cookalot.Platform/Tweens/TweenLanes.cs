/*
 * Turns a tween's kind, ease and clock into a table index and builds the matching lane. CanDrive
 * tells whether a pair has a lane at all, Key gives its index, and Create picks the value type and
 * writer for the kind, then leaves the curve to For. Nothing is cached here, so every Create call
 * returns a new, empty lane.
 */
using System.Numerics;

namespace Cookalot.Platform;

/// <summary>Makes the lane for a kind, an ease and a clock; kinds that need more than a value (jumps, delegates, sequences) have none.</summary>
internal static class TweenLanes
{
    /// <summary>
    /// Stride between kinds in Key, so ease values must stay below it: MoveX with an ease of 16
    /// would get 128, the key of MoveY with ease 0.
    /// </summary>
    const int Eases = 16;

    /// <summary>One lane per kind, ease and clock: the index into the service's table.</summary>
    public const int KeyCount = 32 * Eases * 2;

    /// <summary>
    /// The clock takes the lowest bit, then ease, then kind: MoveX (3) with ease value 3, unscaled,
    /// gives (3 * 16 + 3) * 2 + 1 = 103.
    /// </summary>
    public static int Key(TweenKind kind, Ease ease, bool unscaled) => (((int)kind * Eases) + (int)ease) * 2 + (unscaled ? 1 : 0);

    /// <summary>
    /// The cast to uint turns a negative ease into a huge number, so one comparison checks both
    /// ends of the range. The kinds refused here are the ones Create throws for; keep the two in
    /// step.
    /// </summary>
    public static bool CanDrive(TweenKind kind, Ease ease) =>
        (uint)ease < Eases && kind is not (TweenKind.Float or TweenKind.Vector or TweenKind.Jump or TweenKind.LocalJump or TweenKind.Sequence);

    public static TweenLane Create(TweenKind kind, Ease ease, bool unscaled) => kind switch
    {
        TweenKind.Move => For<Vector3, LaneWriters.Move>(ease, unscaled),
        TweenKind.MoveX => For<float, LaneWriters.MoveX>(ease, unscaled),
        TweenKind.MoveY => For<float, LaneWriters.MoveY>(ease, unscaled),
        TweenKind.MoveZ => For<float, LaneWriters.MoveZ>(ease, unscaled),
        TweenKind.LocalMove => For<Vector3, LaneWriters.LocalMove>(ease, unscaled),
        TweenKind.LocalMoveX => For<float, LaneWriters.LocalMoveX>(ease, unscaled),
        TweenKind.LocalMoveY => For<float, LaneWriters.LocalMoveY>(ease, unscaled),
        TweenKind.LocalMoveZ => For<float, LaneWriters.LocalMoveZ>(ease, unscaled),
        TweenKind.Rotate => For<Vector3, LaneWriters.Rotate>(ease, unscaled),
        TweenKind.LocalRotate => For<Vector3, LaneWriters.LocalRotate>(ease, unscaled),
        TweenKind.Scale => For<Vector3, LaneWriters.Scale>(ease, unscaled),
        TweenKind.ScaleX => For<float, LaneWriters.ScaleX>(ease, unscaled),
        TweenKind.ScaleY => For<float, LaneWriters.ScaleY>(ease, unscaled),
        TweenKind.SpriteAlpha => For<float, LaneWriters.SpriteAlpha>(ease, unscaled),
        TweenKind.SpriteColor => For<Vector4, LaneWriters.SpriteColor>(ease, unscaled),
        TweenKind.GraphicAlpha => For<float, LaneWriters.GraphicAlpha>(ease, unscaled),
        TweenKind.GraphicColor => For<Vector4, LaneWriters.GraphicColor>(ease, unscaled),
        TweenKind.ImageFill => For<float, LaneWriters.ImageFill>(ease, unscaled),
        TweenKind.GroupAlpha => For<float, LaneWriters.GroupAlpha>(ease, unscaled),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "no lane drives this kind"),
    };

    /// <summary>
    /// The struct constraints let the runtime compile separate code for each writer and curve,
    /// avoiding a virtual or delegate call per tween.
    /// </summary>
    static TweenLane For<TValue, TWriter>(Ease ease, bool unscaled)
        where TValue : struct
        where TWriter : struct, ILaneWriter<TValue> => ease switch
    {
        // Three eases get their own curve type; the rest share Named, where only the ease argument
        // tells them apart.
        Ease.OutQuad => new ValueLane<TValue, TWriter, LaneCurves.OutQuad>(ease, unscaled),
        Ease.Linear => new ValueLane<TValue, TWriter, LaneCurves.Linear>(ease, unscaled),
        Ease.InQuad => new ValueLane<TValue, TWriter, LaneCurves.InQuad>(ease, unscaled),
        _ => new ValueLane<TValue, TWriter, LaneCurves.Named>(ease, unscaled),
    };
}
