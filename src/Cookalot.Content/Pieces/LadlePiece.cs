using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The ladle of batter: one portion per tap, each lands in its place in the pan or on the iron;
/// the portion waiting in the ladle breathes a little. The emptied ladle slides off to the right.
/// </summary>
public static class LadlePiece
{
    const float PortionScale = 0.42f;
    const float SlideAwayX = 12f;

    /// <summary>The waiting portion fills the ladle's bowl, below the handle.</summary>
    static readonly Vector2 PortionInBowl = new(0f, -0.78f);

    /// <summary>
    /// A ladle at <paramref name="position"/> with one portion per place in <paramref name="places"/>;
    /// each pour shows the matching object of <paramref name="poured"/>. Returns the tool, for its
    /// mode's own sounds, and its collider.
    /// </summary>
    public static (TSpoon Tool, Collider2D Collider) Build<TSpoon>(World world, Transform parent, Vector2 position,
        Transform[] places, GameObject[] poured, Transform confetti)
        where TSpoon : BatterSpoon, new()
    {
        var obj = Props.SortedGroup(world, parent, "Ladle", position, CounterOrder.Tool);
        var collider = Props.Tappable(obj, new Vector2(1.4f, 2.5f));
        var picture = Props.Picture(world, obj.Transform, "Picture", "kitchen/ladle", Vector2.Zero, order: 0);
        var portions = Props.Group(world, obj.Transform, "Portions", Vector2.Zero);
        var idle = new Animator[places.Length];
        var portionPictures = new Transform[places.Length];
        for (int k = 0; k < places.Length; k++)
        {
            var portion = Props.Picture(world, portions.Transform, $"Portion {k + 1}", "food/batter_pool", PortionInBowl,
                PortionScale, order: 1, active: false);
            portionPictures[k] = portion.Transform;
            idle[k] = portion.GameObject.AddComponent<Animator>();
            idle[k].Controller = BatterWobble(PortionScale);
        }
        var shadow = ShadowPiece.Add(world, obj.Transform, -1.3f, 1.5f);
        var tool = obj.AddComponent<TSpoon>();
        tool.totalEggs = places.Length;
        tool.targetPos = places;
        tool.targetObj = poured;
        tool.spoonAnimators = idle;
        tool.confettiPos = confetti;
        tool.xPos = SlideAwayX;
        var carry = obj.AddComponent<LadleCarry>();
        carry.spoon = tool;
        carry.picture = picture.Transform;
        carry.portions = portionPictures;
        carry.portionHome = PortionInBowl;
        carry.shadow = shadow.Transform;
        return (tool, collider);
    }

    /// <summary>The batter in the ladle breathes a little while it waits to be poured.</summary>
    static AnimatorController BatterWobble(float scale) =>
        new AnimatorController("batter wobble")
            .State("idle", new AnimationClip("idle", 1.2f, loop: true)
                .ScaleX("", (0f, scale), (0.6f, scale * 1.08f), (1.2f, scale))
                .ScaleY("", (0f, scale), (0.6f, scale * 0.92f), (1.2f, scale)))
            .Default("idle");
}
