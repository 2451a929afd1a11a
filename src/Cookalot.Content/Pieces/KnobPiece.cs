using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>A stove's knob, tapped to light its burner: it turns to its "on" picture as it does.</summary>
public static class KnobPiece
{
    const float TapRadius = 0.5f;

    /// <summary>
    /// A knob at <paramref name="place"/> in <paramref name="parent"/> (usually a step's objects,
    /// parented to the stove so it slides aside with it). Returns the knob's controller, with its
    /// pictures set; the scene gives it the fire, smoke and whatever it cooks. With
    /// <paramref name="pictureOnChild"/> the picture is the knob's first child, for the knobs that
    /// look for it there.
    /// </summary>
    public static (TKnob Knob, CircleCollider2D Collider) Build<TKnob>(World world, Transform parent, string name, Vector2 place,
        string offSprite, string onSprite, int order, bool pictureOnChild = false)
        where TKnob : BurnerKnob, new()
    {
        var holder = pictureOnChild ? Props.Group(world, parent, name, place) : null;
        var picture = holder is null
            ? Props.Picture(world, parent, name, offSprite, place, order: order)
            : Props.Picture(world, holder.Transform, "Picture", offSprite, Vector2.Zero, order: order);
        var obj = holder ?? picture.GameObject;
        var collider = obj.AddComponent<CircleCollider2D>();
        collider.Radius = TapRadius;
        var knob = obj.AddComponent<TKnob>();
        knob.thisRenderer = picture;
        knob.onSprite = ShellArt.Sprite(world, onSprite);
        return (knob, collider);
    }
}
