using System.Numerics;
using Cookalot.Platform;
using static Cookalot.Game.Decorating;

namespace Cookalot.Game;

/// <summary>
/// The two-bar decoration stage: a bar of categories and a scrolling list of the chosen
/// category's items. Choosing a category rebuilds the list, its items popping in one after
/// another; choosing an item puts it on the dish. Each list slot is an image on a slot object,
/// with a lock of its own; the category buttons are the children of the category bar, in order.
/// </summary>
public abstract class TwoBarStage : ChoiceStage
{
    public Image[] itemImages = [];
    public Transform leftBar = null!;
    public Transform rightBar = null!;

    /// <summary>The item list; its parent object is the item panel.</summary>
    public ScrollRect rightScrollRect = null!;

    const float RevealInterval = 0.15f;
    const float PopTime = 0.2f;

    protected abstract ModeView Mode { get; }

    protected ModeSoundManager Sound => Mode.Sound;

    protected abstract Sprite[] ItemSprites(int category);

    /// <summary>Where a placed item leaves the list for good.</summary>
    protected virtual bool HidesPlaced => false;

    protected virtual void CategoryChosen(int category) { }

    /// <summary>Each slot as the list is cleared for a new category.</summary>
    protected virtual void SlotCleared(Image slot) { }

    protected virtual void SlotRevealed(int item) { }

    protected GameObject Slot(int item) => itemImages[item].Transform.Parent!.GameObject;

    protected override void Start() => StartRoutine(TypeSelection(0));

    /// <summary>Rebuilds the item list for category <paramref name="c"/>, one item every 0.15 s.</summary>
    public IEnumerator<Wait> TypeSelection(int c)
    {
        selectedType = c;
        CategoryChosen(c);
        for (int i = 0; i < itemImages.Length; i++)
        {
            Slot(i).SetActive(false);
            SlotCleared(itemImages[i]);
        }

        var sprites = ItemSprites(c);
        for (int i = 0; i < sprites.Length; i++)
        {
            yield return Wait.Seconds(RevealInterval);

            var slot = Slot(i);
            var image = itemImages[i];
            slot.SetActive(true);
            image.Sprite = sprites[i];
            image.SetNativeSize();
            Tweens.KillTarget(slot.Transform, complete: true);
            slot.Transform.Scale(Vector3.One, PopTime).From(Vector3.Zero).SetEase(Ease.OutBounce);
            SlotRevealed(i);
            if (HidesPlaced && IsPlaced(c, i))
                slot.SetActive(false);
        }
    }

    /// <summary>Bound to the category buttons.</summary>
    public void SelectItemType()
    {
        Sound.ClickEffect();
        StartRoutine(TypeSelection(Clicked.Transform.SiblingIndex));
        rightScrollRect.VerticalNormalizedPosition = 1f;
        ItemPanel.SetActive(true);
    }

    /// <summary>Bound by each slot's lock once the slot is unlocked: puts the clicked slot's item on the dish.</summary>
    public abstract void SelectItem();

    GameObject ItemPanel => rightScrollRect.Transform.Parent!.GameObject;

    /// <summary>The demo opens an unused category, then picks a free item of it.</summary>
    public override bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        if (HasEnded || !DemoMayChoose)
            return false;
        if (ItemPanel.ActiveInHierarchy && !statusDic.ContainsKey(selectedType))
            return TryTapItem(out action);
        int next = FirstUnusedCategory();
        return next >= 0 && next < leftBar.ChildCount
            && KitchenDemo.TapButton(leftBar.GetChild(next).GetComponent<Button>(), out action);
    }

    /// <summary>False while the stage waits for something other than a choice.</summary>
    protected virtual bool DemoMayChoose => true;

    /// <summary>A tap on a shown slot whose item can be chosen now.</summary>
    protected virtual bool TryTapItem(out DemoAction action)
    {
        for (int i = 0; i < itemImages.Length; i++)
        {
            var slot = Slot(i);
            if (slot.ActiveInHierarchy && slot.Transform.LocalScale.X >= 1f && CanChoose(itemImages[i])
                && KitchenDemo.TapButton(itemImages[i].GetComponent<Button>(), out action))
                return true;
        }
        action = default;
        return false;
    }

    /// <summary>Whether a click on this slot would choose its item (a locked one would ask for a video).</summary>
    protected abstract bool CanChoose(Image slot);
}
