/*
 * Checks point tests and bounds of box and circle colliders under offset, scale, rotation and
 * parenting. The colliders come from the Bodies helpers and are queried directly, with no world
 * step in between, so a changed transform or size has to count at once.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Physics;

public class ColliderShapeTests
{
    // A 2x1 box at (10, 0), offset (1, 0), scaled (2, 1), turned 90 degrees: its centre lands at
    // (10, 2) and it spans x 9.5..10.5, y 0..4.
    [Theory]
    [InlineData(10f, 2f, true)]
    [InlineData(10.4f, 0.1f, true)]
    [InlineData(9.6f, 3.9f, true)]
    [InlineData(10.6f, 2f, false)]
    [InlineData(11f, 0.2f, false)] // inside, had the rotation been ignored
    [InlineData(10f, 4.2f, false)]
    public void Box_point_test_honours_offset_scale_and_rotation(float x, float y, bool inside)
    {
        using var t = new TestWorld();
        var box = Bodies.Box("box", new Vector2(10f, 0f), new Vector2(2f, 1f));
        box.Offset = new Vector2(1f, 0f);
        box.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        box.Transform.EulerAngles = new Vector3(0f, 0f, 90f);

        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
        // An unrotated box would span x 10..14 and y -0.5..0.5, which is why (11, 0.2) tells the
        // two cases apart. The bounds enclose the turned box.
        var (min, max) = box.Bounds;
        Assert.Equal(new Vector2(9.5f, 0f), Round(min));
        Assert.Equal(new Vector2(10.5f, 4f), Round(max));
    }

    [Theory]
    [InlineData(1f, 1f, 0.95f, true)]
    [InlineData(1f, 1f, 1.05f, false)]
    [InlineData(2f, 0.5f, 1.95f, true)]   // the larger scale wins
    [InlineData(0.5f, -2f, 1.95f, true)]  // a mirrored axis still scales
    [InlineData(2f, 0.5f, 2.05f, false)]
    public void Circle_radius_scales_by_the_larger_axis(float sx, float sy, float distance, bool inside)
    {
        using var t = new TestWorld();
        var circle = Bodies.Circle("ball", new Vector2(1f, 1f), 1f);
        circle.Transform.LocalScale = new Vector3(sx, sy, 1f);

        // The point lies straight up from the centre. With scale (2, 0.5) an ellipse would reach
        // only 0.5 that way, but the collider stays a circle of radius 2.
        Assert.Equal(inside, circle.OverlapPoint(new Vector2(1f, 1f + distance)));
    }

    [Fact]
    public void Shape_follows_the_parent_and_later_size_changes()
    {
        using var t = new TestWorld();
        var parent = new GameObject("parent");
        var box = Bodies.Box("child", new Vector2(1f, 0f), Vector2.One, parent.Transform);
        Assert.True(box.OverlapPoint(new Vector2(1f, 0f)));

        parent.Transform.Position = new Vector3(0f, 5f, 0f);
        parent.Transform.LocalScale = new Vector3(3f, 3f, 1f);
        Assert.False(box.OverlapPoint(new Vector2(1f, 0f)));
        Assert.True(box.OverlapPoint(new Vector2(4.4f, 5f)));   // child now at x 3, 3 units wide

        // The size is scaled by 3 to 0.6, so the box now spans x 2.7..3.3 and no longer holds 3.4.
        box.Size = new Vector2(0.2f, 0.2f);
        Assert.False(box.OverlapPoint(new Vector2(3.4f, 5f)));
    }

    /// <summary>
    /// Removes the float noise that rotation leaves, so the bounds can be compared exactly.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
