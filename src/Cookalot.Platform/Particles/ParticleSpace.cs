namespace Cookalot.Platform;

public enum ParticleSpace
{
    /// <summary>Particles are relative to the system's object and move with it.</summary>
    Local,
    /// <summary>Particles stay where they were emitted in the world when the object moves.</summary>
    World,
}
