using System.Numerics;

namespace Cookalot.Platform;

/// <summary>One side's view of a contact between two colliders.</summary>
public readonly struct Contact2D
{
    public Contact2D(Collider2D self, Collider2D other, Vector2 point, bool isTrigger)
    {
        Self = self;
        Other = other;
        Point = point;
        IsTrigger = isTrigger;
    }

    /// <summary>The collider on the receiving component's object.</summary>
    public Collider2D Self { get; }

    /// <summary>The collider it touches; for an end it may already be destroyed.</summary>
    public Collider2D Other { get; }

    /// <summary>A world point in the overlap (for an end: where they last touched).</summary>
    public Vector2 Point { get; }

    /// <summary>True when either collider is a trigger.</summary>
    public bool IsTrigger { get; }
}
