using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 3's teapot: a press only plays the pick sound. Once the pot has dropped in, its cup drops
/// in after it (silently). The pot pours into the cup, tells the task where to throw its confetti,
/// and starts the pouring animation at the target.
/// </summary>
public sealed class TeaController_M3 : Mode3Class, IPointerPressHandler, IDemoAction
{
    public Animator targetAnimator = null!;
    public Transform teaCup = null!;
    public Transform localEffectPos = null!;

    const float HopPower = 1f;
    const float HopTime = 0.5f;
    const float PourTime = 2f;
    const float AfterPourWait = 0.5f;

    static Mode3View Mode => ModeViews.M3;

    protected override void Start() => StartRoutine(StartAnimation());

    public IEnumerator<Wait> StartAnimation() =>
        ToolEntrance.Play(Transform, SetInitialValues, () => Mode.PlayClip(Mode.Sound.dropSound));

    public void SetInitialValues()
    {
        teaCup.GameObject.SetActive(true);
        ToolEntrance.DropIn(teaCup);
    }

    public void OnPointerPress()
    {
        Mode.PlayClip(Mode.Sound.pickSound);
        StartRoutine(OnBownTaskCompletion());
    }

    public IEnumerator<Wait> OnBownTaskCompletion()
    {
        Mode.PointingHand.SetActive(false);
        thisCollider!.Enabled = false;
        yield return Wait.EndOfFrame;

        Mode.effetPosition = localEffectPos;
        Transform.Jump(targetPos!.Position, HopPower, 1, HopTime);
        yield return Wait.Seconds(HopTime);

        Transform.GetChild(0).GameObject.SetActive(false);
        targetObj!.SetActive(true);
        targetAnimator.Enabled = true;
        yield return Wait.NextFrame;

        Mode.PlayClip(waterSound);
        yield return Wait.Seconds(PourTime);

        yield return Wait.Seconds(AfterPourWait);

        Mode.StepTaskComplete();
        GameObject.SetActive(false);
    }

    public bool TryGetDemoAction(out DemoAction action) => ToolDemo.TapOn(thisCollider, true, out action);
}
