using System.Globalization;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A closed appliance that slides in and cooks the dish when pressed: the lid closes, a
/// countdown from 5 ticks for 3.2 s, and the lid opens on the cooked result. The hand stays
/// invisible while the appliance slides in. What happens after the lid opens is the member's.
///
/// The appliance's first child is its open content, its second child the timer display.
/// </summary>
public abstract class PressFinisher : Component, IPointerPressHandler, IDemoAction
{
    /// <summary>Presses are ignored until the appliance has slid in.</summary>
    public bool canClick;

    public Transform main = null!;
    public SpriteRenderer bakerRenderer = null!;
    public SpriteRenderer breadRenderer = null!;
    public Sprite? bakerCloseSprite;
    public Sprite? bakerOpenSprite;
    public Sprite? cookedBreadRenderer;
    public Text? counter;
    public Animator[] offAnimators = [];
    public Collider2D thisCollider = null!;

    protected const float SlideTime = 1f;
    const int CountFrom = 5;
    const float TickTime = 0.5f;
    const float LastTickTime = 0.2f;

    protected abstract ModeView Mode { get; }

    protected ModeSoundManager Sound => Mode.Sound;

    protected abstract AudioClip? ClockTicking { get; }

    protected abstract AudioClip? TimerDone { get; }

    protected Transform OpenContent => bakerRenderer.Transform.GetChild(0);

    Transform TimerDisplay => bakerRenderer.Transform.GetChild(1);

    protected override void Start()
    {
        StartRoutine(StartAnim());
        Mode.HandRenderer.Enabled = false;
    }

    public abstract IEnumerator<Wait> StartAnim();

    /// <summary>The end of every entrance: the hand shows again and the appliance takes a press.</summary>
    protected void Ready()
    {
        Mode.HandRenderer.Enabled = true;
        canClick = true;
    }

    protected void SwitchOffAnimators()
    {
        foreach (var animator in offAnimators)
            animator.Enabled = false;
    }

    public void OnPointerPress()
    {
        if (!canClick)
            return;
        Sound.ClickEffect();
        bakerRenderer.Sprite = bakerCloseSprite;
        OpenContent.GameObject.SetActive(false);
        StartRoutine(timerCounter());
        thisCollider.Enabled = false;
        Mode.OffAssisstance();
    }

    /// <summary>The countdown shows 5 at the press and 0 after 2.5 s; the lid opens at 3.2 s.</summary>
    public IEnumerator<Wait> timerCounter()
    {
        TimerDisplay.GameObject.SetActive(true);
        Sound.PlayLoop(ClockTicking, LoopChannel.Oven);
        int n = CountFrom;
        Show(n);
        yield return Wait.Seconds(TickTime);

        for (n--; n >= 0; n--)
        {
            Show(n);
            yield return Wait.Seconds(TickTime);
        }
        yield return Wait.Seconds(LastTickTime);

        Mode.PlayClip(TimerDone);
        Sound.StopLoop(LoopChannel.Oven);
        TimerDisplay.GameObject.SetActive(false);
        bakerRenderer.Sprite = bakerOpenSprite;
        OpenContent.GameObject.SetActive(true);
        yield return Wait.Routine(Opened());
    }

    /// <summary>The lid is open on the cooked result.</summary>
    protected abstract IEnumerator<Wait> Opened();

    void Show(int n)
    {
        if (counter.Exists())
            counter!.Content = n.ToString(CultureInfo.InvariantCulture);
    }

    public bool TryGetDemoAction(out DemoAction action) => ToolDemo.TapOn(thisCollider, canClick, out action);
}
