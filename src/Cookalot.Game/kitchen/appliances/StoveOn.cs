using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 1's stove: one press lights it and the fish on it cooks for three seconds, its cooked
/// picture fading in, while the frying sound plays on the pouring channel; then the flame goes
/// out and the target is reported.
/// </summary>
public sealed class StoveOn : PressAppliance
{
    public SpriteRenderer thisRenderer = null!;
    public Sprite? onSprite;
    public GameObject fireEffect = null!;

    /// <summary>The food on the stove; it cannot be touched while it cooks.</summary>
    public Collider2D cookedFishCollider = null!;

    /// <summary>The cooked food, transparent until it cooks.</summary>
    public SpriteRenderer cookedgrilSprite = null!;

    public Animator toCookAnimator = null!;

    const float CookTime = 3f;

    static Mode1View Kitchen => ModeViews.M1;

    protected override ModeView Mode => Kitchen;

    public override void OnPointerPress()
    {
        Mode.PointingHand.SetActive(false);
        Sound.PlayClip(Sound.pickSound);
        thisCollider.Enabled = false;
        thisRenderer.Sprite = onSprite;
        fireEffect.SetActive(true);
        StartRoutine(OnCompleteCook());
    }

    public IEnumerator<Wait> OnCompleteCook()
    {
        Sound.PlayLoop(Sound.fryingSound, LoopChannel.Pour);
        cookedgrilSprite.Fade(1f, CookTime);
        cookedgrilSprite.GameObject.SetActive(true);
        cookedFishCollider.Enabled = false;
        toCookAnimator.Enabled = true;
        yield return Wait.Seconds(CookTime);

        cookedFishCollider.Enabled = true;
        Sound.StopLoop(LoopChannel.Pour);
        Sound.VoiceOver();
        fireEffect.SetActive(false);
        Mode.StepTaskComplete();
    }
}
