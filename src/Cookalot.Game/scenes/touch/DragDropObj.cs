using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// An ingredient bowl, rolling pin, spoon or jam knife the player drags about, optionally kept
/// inside a box. Its hint hides while it is held; let go with its job unfinished (a stroke cut
/// short, the window losing focus), the hint comes back. It may swap a picture while held and
/// sound a loop while the finger is down.
///
/// A tool that paints a wipe surface (<see cref="DemoSurface"/>) asks the demo player to sweep
/// it over that surface until the stage completes.
/// </summary>
public sealed class DragDropObj : CanvasDrag, IPointerDownHandler, IPointerUpHandler, IUpdatable
{
    public const string RollingPinName = "Belaan";
    public const string BurgerScene = "Burger";
    public const string BlenderTag = "blender";

    public bool Bounds;
    public Vector2 minBounds;
    public Vector2 maxBounds;

    /// <summary>While set, the first press hides child <see cref="num"/> (the hint).</summary>
    public bool obj;
    public int num;

    public bool SpriteChange;
    public GameObject? ImgObj;

    /// <summary>Pressed, released.</summary>
    public List<Sprite> Sprite = new();

    public bool UseVibrate;

    public Canvas? canvas;
    public CanvasGroup? canvasGroup;
    public RectTransform? rectTransform;

    /// <summary>The wipe surface this tool paints, for the demo player.</summary>
    public ScratchCard? DemoSurface;

    protected override Canvas? DragCanvas => canvas;

    /// <summary>The hint the first press hid; from then on it shows only while the tool waits to be picked up again.</summary>
    GameObject? hint;

    bool held;

    protected override void Awake()
    {
        (canvas, canvasGroup) = SetUpDrag(canvas);
        rectTransform = Transform as RectTransform;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (obj)
        {
            hint = GameObject.Child(num);
            obj = false;
        }
        hint?.Hide();
        if (SpriteChange && ImgObj is not null)
            ImgObj.ShowSprite(Sprite[0]);
    }

    protected override void Dragged(PointerEventData eventData)
    {
        if (Bounds)
            MoveWithin(eventData, minBounds, maxBounds);
        else
            MoveBy(eventData);
        if (ImgObj is not null && ImgObj.Name == RollingPinName && ImgObj.Transform.ChildCount > 0)
            ImgObj.Child(0).Hide();
    }

    protected override void EndedDrag(PointerEventData eventData)
    {
        if (canvasGroup.Exists())
            canvasGroup!.Alpha = 1f;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (SpriteChange && ImgObj is not null)
            ImgObj.ShowSprite(Sprite[1]);
    }

    public void Update()
    {
        if (hint is not null && !Pointer.IsPressed && hint.ActiveSelf != StillWanted())
            hint.SetActive(!hint.ActiveSelf);
        UpdateLoop();
    }

    // Whatever the demo player would still be asked to do with it is what a person must be shown.
    bool StillWanted() => hint!.Exists() && TryGetDemoAction(out _);

    void UpdateLoop()
    {
        // Judged by where the finger is at the end of the frame: a tap pressed and lifted within
        // one frame must not leave the loop running with nothing held, nor a finger on a dialog start it.
        bool down = Pointer.IsPressedOnScene;
        if (!UseVibrate || down == held)
            return;
        held = down;
        if (down)
        {
            if (Scenes.Active.Name == BurgerScene)
                RecipeSound.Loop(SceneSlots.Dragging);
            if (GameObject.CompareTag(BlenderTag))
                RecipeSound.Loop(SceneSlots.BlenderDragged);
        }
        else
        {
            if (Scenes.Active.Name == BurgerScene)
                RecipeSound.Stop(SceneSlots.Dragging);
            if (GameObject.CompareTag(BlenderTag))
                RecipeSound.Stop(SceneSlots.BlenderDragged);
        }
    }

    public override bool TryGetDemoAction(out DemoAction action)
    {
        if (DemoSurface is not null)
            return WipeDemo.Scrub(this, DemoSurface, out action);
        return base.TryGetDemoAction(out action);
    }
}
