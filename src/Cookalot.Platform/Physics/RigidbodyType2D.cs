namespace Cookalot.Platform;

public enum RigidbodyType2D
{
    /// <summary>Falls with gravity, moves by its velocity and bounces off solid colliders.</summary>
    Dynamic,

    /// <summary>Moves only by its velocity (or whatever moves its transform); nothing pushes it.</summary>
    Kinematic,

    /// <summary>Never moves by itself; still makes contacts.</summary>
    Static,
}
