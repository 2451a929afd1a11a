/*
 * Covers how AdsManager names, sends and blocks analytics events. The tests call its event methods
 * on an AdsRig and read back what reached the event log. LogEvent, _SendEvent and
 * LogAnalyticsEvent each follow different conditions, which the last test sets side by side.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.ads;

public class AdsManagerEventTests
{
    [Theory]
    [InlineData("mainmenu_n", "mainmenu_n")]
    [InlineData("main menu n", "main_menu_n")]
    [InlineData("burgerscene complete_n", "burgerscene_complete_n")]
    public void Events_go_out_with_underscores_for_spaces(string name, string sent)
    {
        Assert.Equal(sent, AdsManager.ReplaceSpacesWithUnderscores(name));
        using var rig = new AdsRig();
        rig.Ads.LogEvent(name);
        Assert.Equal(new[] { sent }, rig.EventNames);
    }

    [Fact]
    public void A_failing_event_is_logged_as_exception_generated_and_the_game_goes_on()
    {
        using var rig = new AdsRig();
        // A null name makes the call throw inside LogEvent, which must catch it, log the exception
        // text and send nothing.
        rig.Ads.LogEvent(null!);

        var line = Assert.Single(rig.Lines, l => l.Text.StartsWith("Exception Generated", StringComparison.Ordinal));
        Assert.StartsWith("Exception GeneratedSystem.NullReferenceException", line.Text, StringComparison.Ordinal);
        Assert.Empty(rig.Events.Lines);
    }

    [Fact]
    public void The_plain_send_waits_for_analytics_and_ignores_test_mode_and_the_parameter_event_always_goes()
    {
        // With test ads, LogEvent stays silent, while _SendEvent depends only on analytics having
        // started. So "too early" is dropped before Started, "ready_now" goes out after it, and
        // LogAnalyticsEvent gets through even before start-up.
        using var rig = new AdsRig(c => c.AdsType = AdsType.TestAds);
        rig.Ads._SendEvent("too early");
        rig.Ads.LogAnalyticsEvent("level_end", "result", "won");
        rig.Started();
        rig.Ads._SendEvent("ready_now");
        rig.Ads.LogEvent("silenced_by_test_mode");

        Assert.Equal(new[] { "level_end", "ready_now" }, rig.EventNames);
        Assert.Contains("\"param\":{\"result\":\"won\"}", rig.Events.Lines[0]);
    }
}
