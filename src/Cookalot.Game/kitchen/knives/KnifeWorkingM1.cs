using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 1's knife, dragged onto the fish. It enters switched off and only takes the finger once
/// it has landed, with the hand pointing at it. Let go on the fish, it hops onto the animated
/// knife's cutting place and hides while that animation cuts; then it jumps home, steps aside
/// and reports.
/// </summary>
public sealed class KnifeWorkingM1 : DragTool
{
    public Quaternion initialRotation;

    /// <summary>The animated cutting knife; its first child marks where the cut happens.</summary>
    public Transform animatedKnife = null!;

    public Animator knifeAnimator = null!;

    /// <summary>How far the knife steps aside once it is home again.</summary>
    public float offxPos;

    const float HopPower = 1f;
    const float CutTime = 4f;
    const float StraightenTime = 0.05f;
    const float HomePower = 15f;
    const float HomeTime = 0.5f;
    const float HomeWait = 0.6f;
    const float StepAsideTime = 1f;
    const float StepAsideWait = 0.5f;
    const float LeaveWait = 2f;

    /// <summary>The drop-in, with the collider off and the drop sound at once; the knife is armed when it lands.</summary>
    public override IEnumerator<Wait> StartAnimation()
    {
        ToolEntrance.DropIn(Transform).OnComplete(SetInitialValues);
        thisCollider.Enabled = false;
        Sound.PlayClip(Sound.dropSound);
        yield break;
    }

    public override void SetInitialValues()
    {
        base.SetInitialValues();
        initialRotation = Transform.LocalRotation;
        thisCollider.Enabled = true;
        Sequencer.HandPointer(Transform.Position);
    }

    protected override void Released() => StartRoutine(OnTask1Complete());

    public IEnumerator<Wait> OnTask1Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        var cutPlace = animatedKnife.GetChild(0);
        Sound.VoiceOver();
        Transform.Jump(cutPlace.Position, HopPower, 1, HopTime);
        yield return Wait.Seconds(HopTime);

        // The slicing sound comes from the cutting animation's own events.
        FirstChild.SetActive(false);
        knifeAnimator.Enabled = true;
        yield return Wait.Seconds(CutTime);

        FirstChild.SetActive(true);
        animatedKnife.GameObject.SetActive(false);
        Transform.Position = cutPlace.Position;
        Transform.Rotate(Vector3.Zero, StraightenTime);
        Transform.LocalJump(initialPos, HomePower, 1, HomeTime);
        yield return Wait.Seconds(HomeWait);

        Transform.MoveX(Transform.Position.X + offxPos, StepAsideTime);
        yield return Wait.Seconds(StepAsideWait);

        Report();
        yield return Wait.Seconds(LeaveWait);

        GameObject.SetActive(false);
    }
}
