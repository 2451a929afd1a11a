using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>A small burst of falling drops, grains or crumbs, still until played: juice from a cut, salt from a shaker.</summary>
public static class DropBurstPiece
{
    /// <summary>
    /// <paramref name="count"/> pieces of <paramref name="sprite"/> from a circle of
    /// <paramref name="radius"/>, falling with <paramref name="gravity"/>; drawn over the tools.
    /// In world space the pieces stay where they were thrown when their object moves on.
    /// </summary>
    public static ParticleSystem Build(World world, Transform? parent, string name, string sprite, int count, float radius,
        FloatRange lifetime, FloatRange speed, FloatRange size, float gravity, bool worldSpace = false)
    {
        var obj = Props.Group(world, parent, name, Vector2.Zero);
        var drops = obj.AddComponent<ParticleSystem>();
        drops.Sprite = ShellArt.Sprite(world, sprite);
        drops.SortingLayerName = SortingLayers.Uper;
        if (worldSpace)
            drops.SimulationSpace = ParticleSpace.World;
        drops.PlayOnAwake = false;
        drops.Looping = false;
        drops.Duration = 0.3f;
        drops.EmissionRate = 0f;
        drops.Bursts.Add(new ParticleBurst(0f, count));
        drops.Shape = ParticleShape.Circle;
        drops.ShapeRadius = radius;
        drops.StartLifetime = lifetime;
        drops.StartSpeed = speed;
        drops.StartSize = size;
        drops.GravityModifier = gravity;
        return drops;
    }
}
