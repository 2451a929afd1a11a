using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 9's item bowl: what pours is the first child of its second child, its idle animation
/// stops when the sequence starts, and it rests only briefly after the pour.
/// </summary>
public sealed class Bowl2Controller_M9 : ItemPourBowl
{
    public Animator? thisAnimator;

    protected override ModeView Mode => ModeViews.M9;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override PopVibration StopPop => PopVibration.Service;
    protected override float AfterStopWait => 0.4f;
    protected override Transform Hopper => SecondChild.GetChild(0);
    protected override GameObject Sprite => Hopper.GameObject;

    protected override void Lock()
    {
        base.Lock();
        if (thisAnimator.Exists())
            thisAnimator!.Enabled = false;
    }
}
