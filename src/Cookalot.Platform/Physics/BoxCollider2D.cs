using System.Numerics;

namespace Cookalot.Platform;

/// <summary>A rectangle of <see cref="Size"/> local units, scaled by the object's world scale and turned with its z rotation.</summary>
public sealed class BoxCollider2D : Collider2D
{
    Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    private protected override ColliderShape BuildShape(Transform t, Vector2 centre)
    {
        var scale = t.LossyScale;
        var half = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y)) * 0.5f;
        // The world x axis of the object seen in the screen plane; a flip about y still reads as a box.
        var x = Vector3.Transform(Vector3.UnitX, t.Rotation);
        var axis = new Vector2(x.X, x.Y);
        float length = axis.Length();
        axis = length > 1e-5f ? axis / length : Vector2.UnitX;
        return ColliderShape.Box(centre, axis, half);
    }
}
