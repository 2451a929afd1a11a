using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A burner knob: one press lights the flame and smoke, turns the knob to "on" and starts the
/// burner's loop on the burner channel, then reports. The flame and the loop go on; a later
/// object of the mode stops the channel. Members differ in where the knob's picture is, which
/// loop they play, and what comes around the lighting.
/// </summary>
public abstract class BurnerKnob : PressAppliance
{
    public SpriteRenderer thisRenderer = null!;
    public Sprite? onSprite;
    public GameObject fireObj = null!;
    public GameObject smokeEffect = null!;

    protected virtual KnobPicture Picture => KnobPicture.Configured;

    protected virtual AudioClip? BurnerLoop => Sound.fryingSound;

    /// <summary>Some knobs click before their burner starts.</summary>
    protected virtual bool ClicksFirst => false;

    protected override void Awake()
    {
        base.Awake();
        if (Picture == KnobPicture.FirstChild)
            thisRenderer = Transform.GetChild(0).GetComponent<SpriteRenderer>()!;
        else if (Picture == KnobPicture.Self)
            thisRenderer = GetComponent<SpriteRenderer>()!;
    }

    public override void OnPointerPress()
    {
        HideHand();
        Light();
        Lit();
    }

    protected virtual void HideHand() => Mode.OffAssisstance();

    /// <summary>Flame and smoke, no more presses, the knob turned on, the burner's loop.</summary>
    protected virtual void Light()
    {
        fireObj.SetActive(true);
        smokeEffect.SetActive(true);
        thisCollider.Enabled = false;
        thisRenderer.Sprite = onSprite;
        StartBurner();
    }

    protected void StartBurner()
    {
        if (ClicksFirst)
            Sound.ClickEffect();
        Sound.PlayLoop(BurnerLoop, LoopChannel.Burner);
    }

    /// <summary>After lighting: a plain knob reports at once.</summary>
    protected virtual void Lit() => Mode.StepTaskComplete();
}
