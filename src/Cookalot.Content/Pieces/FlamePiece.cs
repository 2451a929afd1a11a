using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>One tongue of a fire: where it stands, how big it is and how it leans.</summary>
public sealed record FlameTongue(Vector2 At, float Scale, float Rotation = 0f);

/// <summary>A fire of several flickering tongues under one object, so a knob can light it at once.</summary>
public static class FlamePiece
{
    /// <summary>A fire of <paramref name="tongues"/> under <paramref name="parent"/>, hidden until lit unless <paramref name="active"/>.</summary>
    public static GameObject Build(World world, Transform parent, string name, FlameTongue[] tongues, int order, bool active = false)
    {
        var fire = Props.Group(world, parent, name, Vector2.Zero, active: active);
        for (int i = 0; i < tongues.Length; i++)
            Props.Flame(world, fire.Transform, $"Flame {i + 1}", tongues[i].At, tongues[i].Scale, order, tongues[i].Rotation);
        return fire;
    }
}
