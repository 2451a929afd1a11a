using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// The transform of a UI element, in canvas pixels (y up). Anchors are fractions of the
/// parent's rect; the pivot is a fraction of this rect and sits at the local position.
///
/// The local position stays the source of truth, as on any transform, so tweens of local or
/// world positions move UI elements too; <see cref="AnchoredPosition"/> is derived from it.
/// When this rect changes size or pivot, child rects keep their anchored positions and
/// stretched children resize with it.
/// </summary>
public class RectTransform : Transform
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    Vector2 anchorMin = Half;
    Vector2 anchorMax = Half;
    Vector2 pivot = Half;
    Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetLayout(value, anchorMax, pivot, sizeDelta);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetLayout(anchorMin, value, pivot, sizeDelta);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => SetLayout(anchorMin, anchorMax, value, sizeDelta);
    }

    /// <summary>The size beyond the span of the anchors: the plain size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetLayout(anchorMin, anchorMax, pivot, value);
    }

    /// <summary>The pivot's position relative to the anchor point in the parent's rect.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference(ParentRect);
        }
        set
        {
            var at = AnchorReference(ParentRect) + value;
            LocalPosition = new Vector3(at, LocalPosition.Z);
        }
    }

    /// <summary>The rect's width and height in its own units.</summary>
    public Vector2 Size => SizeFor(ParentRect.Size);

    /// <summary>The rect in its own space: the pivot is at the origin.</summary>
    public Rect LocalRect => LocalRectFor(ParentRect.Size);

    /// <summary>The rect in the parent's space (this element's own scale and rotation not applied).</summary>
    public Rect Rect
    {
        get
        {
            var local = LocalPosition;
            var size = Size;
            return new Rect(new Vector2(local.X, local.Y) - pivot * size, size);
        }
    }

    /// <summary>The centre of the rect in world space (the pivot need not be central).</summary>
    public Vector3 WorldCenter => TransformPoint(new Vector3(LocalRect.Center, 0f));

    /// <summary>Writes the world corners: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("four corners are needed", nameof(corners));
        var r = LocalRect;
        var m = LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.Y + r.Height, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y + r.Height, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.X + r.Width, r.Y, 0f), m);
    }

    /// <summary>True when a screen point falls inside this rect as it is drawn by its canvas.</summary>
    public bool ContainsScreenPoint(Vector2 screen)
    {
        var canvas = Canvas.RootOf(this);
        if (canvas is null)
            return false;
        var local = InverseTransformPoint(canvas.ScreenToWorld(screen));
        return LocalRect.Contains(new Vector2(local.X, local.Y));
    }

    /// <summary>The rect's centre in screen pixels: where the demo player taps a UI element.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var centre = WorldCenter;
            var canvas = Canvas.RootOf(this);
            return canvas is not null ? canvas.WorldToScreen(centre) : World.Input.WorldToScreen(new Vector2(centre.X, centre.Y));
        }
    }

    // ---- layout helpers for scene builders ----

    public void SetAnchors(Vector2 min, Vector2 max) => SetLayout(min, max, pivot, sizeDelta);

    /// <summary>Pins the element to one point of its parent (anchors and pivot there) at an offset.</summary>
    public void Pin(Vector2 anchor, Vector2 anchoredPosition)
    {
        SetLayout(anchor, anchor, anchor, sizeDelta);
        AnchoredPosition = anchoredPosition;
    }

    /// <summary>Sets the size whatever the anchors span.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentRect.Size * (anchorMax - anchorMin);

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        SetLayout(Vector2.Zero, Vector2.One, pivot, new Vector2(-(left + right), -(bottom + top)));
        var parent = ParentRect.Size;
        var size = Size;
        // The pivot point of the inset rect, relative to the anchor point at the same fraction.
        AnchoredPosition = new Vector2(left - pivot.X * (parent.X - size.X), bottom - pivot.Y * (parent.Y - size.Y));
    }

    // ---- layout arithmetic ----

    Rect ParentRect => Parent is RectTransform p ? p.LocalRect : default;

    Vector2 SizeFor(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    Rect LocalRectFor(Vector2 parentSize)
    {
        var size = SizeFor(parentSize);
        return new Rect(-pivot * size, size);
    }

    Vector2 AnchorReference(Rect parent) => parent.Min + parent.Size * Vector2.Lerp(anchorMin, anchorMax, pivot);

    void SetLayout(Vector2 newMin, Vector2 newMax, Vector2 newPivot, Vector2 newSizeDelta)
    {
        if (newMin == anchorMin && newMax == anchorMax && newPivot == pivot && newSizeDelta == sizeDelta)
            return;
        var anchored = AnchoredPosition;
        var before = LocalRect;
        anchorMin = newMin;
        anchorMax = newMax;
        pivot = newPivot;
        sizeDelta = newSizeDelta;
        AnchoredPosition = anchored;
        ChildrenFollow(before);
    }

    /// <summary>This rect changed from <paramref name="before"/>: child rects keep their anchored positions.</summary>
    void ChildrenFollow(Rect before)
    {
        var now = LocalRect;
        if (now == before)
            return;
        var children = MutableChildren;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is RectTransform child)
                child.ParentChanged(before, now);
    }

    void ParentChanged(Rect before, Rect now)
    {
        var local = LocalPosition;
        var anchored = new Vector2(local.X, local.Y) - AnchorReference(before);
        var ownBefore = LocalRectFor(before.Size);
        LocalPosition = new Vector3(AnchorReference(now) + anchored, local.Z);
        ChildrenFollow(ownBefore);
    }

    /// <summary>Copies anchors, pivot and size from another rect (used when an object is copied).</summary>
    internal virtual void CopyLayoutFrom(RectTransform other)
    {
        var anchored = other.AnchoredPosition;
        anchorMin = other.anchorMin;
        anchorMax = other.anchorMax;
        pivot = other.pivot;
        sizeDelta = other.sizeDelta;
        // A copy placed under another parent keeps its offset from its anchors, as in the template.
        AnchoredPosition = anchored;
    }
}
