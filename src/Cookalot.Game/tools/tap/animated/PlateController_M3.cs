using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 3's plate: a press only plays the pick sound; the main bowl, when there is one, makes way
/// before the plate hops in, and the plate hides the hand through mode 3's own call before it reports.
/// It caches only its collider.
/// </summary>
public sealed class PlateController_M3 : TapTool
{
    public Transform targetPos = null!;
    public GameObject targetObj = null!;
    public AudioClip? waterSound;
    public Transform? mainBowl;

    const float BowlAsideX = -18f;
    const float BowlAsideTime = 0.5f;
    const float RevealWait = 0.5f;
    const float SoundWait = 1.5f;
    const float AfterWait = 0.5f;

    protected override ModeView Mode => ModeViews.M3;
    protected override bool PressRaisesLayer => false;

    protected override void Awake() => thisCollider = GetComponent<Collider2D>()!;

    protected override void Pressed() => StartRoutine(OnBownTaskCompletion());

    public IEnumerator<Wait> OnBownTaskCompletion()
    {
        HideHandAndLock();
        if (mainBowl.Exists())
        {
            mainBowl!.LocalMoveX(BowlAsideX, BowlAsideTime);
            yield return Wait.Seconds(BowlAsideTime);
        }
        yield return Wait.EndOfFrame;

        yield return Hop(Transform, targetPos);

        Reveal(targetObj);
        yield return Wait.Seconds(RevealWait);

        Play(waterSound);
        yield return Wait.Seconds(SoundWait);

        yield return Wait.Seconds(AfterWait);

        ModeViews.M3.OffAssisstance();
        ReportAndLeave();
    }
}
