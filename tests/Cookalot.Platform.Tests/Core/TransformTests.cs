/*
 * Tests the arithmetic and structure of the transform hierarchy: world and local poses, Euler
 * angles, reparenting, sibling order and active flags. Expected positions are worked out by hand
 * and compared within a small tolerance.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Rotations in floats leave rounding errors, so positions count as equal when less than 0.0001
    /// apart.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_follows_parent_translation_rotation_and_scale()
    {
        using var t = new TestWorld();
        Transform? parent = null, child = null;
        t.Scene(w =>
        {
            parent = new GameObject("p").Transform;
            child = new GameObject("c", parent).Transform;
        });
        parent!.Position = new Vector3(2, 1, 0);
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 1);
        child!.LocalPosition = new Vector3(1, 0, 0);
        // Scale, then rotation, then translation: (1,0,0) doubles to (2,0,0), turns 90 degrees to
        // (0,2,0), and the parent's (2,1,0) makes (2,3,0).
        Near(new Vector3(2, 3, 0), child.Position);

        child.Position = new Vector3(0, 1, 0);
        // The way back: (0,1,0) minus (2,1,0) is (-2,0,0), turned by -90 degrees (0,2,0), halved
        // (0,1,0).
        Near(new Vector3(0, 1, 0), child.LocalPosition);
        Near(new Vector3(0, 1, 0), child.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 0, 90)]
    [InlineData(0, 0, 270)]
    [InlineData(30, 0, 45)]
    [InlineData(10, 20, 30)]
    public void Euler_angles_round_trip_through_quaternions(float x, float y, float z)
    {
        var q = Angles.FromEuler(x, y, z);
        var back = Angles.ToEuler(q);
        var again = Angles.FromEuler(back);
        // Compares rotations, not angles, since different angles can mean the same rotation. The
        // absolute value is needed because q and -q are also the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, again)) > 0.9999f, $"{back}");
        Assert.InRange(back.Z, 0f, 360f);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_sibling_order_can_be_changed()
    {
        using var t = new TestWorld();
        Transform? a = null, b = null, parent = null;
        t.Scene(w =>
        {
            parent = new GameObject("parent").Transform;
            parent.Position = new Vector3(5, 5, 0);
            parent.LocalScale = new Vector3(2, 2, 1);
            a = new GameObject("a", parent).Transform;
            b = new GameObject("b").Transform;
            b.Position = new Vector3(1, 1, 0);
        });
        b!.SetParent(parent);
        // The world pose holds although the parent is moved and scaled, so the local position
        // becomes (1-5)/2 = -2 in x and y, and the local scale 0.5.
        Near(new Vector3(1, 1, 0), b.Position);
        Near(new Vector3(1, 1, 1), b.LossyScale);
        // "a" already has index 0, so a newly attached child goes to the end.
        Assert.Equal(1, b.SiblingIndex);
        b.SetAsFirstSibling();
        Assert.Same(b, parent!.GetChild(0));
        Assert.Same(a, parent.GetChild(1));
        Assert.Same(b, parent.Find("b"));
        // "b" is a child of the parent by now, so this would close a cycle.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(b));
    }

    [Fact]
    public void Deactivating_a_parent_deactivates_children_in_the_hierarchy_but_not_their_own_flag()
    {
        using var t = new TestWorld();
        GameObject? parent = null, child = null;
        t.Scene(w =>
        {
            parent = new GameObject("p");
            child = new GameObject("c", parent.Transform);
        });
        parent!.SetActive(false);
        Assert.True(child!.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
        child.Transform.SetParent(null);
        // With no inactive ancestor left, its own flag, which stayed true, decides again.
        Assert.True(child.ActiveInHierarchy);
    }
}
