using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>One item of a decoration panel: its picture and where it sits on the dish (in the dish's units).</summary>
public sealed record PanelItem(string Sprite, Vector2 OnDish, float Scale, float Rotation = 0f)
{
    /// <summary>
    /// Where one pick lays several pieces (berries, herbs, dots of sauce): offsets from
    /// <see cref="OnDish"/> and turns added to <see cref="Rotation"/>. Empty: one piece at OnDish.
    /// </summary>
    public (Vector2 At, float Turn)[] Scatter { get; init; } = [];

    /// <summary>Every piece one pick lays, in the dish's units: one place, or the scatter around it.</summary>
    public IEnumerable<(Vector2 At, float Rotation)> Places =>
        Scatter.Length == 0 ? [(OnDish, Rotation)] : Scatter.Select(p => (OnDish + p.At, Rotation + p.Turn));
}

/// <summary>
/// A tab of a decoration panel. An exclusive category keeps only its latest pick on the dish;
/// <see cref="Layer"/> stacks the categories on the dish (-1: in tab order).
/// </summary>
public sealed record PanelCategory(string Name, string Icon, bool Exclusive, int Layer, PanelItem[] Items)
{
    public PanelCategory(string name, string icon, bool exclusive, PanelItem[] items)
        : this(name, icon, exclusive, -1, items) { }
}

/// <summary>Where the tabs and the item list of a panel stand on the canvas, and how big they are.</summary>
public sealed record PanelLayout(Vector2 TabsPlace, Vector2 TabSize, Vector2 ListPlace, Vector2 ListSize, Vector2 SlotSize, float SlotStep, float LabelSize)
{
    /// <summary>Tabs over a two-column list at the right of the screen.</summary>
    public static readonly PanelLayout Right = new(new(560f, 330f), new(180f, 120f), new(560f, -20f), new(560f, 500f), new(170f, 170f), 200f, 26f);
}

/// <summary>
/// Builds the tabs and item lists of a tabbed decoration panel on the canvas, and every item
/// already on the dish, hidden, for the panel to show as the player picks.
/// </summary>
public static class DecorationPanelPiece
{
    /// <summary>Builds the panel's bars and items; returns the first item's collider, where the hand points first.</summary>
    public static Collider2D Build(World world, Transform canvas, ObjectPanel panel, Transform dish, PanelCategory[] categories, PanelLayout layout) =>
        Build(world, canvas, panel, categories, layout, (item, layer) => OnDish(world, dish, item, layer));

    /// <summary>
    /// The same with the items on the dish made by <paramref name="place"/> (given the item and its
    /// category's layer), for a dish that is not a sprite: it must return the item hidden.
    /// An exclusive category needs an <see cref="ExclusivePanel"/>.
    /// </summary>
    public static Collider2D Build(World world, Transform canvas, ObjectPanel panel, PanelCategory[] categories, PanelLayout layout,
        Func<PanelItem, int, GameObject> place)
    {
        panel.decurationClass = new ObjectPanel.DecurationClass[categories.Length];
        var bars = Bars(world, canvas, panel, categories, layout, category => !category.Exclusive ? panel.SelectItem
            : panel is ExclusivePanel exclusive ? exclusive.SelectItem2
            : throw new ArgumentException($"{category.Name} keeps one pick, which {panel.GetType().Name} cannot do"));
        bars.Tabs.GameObject.SetActive(false);
        for (int c = 0; c < categories.Length; c++)
        {
            var category = categories[c];
            int layer = category.Layer >= 0 ? category.Layer : c;
            panel.decurationClass[c] = new ObjectPanel.DecurationClass
            {
                name = category.Name,
                targetImges = category.Items.Select(item => place(item, layer)).ToArray(),
            };
        }
        return Props.Tappable(bars.FirstItem.GameObject, layout.SlotSize);
    }

    /// <summary>
    /// A panel whose every category shows its picks on dish pictures of its own: <paramref name="targets"/>
    /// gives category c's picture for item i (one picture may serve every item of a category, so the
    /// category's latest pick is what shows). Its tabs are up from the start and paint themselves; no
    /// list shows until a tab is tapped. Returns the first tab's collider, where the hand points first.
    /// </summary>
    public static Collider2D Build<TTarget>(World world, Transform canvas, RendererPanel<TTarget> panel, PanelCategory[] categories,
        PanelLayout layout, Func<int, int, TTarget> targets, bool onSlots = false)
        where TTarget : Component
    {
        var bars = Bars(world, canvas, panel, categories, layout, _ => panel.SelectItem, onSlots);
        panel.itemClass = new RendererPanel<TTarget>.ItemClass[categories.Length];
        for (int c = 0; c < categories.Length; c++)
        {
            var items = categories[c].Items;
            panel.itemClass[c] = new RendererPanel<TTarget>.ItemClass
            {
                name = categories[c].Name,
                gameSprites = items.Select(item => ShellArt.Sprite(world, item.Sprite)).ToArray(),
                targetRederer = items.Select((_, i) => targets(c, i)).ToArray(),
            };
        }
        panel.typeImageHolder = bars.TabPictures;
        panel.selectedSprite = ShellArt.Sprite(world, "ui/tab_button_selected");
        panel.unSelectedSprite = ShellArt.Sprite(world, "ui/tab_button");
        return Props.Tappable(bars.TabPictures[0].GameObject, layout.TabSize);
    }

    /// <summary>What the bars builder leaves: the tab bar, each tab's picture, and the first list's first item.</summary>
    public sealed record PanelBars(RectTransform Tabs, Image[] TabPictures, Button FirstItem);

    /// <summary>
    /// The tab bar and one hidden list per category, their buttons calling the panel; with
    /// <paramref name="onSlots"/> each button sits on a slot of its own in the list.
    /// </summary>
    public static PanelBars Bars(World world, Transform canvas, TabbedPanel panel, PanelCategory[] categories, PanelLayout layout,
        Func<PanelCategory, Action> pickFor, bool onSlots = false)
    {
        var tabs = UiFactory.Rect(canvas, "Tabs", layout.TabsPlace, new Vector2(layout.TabSize.X * categories.Length, layout.TabSize.Y));
        panel.leftBar = tabs;
        var lists = new GameObject[categories.Length];
        var tabPictures = new Image[categories.Length];
        Button? firstItem = null;
        for (int c = 0; c < categories.Length; c++)
        {
            var category = categories[c];
            var tabPlace = new Vector2((c - (categories.Length - 1) / 2f) * layout.TabSize.X, 0f);
            var tab = UiFactory.Button(tabs, category.Name + " Tab", ShellArt.Sprite(world, "ui/tab_button"), tabPlace, layout.TabSize, panel.SelectItemType);
            tabPictures[c] = tab.GetComponent<Image>()!;
            var icon = UiFactory.Image(tab.Transform, "Icon", ShellArt.Sprite(world, category.Icon), new Vector2(0f, 14f), new Vector2(64f), raycastTarget: false);
            icon.PreserveAspect = true;
            UiFactory.Text(tab.Transform, "Label", category.Name, new Vector2(0f, -34f), new Vector2(layout.TabSize.X, 34f), layout.LabelSize, color: ShellArt.Outline);

            var list = UiFactory.Image(canvas, category.Name + " List", ShellArt.Sprite(world, "ui/panel_background"), layout.ListPlace, layout.ListSize);
            list.GameObject.SetActive(false);
            lists[c] = list.GameObject;
            var pick = pickFor(category);
            for (int i = 0; i < category.Items.Length; i++)
            {
                var item = category.Items[i];
                var slot = new Vector2((i % 2 - 0.5f) * layout.SlotStep, (0.5f - i / 2) * layout.SlotStep);
                var button = onSlots
                    ? UiFactory.Button(UiFactory.Rect(list.Transform, $"Slot {i + 1}", slot, layout.SlotSize), "Item", ShellArt.Sprite(world, "ui/item_slot"),
                        Vector2.Zero, layout.SlotSize, pick)
                    : UiFactory.Button(list.Transform, $"Item {i + 1}", ShellArt.Sprite(world, "ui/item_slot"), slot, layout.SlotSize, pick);
                var picture = UiFactory.Image(button.Transform, "Picture", ShellArt.Sprite(world, item.Sprite), Vector2.Zero, new Vector2(120f), raycastTarget: false);
                picture.PreserveAspect = true;
                firstItem ??= button;
            }
        }
        panel.scrollers = lists;
        return new PanelBars(tabs, tabPictures, firstItem!);
    }

    /// <summary>Categories stack on the dish above its own pictures, in their layer's order.</summary>
    static GameObject OnDish(World world, Transform dish, PanelItem item, int layer)
    {
        if (item.Scatter.Length == 0)
            return Props.Picture(world, dish, ItemName(item), item.Sprite, item.OnDish, item.Scale,
                order: 5 + layer, rotation: item.Rotation, active: false).GameObject;
        // A scattered pick is one group, so the panel shows, hides and drops its pieces together.
        var group = Props.Group(world, dish, ItemName(item), item.OnDish, active: false);
        int k = 0;
        foreach (var (at, turn) in item.Scatter)
            Props.Picture(world, group.Transform, $"Piece {++k}", item.Sprite, at, item.Scale, order: 5 + layer, rotation: item.Rotation + turn);
        return group;
    }

    /// <summary>An item on the dish is named after its sprite.</summary>
    public static string ItemName(PanelItem item) => item.Sprite.Split('/')[^1];
}
