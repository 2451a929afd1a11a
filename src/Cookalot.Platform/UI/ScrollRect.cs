using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// A scrolling list: dragging anywhere on it moves <see cref="Content"/> inside
/// <see cref="Viewport"/> along the enabled axes, held so the content always covers the
/// viewport. After a flick the content glides on and slows down.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IUpdatable
{
    const float StopSpeed = 1f;

    Vector2 pointerStart;
    Vector3 contentStart;
    Vector3 previousContentPosition;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll view's own rect when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas pixels per second, in the content's parent space.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsDragging { get; private set; }

    /// <summary>0 = scrolled to the bottom, 1 = to the top. Set values are clamped to 0..1.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 = scrolled to the left end, 1 = to the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    RectTransform? ViewRect => Viewport ?? Transform as RectTransform;

    // ---- dragging ----

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || ViewRect is null)
            return;
        IsDragging = true;
        Velocity = Vector2.Zero;
        // From the press, so the content stays under the finger (the drag threshold is not lost).
        pointerStart = PointerInContentParent(eventData.PressPosition);
        contentStart = previousContentPosition = Content.LocalPosition;
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || Content is null)
            return;
        var moved = PointerInContentParent(eventData.Position) - pointerStart;
        var target = contentStart + new Vector3(CanScroll(0) ? moved.X : 0f, CanScroll(1) ? moved.Y : 0f, 0f);
        var offset = target - Content.LocalPosition;
        MoveContent(new Vector2(offset.X, offset.Y));
    }

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => IsDragging = false;

    public void Update()
    {
        if (Content is null)
            return;
        float dt = World.Clock.UnscaledDeltaTime;
        if (dt <= 0f)
            return;
        if (IsDragging)
        {
            // Smoothed so that the speed at the moment of release reflects the last few frames.
            var position = Content.LocalPosition;
            var frameVelocity = new Vector2(position.X - previousContentPosition.X, position.Y - previousContentPosition.Y) / dt;
            Velocity = Vector2.Lerp(Velocity, frameVelocity, Math.Min(1f, dt * 10f));
            previousContentPosition = position;
            return;
        }
        if (Velocity == Vector2.Zero)
            return;
        if (!Inertia)
        {
            Velocity = Vector2.Zero;
            return;
        }
        var step = Velocity * dt;
        var applied = MoveContent(step);
        var v = Velocity * MathF.Pow(DecelerationRate, dt);
        // An axis that hit an end stops there.
        if (MathF.Abs(applied.X - step.X) > 0.001f) v.X = 0f;
        if (MathF.Abs(applied.Y - step.Y) > 0.001f) v.Y = 0f;
        if (v.Length() < StopSpeed)
            v = Vector2.Zero;
        Velocity = v;
    }

    internal override void ResetAfterClone()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    // ---- geometry, in the viewport's space ----

    /// <summary>Moves the content by an offset in its parent's space, held within the viewport; returns the move made.</summary>
    Vector2 MoveContent(Vector2 offset)
    {
        var content = Content!;
        var before = content.LocalPosition;
        content.LocalPosition = before + new Vector3(offset, 0f);
        Clamp();
        var after = content.LocalPosition;
        return new Vector2(after.X - before.X, after.Y - before.Y);
    }

    void Clamp()
    {
        var view = ViewRect;
        if (Content is null || view is null)
            return;
        var bounds = ContentBounds(view);
        var viewRect = view.LocalRect;
        var fix = Vector2.Zero;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!CanScroll(axis))
                continue;
            float cMin = Axis(bounds.Min, axis), cMax = Axis(bounds.Max, axis);
            float vMin = Axis(viewRect.Min, axis), vMax = Axis(viewRect.Max, axis);
            float f = cMin > vMin ? vMin - cMin : cMax < vMax ? vMax - cMax : 0f;
            if (axis == 0) fix.X = f; else fix.Y = f;
        }
        if (fix != Vector2.Zero)
            ShiftContent(view, fix);
    }

    bool CanScroll(int axis)
    {
        if (axis == 0 ? !Horizontal : !Vertical)
            return false;
        var view = ViewRect;
        if (Content is null || view is null)
            return false;
        // Content that fits has nowhere to go.
        var bounds = ContentBounds(view);
        return Axis(bounds.Size, axis) > Axis(view.LocalRect.Size, axis);
    }

    float GetNormalized(int axis)
    {
        var view = ViewRect;
        if (Content is null || view is null)
            return 0f;
        var bounds = ContentBounds(view);
        var viewRect = view.LocalRect;
        float hidden = Axis(bounds.Size, axis) - Axis(viewRect.Size, axis);
        float cMin = Axis(bounds.Min, axis), vMin = Axis(viewRect.Min, axis);
        if (hidden <= 0f)
            return vMin > cMin ? 1f : 0f;
        return Math.Clamp((vMin - cMin) / hidden, 0f, 1f);
    }

    void SetNormalized(int axis, float value)
    {
        var view = ViewRect;
        if (Content is null || view is null)
            return;
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        var bounds = ContentBounds(view);
        var viewRect = view.LocalRect;
        float hidden = Axis(bounds.Size, axis) - Axis(viewRect.Size, axis);
        if (hidden <= 0f)
            return;
        float wantedMin = Axis(viewRect.Min, axis) - value * hidden;
        float shift = wantedMin - Axis(bounds.Min, axis);
        ShiftContent(view, axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift));
        Velocity = Vector2.Zero;
    }

    /// <summary>The content's rect as an axis-aligned box in the viewport's space.</summary>
    Rect ContentBounds(RectTransform view)
    {
        var content = Content!;
        var r = content.LocalRect;
        var toView = content.LocalToWorld * Inverse(view.LocalToWorld);
        var a = Vector3.Transform(new Vector3(r.X, r.Y, 0f), toView);
        var b = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0f), toView);
        var min = Vector2.Min(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        var max = Vector2.Max(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Moves the content by an offset given in the viewport's space.</summary>
    void ShiftContent(RectTransform view, Vector2 offsetInView)
    {
        var content = Content!;
        var toParent = view.LocalToWorld * Inverse(ParentToWorld(content));
        var o = Vector3.TransformNormal(new Vector3(offsetInView, 0f), toParent);
        content.LocalPosition += new Vector3(o.X, o.Y, 0f);
    }

    Vector2 PointerInContentParent(Vector2 screen)
    {
        var canvas = Canvas.RootOf(Transform);
        if (canvas is null || Content is null)
            return screen;
        var world = canvas.ScreenToWorld(screen);
        var local = Vector3.Transform(world, Inverse(ParentToWorld(Content)));
        return new Vector2(local.X, local.Y);
    }

    static Matrix4x4 ParentToWorld(Transform t) => t.Parent?.LocalToWorld ?? Matrix4x4.Identity;

    static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
}
