using System.Numerics;

namespace Cookalot.Platform;

/// <summary>A circle of <see cref="Radius"/> local units, scaled by the larger of the object's world x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    private protected override ColliderShape BuildShape(Transform t, Vector2 centre)
    {
        var scale = t.LossyScale;
        float factor = MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        return ColliderShape.Circle(centre, MathF.Abs(radius) * factor);
    }
}
