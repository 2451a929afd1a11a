using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// What every animation-driven recipe scene builds with: pictures, groups, invisible and choice
/// buttons, pointing hands, animators and preset tweens. UI positions are canvas pixels from the
/// parent's centre (108 a world unit); world positions are units.
/// </summary>
public class RecipeKit
{
    /// <summary>Canvas pixels per world unit: the canvas is 1080 pixels for the view's 10 units.</summary>
    public const float PixelsPerUnit = Canvas.ReferenceHeight / 10f;

    public RecipeKit(World world, Canvas top)
    {
        World = world;
        Top = top;
    }

    public World World { get; }

    /// <summary>Tools, buttons and hints above everything else.</summary>
    public Canvas Top { get; }

    public Sprite Sprite(string id) => ShellArt.Sprite(World, id);

    /// <summary>A picture at its native size times <paramref name="scale"/>; it lets presses through unless told.</summary>
    public Image Picture(Transform parent, string name, string sprite, Vector2 position, float scale = 1f, bool active = true,
        bool raycast = false)
    {
        var image = UiFactory.Image(parent, name, Sprite(sprite), position, raycastTarget: raycast);
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        image.GameObject.SetActive(active);
        return image;
    }

    public static RectTransform Group(Transform parent, string name, Vector2 position, bool active = true)
    {
        var rect = UiFactory.Rect(parent, name, position, Vector2.Zero);
        rect.GameObject.SetActive(active);
        return rect;
    }

    /// <summary>
    /// A clickable place of a given size. Without a sprite the place is invisible (the thing to
    /// press is drawn by the scene under it); it starts switched off unless told.
    /// </summary>
    public Button Button(Transform parent, string name, Vector2 position, float size, Action onClick, string? sprite = null,
        bool enabled = true)
    {
        var button = UiFactory.Button(parent, name, Sprite(sprite ?? "kitchen/tap_circle"), position, new Vector2(size), onClick);
        if (sprite is null)
            button.GetComponent<Image>()!.Color = new Color(1f, 1f, 1f, 0f);
        button.GameObject.AddComponent<DemoButton>();
        button.Enabled = enabled;
        return button;
    }

    /// <summary>A round choice button with a picture on it; it plays its part once, then its group goes.</summary>
    public Button Choice(Transform group, string name, Vector2 position, string icon, float iconScale, Action choose,
        string look = "ui/button_round")
    {
        var button = UiFactory.Button(group, name, Sprite(look), position, new Vector2(ChoiceSize),
            () =>
            {
                group.GameObject.SetActive(false);
                choose();
            });
        button.GameObject.AddComponent<DemoButton>();
        Picture(button.Transform, "Icon", icon, new Vector2(0f, 4f), iconScale);
        return button;
    }

    public const float ChoiceSize = 170f;

    /// <summary>The pointing hand on a canvas, its fingertip on <paramref name="tip"/>, bobbing while shown.</summary>
    public Image Hint(Transform parent, string name, Vector2 tip, bool active = false, float turn = 0f)
    {
        // The fingertip is 20 px left of and 71 px below the picture's centre.
        var hand = Picture(parent, name, "common/hand_pointer", tip + new Vector2(20f, 71f), 1f, active);
        if (turn != 0f)
            hand.Transform.LocalEulerAngles = new Vector3(0f, 0f, turn);
        Animate(hand.GameObject, Bob(hand.Transform.LocalPosition.Y, 18f));
        return hand;
    }

    /// <summary>The pointing hand in the world, above the canvases, bobbing while shown.</summary>
    public GameObject WorldHint(Transform parent, string name, Vector2 tip, bool active = true)
    {
        var hand = Props.Group(World, parent, name, tip, active: active);
        var picture = Props.Picture(World, hand.Transform, "Hand", "common/hand_pointer", new Vector2(0.2f, 0.71f),
            order: HandPointerPiece.SortingOrder, layer: SortingLayers.UI);
        picture.GameObject.AddComponent<HandIdle>();
        // Counter the parent's scale so every hand is the same size.
        var s = parent.LossyScale.X;
        hand.Transform.LocalScale = new Vector3(1f / s, 1f / s, 1f);
        return hand;
    }

    static AnimatorController Bob(float restY, float height) =>
        new AnimatorController("bob")
            .State("bob", new AnimationClip("bob", 0.9f, loop: true)
                .PositionY("", (0f, restY), (0.45f, restY + height), (0.9f, restY)));

    /// <summary>An animator with the states given; the first is where it starts.</summary>
    public static Animator Animate(GameObject obj, AnimatorController controller, bool enabled = true)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = enabled;
        return animator;
    }

    public static AnimatorController States(string name, params AnimationClip[] clips)
    {
        var controller = new AnimatorController(name);
        foreach (var clip in clips)
            controller.State(clip.Name, clip);
        return controller;
    }

    /// <summary>A state that holds the pose the scene gave the object until a keyframe plays another.</summary>
    public static AnimationClip Rest(string name = "rest") => new(name, 0f);

    public static PresetTween Preset(GameObject obj, PresetTweenKind kind, float seconds, Ease ease, Vector3 end = default,
        float endFloat = 0f)
    {
        var preset = obj.AddComponent<PresetTween>();
        preset.Kind = kind;
        preset.EndValue = end;
        preset.EndFloat = endFloat;
        preset.Duration = seconds;
        preset.Ease = ease;
        return preset;
    }

    /// <summary>A canvas point in world units (the canvas is centred on the camera).</summary>
    public static Vector2 ToWorld(Vector2 canvas) => canvas / PixelsPerUnit;
}
