/*
 * Builds the recipe screen in a single pass: Build sets up the assets, camera and canvas, then
 * creates one SelectionScen that the rest of the screen is wired to. Card turns each Recipes entry
 * into a button whose RecipeButton holds the scene name and that shared SelectionScen, while
 * CellCentre gives its place from its index alone. Build hands the finished cards to SelectionScen
 * switched off, together with the loading overlay. Assets must be ensured before the first sprite
 * is requested, and the SelectionScen must exist before any card or button that refers to it.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes;

/// <summary>
/// The recipe selection screen: a card per recipe (the finished dish and its name) on a grid
/// that fits the screen, a home button, a button to the promoted game, and the loading overlay.
/// </summary>
public static class SelectionScene
{
    public const string Name = "Selection";
    public const string HomeTarget = "MainMenu";

    /// <summary>One card: the scene the card starts, its name on screen and the dish it shows.</summary>
    public sealed record Recipe(string Scene, string Label, string Icon);

    /// <summary>
    /// Order here is order on screen, left to right and then down. The Scene string also names the
    /// card's object and forms its sticker key, so changing one makes the card look up a different
    /// saved value.
    /// </summary>
    public static readonly IReadOnlyList<Recipe> Recipes = new Recipe[]
    {
        new("Mode1", "Fish", "menu/dish_fish"),
        new("Mode2", "Cheeseburger", "menu/dish_cheeseburger"),
        new("Mode3", "Teriyaki Beef", "menu/dish_teriyaki"),
        new("Mode4", "Fish Sticks", "menu/dish_fish_sticks"),
        new("Mode5", "Spaghetti", "menu/dish_spaghetti"),
        new("Mode6", "Poke Bowl", "menu/dish_poke_bowl"),
        new("Mode7", "Paella", "menu/dish_paella"),
        new("Mode8", "Christmas Ham", "menu/dish_christmas_ham"),
        new("Mode9", "Sandwich", "menu/dish_sandwich"),
        new("Mode10", "Breakfast", "menu/dish_breakfast"),
        new("Mode11", "Barbecue", "menu/dish_barbecue"),
        new("Mode12", "Milkshake", "menu/dish_milkshake"),
        new("Mode13", "Pancakes", "menu/dish_pancake"),
        new("Mode14", "Soup", "menu/dish_soup"),
        new("Mode15", "Waffles", "menu/dish_waffles"),
        new("01Cake", "Cake", "menu/dish_cake"),
        new("Burger", "Burger", "menu/dish_burger"),
        new("03Pizza", "Pizza", "menu/dish_pizza"),
        new("Pasta", "Pasta", "menu/dish_pasta"),
        new("ApplePie", "Apple Pie", "menu/dish_apple_pie"),
        new("FishStick", "Crispy Fish", "menu/dish_crispy_fish"),
        new("Lasagna", "Lasagna", "menu/dish_lasagna"),
        new("Noodle", "Noodles", "menu/dish_noodles"),
        new("Pie", "Pie", "menu/dish_pie"),
    };

    public const int Columns = 8;
    static readonly Vector2 Cell = new(228f, 285f);
    static readonly Vector2 CardSize = new(190f, 190f);
    static readonly Vector2 GridCentre = new(0f, -95f);

    public static void Build(World world)
    {
        ShellArt.EnsureAssets(world);
        ShellArt.MainCamera(world, ShellArt.Cream);
        var canvas = UiFactory.Canvas(world);
        ShellArt.Background(canvas);

        var root = new GameObject(world, "Selection");
        var selection = root.AddComponent<SelectionScen>();
        var navigation = root.AddComponent<callNxtScene>();

        // White lettering on the red ribbon, as on the settings panel: plain white text was hard to
        // read against the pale wall.
        var ribbon = UiFactory.Image(canvas.Transform, "Title Ribbon", ShellArt.Sprite(world, "ui/panel_header_ribbon"),
            new Vector2(0f, 462f), new Vector2(760f, 166f), raycastTarget: false);
        UiFactory.Text(ribbon.Transform, "Title", "Choose a recipe", new Vector2(0f, 10f), new Vector2(700f, 120f), 64f, color: Color.White);
        ShellArt.RoundButton(canvas.Transform, "Home", "ui/icon_home", new Vector2(100f, -85f), () => navigation.SelectScene(HomeTarget),
            size: 120f, anchor: UiAnchor.TopLeft);
        ShellArt.RoundButton(canvas.Transform, "More Games", "ui/icon_star", new Vector2(-100f, -85f), selection.GotoThePimGame,
            size: 120f, anchor: UiAnchor.TopRight);

        // With 24 recipes this is 8 columns by 3 rows, 1824 by 855 units.
        var grid = UiFactory.Rect(canvas.Transform, "Recipes", GridCentre, new Vector2(Cell.X * Columns, Cell.Y * Rows));
        for (int i = 0; i < Recipes.Count; i++)
        {
            var card = Card(grid, Recipes[i], CellCentre(i), selection);
            card.GameObject.SetActive(false);
            // Both lists are filled in the same step, so they stay in Recipes order and in line
            // with each other; one holds the object, the other its RectTransform.
            selection.allobjects.Add(card.GameObject);
            selection.allobjects2.Add(card);
        }

        var loader = LoadingOverlayPiece.Build(canvas);
        // The same overlay is handed over twice, as the object and as its component.
        selection.loading = loader.GameObject;
        selection.Scaneload = loader;
        FaderPiece.Build(canvas);
    }

    /// <summary>
    /// Division rounded up, so a partly filled last row still counts: 24 recipes give 31 / 8 = 3
    /// rows, and a 25th would give 4.
    /// </summary>
    static int Rows => (Recipes.Count + Columns - 1) / Columns;

    /// <summary>
    /// Offset of a cell's centre from the grid's centre, with y growing upwards so row 0 is on top.
    /// Index 0 lands at (-798, 285), index 10 (row 1, column 2) at (-342, 0) and index 23 at (798,
    /// -285).
    /// </summary>
    static Vector2 CellCentre(int index)
    {
        int row = index / Columns, column = index % Columns;
        return new Vector2((column - (Columns - 1) / 2f) * Cell.X, ((Rows - 1) / 2f - row) * Cell.Y);
    }

    static RectTransform Card(Transform parent, Recipe recipe, Vector2 position, SelectionScen selection)
    {
        var world = parent.World;
        // Raised 18 units to leave room for the label beneath: card and label together span from
        // 113 above the cell's centre to 129 below, within the cell's 142.5 each way.
        var button = UiFactory.Button(parent, "Recipe " + recipe.Scene, ShellArt.Sprite(world, "ui/item_slot"), position + new Vector2(0f, 18f), CardSize);
        var dish = UiFactory.Image(button.Transform, "Dish", ShellArt.Sprite(world, recipe.Icon), new Vector2(0f, 4f), new Vector2(166f), raycastTarget: false);
        UiFactory.Text(button.Transform, "Label", recipe.Label, new Vector2(0f, -122f), new Vector2(Cell.X, 50f), 31f, color: ShellArt.Outline);

        // Kept inside the card, so the grid stays tidy when many recipes are still to come.
        var soon = UiFactory.Rect(button.Transform, "Coming Soon", Vector2.Zero, CardSize);
        var pill = UiFactory.Image(soon, "Pill", null, new Vector2(0f, -52f), new Vector2(158f, 42f), raycastTarget: false);
        pill.Color = ShellArt.Dim;
        UiFactory.Text(pill.Transform, "Text", "coming soon", new Vector2(0f, 2f), new Vector2(158f, 42f), 24f, color: Color.White);
        UiFactory.Image(soon, "Padlock", ShellArt.Sprite(world, "ui/icon_padlock"), new Vector2(66f, 66f), new Vector2(58f), raycastTarget: false);

        // Finished once: the card wears the recipe's sticker, tilted like one stuck on by hand.
        if (world.Prefs.GetInt(Stickers.KeyOf(recipe.Scene)) == 1)
        {
            // Read once while the card is built, so a value saved later shows only after the scene
            // is built again.
            var sticker = UiFactory.Image(button.Transform, "Sticker", ShellArt.Sprite(world, "common/sticker_done"), new Vector2(-68f, 72f),
                new Vector2(78f), raycastTarget: false);
            sticker.Transform.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        }

        var entry = button.GameObject.AddComponent<RecipeButton>();
        entry.sceneName = recipe.Scene;
        entry.selection = selection;
        entry.comingSoon = soon.GameObject;
        // Only the slot and the dish are listed for tinting; the label, pill, padlock and sticker
        // are left out.
        entry.tinted.Add(button.GetComponent<Image>()!);
        entry.tinted.Add(dish);
        return (RectTransform)button.Transform;
    }
}
