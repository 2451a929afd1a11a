using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Noodle;

/// <summary>
/// The toppings, a row of buttons over the counter: each tapped once puts its pieces in their
/// own places round the bowl (the egg halves and the fish cake facing each other, the bok choy
/// and the mushrooms between them, sesame and scallion over the middle), so the bowl fills in a
/// ring rather than a heap. When all five are in, the bowl gives a bounce.
/// </summary>
static class NoodleToppings
{
    /// <summary>One topping: its button's picture and where each of its pieces goes in the bowl (bowl units).</summary>
    sealed record Topping(string Name, string Sprite, float IconScale, float PieceScale, (Vector2 At, float Turn)[] Pieces);

    static readonly Topping[] All =
    [
        new("Egg", "noodle/egg_half", 1.2f, 0.7f, [(new(-0.95f, 0.74f), -12f), (new(-0.5f, 0.82f), 10f)]),
        new("Bok Choy", "noodle/bok_choy", 0.8f, 0.7f, [(new(0.75f, 0.78f), -8f)]),
        new("Mushroom", "noodle/shiitake", 1.3f, 0.6f, [(new(-1.25f, 0.45f), -15f), (new(-0.8f, 0.32f), 5f), (new(-0.3f, 0.26f), 18f)]),
        new("Fish Cake", "noodle/fish_cake", 1.4f, 0.62f, [(new(0.25f, 0.27f), 0f), (new(0.72f, 0.33f), 0f), (new(1.15f, 0.47f), 0f)]),
        new("Sesame", "noodle/sesame_scallion", 1f, 0.8f, [(new(0.1f, 0.6f), 0f)]),
    ];

    static float ButtonX(int i) => (i - (All.Length - 1) / 2f) * 230f;

    const float ButtonY = 120f;

    /// <returns>The row of buttons, hidden until the bowl is ready for them.</returns>
    public static GameObject Build(PastaKit kit, NoodleBowl bowl, Action topped)
    {
        var row = RecipeKit.Group(kit.Top.Transform, "Topping Choice", Vector2.Zero, active: false).GameObject;
        var hand = kit.CanvasHint(row.Transform, "Hand", Vector2.Zero, active: true);
        var buttons = new List<Button>();
        int placed = 0;
        for (int i = 0; i < All.Length; i++)
        {
            var topping = All[i];
            var pieces = Pieces(kit, bowl, topping);
            Button? button = null;
            button = UiFactory.Button(row.Transform, topping.Name, kit.Sprite("ui/button_round"), new Vector2(ButtonX(i), ButtonY),
                new Vector2(PastaKit.ChoiceSize), () =>
                {
                    button!.GameObject.SetActive(false);
                    kit.Pasta.playsound();
                    Drop(pieces);
                    placed++;
                    if (placed == All.Length)
                    {
                        row.SetActive(false);
                        ParticlesObj.ins.BigStarBurst(bowl.Root.Transform.Position + new Vector3(0f, 0.8f, 0f));
                        GameVibration.Pop();
                        bowl.Root.Transform.Scale(NoodlePlaces.DishScale * 1.06f, 0.2f).SetLoops(2, LoopType.Yoyo).SetDelay(0.4f)
                            .OnComplete(topped);
                        return;
                    }
                    PointAtNext(hand, buttons);
                });
            button.GameObject.AddComponent<DemoButton>();
            kit.Image(button.Transform, "Icon", topping.Sprite, new Vector2(0f, 4f), topping.IconScale);
            buttons.Add(button);
        }
        // The hand stays in front of the buttons it points at.
        hand.Transform.SetAsLastSibling();
        PointAtNext(hand, buttons);
        return row;
    }

    static void PointAtNext(GameObject hand, List<Button> buttons)
    {
        foreach (var button in buttons)
        {
            if (!button.GameObject.ActiveSelf)
                continue;
            var at = ((RectTransform)button.Transform).AnchoredPosition + new Vector2(20f, 71f - 40f);
            var rect = (RectTransform)hand.Transform;
            rect.AnchoredPosition = at;
            // The bob keeps its own rest height: start it again from the new place.
            if (hand.GetComponent<Animator>() is { } bob)
                bob.Controller = RecipeKit.States("bob", new AnimationClip("bob", 0.9f, loop: true)
                    .PositionY("", (0f, at.Y), (0.45f, at.Y + 18f), (0.9f, at.Y)));
            return;
        }
    }

    static List<GameObject> Pieces(PastaKit kit, NoodleBowl bowl, Topping topping)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < topping.Pieces.Length; i++)
        {
            var (at, turn) = topping.Pieces[i];
            var piece = kit.Picture(bowl.Toppings, $"{topping.Name} {i + 1}", topping.Sprite, at, topping.PieceScale, order: 4 + (int)MathF.Round((1f - at.Y) * 6f),
                rotation: turn, active: false);
            list.Add(piece.GameObject);
        }
        return list;
    }

    /// <summary>The pieces drop into their places one after another, with a little splash each.</summary>
    static void Drop(List<GameObject> pieces)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var t = piece.Transform;
            float y = t.LocalPosition.Y;
            piece.SetActive(true);
            t.LocalMoveY(y, 0.4f).From(y + 2.5f).SetEase(Ease.OutBounce).SetDelay(0.12f * i)
                .OnComplete(() => ParticlesObj.ins.CutParticlesAt(t.Position));
        }
    }
}
