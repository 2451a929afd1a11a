namespace Cookalot.Game;

/// <summary>
/// Mode 6's first panel. Appearing, it stops the burner; no list shows until a tab is tapped.
/// It remembers the item picked in each category for the mode's second stage.
/// </summary>
public sealed class Decoration_M6 : SpriteRendererPanel
{
    /// <summary>The last item picked, per category.</summary>
    public int[] selectedItem = [];

    protected override ModeView Mode => ModeViews.M6;

    protected override void Awake()
    {
        if (selectedItem.Length < itemClass.Length)
            Array.Resize(ref selectedItem, itemClass.Length);
    }

    protected override void Start() => Mode.Sound.StopLoop(LoopChannel.Burner);

    protected override void Remember(int category, int item) => selectedItem[category] = item;

    protected override void EndTask() => Mode.OnCompleteAnimations();
}
