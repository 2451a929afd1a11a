using Cookalot.Platform;
using static Cookalot.Game.Decorating;

namespace Cookalot.Game;

/// <summary>Mode 6's panel on the UI: its dish targets are images; no list shows until a tab is tapped.</summary>
public sealed class Decoration_M61 : RendererPanel<Image>
{
    /// <summary>The last item picked, per category.</summary>
    public int[] selectedItem = [];

    protected override ModeView Mode => ModeViews.M6;

    protected override void Awake()
    {
        if (selectedItem.Length < itemClass.Length)
            Array.Resize(ref selectedItem, itemClass.Length);
    }

    protected override void Show(Image target, Sprite? sprite) => Place(target, sprite);

    protected override void Remember(int category, int item) => selectedItem[category] = item;

    protected override void EndTask() => Mode.OnCompleteAnimations();
}
