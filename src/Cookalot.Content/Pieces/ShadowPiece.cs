using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>The soft shadow under something resting on the counter.</summary>
public static class ShadowPiece
{
    /// <summary>The shadow picture's own width, in units.</summary>
    const float PictureWidth = 3.2f;

    public const string Sprite = "common/counter_shadow";

    /// <summary>
    /// A shadow <paramref name="width"/> units wide (in the parent's units), centred at height
    /// <paramref name="y"/> below the parent's middle, drawn behind everything else of the parent.
    /// </summary>
    public static SpriteRenderer Add(World world, Transform parent, float y, float width)
    {
        var shadow = Props.Picture(world, parent, "Shadow", Sprite, new Vector2(0f, y), order: -10);
        shadow.Transform.LocalScale = new Vector3(width / PictureWidth, width / PictureWidth, 1f);
        return shadow;
    }
}
