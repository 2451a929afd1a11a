using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Cake;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.FishStick;

/// <summary>
/// What every stage of the fish shack builds on: the pan's controller, the station canvas (under
/// the crumb coat, a world sprite) and the top canvas for tools, buttons and hints, and the
/// places the fillet travels between. World positions are units; UI positions canvas pixels.
/// </summary>
public sealed class FishKit
{
    public const float PixelsPerUnit = CakeKit.PixelsPerUnit;

    public FishKit(World world, BurgerMake pan, Canvas station, Canvas top)
    {
        World = world;
        Pan = pan;
        Station = station;
        Top = top;
    }

    public World World { get; }

    public BurgerMake Pan { get; }

    /// <summary>The fillet while it is carried to the egg, drawn under the crumb coat.</summary>
    public Canvas Station { get; }

    public Canvas Top { get; }

    // Where things stand on the counter, in world units.
    public static readonly Vector2 PlatePlace = new(-6.2f, -2.2f);
    public static readonly Vector2 EggBowlPlace = new(-3.3f, -2.6f);
    public static readonly Vector2 TrayPlace = new(-0.2f, -2.7f);
    public static readonly Vector2 StovePlace = new(4.9f, -3.35f);
    public static readonly Vector2 PanPlace = new(4.4f, -2.05f);
    public static readonly Vector2 BasketPlace = new(-0.2f, -2.5f);

    /// <summary>The fillet on the counter: the egg, the crumbs and the pan all show it this size.</summary>
    public const float FilletUnits = 2.3f;

    /// <summary>The fillet's sprites are 2 units wide at scale 1.</summary>
    public float FilletScale => FilletUnits / 2f;

    /// <summary>The fillet as a picture on a canvas.</summary>
    public float FilletUiScale => FilletUnits * PixelsPerUnit / 200f;

    public Sprite Sprite(string id) => ShellArt.Sprite(World, id);

    public Image Picture(Transform parent, string name, string sprite, Vector2 position, float scale = 1f, bool active = true,
        bool raycast = false)
    {
        var image = UiFactory.Image(parent, name, Sprite(sprite), position, raycastTarget: raycast);
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        image.GameObject.SetActive(active);
        return image;
    }

    /// <summary>A button drawn by its own picture at native size times <paramref name="scale"/>.</summary>
    public Button PictureButton(Transform parent, string name, string sprite, Vector2 position, float scale, Action onClick)
    {
        var look = Sprite(sprite);
        var button = UiFactory.Button(parent, name, look, position, new Vector2(look.Width, look.Height) * scale, onClick);
        button.GameObject.AddComponent<DemoButton>();
        return button;
    }

    /// <summary>A round choice button with a picture on it; its whole group goes once one is chosen.</summary>
    public Button Choice(Transform group, string name, Vector2 position, string icon, float iconScale, Action choose)
    {
        var button = UiFactory.Button(group, name, Sprite("ui/button_round_blue"), position, new Vector2(CakeKit.ChoiceSize),
            () =>
            {
                group.GameObject.SetActive(false);
                choose();
            });
        button.GameObject.AddComponent<DemoButton>();
        Picture(button.Transform, "Icon", icon, new Vector2(0f, 4f), iconScale);
        return button;
    }

    /// <summary>The pointing hand on a canvas, its fingertip on <paramref name="tip"/>, bobbing while shown.</summary>
    public Image Hint(Transform parent, string name, Vector2 tip, bool active = false)
    {
        // The fingertip is 20 px left of and 71 px below the picture's centre.
        var hand = Picture(parent, name, "common/hand_pointer", tip + new Vector2(20f, 71f), 1f, active);
        float rest = hand.Transform.LocalPosition.Y;
        CakeKit.Animate(hand.GameObject, new AnimatorController("bob")
            .State("bob", new AnimationClip("bob", 0.9f, loop: true)
                .PositionY("", (0f, rest), (0.45f, rest + 18f), (0.9f, rest))));
        return hand;
    }

    /// <summary>The pointing hand in the world, above every canvas, bobbing while shown.</summary>
    public GameObject WorldHint(Transform parent, string name, Vector2 tip, bool active)
    {
        var hand = Props.Group(World, parent, name, tip, active: active);
        var picture = Props.Picture(World, hand.Transform, "Hand", "common/hand_pointer", new Vector2(0.2f, 0.71f),
            order: HandPointerPiece.SortingOrder, layer: SortingLayers.UI);
        picture.GameObject.AddComponent<HandIdle>();
        var s = parent.LossyScale.X;
        hand.Transform.LocalScale = new Vector3(1f / s, 1f / s, 1f);
        return hand;
    }

    public static Vector2 ToCanvas(Vector2 world) => world * PixelsPerUnit;

    /// <summary>The scale that draws a sprite in the world as big as it is on the canvas at <paramref name="uiScale"/>.</summary>
    public static float WorldScaleOf(float uiScale) => uiScale * 100f / PixelsPerUnit;
}
