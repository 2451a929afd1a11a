using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Frying that runs by itself once its step reveals it: the hand goes invisible, the stove
/// slides aside, the food turns cooked, and the target is reported; then the hand is hidden
/// for good and the burner loop, started by the mode's knob, is stopped.
/// </summary>
public abstract class FryingProgress : Component
{
    public SpriteRenderer[] toShowRenderers = [];
    public SpriteRenderer[] toHideRenderers = [];
    public Transform stove = null!;

    const float StartWait = 0.5f;
    const float CookTime = 1f;
    const float CookWait = 1.2f;

    protected abstract ModeView Mode { get; }

    /// <summary>What slides aside when the cooking ends.</summary>
    protected abstract IEnumerable<Transform> Sliding { get; }

    protected override void Start() => StartRoutine(BakeRoutine());

    public IEnumerator<Wait> BakeRoutine()
    {
        var hand = Mode.HandRenderer;
        hand.Enabled = false;
        yield return Wait.Seconds(StartWait);

        foreach (var obj in Sliding)
            CookedLook.SlideRight(obj);
        yield return Wait.Seconds(CookedLook.SlideTime);

        CookedLook.Fade(toShowRenderers, toHideRenderers, CookTime);
        yield return Wait.Seconds(CookWait);

        // The report may point the hand at a next target; frying leaves it hidden all the same.
        Mode.StepTaskComplete();
        hand.Enabled = true;
        Mode.OffAssisstance();
        Mode.Sound.StopLoop(LoopChannel.Burner);
    }
}
