using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>One item of a two-bar stage: its picture (in the list and on the dish), its place and layer on the dish, and whether it is free from the start.</summary>
public sealed record BarItem(string Sprite, Vector2 OnDish, float Scale, int Order, bool Free = true, float Rotation = 0f);

/// <summary>A category of a two-bar stage: the tab's icon and its items in list order.</summary>
public sealed record BarCategory(string Name, string Icon, BarItem[] Items);

/// <summary>
/// Builds the two bars of a mode-2 decoration stage on the canvas: the category tabs down the
/// left, the scrolling item list at the right (each slot with its lock and a padlock over the
/// picture), and every item already on the dish as a hidden picture for the stage to show.
/// </summary>
public static class TwoBarPanelPiece
{
    static readonly Vector2 TabsPlace = new(-770f, 40f);
    static readonly Vector2 TabSize = new(180f, 140f);
    const float TabStep = 160f;
    static readonly Vector2 ListPlace = new(760f, -50f);
    static readonly Vector2 ListSize = new(300f, 660f);
    const float SlotStep = 205f;
    static readonly Vector2 SlotSize = new(200f, 195f);

    /// <summary>
    /// Builds the bars and items of <paramref name="stage"/>. Locks belong to the list's slots,
    /// not to items: a slot is checked once, when it first shows, so an item's
    /// <see cref="BarItem.Free"/> counts only in the first category that shows its slot.
    /// Returns the first tab's collider: the step's target, where the hand first points.
    /// </summary>
    public static Collider2D Build(World world, Transform canvas, Docoration_M2 stage, Transform dish, BarCategory[] categories)
    {
        var tabs = UiFactory.Rect(canvas, "Category Bar", TabsPlace, new Vector2(TabSize.X, TabStep * categories.Length));
        stage.leftBar = tabs;
        stage.selectedSprite = ShellArt.Sprite(world, "ui/tab_button_selected");
        stage.unSelectedSprite = ShellArt.Sprite(world, "ui/tab_button");
        stage.typeImageHolder = new Image[categories.Length];
        stage.itemClass = new Docoration_M2.ItemClass[categories.Length];
        Collider2D? firstTab = null;
        for (int c = 0; c < categories.Length; c++)
        {
            var category = categories[c];
            var place = new Vector2(0f, ((categories.Length - 1) / 2f - c) * TabStep);
            var tab = UiFactory.Button(tabs, category.Name + " Tab", stage.unSelectedSprite, place, TabSize, stage.SelectItemType);
            var icon = UiFactory.Image(tab.Transform, "Icon", ShellArt.Sprite(world, category.Icon), new Vector2(0f, 14f), new Vector2(86f), raycastTarget: false);
            icon.PreserveAspect = true;
            UiFactory.Text(tab.Transform, "Label", category.Name, new Vector2(0f, -44f), new Vector2(TabSize.X, 34f), 26f, color: ShellArt.Outline);
            stage.typeImageHolder[c] = tab.GetComponent<Image>()!;
            firstTab ??= Props.Tappable(tab.GameObject, TabSize);

            stage.itemClass[c] = new Docoration_M2.ItemClass
            {
                name = category.Name,
                itemSprite = category.Items.Select(i => ShellArt.Sprite(world, i.Sprite)).ToArray(),
                gameSprites = category.Items.Select(i => ShellArt.Sprite(world, i.Sprite)).ToArray(),
                targetRederer = category.Items.Select(i => OnDish(world, dish, i)).ToArray(),
            };
        }

        int slots = categories.Max(c => c.Items.Length);
        var bar = UiFactory.Image(canvas, "Item Bar", ShellArt.Sprite(world, "ui/panel_background"), ListPlace, ListSize);
        stage.rightBar = bar.Transform;
        var scroll = UiFactory.ScrollView(bar.Transform, "Item List", Vector2.Zero, ListSize - new Vector2(30f), new Vector2(ListSize.X - 30f, SlotStep * slots));
        stage.rightScrollRect = scroll;
        stage.itemImages = new Image[slots];
        stage.itemBtns = new Button[slots];
        for (int i = 0; i < slots; i++)
        {
            bool free = categories.First(c => c.Items.Length > i).Items[i].Free;
            var slot = UiFactory.Image(scroll.Content!, $"Slot {i + 1}", ShellArt.Sprite(world, "ui/item_slot"),
                new Vector2((ListSize.X - 30f) / 2f, -SlotStep * (i + 0.5f)), SlotSize, UiAnchor.TopLeft, raycastTarget: false);
            // Pinned to the list's top-left corner, but popping in about its own middle.
            ((RectTransform)slot.Transform).Pivot = UiAnchor.Center;
            slot.GameObject.SetActive(false);
            // The stage sets the picture and its size as the slot shows.
            var item = UiFactory.Button(slot.Transform, "Item", null, Vector2.Zero, SlotSize * 0.7f);
            item.Interactable = false;
            var padlock = UiFactory.Image(item.Transform, "Padlock", ShellArt.Sprite(world, "ui/icon_padlock"), new Vector2(48f, -40f), new Vector2(64f), raycastTarget: false);
            UiFactory.Image(padlock.Transform, "Video", ShellArt.Sprite(world, "ui/icon_video"), new Vector2(-70f, 0f), new Vector2(54f), raycastTarget: false);
            var lockOfSlot = item.GameObject.AddComponent<ItemLock4>();
            lockOfSlot.task5Handler = stage;
            lockOfSlot.isUnLocked = free;
            lockOfSlot.thisButton = item;
            stage.itemImages[i] = item.GetComponent<Image>()!;
            stage.itemBtns[i] = item;
        }
        return firstTab!;
    }

    static SpriteRenderer OnDish(World world, Transform dish, BarItem item) =>
        Props.Picture(world, dish, item.Sprite.Split('/')[^1], item.Sprite, item.OnDish, item.Scale, order: item.Order,
            rotation: item.Rotation, active: false);
}
