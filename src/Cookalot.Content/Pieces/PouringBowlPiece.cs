using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// A bowl, jug or bottle that hops over a container and pours: its picture (with its shadow)
/// gives way to what it poured, which shows in the container.
/// </summary>
public static class PouringBowlPiece
{
    /// <summary>
    /// A pourer of <paramref name="size"/> (its tap box, in its own units) that pours at
    /// <paramref name="over"/> and shows <paramref name="poured"/>; its shadow stands at
    /// <paramref name="shadow"/>'s height and width. Returns the pourer's collider.
    /// </summary>
    public static Collider2D Build<TBowl>(World world, Transform parent, string name, string sprite, Vector2 position, float scale,
        Vector2 size, (float Y, float Width) shadow, Transform over, GameObject poured, AudioClip? clip)
        where TBowl : PourBowl, new()
    {
        var obj = Props.SortedGroup(world, parent, name, position, CounterOrder.Tool, scale);
        var collider = Props.Tappable(obj, size);
        // The shadow goes with the picture: both give way to the poured contents.
        var picture = Props.Group(world, obj.Transform, "Picture", Vector2.Zero);
        Props.Picture(world, picture.Transform, "Picture", sprite, Vector2.Zero);
        ShadowPiece.Add(world, picture.Transform, shadow.Y, shadow.Width);
        var tool = obj.AddComponent<TBowl>();
        tool.targetPos = over;
        tool.targetObj = poured;
        tool.pouringClip = clip;
        return collider;
    }
}
