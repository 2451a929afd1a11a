using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 1 (fish). Its task handler plays the voice-over, so the celebration has none; the plate
/// and ketchup bowl settle into place at every task's end; the interstitial comes a second
/// after the next button.
/// </summary>
public sealed class Mode1Handler : ModeSequencer
{
    public static Mode1Handler instance
    {
        get => PerWorld.Get<Mode1Handler>()!;
        set => PerWorld.Set(value);
    }

    public Task1Handler[] task1Handler = [];
    public GameObject NextButton = null!;
    public GameObject plate = null!;
    public GameObject katchupbowl = null!;

    static readonly Vector3 PlatePlace = new(0f, -189f, 0f);
    static readonly Vector3 KetchupPlace = new(399f, 37f, 0f);
    const float SettleTime = 0.5f;
    const float InterstitialDelay = 1f;

    /// <summary>The task every completing component reports to.</summary>
    public Task1Handler CurrentTask => task1Handler[taskHandlerCounter];

    protected override int ModeNumber => 1;
    protected override ModeSoundManager Sound => SoundManager1.instance;
    protected override int TaskCount => task1Handler.Length;
    protected override Component Task(int index) => task1Handler[index];
    protected override GameObject NextButtonObject => NextButton;
    protected override float HandYOffset => 0.8f;
    protected override BurstMove CelebrationBurst => BurstMove.Stay;
    protected override bool VoiceOverOnCelebration => false;
    protected override bool VibratesOnCelebration => false;

    protected override void Awake() => instance = this;

    protected override void OnTaskSlidingAway()
    {
        plate.Transform.LocalMove(PlatePlace, SettleTime);
        katchupbowl.Transform.LocalMove(KetchupPlace, SettleTime);
    }

    /// <summary>The completion event goes out first, before the tweens die and before the interstitial.</summary>
    public override void LoadScene()
    {
        if (ModeAds.Service is { } ads && Mode.CompletionEvent is { } completionEvent)
            ads.LogEvent(completionEvent);
        Tweens.KillAll();
        NextButton.SetActive(true);
        StartRoutine(DelayedInterstitial());
    }

    /// <summary>The next button's press action.</summary>
    public void LoadNextScene(string SceneName) => Scenes.Load(SceneName);

    IEnumerator<Wait> DelayedInterstitial()
    {
        yield return Wait.Seconds(InterstitialDelay);
        if (ModeAds.Service is { } ads)
            ads.ShowAdzioInterstitial();
    }
}
