/*
 * Flattens a canvas into a list of UiElement records in paint order, and tells whether a screen
 * point hits one of them. Collect builds a Frame, constant for the whole walk, and a neutral
 * State; Walk then handles each object before its children, adds a record per live graphic through
 * Element, and hands the children a new State. Because State travels by value, what one branch
 * changes does not reach its siblings. Hits later tests a record by its stored clip and flags but
 * with the transform's current placement.
 */
using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Walks a canvas's hierarchy in drawing order, carrying canvas-group alpha, interaction and
/// raycast blocking and mask clipping down the tree. Recursion and value state only: no allocation.
/// </summary>
internal static class UiWalk
{
    readonly struct State
    {
        public readonly float Alpha;
        public readonly bool Interactable;
        public readonly bool BlocksRaycasts;
        public readonly bool Clipped;
        public readonly Rect Clip;
        public readonly Cutout Cutout;

        public State(float alpha, bool interactable, bool blocksRaycasts, bool clipped, Rect clip, in Cutout cutout)
        {
            Alpha = alpha;
            Interactable = interactable;
            BlocksRaycasts = blocksRaycasts;
            Clipped = clipped;
            Clip = clip;
            Cutout = cutout;
        }
    }

    /// <summary>The nearest mask above, for images drawn outside it: its rect, its own image and the clip outside it.</summary>
    readonly struct Cutout
    {
        /// <summary>
        /// Stays false in a default Cutout, which is how Walk passes down that there is no mask
        /// above.
        /// </summary>
        public readonly bool Masked;
        public readonly Rect MaskRect;
        /// <summary>
        /// Position in the output list of the mask object's first live Image, or -1 if it has none,
        /// so the list must keep its order while its records are in use.
        /// </summary>
        public readonly int ShapeIndex;
        public readonly bool OuterClipped;
        public readonly Rect OuterClip;

        public Cutout(Rect maskRect, int shapeIndex, bool outerClipped, Rect outerClip)
        {
            Masked = true;
            MaskRect = maskRect;
            ShapeIndex = shapeIndex;
            OuterClipped = outerClipped;
            OuterClip = outerClip;
        }
    }

    readonly struct Frame
    {
        public readonly Matrix4x4 WorldToCanvas;
        public readonly Canvas Canvas;
        public readonly List<UiElement> Into;

        public Frame(Canvas canvas, List<UiElement> into)
        {
            Canvas = canvas;
            WorldToCanvas = canvas.WorldToCanvas;
            Into = into;
        }
    }

    /// <summary>
    /// Appends without clearing the list; shape indices count from its start, earlier entries
    /// included.
    /// </summary>
    public static void Collect(Canvas canvas, List<UiElement> into)
    {
        var frame = new Frame(canvas, into);
        Walk(canvas.Transform, new State(1f, true, true, false, default, default), in frame);
    }

    static void Walk(Transform t, State state, in Frame frame)
    {
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy)
            return;
        var components = obj.Components;

        float alpha = state.Alpha;
        bool interactable = state.Interactable;
        bool blocks = state.BlocksRaycasts;
        for (int i = 0; i < components.Count; i++)
        {
            // Groups are folded in before any graphic is added, so a group also affects graphics
            // on its own object. Alpha multiplies (0.5 under 0.5 gives 0.25), while one false flag
            // holds for the whole branch below.
            if (components[i] is CanvasGroup g && g.IsActiveAndEnabled)
            {
                alpha *= g.Alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
            }
        }

        bool clipped = state.Clipped;
        var clip = state.Clip;
        var cutout = state.Cutout;
        if (t is RectTransform rect)
        {
            int shape = -1;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
                {
                    // Count is read before Add, so it equals the index this image is about to get.
                    if (shape < 0 && graphic is Image)
                        shape = frame.Into.Count;
                    frame.Into.Add(Element(graphic, rect, alpha, interactable, blocks, clipped, clip, in cutout, in frame));
                }
            }
            // Masks are read after the graphics loop so that the mask object's own graphics keep
            // the outer clip; only its children are cut to its rect.
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is RectMask mask && mask.IsActiveAndEnabled)
                {
                    var bounds = ScreenBounds(rect, rect.LocalRect, in frame);
                    // Must run before clip and clipped are overwritten, because the cutout keeps
                    // the clip that holds outside this mask.
                    cutout = new Cutout(bounds, shape, clipped, clip);
                    // Nested masks narrow each other: one spanning x 0 to 100 with an inner one at
                    // 60 to 150 leaves 60 to 100.
                    clip = clipped ? clip.Intersect(bounds) : bounds;
                    clipped = true;
                    break;
                }
            }
        }

        var next = new State(alpha, interactable, blocks, clipped, clip, in cutout);
        var children = t.MutableChildren;
        for (int i = 0; i < children.Count; i++)
            Walk(children[i], next, in frame);
    }

    static UiElement Element(Graphic graphic, RectTransform rect, float alpha, bool interactable, bool blocks, bool clipped, Rect clip, in Cutout cutout, in Frame frame)
    {
        // Outside its mask: the mask's own clip no longer applies, only the ones around it.
        bool isCutout = cutout.Masked && graphic is Image { CutoutOfMask: true };
        if (isCutout)
        {
            clipped = cutout.OuterClipped;
            clip = cutout.OuterClip;
        }
        var toCanvas = rect.LocalToWorld * frame.WorldToCanvas;
        var r = graphic.DrawRect(rect);
        var canvas = frame.Canvas;
        var tint = Color.White;
        var state = ButtonVisualState.Normal;
        var button = StateButton(graphic);
        if (button is not null)
        {
            // Disabled wins over pressed, and a non-interactable group above disables the button
            // even if its own flag is true.
            state = !button.Interactable || !interactable ? ButtonVisualState.Disabled
                : button.IsPressed ? ButtonVisualState.Pressed
                : ButtonVisualState.Normal;
            tint = state switch
            {
                ButtonVisualState.Disabled => button.DisabledColor,
                ButtonVisualState.Pressed => button.PressedColor,
                _ => button.NormalColor,
            };
        }
        var c = graphic.Color;
        // Group alpha scales only A: 0.8 in the graphic, 0.5 in the tint and 0.5 from groups give
        // 0.2. PixelScale is the length of the transformed x axis, so rotation does not change it:
        // M11 of 0 and M12 of 2 at ScaleFactor 1.5 give 3.
        return new UiElement
        {
            Graphic = graphic,
            RectTransform = rect,
            BottomLeft = ToScreen(canvas, toCanvas, r.X, r.Y),
            TopLeft = ToScreen(canvas, toCanvas, r.X, r.Y + r.Height),
            TopRight = ToScreen(canvas, toCanvas, r.X + r.Width, r.Y + r.Height),
            BottomRight = ToScreen(canvas, toCanvas, r.X + r.Width, r.Y),
            Color = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A * alpha),
            State = state,
            PixelScale = new Vector2(toCanvas.M11, toCanvas.M12).Length() * canvas.ScaleFactor,
            IsClipped = clipped,
            ClipRect = clip,
            IsCutout = isCutout,
            CutoutRect = isCutout ? cutout.MaskRect : default,
            CutoutShapeIndex = isCutout ? cutout.ShapeIndex : -1,
            BlocksRaycasts = blocks,
        };
    }

    /// <summary>The live button whose target graphic this is, if any.</summary>
    static Button? StateButton(Graphic graphic)
    {
        // The button on the same object is tried first, then targetedBy; either must be live and
        // still name this graphic as its target, so an outdated back reference gives no tint.
        var own = graphic.GameObject.GetComponent<Button>();
        if (own is not null && own.IsActiveAndEnabled && own.TargetGraphic == graphic)
            return own;
        var other = graphic.targetedBy;
        if (other is not null && other.IsActiveAndEnabled && other.TargetGraphic == graphic)
            return other;
        return null;
    }

    static Vector2 ToScreen(Canvas canvas, in Matrix4x4 toCanvas, float x, float y)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), toCanvas);
        return canvas.CanvasToScreen(new Vector2(p.X, p.Y));
    }

    /// <summary>
    /// Encloses all four corners in an upright rectangle, so a rotated mask clips by its bounding
    /// box: a 100 by 100 square turned 45 degrees gives about 141 by 141 at scale 1.
    /// </summary>
    static Rect ScreenBounds(RectTransform rect, Rect r, in Frame frame)
    {
        var toCanvas = rect.LocalToWorld * frame.WorldToCanvas;
        var a = ToScreen(frame.Canvas, toCanvas, r.X, r.Y);
        var b = ToScreen(frame.Canvas, toCanvas, r.X, r.Y + r.Height);
        var c = ToScreen(frame.Canvas, toCanvas, r.X + r.Width, r.Y + r.Height);
        var d = ToScreen(frame.Canvas, toCanvas, r.X + r.Width, r.Y);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>Whether a screen point lies inside the element's full rect (not only its drawn part).</summary>
    public static bool Hits(in UiElement e, Canvas canvas, Vector2 screen)
    {
        // Alpha and State play no part here, so a fully transparent or disabled element can still
        // be hit.
        if (!e.Graphic.RaycastTarget || !e.BlocksRaycasts)
            return false;
        if (e.IsClipped && !e.ClipRect.Contains(screen))
            return false;
        // A hole lets the pointer through to what shows in it.
        if (e.IsCutout && e.CutoutRect.Contains(screen))
            return false;
        var local = e.RectTransform.InverseTransformPoint(canvas.ScreenToWorld(screen));
        return e.RectTransform.LocalRect.Contains(new Vector2(local.X, local.Y));
    }
}
