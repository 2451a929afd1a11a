namespace Cookalot.Game;

/// <summary>Mode 7's panel: it leaves the tab pictures alone; no list shows until a tab is tapped.</summary>
public sealed class Decuration_M7 : SpriteRendererPanel
{
    /// <summary>The last item picked, per category.</summary>
    public int[] selectedItem = [];

    protected override ModeView Mode => ModeViews.M7;

    protected override bool HasTabPictures => false;

    protected override void Awake()
    {
        if (selectedItem.Length < itemClass.Length)
            Array.Resize(ref selectedItem, itemClass.Length);
    }

    protected override void Remember(int category, int item) => selectedItem[category] = item;

    protected override void EndTask() => Mode.OnCompleteAnimations();
}
