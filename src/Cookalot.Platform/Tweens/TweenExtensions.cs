using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// Tweens of components, started in the component's own world. Each tween's target is the
/// component, so <see cref="Tweens.KillTarget"/> on it stops them and destroying it ends them.
/// </summary>
public static class TweenExtensions
{
    // ---- transform: position ----

    public static Tween Move(this Transform t, Vector3 to, float duration) => Start(t, TweenKind.Move, to, duration);

    public static Tween MoveX(this Transform t, float to, float duration) => Start(t, TweenKind.MoveX, to, duration);

    public static Tween MoveY(this Transform t, float to, float duration) => Start(t, TweenKind.MoveY, to, duration);

    public static Tween MoveZ(this Transform t, float to, float duration) => Start(t, TweenKind.MoveZ, to, duration);

    public static Tween LocalMove(this Transform t, Vector3 to, float duration) => Start(t, TweenKind.LocalMove, to, duration);

    public static Tween LocalMoveX(this Transform t, float to, float duration) => Start(t, TweenKind.LocalMoveX, to, duration);

    public static Tween LocalMoveY(this Transform t, float to, float duration) => Start(t, TweenKind.LocalMoveY, to, duration);

    public static Tween LocalMoveZ(this Transform t, float to, float duration) => Start(t, TweenKind.LocalMoveZ, to, duration);

    /// <summary>Moves to a world position in <paramref name="jumps"/> hops of height <paramref name="power"/>, landing exactly on it.</summary>
    public static Tween Jump(this Transform t, Vector3 worldTo, float power, int jumps, float duration) =>
        t.World.Tweens.StartJump(TweenKind.Jump, t, worldTo, power, jumps, duration);

    public static Tween LocalJump(this Transform t, Vector3 localTo, float power, int jumps, float duration) =>
        t.World.Tweens.StartJump(TweenKind.LocalJump, t, localTo, power, jumps, duration);

    // ---- transform: rotation and scale ----

    /// <summary>Turns to world Euler angles (degrees), the shortest way round on each axis.</summary>
    public static Tween Rotate(this Transform t, Vector3 eulerDegrees, float duration) => Start(t, TweenKind.Rotate, eulerDegrees, duration);

    public static Tween LocalRotate(this Transform t, Vector3 eulerDegrees, float duration) => Start(t, TweenKind.LocalRotate, eulerDegrees, duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween Scale(this Transform t, Vector3 to, float duration) => Start(t, TweenKind.Scale, to, duration);

    public static Tween Scale(this Transform t, float uniform, float duration) => Start(t, TweenKind.Scale, new Vector3(uniform), duration);

    public static Tween ScaleX(this Transform t, float to, float duration) => Start(t, TweenKind.ScaleX, to, duration);

    public static Tween ScaleY(this Transform t, float to, float duration) => Start(t, TweenKind.ScaleY, to, duration);

    // ---- colours and fills ----

    public static Tween Fade(this SpriteRenderer r, float alpha, float duration) => Start(r, TweenKind.SpriteAlpha, alpha, duration);

    public static Tween ColorTo(this SpriteRenderer r, Color color, float duration) => Start(r, TweenKind.SpriteColor, color, duration);

    /// <summary>Fades an image or a text.</summary>
    public static Tween Fade(this Graphic g, float alpha, float duration) => Start(g, TweenKind.GraphicAlpha, alpha, duration);

    public static Tween ColorTo(this Graphic g, Color color, float duration) => Start(g, TweenKind.GraphicColor, color, duration);

    public static Tween FillTo(this Image image, float amount, float duration) => Start(image, TweenKind.ImageFill, amount, duration);

    public static Tween Fade(this CanvasGroup group, float alpha, float duration) => Start(group, TweenKind.GroupAlpha, alpha, duration);

    static Tween Start(Component c, TweenKind kind, float to, float duration) =>
        c.World.Tweens.Start(kind, c, new Vector4(to, 0f, 0f, 0f), duration);

    static Tween Start(Component c, TweenKind kind, Vector3 to, float duration) =>
        c.World.Tweens.Start(kind, c, new Vector4(to, 0f), duration);

    static Tween Start(Component c, TweenKind kind, Color to, float duration) =>
        c.World.Tweens.Start(kind, c, TweenValues.ToVector(to), duration);
}
