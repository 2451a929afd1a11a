using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A tool whose result at the target is animated: the target's animation starts as the result appears.</summary>
public abstract class AnimatedTargetTool : TapTool
{
    public Transform targetPos = null!;
    public GameObject targetObj = null!;
    public Animator targetAnimator = null!;

    protected override void Pressed() => StartRoutine(OnBownTaskCompletion());

    public abstract IEnumerator<Wait> OnBownTaskCompletion();
}
