using System.Numerics;

namespace Cookalot.Platform;

/// <summary>
/// The kept canvas on top of everything where the simulated SDKs draw: banner placeholders
/// at the back, then the full-screen ad card, then dialogs (the consent form).
/// </summary>
internal sealed class AdOverlay
{
    public const int SortingOrder = 32000;

    static readonly Color BannerColor = new(0.95f, 0.93f, 0.88f, 1f);
    static readonly Color BannerTextColor = new(0.35f, 0.3f, 0.25f, 1f);

    readonly World world;
    readonly SdkRuntime runtime;
    readonly Dictionary<BannerView, Image> placeholders = new(ReferenceEqualityComparer.Instance);
    // Placeholders of banners that went away, hidden, for the next banner that looks the same:
    // the game makes a new banner view for every scene that shows one.
    readonly List<(Image Panel, AdSize Size, AdPosition Position, bool Test)> spare = new();
    Canvas? canvas;
    RectTransform? bannerLayer;
    RectTransform? cardLayer;
    RectTransform? dialogLayer;

    public AdOverlay(World world, SdkRuntime runtime)
    {
        this.world = world;
        this.runtime = runtime;
    }

    public Canvas Canvas
    {
        get
        {
            Ensure();
            return canvas!;
        }
    }

    public RectTransform DialogLayer
    {
        get
        {
            Ensure();
            return dialogLayer!;
        }
    }

    /// <summary>The card on screen, if any.</summary>
    public FullScreenAdCard? Card { get; private set; }

    // The last closed interstitial or app-open card, hidden: every few scenes such an ad shows, and
    // filling in a kept card costs a few strings where building one costs a whole panel of objects.
    FullScreenAdCard? spareCard;

    public GameObject? PlaceholderOf(BannerView view) =>
        placeholders.TryGetValue(view, out var panel) && panel.Exists() ? panel.GameObject : null;

    public void ShowCard(FullScreenAd ad, Action<Reward>? onReward)
    {
        Ensure();
        CloseCard();
        var promotion = AdPromotion.Pick(world.Scenes, runtime.Random);
        var simulation = runtime.Config.Simulator;
        bool test = runtime.Config.IsTestUnit(ad.AdUnitId);
        // A rewarded card answers to its reward callback, so only cards without one are filled in again.
        var spare = onReward is null ? spareCard : null;
        if (spare is not null && spare.IsGone && !spare.IsDestroyed)
        {
            spareCard = null;
            spare.Reopen(ad, promotion, test, simulation.CloseAfterSeconds, simulation.RewardAfterSeconds);
            Card = spare;
            return;
        }
        Card = new FullScreenAdCard(AdsSdk.For(world), ad, onReward, promotion, cardLayer!,
            test, simulation.CloseAfterSeconds, simulation.RewardAfterSeconds);
    }

    public void CloseCard()
    {
        if (Card is { } card)
        {
            card.Remove();
            Keep(card);
        }
        Card = null;
    }

    void Keep(FullScreenAdCard card)
    {
        if (!card.IsRewarded && !card.IsDestroyed)
            spareCard = card;
    }

    public void Forget(BannerView view)
    {
        if (placeholders.Remove(view, out var panel) && panel.Exists())
        {
            panel.GameObject.SetActive(false);
            spare.Add((panel, view.Size, view.Position, runtime.Config.IsTestUnit(view.AdUnitId)));
        }
    }

    public void Tick(float dt, IReadOnlyList<BannerView> banners)
    {
        if (Card is { } card)
        {
            if (card.IsGone)
            {
                Keep(card);
                Card = null;
            }
            else
                card.Tick(dt);
        }
        for (int i = 0; i < banners.Count; i++)
        {
            var view = banners[i];
            bool visible = view.IsVisible;
            if (!placeholders.TryGetValue(view, out var panel) || !panel.Exists())
            {
                if (!visible)
                    continue;
                panel = MakePlaceholder(view);
                placeholders[view] = panel;
            }
            if (panel.GameObject.ActiveSelf != visible)
                panel.GameObject.SetActive(visible);
            if (visible)
                Place(panel, view.Size, view.Position);
        }
    }

    void Ensure()
    {
        if (canvas.Exists())
            return;
        canvas = UiFactory.Canvas(world, "[Ad overlay]", SortingLayers.UI, SortingOrder);
        Component.DontDestroyOnLoad(canvas.GameObject);
        bannerLayer = UiFactory.Fill(canvas.Transform, "Banners");
        cardLayer = UiFactory.Fill(canvas.Transform, "Full-screen ad");
        dialogLayer = UiFactory.Fill(canvas.Transform, "Dialogs");
        placeholders.Clear();
        spare.Clear();
        Card = spareCard = null;
    }

    Image MakePlaceholder(BannerView view)
    {
        Ensure();
        bool test = runtime.Config.IsTestUnit(view.AdUnitId);
        for (int i = spare.Count - 1; i >= 0; i--)
        {
            var s = spare[i];
            if (!s.Panel.Exists())
                spare.RemoveAt(i);
            else if (s.Size == view.Size && s.Position == view.Position && s.Test == test)
            {
                spare.RemoveAt(i);
                return s.Panel;
            }
        }
        var panel = UiFactory.Image(bannerLayer!, $"Banner {view.Size} {view.Position}", null, Vector2.Zero, Vector2.One);
        panel.Color = BannerColor;
        string label = $"{(test ? "Test Ad" : "Ad")} {view.Size.Width}x{view.Size.Height}";
        var text = UiFactory.Text(panel.Transform, "Label", label, Vector2.Zero, Vector2.Zero, 24f, color: BannerTextColor);
        ((RectTransform)text.Transform).Stretch();
        return panel;
    }

    /// <summary>Sizes a panel from dp by the screen's dpi and pins it to its place in the safe area.</summary>
    void Place(Image panel, AdSize size, AdPosition position)
    {
        var c = canvas!;
        var place = BannerPlacement.Place(world.Device, size, position);
        var extent = new Vector2(place.Width, place.Height) / c.ScaleFactor;
        var centre = c.ScreenToCanvas(new Vector2(place.X + place.Width / 2f, place.Y + place.Height / 2f));
        var rect = (RectTransform)panel.Transform;
        if (rect.SizeDelta != extent)
            rect.SizeDelta = extent;
        if (rect.AnchoredPosition != centre)
            rect.AnchoredPosition = centre;
    }
}
