using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A spoon that enables its own collider when its entrance ends, and hides the scooped food and
/// stops its animations at once when it scoops.
/// </summary>
public abstract class HidingSpoon : ScoopingSpoon
{
    public GameObject[] objectToOff = [];
    public Animator[] animators = [];

    const float ScoopTime = 3f;

    public override void SetInitialValues()
    {
        thisCollider.Enabled = true;
        base.SetInitialValues();
    }

    public override IEnumerator<Wait> OnBownTaskCompletion()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(Transform, targetPos);

        Reveal(targetObj);
        Sound.PlayLoop(waterSound, LoopChannel.Oven);
        HideFood();
        foreach (var animator in animators)
            animator.Enabled = false;
        yield return Wait.Seconds(ScoopTime);

        Sound.StopLoop(LoopChannel.Oven);
        HideFood();
        yield return Wait.Seconds(AfterScoopWait);

        ReportAndLeave();
    }

    void HideFood()
    {
        foreach (var food in objectToOff)
            food.SetActive(false);
    }
}
