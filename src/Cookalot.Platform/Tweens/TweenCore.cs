using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// A pooled tween slot. Game code holds <see cref="Tween"/> handles, never this; the version
/// is bumped on every kill so that old handles go stale when the slot is reused.
/// Values of every kind live in a <see cref="Vector4"/>: single floats in X, vectors in XYZ,
/// colours in XYZW.
/// </summary>
internal sealed class TweenCore : IWaitable
{
    internal readonly TweenService Service;
    internal int Version;
    internal bool Alive;
    internal bool InActiveList;

    internal TweenKind Kind;
    internal Ease Ease;
    internal LoopType LoopType;
    internal int Loops;
    internal float Duration;
    internal float Delay;
    internal float DelayLeft;
    internal bool Unscaled;
    internal bool Paused;

    /// <summary>Start value taken (or given by From) and the derived end fixed.</summary>
    internal bool Started;
    internal bool HasFrom;
    internal Vector4 Start;
    internal Vector4 End;
    internal float JumpPower;
    internal int Jumps;

    /// <summary>Play position: the cycle and the time inside it (after the delay).</summary>
    internal int Cycle;
    internal float CycleTime;

    /// <summary>The component a built-in kind writes to.</summary>
    internal object? Subject;
    internal Func<float>? GetFloat;
    internal Action<float>? SetFloat;
    internal Func<Vector3>? GetVector;
    internal Action<Vector3>? SetVector;

    internal object? Target;
    internal object? Id;
    internal Component? OwnerComponent;
    internal GameObject? OwnerObject;
    internal TweenCore? TargetPrev, TargetNext, IdPrev, IdNext;

    internal Action? OnComplete;
    internal Action? OnUpdate;

    // Sequence children and the sequence's own timeline.
    internal TweenCore? Parent;
    internal bool ChildDone;
    internal List<SequenceItem>? Items;
    internal float LastPlacedAt;

    /// <summary>The playhead has moved in this cycle, so callbacks at its very start have run.</summary>
    internal bool CycleEntered;
    internal bool Busy;
    internal bool CompleteRequested;

    internal TweenCore(TweenService service) => Service = service;

    public bool IsFinished(int version) => version != Version;

    /// <summary>One cycle (a tween) or the whole timeline of one cycle (a sequence).</summary>
    internal int LoopCount => Parent is not null && Loops < 0 ? 1 : Loops;

    /// <summary>Length inside a parent sequence: delay plus every cycle.</summary>
    internal float Span => Delay + Duration * Math.Max(LoopCount, 1);

    internal bool HasOwnerObject => OwnerComponent is not null || OwnerObject is not null;

    internal bool OwnerGone =>
        (OwnerComponent is not null && !OwnerComponent.IsAlive) || (OwnerObject is not null && OwnerObject.IsDestroyed);

    internal void Reset()
    {
        Alive = false;
        Kind = TweenKind.Float;
        Ease = Tweens.DefaultEase;
        LoopType = LoopType.Restart;
        Loops = 1;
        Duration = Delay = DelayLeft = 0f;
        Unscaled = Paused = Started = HasFrom = false;
        Start = End = default;
        JumpPower = 0f;
        Jumps = 0;
        Cycle = 0;
        CycleTime = 0f;
        Subject = null;
        GetFloat = null;
        SetFloat = null;
        GetVector = null;
        SetVector = null;
        Target = Id = null;
        OwnerComponent = null;
        OwnerObject = null;
        TargetPrev = TargetNext = IdPrev = IdNext = null;
        OnComplete = OnUpdate = null;
        Parent = null;
        ChildDone = Busy = CompleteRequested = CycleEntered = false;
        LastPlacedAt = 0f;
    }
}
