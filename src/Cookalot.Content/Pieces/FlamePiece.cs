using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>A flame that flickers: it stretches, leans and shrinks a little on a loop of its own.</summary>
public static class FlamePiece
{
    /// <summary>
    /// A flame at <paramref name="position"/> in <paramref name="parent"/>; <paramref name="phase"/>
    /// (0 to 1) shifts its flicker so neighbouring flames never move in step.
    /// </summary>
    public static SpriteRenderer Add(World world, Transform parent, string name, Vector2 position, float scale, int order,
        float rotation = 0f, float phase = 0f)
    {
        var flame = Props.Picture(world, parent, name, "common/flame", position, scale, order: order, rotation: rotation);
        var flicker = flame.GameObject.AddComponent<Animator>();
        flicker.Controller = Flicker(scale, rotation);
        flicker.Play("flicker", normalizedTime: phase);
        return flame;
    }

    static AnimatorController Flicker(float scale, float rotation)
    {
        const float Length = 0.6f;
        return new AnimatorController("flame flicker")
            .State("flicker", new AnimationClip("flicker", Length, loop: true)
                .ScaleX("", (0f, scale), (0.15f, scale * 0.9f), (0.3f, scale * 1.05f), (0.45f, scale * 0.94f), (Length, scale))
                .ScaleY("", (0f, scale), (0.15f, scale * 1.14f), (0.3f, scale * 0.92f), (0.45f, scale * 1.08f), (Length, scale))
                .RotationZ("", (0f, rotation), (0.2f, rotation - 4f), (0.4f, rotation + 4f), (Length, rotation)))
            .Default("flicker");
    }
}
