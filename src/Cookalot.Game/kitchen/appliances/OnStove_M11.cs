using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 11's grill burner: its flame is an animation, and it cooks by itself for two seconds,
/// fading out the raw food, before it stops its own burner loop and reports.
/// </summary>
public sealed class OnStove_M11 : BurnerKnob
{
    public AudioClip? fireClip;
    public GameObject animationEffect = null!;
    public SpriteRenderer[] renderersToOff = [];

    const float FadeTime = 1f;
    const float CookTime = 2f;

    protected override ModeView Mode => ModeViews.M11;
    protected override AudioClip? BurnerLoop => fireClip;

    protected override void Light()
    {
        animationEffect.SetActive(true);
        thisCollider.Enabled = false;
        thisRenderer.Sprite = onSprite;
        StartBurner();
    }

    protected override void Lit() => StartRoutine(finishRoutine());

    public IEnumerator<Wait> finishRoutine()
    {
        foreach (var renderer in renderersToOff)
            renderer.Fade(0f, FadeTime);
        yield return Wait.Seconds(CookTime);

        Sound.StopLoop(LoopChannel.Burner);
        Mode.StepTaskComplete();
    }
}
