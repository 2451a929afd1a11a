using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// The per-frame state of one tween, kept in a struct array so that a frame walks memory in
/// order. Values of every kind live in a <see cref="Vector4"/>: single floats in X, vectors in
/// XYZ, colours in XYZW. It fills one cache line; what only the general path needs lives in
/// the <see cref="TweenCore"/>.
/// </summary>
internal struct TweenEntry
{
    public TweenCore Core;

    /// <summary>The component a built-in kind writes to.</summary>
    public object? Subject;
    public Vector4 Start;
    public Vector4 End;

    /// <summary>Time inside the current cycle, after the delay.</summary>
    public float Time;

    /// <summary>One cycle; for a sequence, its whole timeline.</summary>
    public float Duration;
    public TweenKind Kind;
    public TweenFlags Flags;
    byte ease;
    byte loopType;

    // Stored as bytes so that the entry stays within one cache line.
    public Ease Ease
    {
        readonly get => (Ease)ease;
        set => ease = (byte)value;
    }

    public LoopType LoopType
    {
        readonly get => (LoopType)loopType;
        set => loopType = (byte)value;
    }
}
