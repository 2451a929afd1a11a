using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pizza;

/// <summary>
/// What every part of the pizza scene builds on: the pizza's controller and the board's, the
/// canvases (the stages, the dish, the tools on top) and the pizza's own helpers.
/// </summary>
public sealed class PizzaKit : RecipeKit
{
    public PizzaKit(World world, PizzaMake pizza, BurgerMake board, Canvas stage, Canvas dish, Canvas top) : base(world, top)
    {
        Pizza = pizza;
        Board = board;
        Stage = stage;
        Dish = dish;
    }

    public PizzaMake Pizza { get; }

    /// <summary>The vegetable board's controller: its knife, bowl, plates and counters.</summary>
    public BurgerMake Board { get; }

    /// <summary>The backgrounds and what stands on the counter in each place.</summary>
    public Canvas Stage { get; }

    /// <summary>The pizza going into the oven and the served pizza, under the tools.</summary>
    public Canvas Dish { get; }

    /// <summary>The pizza's keyframe receiver and an animator.</summary>
    public static Animator Keyframed(GameObject obj, AnimatorController controller, bool enabled = true)
    {
        obj.AddComponent<ForAniPizza>();
        return Animate(obj, controller, enabled);
    }

    /// <summary>The board's keyframe receiver (shared with the burger) and an animator.</summary>
    public static Animator BoardKeyframed(GameObject obj, AnimatorController controller, bool enabled = true)
    {
        obj.AddComponent<ForAniBurgir>();
        return Animate(obj, controller, enabled);
    }

    /// <summary>
    /// Runs once, the first time the preset tween ends: a preset that a later keyframe plays again
    /// (a bowl already gone) must not start the next stage a second time.
    /// </summary>
    public static void OnceArrived(GameObject obj, Action step)
    {
        bool done = false;
        obj.GetComponent<PresetTween>()!.Completed.AddListener(() =>
        {
            if (done)
                return;
            done = true;
            step();
        });
    }

    /// <summary>A tap place over a prop with its pointing hand; the press hides both and runs the step.</summary>
    public Button TapOver(Transform parent, string name, Vector2 at, Vector2 size, Action step, Vector2 handAt = default, bool enabled = true)
    {
        Button? button = null;
        button = Button(parent, name, at, Math.Max(size.X, size.Y), () =>
        {
            button!.GameObject.SetActive(false);
            step();
        }, enabled: enabled);
        ((RectTransform)button.Transform).SizeDelta = size;
        Hint(button.Transform, "Hand", handAt, active: true);
        return button;
    }

    /// <summary>The pizza as it looks on top of its base: sauce, cheese, then one group of each topping.</summary>
    public RectTransform PizzaPicture(Transform parent, string name, Vector2 at, float scale, bool toppings, bool baked,
        List<GameObject>? toppingGroups = null)
    {
        var pizza = Group(parent, name, at);
        pizza.LocalScale = new Vector3(scale, scale, 1f);
        Picture(pizza, "Base", "food/pizza_base", Vector2.Zero);
        Picture(pizza, "Sauce", "pizza/sauce_layer", Vector2.Zero);
        Picture(pizza, "Cheese", "pizza/cheese_layer", Vector2.Zero);
        foreach (var (topping, sprite, size, spots) in Toppings)
        {
            var group = Group(pizza, topping, Vector2.Zero, active: toppings);
            foreach (var spot in spots)
                Picture(group, topping + " Piece", sprite, spot, size);
            toppingGroups?.Add(group.GameObject);
        }
        Picture(pizza, "Glaze", "pizza/pizza_baked_glaze", Vector2.Zero, active: baked);
        return pizza;
    }

    /// <summary>The toppings in the order they come off the board, each laid in a ring over the cheese (base pixels, y up).</summary>
    public static readonly (string Name, string Sprite, float Size, Vector2[] Spots)[] Toppings =
    [
        ("Tomatoes", "food/tomato_slice", 0.3f, [new(-70f, 10f), new(0f, 22f), new(70f, 8f), new(-30f, -20f), new(40f, -22f)]),
        ("Onions", "food/onion_rings", 0.22f, [new(-40f, 4f), new(30f, 12f), new(96f, -6f), new(-96f, -6f)]),
        ("Peppers", "food/pepper_strips", 0.22f, [new(-60f, -10f), new(10f, 0f), new(70f, 20f), new(0f, -26f)]),
        ("Mushrooms", "food/mushroom_slices", 0.22f, [new(-20f, 24f), new(50f, -8f), new(-80f, 20f), new(100f, 14f)]),
    ];

    /// <summary>A stage's background picture, the whole view.</summary>
    public Image Background(Transform stage, string sprite)
    {
        var bg = Picture(stage, "Background", sprite, Vector2.Zero, Canvas.ReferenceHeight / 1000f);
        bg.Transform.SetAsFirstSibling();
        return bg;
    }
}
