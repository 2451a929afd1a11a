namespace Cookalot.Platform;

/// <summary>
/// A loaded full-screen ad. It can be shown once; the simulator draws it as a card over the
/// whole game that the player closes. Every event reaches its listeners on the main thread.
/// </summary>
public abstract class FullScreenAd
{
    enum State { Ready, Showing, Used, Destroyed }

    readonly AdsSdk sdk;
    State state;

    private protected FullScreenAd(AdsSdk sdk, AdFormat format, string adUnitId)
    {
        this.sdk = sdk;
        Format = format;
        AdUnitId = adUnitId;
    }

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    public bool IsShowing => state == State.Showing;

    public event Action? FullScreenContentOpened;

    public event Action? FullScreenContentClosed;

    public event Action<AdError>? FullScreenContentFailed;

    public event Action? ImpressionRecorded;

    public event Action? Clicked;

    /// <summary>True while the ad is loaded, has not been shown yet and is not held back by the frequency cap.</summary>
    public bool CanShowAd() => state == State.Ready && !sdk.IsCapped(Format);

    /// <summary>Releases the ad; it can no longer be shown (one on screen is taken down without a close event).</summary>
    public void Destroy()
    {
        if (state == State.Showing)
            sdk.Dismiss(this);
        state = State.Destroyed;
    }

    private protected void ShowCore(Action<Reward>? onReward)
    {
        string? problem = state switch
        {
            State.Destroyed => "The ad was destroyed.",
            State.Ready => null,
            _ => "The ad has already been shown.",
        };
        problem ??= sdk.Showing is not null ? "Another full-screen ad is already showing." : null;
        problem ??= sdk.IsCapped(Format) ? "Too soon after the last full-screen ad." : null;
        if (problem is null && sdk.Simulation(Format).FailShows)
        {
            state = State.Used;
            problem = "The ad could not be shown.";
        }
        if (problem is not null)
        {
            var error = AdError.ShowFailed(problem);
            sdk.Deliver(() => FullScreenContentFailed?.Invoke(error));
            return;
        }
        state = State.Showing;
        sdk.Present(this, onReward);
        sdk.Deliver(() => FullScreenContentOpened?.Invoke());
        sdk.Deliver(() => ImpressionRecorded?.Invoke());
    }

    internal void ReportClick() => sdk.Deliver(() => Clicked?.Invoke());

    internal void ReportClosed()
    {
        if (state != State.Showing)
            return;
        state = State.Used;
        sdk.Deliver(() => FullScreenContentClosed?.Invoke());
    }
}
