using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 1's fish. The first fish drops in and, let go over the target, lands on it and stays.
/// The second comes into view without a drop-in; it lands on the target, becomes part of it,
/// and the target carries it off to the left while the main bowl jumps away.
/// </summary>
public sealed class FishController : DragTool
{
    public bool fish1;
    public bool fist2;

    const float FishHopPower = 2f;
    const float FirstFishHeight = 1f;
    const float SecondFishHeight = 0.7f;
    static readonly Vector3 BowlAway = new(-20f, 0f, 0f);
    const float TargetRestX = -1f;

    public override IEnumerator<Wait> StartAnimation() => fish1 ? base.StartAnimation() : AppearInPlace();

    IEnumerator<Wait> AppearInPlace()
    {
        SetInitialValues();
        yield break;
    }

    protected override void Released()
    {
        if (fish1)
            StartRoutine(OnTask1Complete());
        else if (fist2)
            StartRoutine(OnTask2Complete());
    }

    public IEnumerator<Wait> OnTask1Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        LandOnTarget(FirstFishHeight);
        Report();
    }

    public IEnumerator<Wait> OnTask2Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        LandOnTarget(SecondFishHeight);
        Transform.SetParent(targetCollider.Transform);
        var bowl = Sequencer.task1Handler[Sequencer.taskHandlerCounter].mainBowl!;
        bowl.Transform.Jump(BowlAway, FishHopPower, 1, HopTime);
        yield return Wait.Seconds(1f);

        bowl.SetActive(false);
        Transform.Parent!.MoveX(TargetRestX, 1f);
        yield return Wait.Seconds(1f);

        Report();
    }

    void LandOnTarget(float height)
    {
        Transform.Jump(targetCollider.Transform.Position + new Vector3(xPos, height, 0f), FishHopPower, 1, HopTime);
        Transform.Rotate(new Vector3(0f, 0f, zRotation), HopTime);
    }
}
