/*
 * Describes a box or a circle as one immutable value, so the collision code can pass either kind
 * around and branch on IsCircle. Box and Circle work out an extent, and the private constructor
 * turns it into Min and Max once. BoundsOverlap uses those bounds as a cheap filter before exact
 * tests, while ToLocal and ToWorld convert between world space and the shape's own frame. Both
 * conversions rely on the caller passing an AxisX of unit length.
 */
using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// A collider's shape in world space: an oriented box (centre, unit x axis, half extents) or a
/// circle, with its axis-aligned bounds. Colliders cache it until their transform changes.
/// </summary>
internal readonly struct ColliderShape
{
    public readonly bool IsCircle;
    public readonly Vector2 Centre;
    public readonly Vector2 AxisX;
    public readonly Vector2 Half;
    public readonly float Radius;
    public readonly Vector2 Min;
    public readonly Vector2 Max;

    ColliderShape(bool isCircle, Vector2 centre, Vector2 axisX, Vector2 half, float radius, Vector2 extent)
    {
        IsCircle = isCircle;
        Centre = centre;
        AxisX = axisX;
        Half = half;
        Radius = radius;
        Min = centre - extent;
        Max = centre + extent;
    }

    public static ColliderShape Box(Vector2 centre, Vector2 axisX, Vector2 half)
    {
        // Each world axis sums the projections of both half sides. Half (2, 1) with axisX (0, 1)
        // gives extent (1, 2).
        var extent = new Vector2(
            MathF.Abs(axisX.X) * half.X + MathF.Abs(axisX.Y) * half.Y,
            MathF.Abs(axisX.Y) * half.X + MathF.Abs(axisX.X) * half.Y);
        return new ColliderShape(false, centre, axisX, half, 0f, extent);
    }

    public static ColliderShape Circle(Vector2 centre, float radius) =>
        new(true, centre, Vector2.UnitX, new Vector2(radius), radius, new Vector2(radius));

    public Vector2 AxisY => new(-AxisX.Y, AxisX.X);

    public Vector2 ToLocal(Vector2 world)
    {
        var d = world - Centre;
        return new Vector2(Vector2.Dot(d, AxisX), Vector2.Dot(d, AxisY));
    }

    public Vector2 ToWorld(Vector2 local) => Centre + AxisX * local.X + AxisY * local.Y;

    public bool Contains(Vector2 point)
    {
        if (IsCircle)
            return Vector2.DistanceSquared(point, Centre) <= Radius * Radius;
        var local = ToLocal(point);
        return MathF.Abs(local.X) <= Half.X && MathF.Abs(local.Y) <= Half.Y;
    }

    /// <summary>
    /// Edges that only meet count as overlapping.
    /// </summary>
    public bool BoundsOverlap(in ColliderShape other, float skin) =>
        Min.X <= other.Max.X + skin && other.Min.X <= Max.X + skin &&
        Min.Y <= other.Max.Y + skin && other.Min.Y <= Max.Y + skin;
}
