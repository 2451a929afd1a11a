using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A knife the player taps once. It hops onto the food and gives way to the food's own cutting
/// animation, which plays to a rhythm of knife sounds; then it reports the target and leaves.
/// Each member says only what is its own: how the cut starts, the gap after each knife sound,
/// and how it closes.
/// </summary>
public abstract class TapKnife : TapTool
{
    public Transform targetPos = null!;
    public AudioClip? knieSound;

    protected override void Pressed() => StartRoutine(OnBownTaskCompletion());

    /// <summary>The cut. Its first stage runs inside the press, so a second tap finds the collider off.</summary>
    public IEnumerator<Wait> OnBownTaskCompletion()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(Transform, targetPos);

        yield return Wait.Routine(Cut());

        ReportAndLeave();
    }

    /// <summary>The member's beats, from the start of the cut to just before the report.</summary>
    protected abstract IEnumerator<Wait> Cut();

    /// <summary>One knife sound per gap, each followed by its gap.</summary>
    protected IEnumerator<Wait> Beats(float[] gaps)
    {
        foreach (float gap in gaps)
        {
            Play(knieSound);
            yield return Wait.Seconds(gap);
        }
    }

    /// <summary>The knife's own sprite gives way to the food's cutting animation.</summary>
    protected void HideOwnSprite() => FirstChild.SetActive(false);
}
