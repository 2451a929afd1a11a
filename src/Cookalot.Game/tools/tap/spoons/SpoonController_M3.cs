using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 3's spoon: the main bowl makes way before the spoon hops in; it scoops for four seconds
/// on the pouring channel, then clears the leftovers and silences the burner channel too.
/// </summary>
public sealed class SpoonController_M3 : ScoopingSpoon
{
    public Transform mainBowl = null!;
    public GameObject[] tooffObjects = [];

    const float BowlAsideX = -184f;
    const float BowlAsideTime = 0.5f;
    const float ScoopTime = 4f;

    protected override ModeView Mode => ModeViews.M3;

    public override IEnumerator<Wait> OnBownTaskCompletion()
    {
        HideHandAndLock();
        mainBowl.LocalMoveX(BowlAsideX, BowlAsideTime);
        yield return Wait.Seconds(BowlAsideTime);
        yield return Wait.EndOfFrame;

        yield return Hop(Transform, targetPos);

        Reveal(targetObj);
        Sound.PlayLoop(waterSound, LoopChannel.Pour);
        yield return Wait.Seconds(ScoopTime);

        foreach (var leftover in tooffObjects)
            leftover.SetActive(false);
        Sound.StopLoop(LoopChannel.Pour);
        Sound.StopLoop(LoopChannel.Burner);
        yield return Wait.Seconds(AfterScoopWait);

        ReportAndLeave();
    }
}
