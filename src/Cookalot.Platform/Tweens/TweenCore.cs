using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// A pooled tween slot: its identity, callbacks, indexes and sequence timeline. The per-frame
/// state lives in its <see cref="TweenEntry"/> at <see cref="Index"/>. Game code holds
/// <see cref="Tween"/> handles, never this; the version is bumped on every kill so that old
/// handles go stale when the slot is reused.
/// </summary>
internal sealed class TweenCore : IWaitable
{
    internal readonly TweenService Service;
    internal int Version;
    internal bool Alive;
    internal int Index;

    /// <summary>The lane driving the tween and its place there, or null.</summary>
    internal TweenLane? Lane;
    internal int LaneSlot = -1;

    /// <summary>The delay as set; inside a sequence it places the tween on the timeline.</summary>
    internal float Delay;
    internal float DelayLeft;

    /// <summary>The current cycle, and how many in all (-1 forever).</summary>
    internal int Cycle;
    internal int Loops;
    internal float JumpPower;
    internal int Jumps;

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
    internal bool Busy;
    internal bool CompleteRequested;

    /// <summary>The playhead has moved in this cycle, so callbacks at its very start have run.</summary>
    internal bool CycleEntered;

    internal TweenCore(TweenService service) => Service = service;

    public bool IsFinished(int version) => version != Version;

    internal bool OwnerGone =>
        (OwnerComponent is not null && OwnerComponent.destroyed) || (OwnerObject is not null && OwnerObject.IsDestroyed);

    internal bool HasOwnerObject => OwnerComponent is not null || OwnerObject is not null;

    internal void Reset()
    {
        Alive = false;
        Index = -1;
        Lane = null;
        LaneSlot = -1;
        Delay = DelayLeft = JumpPower = 0f;
        Jumps = Cycle = Loops = 0;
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
        Items = null;
        LastPlacedAt = 0f;
    }
}
