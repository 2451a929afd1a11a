using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// One live particle. Position and velocity are in the system's simulation space (world units,
/// or the object's local units; canvas pixels for UI confetti); angles are in degrees.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public Color Color;
    public Color StartColor;
    public float Rotation;
    public float AngularVelocity;
    public float Age;
    public float Lifetime;

    /// <summary>Game time of its birth: age follows the clock, so a lifetime is exact in game time.</summary>
    internal double Born;

    public readonly float NormalizedAge => Lifetime > 0f ? Age / Lifetime : 1f;
}
