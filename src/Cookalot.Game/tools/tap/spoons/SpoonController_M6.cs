using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 6's spoon: guarded, it opens its own collider when its entrance ends, and the scooped
/// food's animations stop as it scoops.
/// </summary>
public sealed class SpoonController_M6 : FadingSpoon
{
    public Animator[] animators = [];

    protected override ModeView Mode => ModeViews.M6;
    protected override bool Guard => true;
    protected override PopVibration PressPop => PopVibration.Service;

    public override void SetInitialValues()
    {
        thisCollider.Enabled = true;
        base.SetInitialValues();
    }

    protected override void StartScooping()
    {
        foreach (var animator in animators)
            animator.Enabled = false;
    }
}
