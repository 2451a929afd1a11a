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
    /// pictures set; the scene gives it the fire, smoke and whatever it cooks.
    /// </summary>
    public static (TKnob Knob, CircleCollider2D Collider) Build<TKnob>(World world, Transform parent, string name, Vector2 place,
        string offSprite, string onSprite, int order)
        where TKnob : BurnerKnob, new()
    {
        var picture = Props.Picture(world, parent, name, offSprite, place, order: order);
        var collider = picture.GameObject.AddComponent<CircleCollider2D>();
        collider.Radius = TapRadius;
        var knob = picture.GameObject.AddComponent<TKnob>();
        knob.thisRenderer = picture;
        knob.onSprite = ShellArt.Sprite(world, onSprite);
        return (knob, collider);
    }
}
