using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Guides the player through a two-bar decoration stage: while an item waits to be stamped the
/// hand points at the plate; while the shown category is still unused it points at the first item
/// of the list that can be chosen without a video; otherwise at the next unused category. Locked
/// items are never pointed at; the player may still tap one for a video. When the stage ends the
/// hand goes away.
/// </summary>
public sealed class TwoBarGuide : Component, IUpdatable
{
    public TwoBarStage stage = null!;
    public ModeSequencer sequencer = null!;

    Transform? pointedAt;
    Vector3 placed;

    /// <summary>Where the fingertip lands: this far above the choice's middle, still on it.</summary>
    const float FingertipAbove = 0.25f;

    protected override void OnEnable() => StartRoutine(AtFrameEnd());

    // The task's routines may move the hand after Update: a second look before the frame is drawn puts it back.
    IEnumerator<Wait> AtFrameEnd()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (Enabled)
                Update();
        }
    }

    public void Update()
    {
        var hand = sequencer.pointingHand;
        if (stage.HasEnded)
        {
            hand.SetActive(false);
            Enabled = false;
            return;
        }
        if (Target() is not { } target)
            return;
        // The task points the hand once, and its step may move it later; keep it on what the player should touch now.
        if (target != pointedAt || !hand.ActiveSelf || Vector3.DistanceSquared(hand.Transform.Position, placed) > 1e-4f)
        {
            Point(target is RectTransform rect ? rect.WorldCenter : target.Position);
            pointedAt = target;
            placed = hand.Transform.Position;
        }
    }

    /// <summary>
    /// The modes of these stages hold the hand a little above what it points at, which over a
    /// column of tabs would touch the tab above; so the fingertip is brought down onto the choice.
    /// </summary>
    void Point(Vector3 at)
    {
        sequencer.HandPointer(at);
        float lift = sequencer.pointingHand.Transform.Position.Y - at.Y;
        if (MathF.Abs(lift - FingertipAbove) > 0.001f)
            sequencer.HandPointer(at + new Vector3(0f, FingertipAbove - lift, 0f));
    }

    Transform? Target()
    {
        if (stage is Task5Handler { IsWaitingToStamp: true } stamping)
            return stamping.plate;
        var list = stage.rightScrollRect.Transform.Parent!.GameObject;
        if (list.ActiveInHierarchy && !stage.statusDic.ContainsKey(stage.selectedType))
        {
            foreach (var image in stage.itemImages)
            {
                var slot = image.Transform.Parent!;
                if (slot.GameObject.ActiveInHierarchy && slot.LocalScale.X >= 1f && IsOpen(image))
                    return image.Transform;
            }
            return null;
        }
        var bar = stage.leftBar;
        for (int c = 0; c < bar.ChildCount; c++)
            if (!stage.statusDic.ContainsKey(c))
                return bar.GetChild(c);
        return null;
    }

    /// <summary>Each stage's slots carry their own kind of lock.</summary>
    static bool IsOpen(Image slot) =>
        slot.GetComponent<ItemLocker>() is { IsOpen: true } || slot.GetComponent<ItemLock4>() is { IsOpen: true };
}
