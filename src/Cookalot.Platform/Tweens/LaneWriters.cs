/*
 * Holds the last step of a lane's update: putting an already computed value on its subject. Each
 * writer is a stateless struct with a static Write, so generic code can select it by type argument
 * and needs no instance. Whole-value writers assign directly, while writers for one axis or for
 * alpha read the current value, replace one component and assign the result back.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cookalot.Platform;

/// <summary>
/// One writer per built-in kind a lane can drive, doing what <see cref="TweenValues.Write"/> does
/// for that kind. The kind fixed the subject's type when the tween was made, so the casts are unchecked.
/// </summary>
internal static class LaneWriters
{
    public struct Move : ILaneWriter<Vector3>
    {
        public static void Write(object subject, Vector3 v) => T(subject).Position = v;
    }

    /// <summary>
    /// The position is read again on each write, not remembered from the start, so Y and Z keep
    /// whatever was set in the meantime. Separate X and Y lanes can therefore run on one transform:
    /// from (1, 2, 3), writing X = 5 and then Y = 7 leaves (5, 7, 3).
    /// </summary>
    public struct MoveX : ILaneWriter<float>
    {
        public static void Write(object subject, float v)
        {
            var t = T(subject);
            t.Position = t.Position with { X = v };
        }
    }

    public struct MoveY : ILaneWriter<float>
    {
        public static void Write(object subject, float v)
        {
            var t = T(subject);
            t.Position = t.Position with { Y = v };
        }
    }

    public struct MoveZ : ILaneWriter<float>
    {
        public static void Write(object subject, float v)
        {
            var t = T(subject);
            t.Position = t.Position with { Z = v };
        }
    }

    /// <summary>
    /// Replaces all three components, so a one-axis change made earlier is overwritten by this
    /// write.
    /// </summary>
    public struct LocalMove : ILaneWriter<Vector3>
    {
        public static void Write(object subject, Vector3 v) => T(subject).LocalPosition = v;
    }

    /// <summary>
    /// Reads and writes the local position; mixing it with the world position here would shift the
    /// object under a moved parent.
    /// </summary>
    public struct LocalMoveX : ILaneWriter<float>
    {
        public static void Write(object subject, float v)
        {
            var t = T(subject);
            t.LocalPosition = t.LocalPosition with { X = v };
        }
    }

    public struct LocalMoveY : ILaneWriter<float>
    {
        public static void Write(object subject, float v)
        {
            var t = T(subject);
            t.LocalPosition = t.LocalPosition with { Y = v };
        }
    }

    public struct LocalMoveZ : ILaneWriter<float>
    {
        public static void Write(object subject, float v)
        {
            var t = T(subject);
            t.LocalPosition = t.LocalPosition with { Z = v };
        }
    }

    /// <summary>
    /// Sets the three angles together from the lane's vector, with no wrapping or shortest-path
    /// step here.
    /// </summary>
    public struct Rotate : ILaneWriter<Vector3>
    {
        public static void Write(object subject, Vector3 v) => T(subject).EulerAngles = v;
    }

    public struct LocalRotate : ILaneWriter<Vector3>
    {
        public static void Write(object subject, Vector3 v) => T(subject).LocalEulerAngles = v;
    }

    public struct Scale : ILaneWriter<Vector3>
    {
        public static void Write(object subject, Vector3 v) => T(subject).LocalScale = v;
    }

    /// <summary>
    /// Only X changes, so an object at scale (1, 2, 1) given 3 becomes (3, 2, 1).
    /// </summary>
    public struct ScaleX : ILaneWriter<float>
    {
        public static void Write(object subject, float v)
        {
            var t = T(subject);
            t.LocalScale = t.LocalScale with { X = v };
        }
    }

    public struct ScaleY : ILaneWriter<float>
    {
        public static void Write(object subject, float v)
        {
            var t = T(subject);
            t.LocalScale = t.LocalScale with { Y = v };
        }
    }

    /// <summary>
    /// Keeps the current colour channels, so a tint set during a fade survives it.
    /// </summary>
    public struct SpriteAlpha : ILaneWriter<float>
    {
        public static void Write(object subject, float v)
        {
            var r = Unsafe.As<SpriteRenderer>(subject);
            r.Color = r.Color with { A = v };
        }
    }

    /// <summary>
    /// The lane works on a Vector4, whose components go to the Color constructor in X, Y, Z, W
    /// order. Alpha is overwritten too.
    /// </summary>
    public struct SpriteColor : ILaneWriter<Vector4>
    {
        public static void Write(object subject, Vector4 v) => Unsafe.As<SpriteRenderer>(subject).Color = new Color(v.X, v.Y, v.Z, v.W);
    }

    public struct GraphicAlpha : ILaneWriter<float>
    {
        public static void Write(object subject, float v)
        {
            var g = Unsafe.As<Graphic>(subject);
            g.Color = g.Color with { A = v };
        }
    }

    public struct GraphicColor : ILaneWriter<Vector4>
    {
        public static void Write(object subject, Vector4 v) => Unsafe.As<Graphic>(subject).Color = new Color(v.X, v.Y, v.Z, v.W);
    }

    public struct ImageFill : ILaneWriter<float>
    {
        public static void Write(object subject, float v) => Unsafe.As<Image>(subject).FillAmount = v;
    }

    public struct GroupAlpha : ILaneWriter<float>
    {
        public static void Write(object subject, float v) => Unsafe.As<CanvasGroup>(subject).Alpha = v;
    }

    /// <summary>
    /// Does no type check: a subject of another class would not throw here but be treated as a
    /// Transform, with undefined results. A new writer must match the subject type of its kind.
    /// </summary>
    static Transform T(object subject) => Unsafe.As<Transform>(subject);
}
