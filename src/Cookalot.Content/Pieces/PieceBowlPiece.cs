using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// A bowl, plate, tray or pan of pieces that flies over its target and drops the pieces onto
/// their landing places. Its first child is its picture, its second the pieces it carries, the
/// way the piece tools read them: build the pieces, then <see cref="Deliver{TBowl}"/>.
/// </summary>
public sealed class PieceBowlPiece
{
    readonly World world;
    readonly Vector2 boxSize;

    /// <summary>
    /// A tool on the counter at <paramref name="position"/>, tapped in a box of <paramref name="size"/>
    /// (its own units), drawn with <paramref name="sprite"/> at <paramref name="order"/> within it.
    /// </summary>
    public PieceBowlPiece(World world, Transform parent, string name, Vector2 position, float scale, string sprite,
        Vector2 size, Vector2 offset = default, int order = 0, string pictureName = "Picture")
    {
        this.world = world;
        boxSize = size;
        Root = Props.SortedGroup(world, parent, name, position, CounterOrder.Tool, scale);
        Collider = Props.Tappable(Root, size, offset);
        Props.Picture(world, Root.Transform, pictureName, sprite, Vector2.Zero, order: order);
        Pieces = Props.Group(world, Root.Transform, "Pieces", Vector2.Zero).Transform;
    }

    public GameObject Root { get; }

    public BoxCollider2D Collider { get; }

    /// <summary>What the tool carries; its children hop when it drops in and fly to their landings.</summary>
    public Transform Pieces { get; }

    /// <summary>One carried piece, named after its place in the row unless <paramref name="name"/> is given.</summary>
    public SpriteRenderer Piece(string sprite, Vector2 at, float scale = 1f, int order = 1, float rotation = 0f, string? name = null) =>
        Props.Picture(world, Pieces, name ?? $"Piece {Pieces.ChildCount + 1}", sprite, at, scale, order: order, rotation: rotation);

    /// <summary>A row of like pieces.</summary>
    public PieceBowlPiece Row(string sprite, float scale, Vector2[] places, int order = 1)
    {
        foreach (var at in places)
            Piece(sprite, at, scale, order);
        return this;
    }

    /// <summary>
    /// Lays the tool's shadow (by default along the bottom of its tap box, a little wider) and makes
    /// it deliver its pieces onto <paramref name="landings"/> in <paramref name="target"/>;
    /// <paramref name="xPos"/>, when given, is how far right of the target it hovers.
    /// Returns the tool's collider, its step's target.
    /// </summary>
    public Collider2D Deliver<TBowl>(Transform target, Transform[] landings, string clickClip, (float Y, float Width)? shadow = null,
        float? xPos = null, string placingClip = "sfx/place")
        where TBowl : PieceTransferBowl, new()
    {
        var (y, width) = shadow ?? (-boxSize.Y / 2f, boxSize.X * 1.05f);
        ShadowPiece.Add(world, Root.Transform, y, width);
        var tool = Root.AddComponent<TBowl>();
        tool.targetObj = target;
        if (xPos is { } x)
            tool.xPos = x;
        tool.innerChopedPieces = landings;
        tool.clickSound = world.Audio.Clips.Get(clickClip);
        tool.jumpSound = world.Audio.Clips.Get("sfx/jump");
        tool.placingSound = world.Audio.Clips.Get(placingClip);
        return Collider;
    }
}
