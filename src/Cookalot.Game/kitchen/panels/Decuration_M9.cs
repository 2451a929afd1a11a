using Cookalot.Platform;
using static Cookalot.Game.Decorating;

namespace Cookalot.Game;

/// <summary>
/// Mode 9's sauce choice, which reports step targets rather than ending a task. Each pick pours
/// its sauce and reports a target 2.5 s later; the pick that reaches <see cref="tootal"/> also
/// reports at once. That makes <see cref="tootal"/> + 1 reports in all, and the scene's step
/// holds that many targets for it: the count is kept as it is because the scenes rely on it.
/// Picks after that are ignored.
/// </summary>
public sealed class Decuration_M9 : Component, IDemoAction
{
    /// <summary>One sauce per button.</summary>
    public GameObject[] obj1 = [];

    public int counter;
    public Transform rightBar = null!;

    /// <summary>Picks the stage takes.</summary>
    public int tootal = 2;

    const float AwayY = -20f;
    const float PourWait = 1f;
    const float SqueezeWait = 1.5f;

    static Mode9View Mode => ModeViews.M9;

    /// <summary>Bound to the sauce buttons.</summary>
    public void SelectItem1()
    {
        if (counter >= tootal)
            return;
        Mode.OffAssisstance();
        Mode.Sound.ClickEffect();
        var button = Clicked;
        button.Interactable = false;
        int i = button.Transform.SiblingIndex;
        SendAway(rightBar, AwayY);
        counter++;
        StartRoutine(Sauce(i));
        if (counter >= tootal)
            OnComplete();
    }

    IEnumerator<Wait> Sauce(int i)
    {
        yield return Wait.EndOfFrame;
        obj1[i].SetActive(true);
        yield return Wait.Seconds(PourWait);

        Mode.PlayClip(Mode.Sound.lemonSound);
        yield return Wait.Seconds(SqueezeWait);

        OnComplete();
    }

    /// <summary>Reports one target of the current step.</summary>
    public void OnComplete() => Mode.StepTaskComplete();

    public bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        return counter < tootal && KitchenDemo.TapFirstButton(rightBar, out action);
    }
}
