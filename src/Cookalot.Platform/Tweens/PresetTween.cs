using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// One tween configured on an object by its scene: kind, end value, timing, easing and loops.
/// It starts on <see cref="Play"/> (or on Start with <see cref="PlayOnStart"/>); the start value is
/// whatever the object shows when it begins.
/// </summary>
public sealed class PresetTween : Component
{
    public PresetTweenKind Kind;

    /// <summary>End value of the vector kinds (moves, scale, rotations, jump).</summary>
    public Vector3 EndValue;

    /// <summary>End value of the single-value kinds (one-axis moves, fade, fill).</summary>
    public float EndFloat;

    public float Duration = 1f;
    public Ease Ease = Tweens.DefaultEase;
    public float Delay;

    /// <summary>Cycles in all; -1 plays forever.</summary>
    public int Loops = 1;

    public LoopType LoopType;

    /// <summary>Given to the tween as its id (none when empty), so <see cref="Tweens.KillById"/> finds it.</summary>
    public string Id = "";

    public bool PlayOnStart;

    public float JumpPower = 1f;
    public int Jumps = 1;

    Tween current;
    Action? raiseCompleted;

    public PresetTween() => Completed = new UiEvent { Owner = this };

    /// <summary>
    /// What the scene does once the tween has run to its end (not when it is stopped or killed):
    /// a recipe's next stage often waits for an object to arrive.
    /// </summary>
    public UiEvent Completed { get; }

    /// <summary>The running tween; inactive when none runs.</summary>
    public Tween Current => current;

    public bool IsPlaying => current.IsPlaying;

    protected internal override void Start()
    {
        if (PlayOnStart)
            Play();
    }

    /// <summary>Starts the tween; when it already runs, it goes back to its start value and begins again.</summary>
    public Tween Play()
    {
        if (current.Live is { } running)
        {
            running.Service.Rewind(running);
            current.Kill();
        }
        var tween = Create();
        if (!tween.IsActive)
            return default;
        tween.SetEase(Ease).SetDelay(Delay).SetLoops(Loops, LoopType);
        if (Id.Length > 0)
            tween.SetId(Id);
        if (Completed.ListenerCount > 0)
            tween.OnComplete(raiseCompleted ??= Completed.Invoke);
        current = tween;
        return tween;
    }

    /// <summary>Stops the tween where it is, without completing it.</summary>
    public void Stop() => current.Kill();

    public void Pause() => current.Pause();

    /// <summary>Resumes a paused tween.</summary>
    public void Resume() => current.Play();

    Tween Create()
    {
        var t = Transform;
        switch (Kind)
        {
            case PresetTweenKind.MoveLocal: return t.LocalMove(EndValue, Duration);
            case PresetTweenKind.MoveLocalX: return t.LocalMoveX(EndFloat, Duration);
            case PresetTweenKind.MoveLocalY: return t.LocalMoveY(EndFloat, Duration);
            case PresetTweenKind.MoveWorld: return t.Move(EndValue, Duration);
            case PresetTweenKind.Scale: return t.Scale(EndValue, Duration);
            case PresetTweenKind.Rotate: return t.Rotate(EndValue, Duration);
            case PresetTweenKind.LocalRotate: return t.LocalRotate(EndValue, Duration);
            case PresetTweenKind.Jump: return t.Jump(EndValue, JumpPower, Jumps, Duration);
            case PresetTweenKind.Fill:
                if (GetComponent<Image>() is { } fillImage)
                    return fillImage.FillTo(EndFloat, Duration);
                break;
            case PresetTweenKind.Fade:
                if (GetComponent<CanvasGroup>() is { } group)
                    return group.Fade(EndFloat, Duration);
                if (GetComponent<SpriteRenderer>() is { } sprite)
                    return sprite.Fade(EndFloat, Duration);
                if (GetComponent<Graphic>() is { } graphic)
                    return graphic.Fade(EndFloat, Duration);
                break;
        }
        World.Log.Warning($"preset tween on {Name}: nothing to {Kind.ToString().ToLowerInvariant()}");
        return default;
    }

    internal override void ResetAfterClone()
    {
        current = default;
        raiseCompleted = null;
    }
}
