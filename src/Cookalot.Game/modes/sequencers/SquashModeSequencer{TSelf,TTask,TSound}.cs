using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The sequencer of modes 6 to 15, with the squash-and-stretch scale animations its task
/// handlers and tools borrow. Only x and y are scaled; z keeps the rest scale's value.
/// </summary>
public abstract class SquashModeSequencer<TSelf, TTask, TSound> : TaskModeSequencer<TSelf, TTask, TSound>
    where TSelf : SquashModeSequencer<TSelf, TTask, TSound>
    where TTask : Component
    where TSound : ModeSoundManager<TSound>
{
    public GameObject nextButton = null!;

    /// <summary>
    /// The one guarded squash of the whole mode, whichever object it is on; while it plays,
    /// further <see cref="AnimateScaleX"/> requests are dropped.
    /// </summary>
    public Tween? scaleSequence;

    public string? tweenId;

    const string NamedSquashId = "myTweenId";

    /// <summary>The spring back to rest takes this many times the squash.</summary>
    const float SpringBackFactor = 5f;

    protected override GameObject NextButtonObject => nextButton;

    public void OffAssisstance() => HideHand();

    public void AnimateScaleX(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration)
    {
        // A squash killed without completing (tweens killed, object destroyed) never cleared the
        // slot, so an inactive handle counts as free.
        if (scaleSequence is { IsActive: true })
            return;
        scaleSequence = Squash(obj, originalScale, stretchFactor, squashFactor, duration)
            .OnComplete(() => scaleSequence = null);
    }

    public void AnimateScaleXY(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration) =>
        StretchThenSquash(obj, originalScale, stretchFactor, squashFactor, duration);

    public void AnimateScaleXYLoop(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration) =>
        StretchThenSquash(obj, originalScale, stretchFactor, squashFactor, duration).SetLoops(-1, LoopType.Yoyo);

    public void AnimateScaleX2(Transform obj, Vector3 originalScale, float stretchFactor, float squashFactor, float duration)
    {
        tweenId = NamedSquashId;
        Squash(obj, originalScale, stretchFactor, squashFactor, duration).SetId(tweenId);
    }

    public void KillScaleAnimation(Transform obj, Vector3 originalScale)
    {
        if (scaleSequence is not { } running)
            return;
        running.Kill();
        scaleSequence = null;
        obj.LocalScale = originalScale;
    }

    public void EndAnimation()
    {
        if (tweenId is not null)
            Tweens.KillById(tweenId);
    }

    static Tween Squash(Transform obj, Vector3 rest, float stretchFactor, float squashFactor, float duration) =>
        Tweens.Sequence()
            .Append(obj.Scale(Scaled(rest, squashFactor, stretchFactor), duration).SetEase(Ease.OutQuad))
            .Append(obj.Scale(rest, duration * SpringBackFactor).SetEase(Ease.OutElastic));

    static Tween StretchThenSquash(Transform obj, Vector3 rest, float stretchFactor, float squashFactor, float duration) =>
        Tweens.Sequence()
            .Append(obj.Scale(Scaled(rest, stretchFactor, squashFactor), duration).SetEase(Ease.InQuad))
            .Append(obj.Scale(Scaled(rest, squashFactor, stretchFactor), duration).SetEase(Ease.OutQuad))
            .Append(obj.Scale(rest, duration * SpringBackFactor).SetEase(Ease.OutElastic));

    static Vector3 Scaled(Vector3 rest, float xFactor, float yFactor) => new(rest.X * xFactor, rest.Y * yFactor, rest.Z);
}
