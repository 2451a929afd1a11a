using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A jug or bottle that hops onto its target and pours its liquid there with one sound.</summary>
public abstract class LiquidJug : TapTool
{
    public Transform targetPos = null!;
    public GameObject targetObj = null!;
    public AudioClip? waterSound;

    const float PourTime = 3f;

    /// <summary>How long the jug lingers after pouring before it reports.</summary>
    protected virtual float LingerTime => 1f;

    protected override void Pressed() => StartRoutine(OnBownTaskCompletion());

    public IEnumerator<Wait> OnBownTaskCompletion()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(Transform, targetPos);

        Reveal(targetObj);
        Play(waterSound);
        yield return Wait.Seconds(PourTime);

        yield return Wait.Seconds(LingerTime);

        ReportAndLeave();
    }
}
