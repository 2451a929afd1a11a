/*
 * Checks what happens once a full-screen ad is shown: its events, the countdown on its card,
 * rewards, and the shows that are refused. Show claims the screen, the overlay opens a card, and
 * clicks on that card come back as events on the ad. Events arrive as the world steps, so a test
 * steps after an action before reading the recorded list. The overlay keeps one card and opens it
 * again for later ads, so a card found earlier may come to belong to another ad.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Sdk;

public class FullScreenAdTests
{
    /// <summary>Records every event of an ad, in order.</summary>
    static List<string> Watch(FullScreenAd ad)
    {
        var events = new List<string>();
        ad.FullScreenContentOpened += () => events.Add("opened");
        ad.ImpressionRecorded += () => events.Add("impression");
        ad.Clicked += () => events.Add("clicked");
        ad.FullScreenContentClosed += () => events.Add("closed");
        ad.FullScreenContentFailed += e => events.Add("failed: " + e.Message);
        return events;
    }

    static T Loaded<T>(World world, Action<AdsSdk, Action<T?, AdError?>> load) where T : FullScreenAd
    {
        T? loaded = null;
        load(AdsSdk.For(world), (ad, _) => loaded = ad);
        world.Until(() => loaded is not null);
        return loaded!;
    }

    static InterstitialAd Interstitial(World world) =>
        Loaded<InterstitialAd>(world, (sdk, cb) => sdk.LoadInterstitial("test/interstitial", new AdRequest(), cb));

    static RewardedAd Rewarded(World world) =>
        Loaded<RewardedAd>(world, (sdk, cb) => sdk.LoadRewarded("test/rewarded", new AdRequest(), cb));

    /// <summary>
    /// The card exists only once an ad has been shown and the world has stepped, so call this after
    /// both.
    /// </summary>
    static FullScreenAdCard Card(World world) => AdsSdk.For(world).Overlay.Card!;

    [Fact]
    public void An_interstitial_card_can_be_closed_only_after_its_countdown_and_reports_its_events_in_order()
    {
        using var t = Sdks.World();
        var ad = Interstitial(t);
        var events = Watch(ad);
        ad.Show();
        t.World.Step();
        t.World.Step();
        Assert.Equal(new[] { "opened", "impression" }, events);
        Assert.Same(ad, AdsSdk.For(t.World).Showing);

        var card = Card(t);
        t.World.Click(card.CallToAction);
        t.World.Step();
        Assert.Equal("clicked", events[^1]);

        // Clicked during the countdown, when the button is not yet interactable; the check for
        // "closed" further down shows the click had no effect.
        t.World.Click(card.CloseButton);
        Assert.False(card.CloseButton.Interactable);
        // Together with the earlier steps this takes the card past its countdown.
        t.World.Run(5f);
        Assert.True(card.CloseButton.Interactable);
        Assert.DoesNotContain("closed", events);

        t.World.Click(card.CloseButton);
        t.World.Step();
        Assert.Equal("closed", events[^1]);
        Assert.Null(AdsSdk.For(t.World).Showing);
        Assert.True(card.IsGone);
    }

    [Fact]
    public void The_next_interstitial_opens_the_closed_card_again_with_its_own_countdown_and_events()
    {
        using var t = Sdks.World();
        var first = Interstitial(t);
        first.Show();
        t.World.Run(5.5f);
        var card = Card(t);
        t.World.Click(card.CallToAction);
        t.World.Click(card.CloseButton);
        // The card is gone as soon as it is clicked, without a step; the events still follow
        // later.
        Assert.True(card.IsGone);

        var second = Interstitial(t);
        var events = Watch(second);
        // Attached only after loading the second ad has run the world, so the first ad's own click
        // and close are already delivered. Anything recorded here would come from the second
        // showing.
        var firstEvents = Watch(first);
        second.Show();
        t.World.Step();
        Assert.Same(card, Card(t));
        Assert.False(card.IsGone);
        Assert.False(card.CloseButton.Interactable); // the countdown starts over
        t.World.Click(card.CallToAction);
        t.World.Run(5f);
        t.World.Click(card.CloseButton);
        t.World.Step();

        Assert.Equal(new[] { "opened", "impression", "clicked", "closed" }, events);
        Assert.Empty(firstEvents); // the kept card no longer speaks for the first ad
        Assert.True(card.IsGone);
    }

    [Fact]
    public void The_card_draws_on_top_of_everything_and_takes_presses_meant_for_the_game()
    {
        using var t = Sdks.World();
        var ad = Interstitial(t);
        ad.Show();
        t.World.Step();

        var canvas = AdsSdk.For(t.World).Overlay.Canvas;
        Assert.Equal(SortingLayers.UI, canvas.SortingLayerName);
        Assert.True(canvas.SortingOrder >= 30000);
        // A point 20 pixels in from two screen edges, in a corner away from the card's buttons. It
        // must hit the blocker, or a press there would reach the game.
        var hit = t.World.Input.RaycastUi(new System.Numerics.Vector2(20f, 1060f));
        Assert.NotNull(hit);
        Assert.NotNull(hit!.GetComponent<InputBlocker>());
    }

    /// <summary>
    /// The label also selects the setup: the test body compares it with "shown twice", so rewording
    /// that row would skip the first show. The other two rows work through their flags.
    /// </summary>
    [Theory]
    [InlineData("shown twice", false, false, "The ad has already been shown.")]
    [InlineData("destroyed", true, false, "The ad was destroyed.")]
    [InlineData("shows fail", false, true, "The ad could not be shown.")]
    public void A_show_that_cannot_happen_reports_failure_and_draws_nothing(string why, bool destroy, bool failShows, string message)
    {
        using var t = Sdks.World(c => c.Simulator.Interstitial.FailShows = failShows);
        var ad = Interstitial(t);
        var events = Watch(ad);
        if (why == "shown twice")
        {
            ad.Show();
            t.World.Run(6f);
            t.World.Click(Card(t).CloseButton);
            t.World.Step();
            Assert.Equal("closed", events[^1]);
            // Drops the events of the first, successful show, so the final check sees only the
            // second attempt.
            events.Clear();
        }
        if (destroy)
            ad.Destroy();

        ad.Show();
        t.World.Step();
        t.World.Step();

        // The failure is the only event, so a refused show never reports opened or an impression.
        Assert.Equal(new[] { "failed: " + message }, events);
        Assert.Null(AdsSdk.For(t.World).Showing);
    }

    [Fact]
    public void Only_one_full_screen_ad_shows_at_a_time()
    {
        using var t = Sdks.World();
        var first = Interstitial(t);
        var second = Interstitial(t);
        var events = Watch(second);
        first.Show();
        // No step lies between the two calls, so the first Show takes the screen at once and not
        // when its card appears.
        second.Show();
        t.World.Step();
        t.World.Step();

        Assert.Equal(new[] { "failed: Another full-screen ad is already showing." }, events);
        // A refusal because of another ad does not use this one up, so it can still be shown
        // later.
        Assert.True(second.CanShowAd());
        Assert.Same(first, AdsSdk.For(t.World).Showing);
    }

    [Fact]
    public void A_rewarded_card_pays_out_after_its_countdown_and_then_offers_close()
    {
        using var t = Sdks.World();
        var ad = Rewarded(t);
        var events = Watch(ad);
        var rewards = new List<Reward>();
        // Recorded in both lists: one counts the rewards, the other fixes their place among the
        // events.
        ad.Show(r => { rewards.Add(r); events.Add("reward"); });
        // Just short of the countdown. The next second takes it to 5.5 s, by which time the reward
        // must have come exactly once.
        t.World.Run(4.5f);
        Assert.Empty(rewards);

        t.World.Run(1f);
        Assert.Single(rewards);
        var card = Card(t);
        Assert.True(card.RewardEarned);
        t.World.Click(card.CloseButton);
        t.World.Step();

        Assert.Equal(new[] { "opened", "impression", "reward", "closed" }, events);
    }

    [Fact]
    public void Skipping_a_rewarded_card_asks_first_pauses_the_countdown_and_earns_nothing()
    {
        using var t = Sdks.World();
        var ad = Rewarded(t);
        var events = Watch(ad);
        ad.Show(_ => events.Add("reward"));
        t.World.Run(2f);
        var card = Card(t);

        // Unlike an interstitial's, this button responds during the countdown, but it opens a
        // question instead of closing.
        t.World.Click(card.CloseButton);
        Assert.True(card.IsConfirming);
        // Ten seconds would outlast the countdown if it kept running, so no reward here proves the
        // pause.
        t.World.Run(10f);
        Assert.False(card.RewardEarned);

        t.World.Click(card.ResumeButton!);
        Assert.False(card.IsConfirming);
        t.World.Click(card.CloseButton);
        t.World.Click(card.ConfirmSkipButton!);
        // Long enough for the remaining countdown to run out, so a reward paid after the skip
        // would show up in the list.
        t.World.Run(6f);

        Assert.Equal(new[] { "opened", "impression", "closed" }, events);
        Assert.True(card.IsGone);
    }
}
