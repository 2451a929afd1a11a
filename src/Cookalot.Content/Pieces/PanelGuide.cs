using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Guides the player through a tabbed decoration panel: the hand points at the first item of
/// the shown list while that category is still unused, else at the next unused tab, and the
/// shown category's tab is drawn selected. When the panel ends the hand goes away.
/// </summary>
public sealed class PanelGuide : Component, IUpdatable
{
    public TabbedPanel panel = null!;
    public ModeSequencer sequencer = null!;
    public Sprite tabSelected = null!;
    public Sprite tabPlain = null!;

    /// <summary>Off for panels that paint their own tabs.</summary>
    public bool paintTabs = true;

    /// <summary>When set, the guide waits for this target to open first: the task shows the step before it opens it.</summary>
    public Collider2D? waitFor;

    bool opened;

    Vector3 pointedAt = new(float.NaN);
    Vector3 handAt = new(float.NaN);
    int paintedTab = -1;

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
        if (panel.HasEnded)
        {
            sequencer.pointingHand.SetActive(false);
            Enabled = false;
            return;
        }
        if (waitFor is not null && !(opened |= waitFor.Enabled))
            return;
        PaintTabs();
        if (Target() is not { } target)
            return;
        var at = target.Position;
        // The task points the hand at its target once (an item of a list not shown yet, on some
        // panels); keep it on the current choice instead, whoever moved it last.
        var hand = sequencer.pointingHand;
        if (at != pointedAt || !hand.ActiveSelf || hand.Transform.Position != handAt)
        {
            sequencer.HandPointer(at);
            pointedAt = at;
            handAt = hand.Transform.Position;
        }
    }

    Transform? Target()
    {
        int shown = panel.selectedType;
        var lists = panel.scrollers;
        if (shown < lists.Length && lists[shown].ActiveInHierarchy && !panel.statusDic.ContainsKey(shown))
            return lists[shown].Transform.ChildCount > 0 ? lists[shown].Transform.GetChild(0) : null;
        var tabs = panel.leftBar;
        if (tabs is null || !tabs.GameObject.ActiveInHierarchy)
            return null;
        // The tabs are the categories, in order.
        for (int c = 0; c < tabs.ChildCount; c++)
            if (!panel.statusDic.ContainsKey(c))
                return tabs.GetChild(c);
        return null;
    }

    void PaintTabs()
    {
        int shown = panel.selectedType;
        if (!paintTabs || shown == paintedTab || panel.leftBar is not { } tabs)
            return;
        for (int c = 0; c < tabs.ChildCount; c++)
            if (tabs.GetChild(c).GameObject.GetComponent<Image>() is { } picture)
                picture.Sprite = c == shown ? tabSelected : tabPlain;
        paintedTab = shown;
    }
}
