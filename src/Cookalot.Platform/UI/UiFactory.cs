using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Short ways to make UI elements in scene builders. Positions are anchored positions in canvas
/// pixels (y up) from the anchor point, which is also the pivot: the parent's centre unless
/// another <see cref="UiAnchor"/> is given.
/// </summary>
public static class UiFactory
{
    /// <summary>The scene's canvas, on the "UI" sorting layer unless told otherwise.</summary>
    public static Canvas Canvas(World world, string name = "Canvas", string sortingLayer = SortingLayers.UI, int sortingOrder = 0)
    {
        var obj = new GameObject(world, name, null, ui: true);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingLayerName = sortingLayer;
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rect: a group, a panel without a picture, a place marker.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var obj = new GameObject(parent.World, name, parent, ui: true);
        var rect = (RectTransform)obj.Transform;
        rect.SizeDelta = size;
        rect.Pin(anchor ?? UiAnchor.Center, position);
        return rect;
    }

    /// <summary>An empty rect that fills its parent (an overlay, a full-screen group).</summary>
    public static RectTransform Fill(Transform parent, string name)
    {
        var obj = new GameObject(parent.World, name, parent, ui: true);
        var rect = (RectTransform)obj.Transform;
        rect.Stretch();
        return rect;
    }

    /// <summary>A picture; without a size it takes the sprite's native size.</summary>
    public static Image Image(Transform parent, string name, Sprite? sprite, Vector2 position, Vector2? size = null,
        Vector2? anchor = null, bool raycastTarget = true)
    {
        var rect = Rect(parent, name, position, size ?? Vector2.Zero, anchor);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = raycastTarget;
        if (size is null)
            image.SetNativeSize();
        return image;
    }

    /// <summary>A picture of a flat colour that fills its parent (a backdrop or a fader).</summary>
    public static Image Backdrop(Transform parent, string name, Color color, bool raycastTarget = true)
    {
        var rect = Fill(parent, name);
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A button drawn by its own image, with an optional centred label and click listener.</summary>
    public static Button Button(Transform parent, string name, Sprite? sprite, Vector2 position, Vector2? size = null,
        Action? onClick = null, string? label = null, Vector2? anchor = null)
    {
        var image = Image(parent, name, sprite, position, size, anchor);
        var button = image.GameObject.AddComponent<Button>();
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        if (label is not null)
        {
            var text = Text(image.Transform, "Label", label, Vector2.Zero, Vector2.Zero);
            ((RectTransform)text.Transform).Stretch();
        }
        return button;
    }

    public static Text Text(Transform parent, string name, string content, Vector2 position, Vector2 size,
        float fontSize = 48f, TextAlignment alignment = TextAlignment.Center, Color? color = null, Vector2? anchor = null)
    {
        var rect = Rect(parent, name, position, size, anchor);
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        if (color is { } c)
            text.Color = c;
        return text;
    }

    /// <summary>
    /// A scroll view: the view object (with the <see cref="ScrollRect"/>), a clipping "Viewport"
    /// that fills it and catches drags between items, and a "Content" rect of the given size
    /// pinned to the viewport's top-left corner. Items go below <see cref="ScrollRect.Content"/>.
    /// </summary>
    public static ScrollRect ScrollView(Transform parent, string name, Vector2 position, Vector2 size, Vector2 contentSize,
        bool vertical = true, bool horizontal = false, Vector2? anchor = null)
    {
        var view = Rect(parent, name, position, size, anchor);
        var viewport = Fill(view, "Viewport");
        viewport.GameObject.AddComponent<RectMask>();
        var catcher = viewport.GameObject.AddComponent<Image>();
        catcher.Color = Color.Clear;
        var content = Rect(viewport, "Content", Vector2.Zero, contentSize, UiAnchor.TopLeft);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        return scroll;
    }
}
