using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Guides the player through a two-bar decoration stage: while an item waits to be stamped the
/// hand points at the plate; while the shown category is still unused it points at the first item
/// of the list that can be chosen without a video; otherwise at the next unused category. When the
/// stage ends the hand goes away.
/// </summary>
public sealed class TwoBarGuide : Component, IUpdatable
{
    public Task5Handler stage = null!;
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
        // The task points the hand once; keep it on what the player should touch now.
        if (target != pointedAt || !hand.ActiveSelf)
        {
            sequencer.HandPointer(target is RectTransform rect ? rect.WorldCenter : target.Position);
            pointedAt = target;
        }
    }

    Transform? Target()
    {
        if (stage.IsWaitingToStamp)
            return stage.plate;
        var list = stage.rightScrollRect.Transform.Parent!.GameObject;
        if (list.ActiveInHierarchy && !stage.statusDic.ContainsKey(stage.selectedType))
        {
            foreach (var image in stage.itemImages)
            {
                var slot = image.Transform.Parent!;
                if (slot.GameObject.ActiveInHierarchy && slot.LocalScale.X >= 1f && image.GetComponent<ItemLocker>() is { IsOpen: true })
                    return image.Transform;
            }
            return null;
        }
        var bar = stage.leftBar;
        for (int c = 0; c < stage.itemClass.Length && c < bar.ChildCount; c++)
            if (!stage.statusDic.ContainsKey(c))
                return bar.GetChild(c);
        return null;
    }
}
