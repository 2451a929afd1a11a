/*
 * Turns a time within a tween's cycle into a value, and carries values between tween entries and
 * the objects they animate. Apply eases the progress, picks the point between start and end and
 * hands it to Write, which forwards to WriteInline; Read goes the other way and fetches the
 * current value. Values of every kind travel as a Vector4: single numbers in X, three-part vectors
 * in XYZ, colours in all four. Read and WriteInline must agree on that layout and on the subject's
 * type for each kind.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cookalot.Platform;

/// <summary>
/// Reading and writing the value of each built-in kind. The kind fixes the subject's type when
/// the tween is made, so the casts here are unchecked.
/// </summary>
internal static class TweenValues
{
    /// <summary>The value at a time of a cycle: the eased point between start and end (shifted per cycle when incremental).</summary>
    public static void Apply(ref TweenEntry e, int cycle, float time)
    {
        float d = e.Duration;
        // A zero duration counts as finished, which also avoids the division; times outside the
        // cycle stick to its ends.
        float linear = d > 0f ? Math.Clamp(time / d, 0f, 1f) : 1f;
        // Odd cycles run backwards: a quarter of the way through cycle 1, linear becomes 0.75.
        // Mirroring before the easing makes the way back retrace the same curve.
        if (e.LoopType == LoopType.Yoyo && (cycle & 1) == 1)
            linear = 1f - linear;
        float eased = Easing.Evaluate(e.Ease, linear);
        // The ends are copied, not computed, so a finished tween sits exactly on its end value.
        Vector4 v = eased == 1f ? e.End : eased == 0f ? e.Start : e.Start + (e.End - e.Start) * eased;
        // Each earlier cycle adds the whole distance once. From 2 to 5, cycle 2 adds 6 and so runs
        // from 8 to 11.
        if (e.LoopType == LoopType.Incremental && cycle > 0)
            v += (e.End - e.Start) * cycle;
        Write(ref e, v, linear);
    }

    public static Vector4 Read(ref TweenEntry e)
    {
        switch (e.Kind)
        {
            // Float and Vector go through the service with the tween's core, so they need no
            // subject to cast.
            case TweenKind.Float: return X(e.Core.Service.ReadFloat(e.Core));
            case TweenKind.Vector: return new Vector4(e.Core.Service.ReadVector(e.Core), 0f);
            case TweenKind.Move:
            // This is the plain position, so a read in mid-jump includes the height of the hop.
            case TweenKind.Jump: return new Vector4(T(e).Position, 0f);
            case TweenKind.MoveX: return X(T(e).Position.X);
            case TweenKind.MoveY: return X(T(e).Position.Y);
            case TweenKind.MoveZ: return X(T(e).Position.Z);
            case TweenKind.LocalMove:
            case TweenKind.LocalJump: return new Vector4(T(e).LocalPosition, 0f);
            case TweenKind.LocalMoveX: return X(T(e).LocalPosition.X);
            case TweenKind.LocalMoveY: return X(T(e).LocalPosition.Y);
            case TweenKind.LocalMoveZ: return X(T(e).LocalPosition.Z);
            case TweenKind.Rotate: return new Vector4(T(e).EulerAngles, 0f);
            case TweenKind.LocalRotate: return new Vector4(T(e).LocalEulerAngles, 0f);
            case TweenKind.Scale: return new Vector4(T(e).LocalScale, 0f);
            case TweenKind.ScaleX: return X(T(e).LocalScale.X);
            case TweenKind.ScaleY: return X(T(e).LocalScale.Y);
            case TweenKind.SpriteAlpha: return X(As<SpriteRenderer>(e).Color.A);
            case TweenKind.SpriteColor: return ToVector(As<SpriteRenderer>(e).Color);
            case TweenKind.GraphicAlpha: return X(As<Graphic>(e).Color.A);
            case TweenKind.GraphicColor: return ToVector(As<Graphic>(e).Color);
            case TweenKind.ImageFill: return X(As<Image>(e).FillAmount);
            case TweenKind.GroupAlpha: return X(As<CanvasGroup>(e).Alpha);
            // A kind without a case reads as zero here and is ignored by WriteInline, so a new
            // kind needs a case in both.
            default: return default;
        }
    }

    /// <summary>Sets the value; <paramref name="linear"/> (the un-eased progress) shapes the hops of a jump.</summary>
    public static void Write(ref TweenEntry e, Vector4 v, float linear) => WriteInline(ref e, v, linear);

    /// <summary><see cref="Write"/>, inlined into the frame loop's short path.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void WriteInline(ref TweenEntry e, Vector4 v, float linear)
    {
        switch (e.Kind)
        {
            case TweenKind.Float:
                e.Core.Service.WriteFloat(e.Core, v.X);
                break;
            case TweenKind.Vector:
                e.Core.Service.WriteVector(e.Core, Xyz(v));
                break;
            case TweenKind.Move:
                T(e).Position = Xyz(v);
                break;
            case TweenKind.MoveX:
            {
                var t = T(e);
                // Only one axis is replaced and the others are read back first, so tweens on
                // different axes of one transform can run together. The number is in v.X whichever
                // axis it drives.
                t.Position = t.Position with { X = v.X };
                break;
            }
            case TweenKind.MoveY:
            {
                var t = T(e);
                t.Position = t.Position with { Y = v.X };
                break;
            }
            case TweenKind.MoveZ:
            {
                var t = T(e);
                t.Position = t.Position with { Z = v.X };
                break;
            }
            case TweenKind.LocalMove:
                T(e).LocalPosition = Xyz(v);
                break;
            case TweenKind.LocalMoveX:
            {
                var t = T(e);
                t.LocalPosition = t.LocalPosition with { X = v.X };
                break;
            }
            case TweenKind.LocalMoveY:
            {
                var t = T(e);
                t.LocalPosition = t.LocalPosition with { Y = v.X };
                break;
            }
            case TweenKind.LocalMoveZ:
            {
                var t = T(e);
                t.LocalPosition = t.LocalPosition with { Z = v.X };
                break;
            }
            case TweenKind.Jump:
                // The hop is added only to the written Y; the straight path in v stays free of it.
                T(e).Position = Xyz(v) + new Vector3(0f, Hop(e.Core, linear), 0f);
                break;
            case TweenKind.LocalJump:
                T(e).LocalPosition = Xyz(v) + new Vector3(0f, Hop(e.Core, linear), 0f);
                break;
            case TweenKind.Rotate:
                // Angles are blended as plain numbers: from 350 to 10, Apply turns back through
                // 180 instead of crossing 360.
                T(e).EulerAngles = Xyz(v);
                break;
            case TweenKind.LocalRotate:
                T(e).LocalEulerAngles = Xyz(v);
                break;
            case TweenKind.Scale:
                T(e).LocalScale = Xyz(v);
                break;
            case TweenKind.ScaleX:
            {
                var t = T(e);
                t.LocalScale = t.LocalScale with { X = v.X };
                break;
            }
            case TweenKind.ScaleY:
            {
                var t = T(e);
                t.LocalScale = t.LocalScale with { Y = v.X };
                break;
            }
            case TweenKind.SpriteAlpha:
            {
                var r = As<SpriteRenderer>(e);
                // Replaces alpha alone, so a colour set elsewhere during the fade is kept.
                r.Color = r.Color with { A = v.X };
                break;
            }
            case TweenKind.SpriteColor:
                As<SpriteRenderer>(e).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenKind.GraphicAlpha:
            {
                var g = As<Graphic>(e);
                g.Color = g.Color with { A = v.X };
                break;
            }
            case TweenKind.GraphicColor:
                As<Graphic>(e).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenKind.ImageFill:
                // The setter clamps to 0..1, as does the group's Alpha below, so an ease that
                // overshoots is cut off there.
                As<Image>(e).FillAmount = v.X;
                break;
            case TweenKind.GroupAlpha:
                As<CanvasGroup>(e).Alpha = v.X;
                break;
        }
    }

    /// <summary>Height above the straight path: one parabola per jump, zero at every landing.</summary>
    static float Hop(TweenCore c, float linear)
    {
        // Returning zero at both ends puts the first and last frames exactly on the path.
        if (c.Jumps <= 0 || linear <= 0f || linear >= 1f)
            return 0f;
        float f = linear * c.Jumps;
        // Keeps the progress within the current jump: with two jumps, linear 0.5 gives 1, whose
        // fraction is 0, a landing.
        f -= MathF.Floor(f);
        // 4f(1 - f) peaks at 1 when f is 0.5, so JumpPower is the peak height: with two jumps and
        // power 3, linear 0.25 gives 3.
        return c.JumpPower * 4f * f * (1f - f);
    }

    public static Vector4 ToVector(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Unsafe.As checks nothing: a subject of another type would not throw but be misread, so the
    /// kind must match it.
    /// </summary>
    static Transform T(in TweenEntry e) => Unsafe.As<Transform>(e.Subject!);

    static TComponent As<TComponent>(in TweenEntry e) where TComponent : class => Unsafe.As<TComponent>(e.Subject!);

    static Vector4 X(float x) => new(x, 0f, 0f, 0f);

    static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
