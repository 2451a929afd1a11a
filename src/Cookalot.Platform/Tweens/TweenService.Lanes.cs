namespace Cookalot.Platform;

// Lanes: tweens that only change their value each frame are stepped apart from the store, one
// tight loop per kind and ease; anything else about them goes back through the store.
public sealed partial class TweenService
{
    readonly TweenLane?[] lanes = new TweenLane?[TweenLanes.KeyCount];
    readonly List<TweenLane> lanesInUse = new();

    void AdvanceLanes(float dt, float unscaledDt)
    {
        for (int i = 0; i < lanesInUse.Count; i++)
            if (lanesInUse[i].Count > 0)
                lanesInUse[i].Advance(this, dt, unscaledDt);
    }

    /// <summary>
    /// Hands a running tween to its lane when nothing but its value will change. Alone on its target,
    /// so that which of two tweens on one property wins stays the order they were started in.
    /// </summary>
    void TryLane(TweenCore c, ref TweenEntry e)
    {
        if ((e.Flags & TweenFlags.Slow) != 0 || e.LoopType != LoopType.Restart || !TweenLanes.CanDrive(e.Kind, e.Ease))
            return;
        if (c.Target is null || !ReferenceEquals(c.Target, e.Subject) || c.TargetPrev is not null || c.TargetNext is not null)
            return;
        bool unscaled = (e.Flags & TweenFlags.Unscaled) != 0;
        int key = TweenLanes.Key(e.Kind, e.Ease, unscaled);
        var lane = lanes[key];
        if (lane is null)
        {
            lane = lanes[key] = TweenLanes.Create(e.Kind, e.Ease, unscaled);
            lanesInUse.Add(lane);
        }
        c.Lane = lane;
        c.LaneSlot = lane.Count;
        lane.Add(c, in e);
        store.SetLaned(c.Index, true);
    }

    /// <summary>Takes a tween back from its lane, with the time it had reached.</summary>
    internal void Unlane(TweenCore c)
    {
        float time = c.Lane!.Remove(c.LaneSlot);
        c.Lane = null;
        c.LaneSlot = -1;
        store[c.Index].Time = time;
        store.SetLaned(c.Index, false);
    }

    /// <summary>A component is being destroyed: its tween leaves its lane, so the general pass ends it as before.</summary>
    internal void SubjectDestroyed(Component component)
    {
        if (component.TweenHead is TweenCore { Lane: not null } head)
            Unlane(head);
    }
}
