using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 11's second burner: lit like a plain knob, but it cooks by itself before reporting. The
/// stove slides aside, the food turns cooked over two seconds, and the burner loop stops.
/// </summary>
public sealed class OnStove2_M11 : BurnerKnob
{
    public SpriteRenderer[] toShowRenderers = [];
    public SpriteRenderer[] toHideRenderers = [];
    public Transform stove = null!;

    const float HeatTime = 1f;
    const float CookTime = 2f;

    protected override ModeView Mode => ModeViews.M11;

    protected override void Lit() => StartRoutine(FinsighRoutine());

    public IEnumerator<Wait> FinsighRoutine()
    {
        yield return Wait.Seconds(HeatTime);

        CookedLook.SlideRight(stove);
        yield return Wait.Seconds(CookedLook.SlideTime);

        CookedLook.Fade(toShowRenderers, toHideRenderers, CookTime);
        yield return Wait.Seconds(CookTime);

        Sound.StopLoop(LoopChannel.Burner);
        Mode.StepTaskComplete();
    }
}
