using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Keeps the hand on the next choice of a two-bar stage: the first open item of the shown list
/// while that category is still unused, else the next unused category's tab. Locked items are
/// never pointed at; the player may still tap one for a video. When the stage ends the hand goes.
/// </summary>
public sealed class TwoBarGuide : Component, IUpdatable
{
    public Docoration_M2 stage = null!;
    public ModeSequencer sequencer = null!;

    Transform? pointedAt;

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
        // The task points the hand at its target once; keep it on the current choice instead.
        if (target != pointedAt || !hand.ActiveSelf)
        {
            Point(target.Position);
            pointedAt = target;
        }
    }

    /// <summary>
    /// The mode holds the hand a little above what it points at, which over a column of tabs
    /// would touch the tab above; so the fingertip is brought down onto the choice's upper part.
    /// </summary>
    void Point(Vector3 at)
    {
        sequencer.HandPointer(at);
        float lift = sequencer.pointingHand.Transform.Position.Y - at.Y;
        if (MathF.Abs(lift - FingertipAbove) > 0.001f)
            sequencer.HandPointer(at + new Vector3(0f, FingertipAbove - lift, 0f));
    }

    /// <summary>Where the fingertip lands: this far above the choice's middle, still on it.</summary>
    const float FingertipAbove = 0.25f;

    Transform? Target()
    {
        int shown = stage.selectedType;
        if (!stage.statusDic.ContainsKey(shown))
        {
            foreach (var image in stage.itemImages)
            {
                var slot = image.Transform.Parent!.GameObject;
                bool open = image.GetComponent<ItemLock4>() is { IsOpen: true };
                if (slot.ActiveInHierarchy && slot.Transform.LocalScale.X >= 1f && open)
                    return image.Transform;
            }
            return null;
        }
        var tabs = stage.leftBar;
        for (int c = 0; c < stage.itemClass.Length && c < tabs.ChildCount; c++)
            if (!stage.statusDic.ContainsKey(c))
                return tabs.GetChild(c);
        return null;
    }
}
