using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 1's hand mixer, dragged onto the bowl. Let go over the bowl, it hops beside it, tilts in
/// and gives way to the animated mixer for three seconds of mixing; then it hops home, leaves to
/// the right and reports. Which of the two mixing routines runs is the scene's choice.
/// </summary>
public sealed class Mixer : DragTool
{
    public Quaternion initialRotation;
    public GameObject animatedMixer = null!;
    public Animator targetAnimator = null!;
    public Animator? toGridAnimator;
    public SpriteRenderer graphic = null!;
    public bool step1Mixer;
    public bool step2Mixer;

    const float HopHeight = 2f;
    const float MixTime = 3f;
    const float RestWait = 0.5f;
    const float LeaveDistance = 10f;
    const float LeaveTime = 1f;
    const float LeaveWait = 0.5f;
    const float GoneWait = 2f;

    public override void SetInitialValues()
    {
        base.SetInitialValues();
        initialRotation = Transform.LocalRotation;
        Sequencer.HandPointer(Transform.Position);
    }

    /// <summary>With neither routine chosen the mixer stays where it was let go.</summary>
    protected override void Released()
    {
        if (step1Mixer)
            StartRoutine(MixerStep1());
        else if (step2Mixer)
            StartRoutine(MixerStep2());
    }

    /// <summary>Mixing that also brings the bowl's animation object into view.</summary>
    public IEnumerator<Wait> MixerStep1() => Mixing(activatesBowlAnimation: true);

    /// <summary>Mixing with a bowl animation whose object is already showing.</summary>
    public IEnumerator<Wait> MixerStep2() => Mixing(activatesBowlAnimation: false);

    IEnumerator<Wait> Mixing(bool activatesBowlAnimation)
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        Sound.VoiceOver();
        yield return Hop(HopHeight);

        yield return Tilt();

        graphic.Enabled = false;
        animatedMixer.SetActive(true);
        targetAnimator.Enabled = true;
        if (activatesBowlAnimation)
            targetAnimator.GameObject.SetActive(true);
        if (toGridAnimator.Exists())
            toGridAnimator!.Enabled = true;
        Sound.PlayLoop(Sound.mixerSound, LoopChannel.Pour);
        yield return Wait.Seconds(MixTime);

        Sound.StopLoop(LoopChannel.Pour);
        animatedMixer.SetActive(false);
        graphic.Enabled = true;
        targetAnimator.Enabled = false;
        if (toGridAnimator.Exists())
            toGridAnimator!.Enabled = false;
        yield return Wait.Seconds(RestWait);

        yield return Settle();

        Transform.MoveX(Transform.Position.X + LeaveDistance, LeaveTime);
        yield return Wait.Seconds(LeaveWait);

        Report();
        yield return Wait.Seconds(GoneWait);

        GameObject.SetActive(false);
    }
}
