using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// What the player sees of a full-screen ad: a card over a dark backdrop advertising one of the
/// game's recipes. Interstitial and app-open cards can be closed once their countdown ends. A
/// rewarded card counts down to its reward; its "Skip" asks for confirmation and then closes
/// without a reward, and after the reward a "Close" button takes its place. A closed card is
/// only hidden: the overlay opens it again, filled in for the next ad of its kind.
/// </summary>
internal sealed class FullScreenAdCard
{
    static readonly Color Backdrop = new(0.05f, 0.04f, 0.08f, 0.85f);
    static readonly Color Ink = new(0.24f, 0.16f, 0.1f, 1f);
    static readonly Color Paper = new(1f, 0.98f, 0.94f, 1f);
    static readonly Vector2 CardSize = new(1000f, 880f);

    readonly AdsSdk sdk;
    FullScreenAd ad;
    readonly Action<Reward>? onReward;
    readonly GameObject root;
    readonly Text badge;
    readonly Image dish;
    readonly Text title;
    readonly Text line;
    readonly Text closeLabel;
    readonly Text? progress;
    readonly GameObject? confirm;
    float closeIn;
    float rewardIn;
    bool rewarded;
    int shownSeconds = -1;

    public FullScreenAdCard(AdsSdk sdk, FullScreenAd ad, Action<Reward>? onReward, AdPromotion promotion, Transform layer,
        bool testAd, float closeAfterSeconds, float rewardAfterSeconds)
    {
        this.sdk = sdk;
        this.ad = ad;
        this.onReward = onReward;
        var sprites = layer.World.Rendering.Sprites;
        Sprite? Art(string id) => sprites.TryGet(id, out var s) ? s : null;

        var backdrop = UiFactory.Backdrop(layer, $"Ad: {ad.Format}", Backdrop);
        backdrop.GameObject.AddComponent<InputBlocker>();
        root = backdrop.GameObject;
        var card = UiFactory.Image(root.Transform, "Card", Art(OverlayArt.Panel), Vector2.Zero, CardSize);
        card.Color = Paper;

        badge = UiFactory.Text(card.Transform, "Badge", testAd ? "Test Ad" : "Ad", new Vector2(60f, -50f), new Vector2(220f, 50f),
            34f, TextAlignment.Left, Ink, UiAnchor.TopLeft);
        dish = UiFactory.Image(card.Transform, "Dish", Art(promotion.SpriteId), new Vector2(0f, 140f), new Vector2(380f, 380f));
        dish.PreserveAspect = true;
        dish.RaycastTarget = false;
        title = UiFactory.Text(card.Transform, "Title", promotion.Title, new Vector2(0f, -110f), new Vector2(900f, 80f), 64f, color: Ink);
        line = UiFactory.Text(card.Transform, "Line", promotion.Line, new Vector2(0f, -185f), new Vector2(900f, 60f), 38f, color: Ink);
        CallToAction = UiFactory.Button(card.Transform, "Cook it now", Art(OverlayArt.Accept), new Vector2(0f, -320f),
            new Vector2(440f, 110f), ad.ReportClick, "Cook it now!");

        bool isRewarded = onReward is not null;
        CloseButton = UiFactory.Button(card.Transform, isRewarded ? "Skip" : "Close", Art(OverlayArt.Dismiss), new Vector2(-30f, -30f),
            new Vector2(260f, 90f), isRewarded ? AskToSkip : Close, isRewarded ? "Skip" : "Close", UiAnchor.TopRight);
        closeLabel = CloseButton.GetComponentInChildren<Text>()!;
        closeIn = isRewarded ? 0f : closeAfterSeconds;
        rewardIn = rewardAfterSeconds;

        if (isRewarded)
        {
            progress = UiFactory.Text(card.Transform, "Progress", "", new Vector2(0f, -40f), new Vector2(420f, 60f),
                40f, color: Ink, anchor: UiAnchor.Top);
            var confirmBackdrop = UiFactory.Backdrop(root.Transform, "Confirm skip", Backdrop);
            confirmBackdrop.GameObject.AddComponent<InputBlocker>();
            confirm = confirmBackdrop.GameObject;
            var panel = UiFactory.Image(confirm.Transform, "Panel", Art(OverlayArt.Panel), Vector2.Zero, new Vector2(820f, 420f));
            panel.Color = Paper;
            UiFactory.Text(panel.Transform, "Question", "Close the video?", new Vector2(0f, 100f), new Vector2(760f, 60f), 44f, color: Ink);
            UiFactory.Text(panel.Transform, "Warning", "You will lose your reward.", new Vector2(0f, 40f), new Vector2(760f, 56f), 38f, color: Ink);
            ConfirmSkipButton = UiFactory.Button(panel.Transform, "Close video", Art(OverlayArt.Dismiss), new Vector2(-190f, -100f),
                new Vector2(320f, 100f), Close, "Close video");
            ResumeButton = UiFactory.Button(panel.Transform, "Resume", Art(OverlayArt.Accept), new Vector2(190f, -100f),
                new Vector2(320f, 100f), Resume, "Resume");
            confirm.SetActive(false);
        }
        Refresh();
    }

    public Button CallToAction { get; }

    /// <summary>"Close" (after its countdown) on interstitial and app-open cards; "Skip", then "Close", on rewarded ones.</summary>
    public Button CloseButton { get; }

    public Button? ConfirmSkipButton { get; }

    public Button? ResumeButton { get; }

    public bool IsRewarded => onReward is not null;

    public bool RewardEarned => rewarded;

    public bool IsConfirming => confirm is not null && confirm.ActiveSelf;

    public bool IsGone => !root.Exists() || !root.ActiveSelf;

    /// <summary>Its objects went with the overlay (or a scene unload): it cannot be opened again.</summary>
    public bool IsDestroyed => !root.Exists();

    /// <summary>Shows the hidden card again for another ad of the same kind (rewarded or not), as a new card would show.</summary>
    public void Reopen(FullScreenAd ad, AdPromotion promotion, bool testAd, float closeAfterSeconds, float rewardAfterSeconds)
    {
        this.ad = ad;
        var sprites = root.World.Rendering.Sprites;
        root.Name = $"Ad: {ad.Format}";
        badge.Content = testAd ? "Test Ad" : "Ad";
        dish.Sprite = sprites.TryGet(promotion.SpriteId, out var art) ? art : null;
        title.Content = promotion.Title;
        line.Content = promotion.Line;
        CallToAction.OnClick.RemoveAllListeners();
        CallToAction.OnClick.AddListener(ad.ReportClick);
        closeIn = IsRewarded ? 0f : closeAfterSeconds;
        rewardIn = rewardAfterSeconds;
        rewarded = false;
        shownSeconds = -1;
        confirm?.SetActive(false);
        Refresh();
        root.SetActive(true);
    }

    public void Tick(float dt)
    {
        if (IsRewarded)
        {
            // The video stands still while the player is asked whether to skip it.
            if (!rewarded && !IsConfirming)
            {
                rewardIn -= dt;
                if (rewardIn <= 0f)
                {
                    rewarded = true;
                    sdk.RewardEarned(onReward!);
                }
            }
        }
        else if (closeIn > 0f)
        {
            closeIn -= dt;
        }
        Refresh();
    }

    /// <summary>Takes the card off the screen; it stays, hidden, for the next ad of its kind.</summary>
    public void Remove()
    {
        if (root.Exists() && root.ActiveSelf)
            root.SetActive(false);
    }

    void Refresh()
    {
        if (IsRewarded)
        {
            int seconds = rewarded ? 0 : (int)MathF.Ceiling(Math.Max(0f, rewardIn));
            if (seconds == shownSeconds)
                return;
            shownSeconds = seconds;
            progress!.Content = rewarded ? "Reward earned!" : $"Reward in {seconds} s";
            closeLabel.Content = rewarded ? "Close" : "Skip";
            CloseButton.GameObject.Name = rewarded ? "Close" : "Skip";
            CloseButton.OnClick.RemoveAllListeners();
            CloseButton.OnClick.AddListener(rewarded ? Close : AskToSkip);
            return;
        }
        int wait = (int)MathF.Ceiling(Math.Max(0f, closeIn));
        if (wait == shownSeconds)
            return;
        shownSeconds = wait;
        CloseButton.Interactable = wait == 0;
        closeLabel.Content = wait == 0 ? "Close" : $"Close in {wait}";
    }

    void AskToSkip()
    {
        if (!rewarded)
            confirm?.SetActive(true);
    }

    void Resume() => confirm?.SetActive(false);

    void Close()
    {
        if (IsGone)
            return;
        Remove();
        sdk.CardClosed(ad);
    }
}
