using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The oven knob of modes 4 and 5. The flame always shows; then either the knob picture turns
/// to "on" (<see cref="Oven1"/>), or, for the rotating knob, the smoke shows and the knob turns
/// (<see cref="Oven2"/>). Either way the burner loop starts and the target is reported.
/// </summary>
public abstract class OvenController : BurnerKnob
{
    public bool isSecond;

    const float TurnedAngle = -45f;
    const float TurnTime = 1f;

    protected override KnobPicture Picture => KnobPicture.Self;

    public override void OnPointerPress()
    {
        HideHand();
        fireObj.SetActive(true);
        if (isSecond)
            Oven2();
        else
            Oven1();
    }

    public void Oven1()
    {
        thisCollider.Enabled = false;
        thisRenderer.Sprite = onSprite;
        StartBurner();
        Mode.StepTaskComplete();
    }

    public void Oven2()
    {
        smokeEffect.SetActive(true);
        thisCollider.Enabled = false;
        Transform.Rotate(new Vector3(0f, 0f, TurnedAngle), TurnTime);
        StartBurner();
        Mode.StepTaskComplete();
    }
}
