using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 15's waffle iron: it slides in, switches the scene's animations off once it is ready,
/// bakes like the sandwich press, and ends the task the moment it opens. Its countdown shows
/// its numbers like the press's.
/// </summary>
public sealed class FinishWaffles_M15 : PressFinisher
{
    static Mode15View Kitchen => ModeViews.M15;

    protected override ModeView Mode => Kitchen;

    protected override AudioClip? ClockTicking => Kitchen.Bank.clockticking;

    protected override AudioClip? TimerDone => Kitchen.Bank.ovenCompete;

    public override IEnumerator<Wait> StartAnim()
    {
        main.MoveX(0f, SlideTime);
        yield return Wait.Seconds(SlideTime);

        Ready();
        SwitchOffAnimators();
    }

    protected override IEnumerator<Wait> Opened()
    {
        breadRenderer.Sprite = cookedBreadRenderer;
        Mode.OnCompleteAnimations();
        yield break;
    }
}
