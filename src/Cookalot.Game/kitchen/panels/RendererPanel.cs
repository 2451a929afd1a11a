using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A tabbed panel whose every item has its own picture on the dish (<typeparamref name="TTarget"/>: a sprite renderer or a UI image).</summary>
public abstract class RendererPanel<TTarget> : TabbedPanel where TTarget : Component
{
    [Serializable]
    public sealed class ItemClass
    {
        public string name = "";

        /// <summary>The dish pictures, one per item.</summary>
        public Sprite[] gameSprites = [];

        /// <summary>The item's place on the dish, one per item.</summary>
        public TTarget[] targetRederer = [];
    }

    public ItemClass[] itemClass = [];

    /// <summary>The tab pictures.</summary>
    public Image[] typeImageHolder = [];

    public Sprite? selectedSprite;
    public Sprite? unSelectedSprite;

    protected override int CategoryCount => itemClass.Length;

    /// <summary>Most of these panels highlight the chosen tab.</summary>
    protected virtual bool HasTabPictures => true;

    protected override void PaintTabs(int category)
    {
        if (HasTabPictures)
            Decorating.PaintTabs(typeImageHolder, category, selectedSprite, unSelectedSprite);
    }

    /// <summary>The picture lands on its dish target.</summary>
    protected abstract void Show(TTarget target, Sprite? sprite);

    /// <summary>Where the panel remembers the last item picked per category.</summary>
    protected virtual void Remember(int category, int item) { }

    /// <summary>Bound to the item buttons.</summary>
    public void SelectItem()
    {
        int i = BeginPick();
        if (i < 0)
            return;
        int c = selectedType;
        var category = itemClass[c];
        Show(category.targetRederer[i], category.gameSprites[i]);
        Remember(c, i);
        EndPick(c, i);
    }

    protected override Button? TabButton(int category) =>
        category < typeImageHolder.Length && typeImageHolder[category].GetComponent<Button>() is { } tab ? tab : base.TabButton(category);
}
