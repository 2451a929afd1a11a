using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Shows a tool's fill level on a picture in the world. A few tools keep their contents as the
/// fill amount of a UI image, but a canvas stays in front of the camera and cannot travel with a
/// jug or a spoon; the image stays hidden and its fill sets how much the picture shows.
/// </summary>
public sealed class FillShown : Component, IUpdatable
{
    public Image level = null!;
    public SpriteRenderer picture = null!;

    public void Update() => picture.Alpha = level.FillAmount;

    /// <summary>A hidden level on <paramref name="canvas"/>, empty unless told, shown through <paramref name="picture"/>.</summary>
    public static Image Add(Transform canvas, SpriteRenderer picture, float startFill = 0f)
    {
        var level = UiFactory.Image(canvas, picture.GameObject.Name + " Level", null, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(10f, 10f), raycastTarget: false);
        level.Enabled = false;
        level.Type = ImageType.Filled;
        level.FillAmount = startFill;
        picture.Alpha = startFill;
        var shown = picture.GameObject.AddComponent<FillShown>();
        shown.level = level;
        shown.picture = picture;
        return level;
    }
}
