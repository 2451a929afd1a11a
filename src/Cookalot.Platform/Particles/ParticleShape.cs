namespace Cookalot.Platform;

/// <summary>Where particles start and which way they fly, in the object's x-y plane.</summary>
public enum ParticleShape
{
    /// <summary>From the object's position, in every direction.</summary>
    Point,
    /// <summary>From anywhere inside a disc of the shape radius, outwards from its centre.</summary>
    Circle,
    /// <summary>From a base line of the shape radius either side, up the object's y axis, spread by the shape angle either side.</summary>
    Cone,
}
