using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// The root of a scene's UI: a 1920×1080 reference surface placed in front of the camera, so
/// every element also has a world position. It sorts among the world's renderers by its own
/// sorting layer and order; its elements draw in hierarchy order.
///
/// The canvas is always 1080 canvas pixels high and as wide as the screen's aspect makes it
/// (1920 on a 16:9 screen); it is centred on the main camera and scaled so that its height
/// matches the camera's view. A canvas below another canvas is drawn as part of the outer one.
/// </summary>
public sealed class Canvas : Renderer
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>Canvas pixels per world unit of a sprite at its native size.</summary>
    public const float ReferencePixelsPerUnit = 100f;

    const float DefaultOrthographicSize = 5f;

    Matrix4x4 worldToCanvas = Matrix4x4.Identity;
    int worldToCanvasVersion = -1;

    public Canvas() => SortingLayerName = SortingLayers.UI;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Screen pixels per canvas pixel: drag deltas in screen pixels divide by this.</summary>
    public float ScaleFactor => Math.Max(1, World.Device.ScreenHeight) / ReferenceHeight;

    /// <summary>The canvas size in canvas pixels.</summary>
    public Vector2 Size => new(ReferenceHeight * World.Device.ScreenWidth / Math.Max(1, World.Device.ScreenHeight), ReferenceHeight);

    /// <summary>False for a canvas nested in another one (the outer canvas places and draws it).</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>The outermost canvas above a transform (itself included), or null.</summary>
    public static Canvas? RootOf(Transform t)
    {
        Canvas? found = null;
        for (var p = t; p is not null; p = p.Parent)
        {
            var components = p.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Canvas c && !c.destroyed)
                    found = c;
        }
        return found;
    }

    // ---- screen and canvas coordinates ----

    /// <summary>A screen pixel in canvas pixels: origin at the canvas centre, y up.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var device = World.Device;
        float scale = ScaleFactor;
        return new Vector2((screen.X - device.ScreenWidth * 0.5f) / scale, (device.ScreenHeight * 0.5f - screen.Y) / scale);
    }

    public Vector2 CanvasToScreen(Vector2 point)
    {
        var device = World.Device;
        float scale = ScaleFactor;
        return new Vector2(device.ScreenWidth * 0.5f + point.X * scale, device.ScreenHeight * 0.5f - point.Y * scale);
    }

    public Vector3 ScreenToWorld(Vector2 screen) => Transform.TransformPoint(new Vector3(ScreenToCanvas(screen), 0f));

    public Vector2 WorldToScreen(Vector3 point)
    {
        var local = Vector3.Transform(point, WorldToCanvas);
        return CanvasToScreen(new Vector2(local.X, local.Y));
    }

    /// <summary>The matrix from world units into this canvas's own units (cached per transform version); the host draws canvas particles with it.</summary>
    public Matrix4x4 WorldToCanvas
    {
        get
        {
            if (worldToCanvasVersion != Transform.Version)
            {
                worldToCanvas = Matrix4x4.Invert(Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                worldToCanvasVersion = Transform.Version;
            }
            return worldToCanvas;
        }
    }

    // ---- placement ----

    /// <summary>Centres the canvas on the main camera and scales it to the camera's view height.</summary>
    internal void Place()
    {
        if (!IsRoot)
            return;
        var camera = World.Rendering.MainCamera;
        float orthographicSize = camera?.OrthographicSize ?? DefaultOrthographicSize;
        var centre = camera?.Transform.Position ?? Vector3.Zero;
        float unitsPerPixel = orthographicSize * 2f / ReferenceHeight;

        var t = Transform;
        var position = new Vector3(centre.X, centre.Y, 0f);
        var scale = new Vector3(unitsPerPixel, unitsPerPixel, 1f);
        if (t.Parent is { } parent)
        {
            var parentScale = parent.LossyScale;
            scale = new Vector3(Safe(scale.X, parentScale.X), Safe(scale.Y, parentScale.Y), 1f);
            if (t.Position != position)
                t.Position = position;
        }
        else if (t.LocalPosition != position)
        {
            t.LocalPosition = position;
        }
        if (t.LocalScale != scale)
            t.LocalScale = scale;
        if (t.LocalRotation != Quaternion.Identity)
            t.LocalRotation = Quaternion.Identity;
        if (RectTransform is { } rect && (rect.SizeDelta != Size || rect.AnchorMin != rect.AnchorMax))
        {
            rect.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = Size;
        }

        static float Safe(float a, float b) => b == 0f ? a : a / b;
    }

    internal override void Attached()
    {
        base.Attached();
        World.Input.Ui.AddCanvas(this);
        // Builders lay out children against the canvas size right away.
        Place();
    }

    internal override void ResetAfterClone() => worldToCanvasVersion = -1;

    internal override void Detached()
    {
        base.Detached();
        World.Input.Ui.RemoveCanvas(this);
    }

    // ---- what the host draws ----

    /// <summary>
    /// Fills <paramref name="into"/> with the visible graphics of this canvas in drawing order
    /// (back to front), with their screen quads, effective colours and button states. The list
    /// is cleared first and reused, so a frame's query allocates nothing.
    /// </summary>
    public void CollectElements(List<UiElement> into)
    {
        into.Clear();
        if (!IsActiveAndEnabled)
            return;
        Place();
        UiWalk.Collect(this, into);
    }
}
