/*
 * Builds the catching game out of a title, a progress bar, a draggable basket and a spawner, all
 * switched off, and stores them on the PastaMake controller. Build must run before Start, which
 * only switches those stored objects on. The spawner gets a template vegetable, a parent and a
 * starting point, and shares with the basket the list of pictures for what has been caught. When
 * the basket's leaving tween completes, the basket is hidden and the caller's callback runs.
 */
using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pasta;

/// <summary>
/// The vegetable catch: vegetables fall from the top and the player slides the basket under
/// them. The basket takes one at a time; each catch fills a tenth of the bar, and the tenth
/// ends the game: the basket goes off with its vegetables for the oven dish.
/// </summary>
static class PastaCatch
{
    /// <summary>
    /// Used for the basket's place and for both vertical drag limits, so they cannot drift apart.
    /// </summary>
    public const float BasketY = -330f;
    const float BasketReach = 700f;

    /// <summary>
    /// The pictures a falling vegetable can show. The first also fills the caught pictures, the
    /// dropping one and the template when they are built.
    /// </summary>
    static readonly string[] Falling =
    [
        "food/tomato", "food/onion", "food/bell_pepper_red", "food/garlic", "food/carrot", "food/mushroom_slices", "food/herbs_bunch",
    ];

    /// <summary>Builds the game, switched off until <see cref="Start"/>; <paramref name="basketGone"/> follows the tenth catch.</summary>
    public static void Build(PastaKit kit, Canvas canvas, Action basketGone)
    {
        var pasta = kit.Pasta;
        var root = canvas.Transform;

        var title = UiFactory.Rect(root, "Catch Title", new Vector2(0f, 250f), Vector2.Zero).GameObject;
        UiFactory.Image(title.Transform, "Ribbon", kit.Sprite("ui/panel_header_ribbon"), Vector2.Zero, new Vector2(640f, 140f), raycastTarget: false);
        UiFactory.Text(title.Transform, "Label", "Catch the veggies!", new Vector2(0f, 14f), new Vector2(560f, 90f), 52f, color: Color.White);
        title.SetActive(false);
        pasta.MgParent = title;

        // This is both the parent the spawner uses and the controller's MgDragParent, so switching
        // it off hides whatever has been put under it.
        var falling = UiFactory.Rect(root, "Falling", Vector2.Zero, Vector2.Zero).GameObject;
        falling.SetActive(false);
        pasta.MgDragParent = falling;

        var bar = UiFactory.Rect(root, "Catch Bar", new Vector2(0f, 130f), Vector2.Zero).GameObject;
        kit.Image(bar.Transform, "Frame", "ui/progress_bar_back", Vector2.Zero, 0.9f);
        var fill = kit.Image(bar.Transform, "Fill", "ui/progress_bar_fill", Vector2.Zero, 0.9f);
        // A horizontal fill from zero makes the bar start empty; progress is shown by raising
        // FillAmount, not by resizing the picture.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        bar.SetActive(false);
        pasta.MgBar = bar;
        pasta.img = fill;

        var basket = Basket(kit, root, out var game);
        // Only sets up the way out: the basket sinks to -900, and basketGone runs after it is
        // hidden.
        RecipeKit.Preset(basket, PresetTweenKind.MoveLocalY, 0.7f, Ease.InBack, endFloat: -900f).Completed.AddListener(() =>
        {
            basket.SetActive(false);
            basketGone();
        });

        var spawner = new GameObject(kit.World, "Vegetable Rain", root);
        // Switched off before the component is added, so the rain has all its fields set by the
        // time Start wakes it.
        spawner.SetActive(false);
        var rain = spawner.AddComponent<InstantiateVegatable>();
        rain.Parent = falling.Transform;
        rain.instanobj = UiFactory.Rect(root, "Rain From", new Vector2(0f, 640f), Vector2.Zero).GameObject;
        rain.Obj = Template(kit, root);
        rain.BasketObjects.AddRange(game);
        pasta.MgScriptObj = spawner;
    }

    /// <summary>Shows the game and starts the rain.</summary>
    public static void Start(PastaMake pasta)
    {
        pasta.MgParent.SetActive(true);
        pasta.MgDragParent.SetActive(true);
        pasta.MgBar.SetActive(true);
        pasta.MgBasket.SetActive(true);
        // The spawner comes last, so the parent, the bar and the basket are already on when the
        // rain begins.
        pasta.MgScriptObj.SetActive(true);
    }

    /// <summary>
    /// Builds the basket and returns through stored its hidden pictures, one for each catch needed,
    /// in filling order.
    /// </summary>
    static GameObject Basket(PastaKit kit, Transform root, out List<GameObject> stored)
    {
        var basket = kit.Image(root, "Basket", "kitchen/fryer_basket", new Vector2(0f, BasketY), 1f, active: false).GameObject;
        var b = basket.Transform;
        // Child 0: the hint, which the first press takes away.
        kit.CanvasHint(b, "Hint", new Vector2(0f, -10f), active: true);
        stored = new List<GameObject>();
        for (int i = 0; i < ForAniPasta.CatchesNeeded; i++)
        {
            // Rows of five, using whole-number division: i = 0 sits at (-84, 40), i = 4 at (84,
            // 40), and i = 5 starts the next row at (-84, 66).
            var at = new Vector2((i % 5 - 2) * 42f, 40f + i / 5 * 26f);
            var inside = kit.Image(b, $"Caught {i + 1}", Falling[0], at, 0.45f, active: false).GameObject;
            stored.Add(inside);
        }

        // The catch: the vegetable drops into the basket and is stored there.
        var drop = kit.Image(b, "Dropping In", Falling[0], new Vector2(0f, 150f), 0.8f, active: false).GameObject;
        // Shrinks from 0.8, the falling size, to 0.45, the size of the stored pictures, so the
        // change to a stored one at 0.4 does not jump. The state name is the catcher's own
        // constant and must stay so.
        PastaKit.Keyframed(drop, RecipeKit.States("drop", new AnimationClip(BasketObjectCollide.InBasketState, 0.4f)
            .Position("", (0f, new Vector2(0f, 150f)), (0.35f, new Vector2(0f, 50f)))
            .Scale("", (0f, 0.8f), (0.35f, 0.45f))
            .Event(0.4f, nameof(ForAniPasta.BasketObjectsOn))));

        var catcher = basket.AddComponent<BasketObjectCollide>();
        catcher.AnimObj = drop;
        Props.Tappable(basket, new Vector2(230f, 90f), new Vector2(0f, 40f));
        var body = basket.AddComponent<Rigidbody2D>();
        // Kinematic, so gravity does not pull the basket down while the player drags it.
        body.BodyType = RigidbodyType2D.Kinematic;
        var drag = basket.AddComponent<DragDropObj>();
        drag.Bounds = true;
        // Both limits have the same y, so the basket slides only sideways, between -700 and 700.
        drag.minBounds = new Vector2(-BasketReach, BasketY);
        drag.maxBounds = new Vector2(BasketReach, BasketY);
        drag.obj = true;
        drag.num = 0;
        kit.Pasta.MgBasket = basket;
        return basket;
    }

    /// <summary>A falling vegetable: child 1 shows which one, picked at random as it starts.</summary>
    static GameObject Template(PastaKit kit, Transform root)
    {
        // The shelf is off while the item itself stays active: the template neither shows nor
        // falls, yet a copy under an active parent is live at once.
        var shelf = UiFactory.Rect(root, "Templates", Vector2.Zero, Vector2.Zero).GameObject;
        shelf.SetActive(false);
        var item = UiFactory.Rect(shelf.Transform, "Falling Vegetable", Vector2.Zero, Vector2.Zero).GameObject;
        // The tag comes from the basket's catcher, so both sides use the same mark for a
        // vegetable.
        item.Tag = BasketObjectCollide.ItemTag;
        // Must be added before the vegetable picture, which has to be child 1.
        kit.Image(item.Transform, "Glow", "kitchen/tap_circle", Vector2.Zero, 0.6f).Color = new Color(1f, 1f, 1f, 0.5f);
        kit.Image(item.Transform, "Vegetable", Falling[0], Vector2.Zero, 0.8f);
        Props.Tappable(item, new Vector2(90f, 90f));
        var down = item.AddComponent<ObjectDown>();
        foreach (var sprite in Falling)
            down.VegatbaleImg.Add(kit.Sprite(sprite));
        down.speed = 3.2f;
        return item;
    }
}
