using Cookalot.Platform;
using static Cookalot.Game.Decorating;

namespace Cookalot.Game;

/// <summary>
/// Mode 1's decoration stage. A category either has a fixed picture on the dish, which shows the
/// chosen item at once, or its items are stamped freely onto the plate: the item chosen waits
/// until the player presses the plate (<see cref="ObjectSpawner"/>), and a stamped item leaves the
/// list. Some items are locked until a rewarded video is watched.
/// </summary>
public sealed class Task5Handler : TwoBarStage
{
    [Serializable]
    public sealed class ItemClass
    {
        public string name = "";

        /// <summary>One per item: the same picture shows in the list and on the dish.</summary>
        public Sprite[] itemSprite = [];

        /// <summary>The category's fixed picture on the dish; without one its items are stamped on the plate.</summary>
        public Image? targetImage;
    }

    public ItemClass[] itemClass = [];

    /// <summary>Where the hand points while an item waits to be stamped.</summary>
    public Transform plate = null!;

    /// <summary>The item waiting to be stamped.</summary>
    public int selectedItem;

    public Sprite? selectedSprite;

    /// <summary>The hand has been sent to the plate once already.</summary>
    public bool showAssistance;

    /// <summary>The category the waiting item was chosen from.</summary>
    int stampCategory = -1;

    protected override ModeView Mode => ModeViews.M1;

    protected override int CategoryCount => itemClass.Length;

    protected override Sprite[] ItemSprites(int category) => itemClass[category].itemSprite;

    protected override bool HidesPlaced => true;

    /// <summary>Locks are keyed by category, so every slot is checked again with the new one.</summary>
    protected override void SlotCleared(Image slot) => slot.GetComponent<ItemLocker>()!.CheckForUnLocked();

    public override void SelectItem()
    {
        if (HasEnded)
            return;
        int i = ClickedItem(slotIsParent: true);
        Sound.ClickEffect();
        var category = itemClass[selectedType];
        if (category.targetImage.Exists())
        {
            Mode.PlayClip(Sound.placingSound);
            Place(category.targetImage!, category.itemSprite[i]);
            MarkUsed(selectedType);
            CheckForStatus();
            return;
        }
        if (!showAssistance)
        {
            Mode.HandPointer(plate.Position);
            showAssistance = true;
        }
        selectedSprite = category.itemSprite[i];
        selectedItem = i;
        stampCategory = selectedType;
    }

    /// <summary>
    /// True while a chosen item waits for a press on the plate. The item belongs to the category
    /// it was chosen in: shown another category's list, a press must not stamp it again as that
    /// category's decoration.
    /// </summary>
    public bool IsWaitingToStamp => selectedSprite is not null && selectedType == stampCategory && !IsPlaced(selectedType, selectedItem);

    /// <summary>The plate has stamped the waiting item: it leaves the list and its category is used.</summary>
    public void Stamped()
    {
        StartRoutine(TypeSelection(selectedType));
        MarkUsed(selectedType);
        CheckForStatus();
    }

    protected override void Leave()
    {
        SendAway(rightBar, -10f);
        SendAway(leftBar, -10f);
        Mode.OnCompete();
    }

    protected override bool DemoMayChoose => !IsWaitingToStamp;

    protected override bool CanChoose(Image slot) => slot.GetComponent<ItemLocker>() is { IsOpen: true };
}
