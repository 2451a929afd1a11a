using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Shows a decoration stage's dish image as a picture on the dish itself. The stage puts its
/// choices on UI images, which stay on their canvas; the image is kept invisible and the picture
/// takes its sprite, its place and its drop while the stage runs, fitted to the image's box.
/// Once the stage has ended the picture stays with the dish, wherever the dish is then shown.
/// </summary>
public sealed class DishPicture : Component, IUpdatable
{
    public Image image = null!;
    public SpriteRenderer picture = null!;
    public DecorationStage stage = null!;

    /// <summary>The image's box in world units (a canvas is 108 pixels a unit).</summary>
    public Vector2 box;

    Sprite? fitted;

    public void Update()
    {
        if (stage.HasEnded)
        {
            Enabled = false;
            return;
        }
        bool shown = image.GameObject.ActiveInHierarchy && image.Sprite is not null;
        picture.Enabled = shown;
        if (!shown)
            return;
        var sprite = image.Sprite!;
        if (fitted != sprite)
        {
            fitted = sprite;
            picture.Sprite = sprite;
            var size = new Vector2(sprite.Width, sprite.Height) / Canvas.ReferencePixelsPerUnit;
            float fit = Math.Min(box.X / size.X, box.Y / size.Y);
            var parent = Transform.Parent!.LossyScale;
            Transform.LocalScale = new Vector3(fit / parent.X, fit / parent.Y, 1f);
        }
        var at = ((RectTransform)image.Transform).WorldCenter;
        Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
    }

    /// <summary>Hides <paramref name="image"/> and shows its choices through a new picture under <paramref name="dish"/>.</summary>
    public static DishPicture Add(World world, Transform dish, string name, Image image, Sprite first, Vector2 boxPixels, int order,
        DecorationStage stage)
    {
        image.Color = new Color(1f, 1f, 1f, 0f);
        var obj = Props.SortedGroup(world, dish, name, Vector2.Zero, order);
        var picture = obj.AddComponent<SpriteRenderer>();
        picture.SortingLayerName = SortingLayers.Game;
        // Hidden until a choice is made; it starts with the first choice's picture.
        picture.Sprite = first;
        picture.Enabled = false;
        var shown = obj.AddComponent<DishPicture>();
        shown.image = image;
        shown.picture = picture;
        shown.stage = stage;
        shown.box = boxPixels / (Canvas.ReferenceHeight / 10f);
        return shown;
    }
}
