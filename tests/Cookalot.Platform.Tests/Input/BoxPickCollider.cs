using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Input;

/// <summary>
/// A stand-in collider for pointer tests: an axis-aligned box around its object's position.
/// <see cref="Install"/> makes the world's press pick the topmost (last created) enabled one.
/// </summary>
public sealed class BoxPickCollider : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public bool Contains(Vector2 point)
    {
        var p = Transform.Position;
        var half = Size * 0.5f;
        return MathF.Abs(point.X - p.X) <= half.X && MathF.Abs(point.Y - p.Y) <= half.Y;
    }

    public static void Install(World world)
    {
        world.Input.ColliderPicker = point =>
        {
            BoxPickCollider? top = null;
            foreach (var obj in world.Scenes.AllObjects())
                if (obj.GetComponent<BoxPickCollider>() is { IsActiveAndEnabled: true } box && box.Contains(point))
                    top = box;
            return top;
        };
    }
}
