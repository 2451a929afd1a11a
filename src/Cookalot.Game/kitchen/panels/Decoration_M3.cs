using Cookalot.Platform;
using static Cookalot.Game.Decorating;

namespace Cookalot.Game;

/// <summary>
/// Mode 3's picker: one pick from a single category ends the stage. The picked button stays
/// disabled and the others enabled, but later picks are ignored.
/// </summary>
public sealed class Decoration_M3 : DecorationStage
{
    [Serializable]
    public sealed class ItemClass
    {
        public string name = "";
        public Sprite[] itemSprite = [];
        public Sprite[] gameSprites = [];
        public SpriteRenderer[] targetRederer = [];
    }

    public ItemClass[] itemClass = [];
    public Button[] itemBtns = [];
    public Transform leftBar = null!;

    /// <summary>Where the task throws its confetti when the stage ends.</summary>
    public Transform effectPosObj = null!;

    /// <summary>The one category in use; the stage never changes it.</summary>
    public int selectedType;

    public int selectCounter;

    const float AwayY = -30f;

    static Mode3View Mode => ModeViews.M3;

    protected override void Start() => leftBar.GameObject.SetActive(true);

    /// <summary>Bound to the item buttons.</summary>
    public void SelectItem()
    {
        if (HasEnded)
            return;
        Mode.Sound.ClickEffect();
        Mode.OffAssisstance();
        int i = ClickedItem(slotIsParent: true);
        foreach (var button in itemBtns)
            button.Interactable = true;
        itemBtns[i].Interactable = false;
        Mode.PlayClip(Mode.Sound.placingSound);
        var category = itemClass[selectedType];
        Place(category.targetRederer[i], category.gameSprites[i]);
        OnComplete();
        selectCounter++;
    }

    protected override void Leave()
    {
        Mode.effetPosition = effectPosObj;
        SendAway(leftBar, AwayY);
        Mode.OnCompete();
    }

    public override bool TryGetDemoAction(out DemoAction action)
    {
        if (!HasEnded)
            foreach (var button in itemBtns)
                if (KitchenDemo.TapButton(button, out action))
                    return true;
        action = default;
        return false;
    }
}
