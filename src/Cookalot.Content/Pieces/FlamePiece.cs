using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>One tongue of a fire: where its foot stands, how big it is and how it leans.</summary>
public sealed record FlameTongue(Vector2 At, float Scale, float Rotation = 0f);

/// <summary>
/// A ring of flickering flames: each tongue stretches and sways on its own animation, and no two
/// share a rhythm, so the fire never pulses as one. The flames are animations rather than tweens,
/// so the end of a mode, which stops every tween, leaves them burning.
/// </summary>
public static class FlamePiece
{
    // The rhythms of the tongues, in turn: close but never equal.
    static readonly float[] Rhythms = [0.42f, 0.5f, 0.36f, 0.46f, 0.54f];

    /// <summary>The flame picture's centre above its foot (it is 1.4 units high), so a tongue stretches up from the burner.</summary>
    static readonly Vector2 CentreAboveFoot = new(0f, 0.62f);

    /// <summary>A fire of <paramref name="tongues"/> under <paramref name="parent"/>, hidden until lit when <paramref name="active"/> is false.</summary>
    public static GameObject Build(World world, Transform parent, string name, FlameTongue[] tongues, int order, bool active = false)
    {
        var fire = Props.Group(world, parent, name, Vector2.Zero, active: active);
        for (int i = 0; i < tongues.Length; i++)
        {
            var tongue = tongues[i];
            var foot = Props.Group(world, fire.Transform, $"Flame {i + 1}", tongue.At, tongue.Scale, tongue.Rotation);
            Props.Picture(world, foot.Transform, "Picture", "common/flame", CentreAboveFoot, order: order);
            foot.AddComponent<Animator>().Controller = Flicker(tongue, Rhythms[i % Rhythms.Length]);
        }
        return fire;
    }

    /// <summary>Taller and narrower, then back, with a little sway about the tongue's own lean.</summary>
    static AnimatorController Flicker(FlameTongue tongue, float rhythm)
    {
        float s = tongue.Scale;
        float r = tongue.Rotation;
        return new AnimatorController("flicker")
            .State("burn", new AnimationClip("burn", rhythm, loop: true)
                .ScaleY("", (0f, s), (rhythm * 0.4f, s * 1.18f), (rhythm * 0.7f, s * 0.94f), (rhythm, s))
                .ScaleX("", (0f, s), (rhythm * 0.4f, s * 0.9f), (rhythm * 0.7f, s * 1.04f), (rhythm, s))
                .RotationZ("", (0f, r), (rhythm * 0.5f, r + 5f), (rhythm, r)))
            .Default("burn");
    }
}
