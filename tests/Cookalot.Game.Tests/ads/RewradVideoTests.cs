/*
 * Tests the button that grants a reward for watching an ad and remembers it in the world's
 * preferences. Build makes the button and collects each grant in a list, and Press taps its centre
 * and runs one frame. The tests then compare the grants, the badge, the stored number and the ad
 * on screen.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game.Tests.ads;

public class RewradVideoTests
{
    /// <summary>A reward button (children: a label, then the "needs an ad" badge) keyed "deco_3".</summary>
    static (RewradVideo Reward, Button Button, GameObject Badge, List<string> Done) Build(AdsRig rig)
    {
        RewradVideo? reward = null;
        Button? button = null;
        GameObject? badge = null;
        var done = new List<string>();
        rig.World.Build(() =>
        {
            var canvas = UiFactory.Canvas(rig.World);
            button = UiFactory.Button(canvas.Transform, "Unlock", null, Vector2.Zero, new Vector2(200f, 200f), label: "Unlock");
            badge = UiFactory.Rect(button.Transform, "Ad badge", Vector2.Zero, new Vector2(40f, 40f)).GameObject;
            reward = button.GameObject.AddComponent<RewradVideo>();
            // Prefix and ID together form the preference key: "deco_" and 3 give "deco_3".
            reward.RewardString = "deco_";
            reward.ID = 3;
            reward.rewardDone.AddListener(() => done.Add("unlocked"));
        });
        rig.Step();
        return (reward!, button!, badge!, done);
    }

    static void Press(AdsRig rig, Button button)
    {
        rig.World.Input.Tap(((RectTransform)button.Transform).ScreenCenter);
        rig.Step();
    }

    [Fact]
    public void The_first_reward_comes_from_an_ad_and_is_then_remembered_for_good()
    {
        using var rig = new AdsRig().Started();
        var (_, button, badge, done) = Build(rig);
        Assert.True(badge.ActiveSelf);

        Press(rig, button);
        Assert.Same(rig.Ads.rewardedVideoAd, rig.Sdk.Showing);
        // The reward arrives while the ad is still open, so the grant is checked before Close is
        // clicked.
        rig.Until(() => done.Count == 1, 8f);
        Assert.False(badge.ActiveSelf);
        Assert.Equal(5, rig.World.Prefs.GetInt("deco_3"));
        rig.Click("Close");

        rig.Run(2f);
        Press(rig, button);
        Press(rig, button);
        // One grant came from the ad and one from each of the two later presses, which open no ad.
        Assert.Equal(3, done.Count);
        Assert.Null(rig.Sdk.Showing);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    public void Only_a_stored_5_counts_as_earned(int stored, bool earned)
    {
        using var rig = new AdsRig().Started();
        // Stored before Build, because the badge is checked before any press.
        rig.World.Prefs.SetInt("deco_3", stored);
        var (_, button, badge, done) = Build(rig);
        Assert.Equal(!earned, badge.ActiveSelf);

        Press(rig, button);
        // One frame after the press, an earned reward has been granted already, while an unearned
        // one has only opened its ad, so the count is still 0.
        Assert.Equal(earned ? 1 : 0, done.Count);
        Assert.Equal(!earned, rig.Sdk.Showing is RewardedAd);
    }

    [Fact]
    public void Without_the_ad_service_an_unearned_reward_does_nothing()
    {
        using var rig = new AdsRig();
        Component.Destroy(rig.Ads.GameObject);
        rig.Step();
        var (_, button, badge, done) = Build(rig);
        Press(rig, button);
        // Leaves time for a delayed grant to show up before the list is checked.
        rig.Run(1f);

        Assert.Empty(done);
        Assert.True(badge.ActiveSelf);
    }
}
