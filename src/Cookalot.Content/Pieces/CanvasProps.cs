using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Small builders for scenes drawn on canvases: a canvas that lives and sleeps with a task, and
/// a picture on it. Positions are canvas pixels (1080 span the view's 10 units).
/// </summary>
public static class CanvasProps
{
    /// <summary>1080 canvas pixels span the 10 units of the view.</summary>
    public const float PixelsPerUnit = 108f;

    /// <summary>A canvas under <paramref name="parent"/>: its pictures go to sleep with the task that owns them.</summary>
    public static Transform TaskCanvas(World world, Transform parent, string name, int sortingOrder = 0)
    {
        var canvas = UiFactory.Canvas(world, name, sortingOrder: sortingOrder);
        canvas.Transform.SetParent(parent, worldPositionStays: false);
        return canvas.Transform;
    }

    /// <summary>A picture that lets presses through to whatever lies under it.</summary>
    public static Image Picture(Transform parent, string name, string sprite, Vector2 position, float scale = 1f, bool active = true,
        float rotation = 0f)
    {
        var image = UiFactory.Image(parent, name, ShellArt.Sprite(parent.World, sprite), position, raycastTarget: false);
        image.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (rotation != 0f)
            image.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        image.GameObject.SetActive(active);
        return image;
    }
}
