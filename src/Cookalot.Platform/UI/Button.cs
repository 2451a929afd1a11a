namespace Cookalot.Platform;

/// <summary>
/// A clickable UI element. It clicks when the pointer comes up over the button it went down on,
/// and only while it is interactable and no canvas group above it turns interaction off.
/// Its target graphic (by default the graphic on its own object) is drawn tinted by its state.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    Graphic? targetGraphic;

    public Button() => OnClick = new UiEvent { Owner = this };

    public bool Interactable { get; set; } = true;

    public UiEvent OnClick { get; private set; }

    /// <summary>True while the pointer that went down on this button is held.</summary>
    public bool IsPressed { get; private set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic that shows the button's state; the graphic on its own object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic.Exists() ? targetGraphic : GetComponent<Graphic>();
        set
        {
            if (targetGraphic is not null && targetGraphic.targetedBy == this)
                targetGraphic.targetedBy = null;
            targetGraphic = value;
            if (value is not null)
                value.targetedBy = this;
        }
    }

    /// <summary>Whether a click now would run the listeners.</summary>
    public bool IsInteractableInHierarchy => IsActiveAndEnabled && Interactable && CanvasGroup.AllowsInteraction(Transform);

    public ButtonVisualState VisualState =>
        !IsInteractableInHierarchy ? ButtonVisualState.Disabled
        : IsPressed ? ButtonVisualState.Pressed
        : ButtonVisualState.Normal;

    /// <summary>The last button of the current world that was clicked (null once it is destroyed).</summary>
    public static Button? CurrentSelection
    {
        get
        {
            var selected = World.Current.Input.Ui.CurrentSelection;
            return selected.Exists() ? selected : null;
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => IsPressed = IsInteractableInHierarchy;

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => IsPressed = false;

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractableInHierarchy)
            return;
        // Listeners read the selection (a panel finds which of its buttons was clicked).
        World.Input.Ui.CurrentSelection = this;
        OnClick.Invoke();
    }

    internal override void LiveChanged(bool live)
    {
        if (!live)
            IsPressed = false;
    }

    internal override void ResetAfterClone()
    {
        OnClick = OnClick.Copy(this);
        IsPressed = false;
    }
}
