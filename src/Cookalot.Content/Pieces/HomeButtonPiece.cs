using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The way home from a recipe: a round house button in the bottom-left corner (the top edge
/// belongs to the banners) and the question it asks before leaving. It has a canvas of its
/// own above the scene's fades, so it can always be found.
/// </summary>
public static class HomeButtonPiece
{
    public const string Name = "Home";
    public const int SortingOrder = 250;
    static readonly Vector2 Corner = new(100f, 100f);

    public static HomeButton Build(World world)
    {
        var canvas = UiFactory.Canvas(world, "Home Canvas", sortingOrder: SortingOrder);
        var home = canvas.GameObject.AddComponent<HomeButton>();
        ShellArt.RoundButton(canvas.Transform, Name, "ui/icon_home", Corner, home.Ask, size: 130f, anchor: Vector2.Zero);

        var confirm = UiFactory.Fill(canvas.Transform, "Leave Recipe?");
        var dim = UiFactory.Backdrop(confirm, "Dim", ShellArt.Dim);
        // The dim takes every press, world taps included, while the question is up.
        dim.GameObject.AddComponent<InputBlocker>();
        var card = UiFactory.Image(confirm, "Card", ShellArt.Sprite(world, "ui/panel_background"), Vector2.Zero, new Vector2(900f, 520f));
        UiFactory.Text(card.Transform, "Question", "Go back to the recipes?", new Vector2(0f, 110f), new Vector2(820f, 90f), 58f,
            color: ShellArt.Outline);
        UiFactory.Text(card.Transform, "Note", "This dish will not be finished.", new Vector2(0f, 35f), new Vector2(820f, 60f), 38f,
            color: ShellArt.Outline);
        ShellArt.WideButton(card.Transform, "Stay", "ui/button_green", "Cook on", new Vector2(-190f, -120f), new Vector2(330f, 130f), home.Stay);
        ShellArt.WideButton(card.Transform, "Leave", "ui/button_orange", "Go home", new Vector2(190f, -120f), new Vector2(330f, 130f), home.Leave);
        confirm.GameObject.SetActive(false);
        home.confirm = confirm.GameObject;
        return home;
    }
}
