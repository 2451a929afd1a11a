using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// One part of an oven, chosen by the scene's flags: the door that opens, the door that closes
/// and bakes for the bake time, or the tray going in (or, baked, coming out). Each part is its
/// own object and reports its own target; a tray going in drops in when it appears.
/// </summary>
public abstract class OvenDoor : PressAppliance
{
    public Animator ovenGateAnimaotr = null!;
    public GameObject bakeAnimation = null!;
    public bool isOpener;
    public bool closer;
    public bool isTray;

    /// <summary>With <see cref="isTray"/>: the tray comes out of the oven rather than going in.</summary>
    public bool isBaked;

    public Transform targetTray = null!;
    public Transform innerTray = null!;
    public Transform outerTray = null!;

    const float DoorTime = 1f;
    const float BakeTime = 4f;
    const float TrayHopPower = 1f;
    const float TrayHopTime = 0.5f;
    const float TrayWait = 1f;

    protected abstract bool VibratesOnPress { get; }

    /// <summary>The sound of a finished bake, where the mode has one.</summary>
    protected virtual AudioClip? BakeDoneClip => null;

    protected abstract AudioClip? ClockTicking { get; }

    protected abstract AudioClip? OvenHum { get; }

    protected override void Start()
    {
        if (isTray && !isBaked)
            StartRoutine(StartAnimation());
    }

    public IEnumerator<Wait> StartAnimation() =>
        ToolEntrance.Play(Transform, static () => { }, () => Mode.PlayClip(Sound.dropSound));

    public override void OnPointerPress()
    {
        Mode.PointingHand.SetActive(false);
        Mode.PlayClip(Sound.pickSound);
        if (VibratesOnPress)
            GameVibration.Pop();
        thisCollider.Enabled = false;
        if (isOpener)
            StartRoutine(OpenAnimation());
        else if (closer)
            StartRoutine(CloseAnimation());
        else if (isTray)
            StartRoutine(TrayAnimation());
    }

    public IEnumerator<Wait> OpenAnimation()
    {
        ovenGateAnimaotr.SetTrigger("open");
        yield return Wait.Seconds(DoorTime);

        Mode.StepTaskComplete();
    }

    public IEnumerator<Wait> CloseAnimation()
    {
        ovenGateAnimaotr.SetTrigger("close");
        yield return Wait.Seconds(DoorTime);

        Sound.PlayLoop(ClockTicking, LoopChannel.Pour);
        Sound.PlayLoop(OvenHum, LoopChannel.Oven);
        bakeAnimation.SetActive(true);
        yield return Wait.Seconds(BakeTime);

        Sound.StopLoop(LoopChannel.Pour);
        Sound.StopLoop(LoopChannel.Oven);
        innerTray.GetChild(0).GameObject.SetActive(true);
        outerTray.GetChild(0).GameObject.SetActive(false);
        if (BakeDoneClip is { } done)
            Mode.PlayClip(done);
        Mode.StepTaskComplete();
    }

    public IEnumerator<Wait> TrayAnimation()
    {
        Mode.PointingHand.SetActive(false);
        Transform.GetChild(0).Jump(targetTray.Position, TrayHopPower, 1, TrayHopTime);
        Transform.Scale(isBaked ? Vector3.One : targetTray.LocalScale, TrayHopTime);
        yield return Wait.Seconds(TrayWait);

        Mode.StepTaskComplete();
    }
}
