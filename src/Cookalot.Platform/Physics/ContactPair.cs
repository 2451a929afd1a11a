using System.Numerics;

namespace Cookalot.Platform;

/// <summary>An ongoing contact, or a begin/end waiting to be delivered. A is the collider with the lower id.</summary>
internal struct ContactPair
{
    public Collider2D A;
    public Collider2D B;
    public Vector2 Point;
    public bool IsTrigger;
    public bool Begin;
    public int SeenFrame;

    public static long Key(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
