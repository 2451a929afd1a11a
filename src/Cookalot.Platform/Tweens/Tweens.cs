using System.Numerics;

namespace Cookalot.Platform;

/// <summary>The tween service of the current world. Component tweens start from their extension methods (<see cref="TweenExtensions"/>).</summary>
public static class Tweens
{
    /// <summary>The easing of every tween that sets none: out-quad, quick to start and soft to land, as the game's moves and fades want.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    static TweenService Service => World.Current.Tweens;

    public static int ActiveCount => Service.ActiveCount;

    public static Tween Sequence() => Service.Sequence();

    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Service.To(getter, setter, to, duration, target);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        Service.To(getter, setter, to, duration, target);

    public static int KillAll(bool complete = false) => Service.KillAll(complete);

    /// <summary>Kills the tweens whose id equals <paramref name="idOrTarget"/> or whose target is it; returns how many.</summary>
    public static int Kill(object idOrTarget, bool complete = false) => Service.Kill(idOrTarget, complete);

    public static int KillById(object id, bool complete = false) => Service.KillById(id, complete);

    public static int KillTarget(object target, bool complete = false) => Service.KillTarget(target, complete);

    public static bool IsTweening(object target) => Service.IsTweening(target);

    public static int PauseAll() => Service.PauseAll();

    public static int PlayAll() => Service.PlayAll();
}
