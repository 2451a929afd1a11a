using Cookalot.Platform;
using static Cookalot.Game.Decorating;

namespace Cookalot.Game;

/// <summary>
/// A decoration panel of the later modes: a bar of tabs, one scrolling list per category (only
/// the chosen one shows), and the dish. Picking an item puts it in its place with a bounce; the
/// panel ends its task once every category has been used. The tabs are the tab bar's children,
/// in category order.
/// </summary>
public abstract class TabbedPanel : ChoiceStage
{
    /// <summary>The tab bar.</summary>
    public Transform? leftBar;

    /// <summary>One item list per category.</summary>
    public GameObject[] scrollers = [];

    const float AwayY = -10f;

    protected abstract ModeView Mode { get; }

    protected ModeSoundManager Sound => Mode.Sound;

    /// <summary>Where the item index comes from: the clicked button's parent, or the button itself.</summary>
    protected virtual bool SlotIsParent => false;

    /// <summary>The member's way of ending the task through the sequencer.</summary>
    protected abstract void EndTask();

    /// <summary>Highlights the chosen tab, on the panels that do.</summary>
    protected virtual void PaintTabs(int category) { }

    /// <summary>Shows category <paramref name="c"/>'s list and no other; done within the frame.</summary>
    public IEnumerator<Wait> TypeSelection(int c)
    {
        selectedType = c;
        PaintTabs(c);
        foreach (var list in scrollers)
            list.SetActive(false);
        scrollers[c].SetActive(true);
        yield return Wait.NextFrame;
    }

    /// <summary>Bound to the tabs.</summary>
    public void SelectItemType()
    {
        Sound.ClickEffect();
        StartRoutine(TypeSelection(Clicked.Transform.SiblingIndex));
    }

    /// <summary>The common start of a pick: the clicks, and the item chosen (-1 once the panel has ended).</summary>
    protected int BeginPick()
    {
        if (HasEnded)
            return -1;
        int i = ClickedItem(SlotIsParent);
        Sound.ClickEffect();
        Mode.PlayClip(Sound.placingSound);
        return i;
    }

    /// <summary>The common end of a pick: the rules, the list shown again, the end check.</summary>
    protected void EndPick(int c, int i)
    {
        MarkUsed(c);
        MarkPlaced(c, i);
        StartRoutine(TypeSelection(c));
        CheckForStatus();
    }

    protected override void Leave()
    {
        SendAway(leftBar, AwayY);
        foreach (var list in scrollers)
            SendAway(list.Transform, AwayY);
        EndTask();
    }

    /// <summary>False while the panel is not yet taking choices.</summary>
    protected virtual bool IsChoosing => true;

    protected virtual Button? TabButton(int category) =>
        leftBar.Exists() && category < leftBar!.ChildCount ? leftBar.GetChild(category).GetComponent<Button>() : null;

    /// <summary>The demo picks an item of the shown list while its category is unused, else opens an unused one.</summary>
    public override bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        if (HasEnded || !IsChoosing)
            return false;
        int c = selectedType;
        if (c < scrollers.Length && scrollers[c].ActiveInHierarchy && !statusDic.ContainsKey(c))
            return KitchenDemo.TapFirstButton(scrollers[c].Transform, out action);
        int next = FirstUnusedCategory();
        return next >= 0 && KitchenDemo.TapButton(TabButton(next), out action);
    }
}
