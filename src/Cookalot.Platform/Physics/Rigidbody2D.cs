using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Makes the colliders on its object and below it movers: they make contacts, and a dynamic
/// body falls and bounces off solid colliders that have no dynamic body of their own. A body
/// that is disabled or not <see cref="Simulated"/> stops moving and its colliders make no
/// contacts (ongoing ones end); they still answer point queries.
/// </summary>
public sealed class Rigidbody2D : Component
{
    float bounciness;

    /// <summary>Position in the physics world's live list, -1 while not live.</summary>
    internal int Slot = -1;

    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;

    /// <summary>World units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Multiplies the world's gravity for a dynamic body.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Share of the speed into a surface kept after bouncing off it, 0 to 1.</summary>
    public float Bounciness
    {
        get => bounciness;
        set => bounciness = Math.Clamp(value, 0f, 1f);
    }

    public bool Simulated { get; set; } = true;

    internal bool TakesPart => Simulated && IsActiveAndEnabled;

    internal bool IsMovingDynamic => BodyType == RigidbodyType2D.Dynamic && TakesPart;

    internal override void Attached() => World.Physics.BodyPresenceChanged();

    internal override void LiveChanged(bool live)
    {
        if (live)
            World.Physics.Add(this);
        else
            World.Physics.Remove(this);
    }

    internal override void Detached()
    {
        World.Physics.Remove(this);
        World.Physics.BodyPresenceChanged();
    }

    internal override void ResetAfterClone() => Slot = -1;
}
