using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Runs one mode: wakes its tasks in order, celebrates each finished one and slides it away
/// behind the fader, then ends the mode. It also places the hand pointer. The defaults are the
/// design most modes follow; each mode's class overrides only what it does differently.
/// </summary>
public abstract class ModeSequencer : Component
{
    public GameObject pointingHand = null!;
    public int taskHandlerCounter;
    public UiParticlePlayer confettiBrust = null!;
    public UiParticlePlayer confettiFull = null!;
    public Animator faderAnimator = null!;

    const float CelebrationDelay = 0.2f;
    const float CelebrationTime = 2f;
    const float FadeTime = 1.5f;
    const float SlideOffX = 20f;
    const float SlideOffTime = 1f;
    const string FadeIn = "fadeIn";
    const string FadeOut = "fadeOut";

    /// <summary>The mode's number in <see cref="ModeCatalogue"/>, which holds its event names.</summary>
    protected abstract int ModeNumber { get; }

    protected abstract ModeSoundManager Sound { get; }

    protected abstract int TaskCount { get; }

    protected abstract Component Task(int index);

    protected abstract GameObject NextButtonObject { get; }

    /// <summary>How far above its target the hand sits.</summary>
    protected virtual float HandYOffset => 0.3f;

    protected virtual BurstMove CelebrationBurst => BurstMove.ToCentreLine;

    protected virtual bool VoiceOverOnCelebration => true;

    protected virtual bool VibratesOnCelebration => true;

    /// <summary>Modes whose end keeps tweens running show the interstitial before the next button.</summary>
    protected virtual bool EndKillsTweens => true;

    protected ModeEntry Mode => ModeCatalogue.Get(ModeNumber);

    protected virtual void CelebrationVibration() => GameVibration.Peek();

    /// <summary>Extra moves a mode makes while the finished task slides away.</summary>
    protected virtual void OnTaskSlidingAway() { }

    protected override void Start()
    {
        if (Mode.StartEvent is { } startEvent && ModeAds.Service is { } ads)
            ads.LogEvent(startEvent);
        Sound.PlayClip(Sound.openingEffect);
        Task(taskHandlerCounter).GameObject.SetActive(true);
    }

    /// <summary>Celebrates the current task; called once per finished task.</summary>
    public void OnCompete() => StartRoutine(OnCompleteAnimations());

    /// <summary>
    /// The end-of-task sequence. It runs on the sequencer, not on the task, because the finished
    /// task is deactivated (stopping its own routines) while this still runs.
    /// </summary>
    public IEnumerator<Wait> OnCompleteAnimations()
    {
        yield return Wait.Seconds(CelebrationDelay);

        confettiBrust.Play();
        MoveBurst();
        confettiFull.Play();
        if (VoiceOverOnCelebration)
            Sound.VoiceOver();
        Sound.PlayClip(Sound.stepCompletion);
        if (VibratesOnCelebration)
            CelebrationVibration();
        Sound.PlayClip(Sound.confettiEffect);
        yield return Wait.Seconds(CelebrationTime);

        Sound.PlayClip(Sound.stepCompletion);
        var finished = Task(taskHandlerCounter);
        // The last task stays on screen under the next button.
        if (taskHandlerCounter < TaskCount - 1)
            finished.Transform.MoveX(SlideOffX, SlideOffTime).OnComplete(() => finished.GameObject.SetActive(false));
        OnTaskSlidingAway();
        faderAnimator.SetTrigger(FadeIn);
        yield return Wait.Seconds(FadeTime);

        faderAnimator.SetTrigger(FadeOut);
        taskHandlerCounter++;
        if (taskHandlerCounter < TaskCount)
            Task(taskHandlerCounter).GameObject.SetActive(true);
        else
            LoadScene();
    }

    /// <summary>Shows the hand above a target, always at z = 0.</summary>
    public void HandPointer(Vector3 pos)
    {
        pointingHand.Transform.Position = new Vector3(pos.X, pos.Y + HandYOffset, 0f);
        pointingHand.SetActive(true);
    }

    protected void HideHand() => pointingHand.SetActive(false);

    /// <summary>Ends the mode after its last task.</summary>
    public virtual void LoadScene()
    {
        if (EndKillsTweens)
        {
            Tweens.KillAll();
            NextButtonObject.SetActive(true);
            ShowInterstitialAndReport();
        }
        else
        {
            ShowInterstitialAndReport();
            NextButtonObject.SetActive(true);
        }
    }

    void ShowInterstitialAndReport()
    {
        if (ModeAds.Service is not { } ads)
            return;
        ads.ShowAdzioInterstitial();
        if (Mode.CompletionEvent is { } completionEvent)
            ads.LogEvent(completionEvent);
    }

    void MoveBurst()
    {
        var burst = confettiBrust.Transform;
        burst.Position = CelebrationBurst switch
        {
            BurstMove.ToOrigin => Vector3.Zero,
            BurstMove.ToCentreLine => new Vector3(0f, burst.Position.Y, 0f),
            _ => burst.Position,
        };
    }
}
