using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Something the player carries to one place (a fillet into the egg bowl): let go near enough,
/// it settles there, takes no more drags and raises <see cref="Delivered"/>; let go anywhere
/// else, it glides back to where it was picked up. Its hint hides while it is held.
/// </summary>
public sealed class DropOnTarget : CanvasDrag
{
    /// <summary>How long the way home or into place takes.</summary>
    public const float SettleSeconds = 0.25f;

    public Canvas? canvas;

    /// <summary>Where it belongs.</summary>
    public Transform Target = null!;

    /// <summary>How close to the target (world units) counts as put there.</summary>
    public float Reach = 1f;

    public GameObject? Hint;

    public UiEvent Delivered { get; } = new();

    public bool IsDelivered { get; private set; }

    Vector2 home;

    protected override Canvas? DragCanvas => canvas;

    protected override bool TakesDrags => Enabled && !IsDelivered;

    protected override void Awake()
    {
        (canvas, _) = SetUpDrag(canvas);
        DemoTarget = Target;
    }

    protected override void BeganDrag(PointerEventData eventData)
    {
        if (TakesDrags)
        {
            home = Rect.AnchoredPosition;
            Hint?.Hide();
        }
    }

    protected override void Dragged(PointerEventData eventData)
    {
        if (TakesDrags)
            MoveBy(eventData);
    }

    protected override void EndedDrag(PointerEventData eventData)
    {
        if (!TakesDrags)
            return;
        if (Vector2.Distance(Centre(Transform), Centre(Target)) <= Reach)
        {
            IsDelivered = true;
            Transform.Move(Target.Position, SettleSeconds).SetEase(Ease.OutQuad);
            RecipeSound.Play(SceneSlots.DroppedIn);
            Delivered.Invoke();
            return;
        }
        Rect.AnchoredPosition = home;
        Hint?.Show();
    }
}
