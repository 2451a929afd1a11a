using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pasta;

/// <summary>
/// What every part of the pasta scene builds on: the controller, the canvases, and helpers for
/// pictures, tappable things, hints, animators and preset tweens. World positions are units;
/// positions on a canvas are canvas pixels (108 a unit).
/// </summary>
public sealed class PastaKit
{
    public const float PixelsPerUnit = Canvas.ReferenceHeight / 10f;

    public PastaKit(World world, PastaMake pasta, Pastabtn choices, Canvas board, Canvas top)
    {
        World = world;
        Pasta = pasta;
        Choices = choices;
        Board = board;
        Top = top;
    }

    public World World { get; }

    public PastaMake Pasta { get; }

    public Pastabtn Choices { get; }

    /// <summary>The cutting board's canvas: the board stage slides its pieces by canvas pixels.</summary>
    public Canvas Board { get; }

    /// <summary>Choice buttons, the counter, the catch game and the buttons over appliances.</summary>
    public Canvas Top { get; }

    public Sprite Sprite(string id) => ShellArt.Sprite(World, id);

    public SpriteRenderer Picture(Transform? parent, string name, string sprite, Vector2 at, float scale = 1f, int order = 0,
        bool active = true, float rotation = 0f) =>
        Props.Picture(World, parent, name, sprite, at, scale, order: order, rotation: rotation, active: active);

    /// <summary>A canvas picture at its native size times <paramref name="scale"/>; presses go through it.</summary>
    public Image Image(Transform parent, string name, string sprite, Vector2 at, float scale = 1f, bool active = true)
    {
        var image = UiFactory.Image(parent, name, Sprite(sprite), at, raycastTarget: false);
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        image.GameObject.SetActive(active);
        return image;
    }

    /// <summary>
    /// Makes <paramref name="obj"/> a thing to tap that wakes <paramref name="animated"/>'s
    /// animator; its collider starts off unless told, and the hint hides at the tap.
    /// </summary>
    public MouseDownAnimPlay Tap(GameObject obj, Vector2 size, GameObject animated, GameObject? hint, bool live = false,
        Vector2 offset = default)
    {
        var box = Props.Tappable(obj, size, offset);
        box.Enabled = live;
        var tap = obj.AddComponent<MouseDownAnimPlay>();
        tap.Animobject = animated;
        tap.indicator = hint;
        tap.haveObj = hint is not null;
        return tap;
    }

    /// <summary>The pointing hand in the world, its fingertip on <paramref name="tip"/>, above the canvases.</summary>
    public GameObject Hint(Transform parent, string name, Vector2 tip, bool active = false)
    {
        var hand = Props.Group(World, parent, name, tip, active: active);
        var picture = Props.Picture(World, hand.Transform, "Hand", "common/hand_pointer", new Vector2(0.2f, 0.71f),
            order: HandPointerPiece.SortingOrder, layer: SortingLayers.UI);
        picture.GameObject.AddComponent<HandIdle>();
        var s = parent.LossyScale.X;
        hand.Transform.LocalScale = new Vector3(1f / s, 1f / s, 1f);
        return hand;
    }

    /// <summary>The pointing hand on a canvas, its fingertip on <paramref name="tip"/>.</summary>
    public GameObject CanvasHint(Transform parent, string name, Vector2 tip, bool active = false)
    {
        var hand = UiFactory.Image(parent, name, Sprite("common/hand_pointer"), tip + new Vector2(20f, 71f), raycastTarget: false);
        var s = parent.LossyScale.X / Top.Transform.LossyScale.X;
        hand.Transform.LocalScale = new Vector3(1f / s, 1f / s, 1f);
        RecipeKit.Animate(hand.GameObject, RecipeKit.States("bob", new AnimationClip("bob", 0.9f, loop: true)
            .PositionY("", (0f, tip.Y + 71f), (0.45f, tip.Y + 89f), (0.9f, tip.Y + 71f))));
        hand.GameObject.SetActive(active);
        return hand.GameObject;
    }

    /// <summary>A round button with a picture on it; its group goes when it is chosen.</summary>
    public Button Choice(Transform group, string name, Vector2 at, string icon, float iconScale, Action choose)
    {
        var button = UiFactory.Button(group, name, Sprite("ui/button_round"), at, new Vector2(ChoiceSize), () =>
        {
            group.GameObject.SetActive(false);
            choose();
        });
        button.GameObject.AddComponent<DemoButton>();
        Image(button.Transform, "Icon", icon, new Vector2(0f, 4f), iconScale);
        return button;
    }

    public const float ChoiceSize = 170f;

    /// <summary>
    /// An invisible button over something drawn in the world. It starts hidden unless told, and
    /// is shown and hidden rather than disabled, so a button waiting for its moment never takes
    /// the taps meant for another under it.
    /// </summary>
    public Button Over(Transform parent, string name, Vector2 worldAt, Vector2 size, Action onClick, bool enabled = false)
    {
        var button = UiFactory.Button(parent, name, Sprite("kitchen/tap_circle"), worldAt * PixelsPerUnit, size, onClick);
        button.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0f);
        button.GameObject.AddComponent<DemoButton>();
        button.GameObject.SetActive(enabled);
        return button;
    }

    /// <summary>The keyframe receiver and the animator of one of the pasta's animated objects.</summary>
    public static Animator Keyframed(GameObject obj, AnimatorController controller, bool enabled = true)
    {
        obj.AddComponent<ForAniPasta>();
        return RecipeKit.Animate(obj, controller, enabled);
    }
}
