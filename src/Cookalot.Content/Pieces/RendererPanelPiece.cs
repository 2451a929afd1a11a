using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// A decoration step whose panel gives every item its own picture on the dish (the panels of
/// the earlier modes). Those panels never show their tab bar themselves, so the bars stand on a
/// canvas of the step's own: it appears with the step and goes with its task.
/// </summary>
public static class RendererPanelPiece
{
    /// <summary>
    /// Builds the step's canvas, tabs, item lists and the hidden pictures on <paramref name="dish"/>,
    /// the panel and its guide. <paramref name="itemsOnSlots"/> puts each item button on a slot of
    /// its own (for panels that read the item from the button's parent). Returns the panel; the
    /// step's target is its first item.
    /// </summary>
    public static TPanel Build<TPanel>(World world, TaskStep step, ModeSequencer mode, Transform dish,
        PanelCategory[] categories, PanelLayout layout, bool itemsOnSlots)
        where TPanel : SpriteRendererPanel, new()
    {
        var canvas = UiFactory.Canvas(world, "Decoration Canvas");
        canvas.Transform.SetParent(step.stepObjects, worldPositionStays: false);
        var decoration = Props.Group(world, step.stepObjects, "Decoration", Vector2.Zero);
        var panel = decoration.AddComponent<TPanel>();

        var tabs = UiFactory.Rect(canvas.Transform, "Tabs", layout.TabsPlace, new Vector2(layout.TabSize.X * categories.Length, layout.TabSize.Y));
        panel.leftBar = tabs;
        var plain = ShellArt.Sprite(world, "ui/tab_button");
        var selected = ShellArt.Sprite(world, "ui/tab_button_selected");
        panel.selectedSprite = selected;
        panel.unSelectedSprite = plain;
        panel.typeImageHolder = new Image[categories.Length];
        panel.itemClass = new RendererPanel<SpriteRenderer>.ItemClass[categories.Length];
        var lists = new GameObject[categories.Length];
        Collider2D? firstItem = null;
        for (int c = 0; c < categories.Length; c++)
        {
            var category = categories[c];
            if (category.Exclusive)
                throw new ArgumentException($"{category.Name} keeps one pick, which {typeof(TPanel).Name} cannot do");
            var tabPlace = new Vector2((c - (categories.Length - 1) / 2f) * layout.TabSize.X, 0f);
            var tab = UiFactory.Button(tabs, category.Name + " Tab", plain, tabPlace, layout.TabSize, panel.SelectItemType);
            panel.typeImageHolder[c] = tab.GetComponent<Image>()!;
            var icon = UiFactory.Image(tab.Transform, "Icon", ShellArt.Sprite(world, category.Icon), new Vector2(0f, 14f), new Vector2(64f), raycastTarget: false);
            icon.PreserveAspect = true;
            UiFactory.Text(tab.Transform, "Label", category.Name, new Vector2(0f, -34f), new Vector2(layout.TabSize.X, 34f), layout.LabelSize, color: ShellArt.Outline);

            var list = UiFactory.Image(canvas.Transform, category.Name + " List", ShellArt.Sprite(world, "ui/panel_background"), layout.ListPlace, layout.ListSize);
            list.GameObject.SetActive(false);
            lists[c] = list.GameObject;
            int layer = category.Layer >= 0 ? category.Layer : c;
            var sprites = new Sprite[category.Items.Length];
            var onDish = new SpriteRenderer[category.Items.Length];
            for (int i = 0; i < category.Items.Length; i++)
            {
                var item = category.Items[i];
                var place = new Vector2((i % 2 - 0.5f) * layout.SlotStep, (0.5f - i / 2) * layout.SlotStep);
                var holder = itemsOnSlots ? UiFactory.Rect(list.Transform, $"Slot {i + 1}", place, layout.SlotSize) : list.Transform;
                var button = UiFactory.Button(holder, $"Item {i + 1}", ShellArt.Sprite(world, "ui/item_slot"), itemsOnSlots ? Vector2.Zero : place,
                    layout.SlotSize, panel.SelectItem);
                var picture = UiFactory.Image(button.Transform, "Picture", ShellArt.Sprite(world, item.Sprite), Vector2.Zero, new Vector2(120f), raycastTarget: false);
                picture.PreserveAspect = true;
                if (c == 0 && i == 0)
                    firstItem = Props.Tappable(button.GameObject, layout.SlotSize);
                sprites[i] = ShellArt.Sprite(world, item.Sprite);
                onDish[i] = Props.Picture(world, dish, DecorationPanelPiece.ItemName(item), item.Sprite, item.OnDish, item.Scale,
                    order: 5 + layer, rotation: item.Rotation, active: false);
            }
            panel.itemClass[c] = new RendererPanel<SpriteRenderer>.ItemClass { name = category.Name, gameSprites = sprites, targetRederer = onDish };
        }
        panel.scrollers = lists;

        var guide = decoration.AddComponent<PanelGuide>();
        guide.panel = panel;
        guide.sequencer = mode;
        guide.tabSelected = selected;
        guide.tabPlain = plain;
        step.stepColliders = [firstItem!];
        return panel;
    }
}
