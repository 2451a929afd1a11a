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
            sequencer.HandPointer(target.Position);
            pointedAt = target;
        }
    }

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
