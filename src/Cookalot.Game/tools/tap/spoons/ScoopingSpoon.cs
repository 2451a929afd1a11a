using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A spoon that hops onto its target and scoops: the result appears there while the food it takes goes away.</summary>
public abstract class ScoopingSpoon : TapTool
{
    public Transform targetPos = null!;
    public GameObject targetObj = null!;
    public AudioClip? waterSound;

    protected const float AfterScoopWait = 1f;

    protected override void Pressed() => StartRoutine(OnBownTaskCompletion());

    public abstract IEnumerator<Wait> OnBownTaskCompletion();
}
