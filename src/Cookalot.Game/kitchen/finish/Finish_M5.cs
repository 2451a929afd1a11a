using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 5's plating. The plain variant slides the dish to the centre and reports a second later;
/// the plate-swap variant swaps the meatball plates, slides the stove away and brings in the
/// spaghetti plate, reporting three seconds after it appears.
/// </summary>
public sealed class Finish_M5 : PlatingFinisher
{
    public bool iskooftaFinisher;
    public Transform stove = null!;
    public Transform spaghitiPlate = null!;
    public GameObject koftaPlate1 = null!;
    public GameObject koftaPlate2 = null!;

    const float SwapX = 3f;
    const float StoveAwayX = -15f;
    const float MoveTime = 1f;
    const float StepWait = 1f;

    protected override ModeView Mode => ModeViews.M5;

    protected override void StopReveal() => ModeViews.M5.Task.OffCoroutine();

    protected override void Start()
    {
        if (iskooftaFinisher)
            StartRoutine(OnCoftaFinisher());
        else
            OnSpaghtiFinshter();
    }

    public void OnSpaghtiFinshter()
    {
        Plate();
        StartRoutine(OnCompletion());
    }

    public IEnumerator<Wait> OnCoftaFinisher()
    {
        StopFryingAndGuidance();
        koftaPlate1.SetActive(false);
        koftaPlate2.SetActive(true);
        koftaPlate2.Transform.MoveX(SwapX, MoveTime);
        stove.MoveX(StoveAwayX, MoveTime).OnComplete(() => stove.GameObject.SetActive(false));
        yield return Wait.Seconds(StepWait);

        spaghitiPlate.GameObject.SetActive(true);
        Mode.PlayClip(Mode.Sound.dropSound);
        ToolEntrance.DropIn(spaghitiPlate);
        yield return Wait.Seconds(StepWait);

        yield return Wait.Seconds(StepWait);
        Mode.StepTaskComplete();
    }
}
