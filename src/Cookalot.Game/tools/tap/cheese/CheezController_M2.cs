using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 2's cheese and grater: the cheese (the tool's second child) flies onto the target,
/// turning to lie as the target does, and is grated there for two seconds.
/// </summary>
public sealed class CheezController_M2 : TapTool
{
    public Transform targetPos = null!;
    public GameObject targetObj = null!;

    const float RevealWait = 0.4f;
    const float GrateTime = 2f;
    const float AfterGrateWait = 1f;

    protected override ModeView Mode => ModeViews.M2;

    protected override void Pressed() => StartRoutine(OnCheezTaskComplete());

    public IEnumerator<Wait> OnCheezTaskComplete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        var cheese = SecondChild;
        cheese.Rotate(new(0f, 0f, targetPos.EulerAngles.Z), HopTime);
        yield return Hop(cheese, targetPos);

        cheese.GameObject.SetActive(false);
        targetObj.SetActive(true);
        yield return Wait.Seconds(RevealWait);

        Sound.PlayLoop(Mode.HandSharader, LoopChannel.Pour);
        yield return Wait.Seconds(GrateTime);

        Sound.StopLoop(LoopChannel.Pour);
        yield return Wait.Seconds(AfterGrateWait);

        ReportAndLeave();
    }
}
