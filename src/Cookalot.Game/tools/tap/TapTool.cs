using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A tool the player completes with a tap: it drops in when its step reveals it; the press hides
/// the hand, switches its collider off and plays the tool's own timed sequence, which reports the
/// target done to the current task once and takes the tool out of the scene.
///
/// Each member says only what is its own: its mode, its press (guard, vibration, layer) and its
/// routine, written with the stage helpers below. The collider is switched off inside the press
/// (by the press itself or by the routine's first stage, which runs before the press returns),
/// so a second tap can never start a second sequence.
/// </summary>
public abstract class TapTool : Component, IPointerPressHandler, IDemoAction
{
    public Collider2D thisCollider = null!;
    public SortingGroup sortingGroup = null!;

    /// <summary>Presses are ignored while false on guarded tools; the entrance's end sets it.</summary>
    public bool canClicked;

    protected const string HeldLayer = SortingLayers.Drager;
    protected const string RestingLayer = SortingLayers.Game;
    protected const float HopPower = 1f;
    protected const float HopTime = 0.5f;

    protected abstract ModeView Mode { get; }

    /// <summary>Guarded tools take no press until their entrance has ended.</summary>
    protected virtual bool Guard => false;

    protected virtual PopVibration PressPop => PopVibration.None;

    /// <summary>Most tools rise to the "Drager" layer when picked up.</summary>
    protected virtual bool PressRaisesLayer => true;

    protected ModeSoundManager Sound => Mode.Sound;

    protected GameObject FirstChild => Transform.GetChild(0).GameObject;

    protected Transform SecondChild => Transform.GetChild(1);

    protected override void Awake()
    {
        thisCollider = GetComponent<Collider2D>()!;
        sortingGroup = GetComponent<SortingGroup>()!;
    }

    protected override void Start() => StartRoutine(StartAnimation());

    public IEnumerator<Wait> StartAnimation() => ToolEntrance.Play(Transform, SetInitialValues, PlayDropSound);

    /// <summary>The end of the entrance: a guarded tool starts taking presses.</summary>
    public virtual void SetInitialValues()
    {
        if (Guard)
            canClicked = true;
    }

    public void OnPointerPress()
    {
        if (Guard && !canClicked)
            return;
        OnPress();
    }

    /// <summary>The accepted press: by default pick the tool up, then <see cref="Pressed"/>.</summary>
    protected virtual void OnPress()
    {
        PickUp();
        Pressed();
    }

    /// <summary>Starts the tool's sequence.</summary>
    protected abstract void Pressed();

    protected virtual void PlayDropSound() => Play(Sound.dropSound);

    /// <summary>The usual start of a press: raise the layer, the pick sound, the press vibration.</summary>
    protected void PickUp()
    {
        if (PressRaisesLayer)
            sortingGroup.SortingLayerName = HeldLayer;
        Play(Sound.pickSound);
        Pop(PressPop);
    }

    public virtual bool TryGetDemoAction(out DemoAction action) =>
        ToolDemo.TapOn(thisCollider, !Guard || canClicked, out action);

    // ---- stage helpers ----

    protected virtual void Play(AudioClip? clip) => Mode.PlayClip(clip);

    protected virtual void Pop(PopVibration kind)
    {
        if (kind == PopVibration.Service)
            GameVibration.Pop();
        else if (kind == PopVibration.SoundManager)
            Sound.PopVibrate();
    }

    protected virtual void HideHand() => Mode.PointingHand.SetActive(false);

    /// <summary>The first stage of nearly every sequence: no hand, no more presses.</summary>
    protected void HideHandAndLock()
    {
        HideHand();
        thisCollider.Enabled = false;
    }

    /// <summary>One hop of <paramref name="obj"/> onto <paramref name="target"/>; yield the result to wait for the landing.</summary>
    protected static Wait Hop(Transform obj, Transform target, float time = HopTime)
    {
        obj.Jump(target.Position, HopPower, 1, time);
        return Wait.Seconds(time);
    }

    /// <summary>The tool's own sprite gives way to the prepared result at the target.</summary>
    protected void Reveal(GameObject result)
    {
        FirstChild.SetActive(false);
        result.SetActive(true);
    }

    protected virtual void Report() => Mode.StepTaskComplete();

    /// <summary>The last stage of most sequences: report once, then leave the scene.</summary>
    protected void ReportAndLeave()
    {
        Report();
        GameObject.SetActive(false);
    }
}
