using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A spoon holding a number of batter portions. Each press pours the next portion into its place
/// in the pan, with its pouring loop; between portions the spoon takes a press again and the hand
/// points back at it. After the last portion the spoon leaves, stops the loop of the appliance
/// it served, and reports once.
///
/// Portion k is child k of the spoon's second child.
/// </summary>
public abstract class BatterSpoon : TapTool
{
    public Transform[] targetPos = [];
    public GameObject[] targetObj = [];
    public int eggCounger;
    public int totalEggs = 2;

    /// <summary>The world x the empty spoon moves to.</summary>
    public float xPos;

    public Animator[] spoonAnimators = [];

    /// <summary>Set in the scene; nothing reads it.</summary>
    public Transform? confettiPos;

    const float RevealWait = 0.4f;
    const float LeaveTime = 1f;

    protected override PopVibration PressPop => PopVibration.Service;

    /// <summary>The loop the spoon's last portion leaves running, which it stops as it goes.</summary>
    protected abstract int ServedChannel { get; }

    Transform Portion(int k) => SecondChild.GetChild(k);

    /// <summary>The end of the entrance: the first portion shows in the spoon.</summary>
    public override void SetInitialValues() => Portion(0).GameObject.SetActive(true);

    protected override void Pressed()
    {
        thisCollider.Enabled = false;
        StartRoutine(OnEggTaskCompletion());
    }

    public IEnumerator<Wait> OnEggTaskCompletion()
    {
        int k = eggCounger;
        spoonAnimators[k].Enabled = false;
        HideHand();
        yield return Wait.EndOfFrame;

        var portion = Portion(k);
        yield return Hop(portion, targetPos[k]);

        portion.GameObject.SetActive(false);
        targetObj[k].SetActive(true);
        yield return Wait.Seconds(RevealWait);

        yield return Wait.Routine(Pour());

        eggCounger++;
        if (eggCounger < totalEggs)
        {
            thisCollider.Enabled = true;
            Mode.HandPointer(Transform.Position);
            Portion(eggCounger).GameObject.SetActive(true);
            yield break;
        }
        Transform.MoveX(xPos, LeaveTime);
        Pop(PopVibration.Service);
        Sound.StopLoop(ServedChannel);
        yield return Wait.Seconds(LeaveTime);

        ReportAndLeave();
    }

    /// <summary>The member's pouring loops for one portion.</summary>
    protected abstract IEnumerator<Wait> Pour();
}
