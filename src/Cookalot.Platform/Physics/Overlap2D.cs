/*
 * Answers two questions about a pair of shapes: whether they touch, and how far one must move to
 * leave the other. Touching and Penetration each pick a routine by shape kind, swapping the
 * arguments when only the second shape is a circle. PhysicsWorld calls Touching with a skin to
 * find contacts, then Penetration without one on the current shapes to separate bodies. Nothing is
 * stored between calls.
 */
using System.Numerics;

namespace Cookalot.Platform;

/// <summary>Overlap tests, contact points and push-out vectors between box and circle shapes.</summary>
internal static class Overlap2D
{
    /// <summary>
    /// Whether two shapes overlap or lie within <paramref name="skin"/> of each other, and a point
    /// in the overlap. The skin keeps a body resting exactly on a surface in contact with it.
    /// </summary>
    public static bool Touching(in ColliderShape a, in ColliderShape b, float skin, out Vector2 point)
    {
        if (a.IsCircle && b.IsCircle)
            return CircleCircle(a, b, skin, out point);
        if (a.IsCircle)
            return CircleBox(a, b, skin, out point);
        if (b.IsCircle)
            return CircleBox(b, a, skin, out point);
        return BoxBox(a, b, skin, out point);
    }

    static bool CircleCircle(in ColliderShape a, in ColliderShape b, float skin, out Vector2 point)
    {
        var d = b.Centre - a.Centre;
        float dist = d.Length();
        // Also the answer when the centres coincide, where the centre line has no direction to
        // divide out.
        point = a.Centre;
        if (dist > a.Radius + b.Radius + skin)
            return false;
        if (dist > 1e-6f)
        {
            // Midpoint of the stretch of the centre line that lies inside both circles.
            float near = MathF.Max(-a.Radius, dist - b.Radius);
            // Both ends are distances from a's centre towards b. Radii 2 and 1 at distance 2.5
            // give near 1.5 and far 2, so the point lies 1.75 along the line.
            float far = MathF.Min(a.Radius, dist + b.Radius);
            point = a.Centre + d / dist * ((near + far) * 0.5f);
        }
        return true;
    }

    static bool CircleBox(in ColliderShape circle, in ColliderShape box, float skin, out Vector2 point)
    {
        var local = box.ToLocal(circle.Centre);
        // A circle centre inside the box is left unchanged by the clamp, so the distance is zero
        // and the centre itself becomes the contact point.
        var closest = Vector2.Clamp(local, -box.Half, box.Half);
        point = box.ToWorld(closest);
        float r = circle.Radius + skin;
        return Vector2.DistanceSquared(local, closest) <= r * r;
    }

    static bool BoxBox(in ColliderShape a, in ColliderShape b, float skin, out Vector2 point)
    {
        // Clip b's outline against a (grown by the skin) in a's frame; the clipped polygon is the overlap.
        Span<Vector2> polygon = stackalloc Vector2[16];
        // Clipping a convex polygon by one line adds at most one corner, so four passes turn 4
        // corners into at most 8. The buffers swap roles each pass because Clip reads its input
        // while writing its output, and the fourth pass leaves the result back in polygon.
        Span<Vector2> scratch = stackalloc Vector2[16];
        var hb = b.Half;
        var ux = b.AxisX * hb.X;
        var uy = b.AxisY * hb.Y;
        polygon[0] = a.ToLocal(b.Centre - ux - uy);
        polygon[1] = a.ToLocal(b.Centre + ux - uy);
        polygon[2] = a.ToLocal(b.Centre + ux + uy);
        polygon[3] = a.ToLocal(b.Centre - ux + uy);
        int n = 4;
        float hx = a.Half.X + skin, hy = a.Half.Y + skin;
        n = Clip(polygon[..n], scratch, 0, 1f, hx);
        n = Clip(scratch[..n], polygon, 0, -1f, hx);
        n = Clip(polygon[..n], scratch, 1, 1f, hy);
        n = Clip(scratch[..n], polygon, 1, -1f, hy);
        point = a.Centre;
        if (n == 0)
            return false;
        var sum = Vector2.Zero;
        for (int i = 0; i < n; i++)
            sum += polygon[i];
        // The mean of a convex polygon's corners lies within it; it was computed in a's frame, so
        // it goes back to world space.
        point = a.ToWorld(sum / n);
        return true;
    }

    /// <summary>Keeps the part of a convex polygon where sign * p[axis] &lt;= limit.</summary>
    static int Clip(ReadOnlySpan<Vector2> input, Span<Vector2> output, int axis, float sign, float limit)
    {
        int count = 0;
        for (int i = 0; i < input.Length; i++)
        {
            var p = input[i];
            var q = input[(i + 1) % input.Length];
            // Signed distance past the limit: zero or less is kept.
            float dp = sign * (axis == 0 ? p.X : p.Y) - limit;
            float dq = sign * (axis == 0 ? q.X : q.Y) - limit;
            if (dp <= 0f)
                output[count++] = p;
            // Strict comparisons keep a corner lying exactly on the limit from being written
            // twice. With limit 3, p at 1 and q at 4, dp is -2 and dq is 1, so the cut falls 2/3
            // of the way along, at 3.
            if ((dp < 0f && dq > 0f) || (dp > 0f && dq < 0f))
                output[count++] = p + (q - p) * (dp / (dp - dq));
        }
        return count;
    }

    /// <summary>The shortest move that takes <paramref name="mover"/> out of <paramref name="solid"/>.</summary>
    public static bool Penetration(in ColliderShape mover, in ColliderShape solid, out Vector2 push)
    {
        if (mover.IsCircle && solid.IsCircle)
            return CircleOutOfCircle(mover, solid, out push);
        if (mover.IsCircle)
            return CircleOutOfBox(mover, solid, out push);
        if (solid.IsCircle)
        {
            bool hit = CircleOutOfBox(solid, mover, out push);
            // The helper moves the circle, but here the box is the mover, so the direction flips.
            push = -push;
            return hit;
        }
        return BoxOutOfBox(mover, solid, out push);
    }

    static bool CircleOutOfCircle(in ColliderShape mover, in ColliderShape solid, out Vector2 push)
    {
        var d = mover.Centre - solid.Centre;
        float dist = d.Length();
        float depth = mover.Radius + solid.Radius - dist;
        push = Vector2.Zero;
        // Shapes that merely meet need no push, though Touching still reports them.
        if (depth <= 0f)
            return false;
        // Coinciding centres give no direction, so the mover goes straight up by the full sum of
        // radii.
        push = (dist > 1e-6f ? d / dist : Vector2.UnitY) * depth;
        return true;
    }

    static bool CircleOutOfBox(in ColliderShape circle, in ColliderShape box, out Vector2 push)
    {
        var local = box.ToLocal(circle.Centre);
        var closest = Vector2.Clamp(local, -box.Half, box.Half);
        push = Vector2.Zero;
        // Clamp changes the point only when the centre is outside the box, so exact comparison is
        // enough, and dist below cannot come from equal points.
        if (closest != local)
        {
            var d = local - closest;
            float dist = d.Length();
            float depth = circle.Radius - dist;
            if (depth <= 0f)
                return false;
            var n = d / dist;
            push = (box.AxisX * n.X + box.AxisY * n.Y) * depth;
            return true;
        }
        // Centre inside the box: leave through the nearest side.
        float outX = box.Half.X - MathF.Abs(local.X);
        float outY = box.Half.Y - MathF.Abs(local.Y);
        // The circle must clear the side completely, hence the added radius. With half (2, 1),
        // radius 0.5 and local (1.8, 0), outX is 0.2 and outY is 1, so the push is 0.7 along the
        // box's x axis.
        push = outX < outY
            ? box.AxisX * (Sign(local.X) * (outX + circle.Radius))
            : box.AxisY * (Sign(local.Y) * (outY + circle.Radius));
        return true;
    }

    static bool BoxOutOfBox(in ColliderShape mover, in ColliderShape solid, out Vector2 push)
    {
        var d = mover.Centre - solid.Centre;
        float best = float.MaxValue;
        var bestAxis = Vector2.Zero;
        push = Vector2.Zero;
        // Two boxes overlap only if none of their four side directions separates them, so one
        // failure settles it. The solid's axes go first and win exact ties.
        if (!TryAxis(solid.AxisX, mover, solid, d, ref best, ref bestAxis)
            || !TryAxis(solid.AxisY, mover, solid, d, ref best, ref bestAxis)
            || !TryAxis(mover.AxisX, mover, solid, d, ref best, ref bestAxis)
            || !TryAxis(mover.AxisY, mover, solid, d, ref best, ref bestAxis))
            return false;
        push = bestAxis * best;
        return true;
    }

    /// <summary>Separating-axis step: false when the axis separates the boxes, else keeps the shallowest axis.</summary>
    static bool TryAxis(Vector2 axis, in ColliderShape a, in ColliderShape b, Vector2 d, ref float best, ref Vector2 bestAxis)
    {
        // Half the length of the box's shadow on the axis.
        float ra = a.Half.X * MathF.Abs(Vector2.Dot(a.AxisX, axis)) + a.Half.Y * MathF.Abs(Vector2.Dot(a.AxisY, axis));
        float rb = b.Half.X * MathF.Abs(Vector2.Dot(b.AxisX, axis)) + b.Half.Y * MathF.Abs(Vector2.Dot(b.AxisY, axis));
        float dist = Vector2.Dot(d, axis);
        float depth = ra + rb - MathF.Abs(dist);
        if (depth <= 0f)
            return false;
        if (depth < best)
        {
            best = depth;
            // d runs from solid to mover, so its sign turns the axis to point away from the solid.
            bestAxis = axis * Sign(dist);
        }
        return true;
    }

    /// <summary>
    /// Zero counts as positive, so a centred mover still gets a direction.
    /// </summary>
    static float Sign(float v) => v < 0f ? -1f : 1f;
}
