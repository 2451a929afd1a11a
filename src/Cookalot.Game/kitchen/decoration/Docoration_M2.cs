using Cookalot.Platform;
using static Cookalot.Game.Decorating;

namespace Cookalot.Game;

/// <summary>
/// Mode 2's decoration stage: every item has its own place on the dish, and every item stays on
/// offer after it is chosen. The chosen category's tab is highlighted. Some items are locked
/// until a rewarded video is watched.
/// </summary>
public sealed class Docoration_M2 : TwoBarStage
{
    [Serializable]
    public sealed class ItemClass
    {
        public string name = "";

        /// <summary>The list pictures, one per item.</summary>
        public Sprite[] itemSprite = [];

        /// <summary>The dish pictures, one per item.</summary>
        public Sprite[] gameSprites = [];

        /// <summary>The item's place on the dish, one per item.</summary>
        public SpriteRenderer[] targetRederer = [];
    }

    public ItemClass[] itemClass = [];
    public Image[] typeImageHolder = [];

    /// <summary>The highlighted and plain category tab pictures.</summary>
    public Sprite? selectedSprite;

    public Sprite? unSelectedSprite;

    public Button[] itemBtns = [];

    protected override ModeView Mode => ModeViews.M2;

    protected override int CategoryCount => itemClass.Length;

    protected override Sprite[] ItemSprites(int category) => itemClass[category].itemSprite;

    protected override void CategoryChosen(int category) => PaintTabs(typeImageHolder, category, selectedSprite, unSelectedSprite);

    protected override void SlotRevealed(int item) => itemBtns[item].Interactable = true;

    public override void SelectItem()
    {
        if (HasEnded)
            return;
        int i = ClickedItem(slotIsParent: true);
        int c = selectedType;
        Sound.ClickEffect();
        Mode.PlayClip(Sound.placingSound);
        var category = itemClass[c];
        Place(category.targetRederer[i], category.gameSprites[i]);
        MarkUsed(c);
        MarkPlaced(c, i);
        StartRoutine(TypeSelection(c));
        CheckForStatus();
    }

    protected override void Leave()
    {
        SendAway(rightBar, -30f);
        SendAway(leftBar, -30f);
        Mode.OnCompleteAnimations();
    }

    protected override bool CanChoose(Image slot) => slot.GetComponent<ItemLock4>() is { IsOpen: true };
}
