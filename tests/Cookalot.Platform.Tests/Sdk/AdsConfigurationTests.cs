using System.Text.Json;
using Cookalot.Platform;
using Cookalot.Platform.Tests.Storage;

namespace Cookalot.Platform.Tests.Sdk;

public class AdsConfigurationTests
{
    [Fact]
    public void The_shipped_file_reads_with_the_documented_switches_and_a_unit_for_every_field()
    {
        var path = AdsConfiguration.FindShippedFile();
        Assert.NotNull(path);
        var config = AdsConfiguration.Load(path!);

        Assert.Equal(AdsType.TestAds, config.AdsType);
        Assert.False(config.WithoutAds);
        Assert.True(config.ShowAppOpen);
        Assert.False(config.ShowAppOpenAfterInterstital);
        Assert.Equal("Appopen", config.KeyAppOpenAfterInterstial);
        Assert.True(config.Simulator.CallbacksOnWorkerThread);
        var units = config.AdUnits;
        var tests = config.TestAdUnits;
        Assert.All(new[] { units.AppOpen, units.Interstitial, units.Banner1, units.Banner2, units.Adaptive, units.BigBanner, units.Rewarded,
            tests.AppOpen, tests.Interstitial, tests.Banner, tests.Rewarded, config.ApplicationId }, id => Assert.False(string.IsNullOrWhiteSpace(id)));
        Assert.StartsWith("https://", config.Links.Store);
        Assert.StartsWith("https://", config.Links.Privacy);
        Assert.EndsWith("?id=" + AdLinks.ApplicationIdPlaceholder, config.Links.Store);
        Assert.False(string.IsNullOrWhiteSpace(config.Links.PromotedApplicationId));
        Assert.True(WebLinks.IsAllowed(config.Links.StorePageOf(config.Links.PromotedApplicationId), out _));
        Assert.True(File.Exists(Path.Combine(config.Directory!, config.Simulator.RemoteConfig.File)));
    }

    [Fact]
    public void What_a_file_leaves_out_keeps_its_default_and_bad_numbers_are_brought_into_range()
    {
        var config = AdsConfiguration.Parse("""
            {
              // hand-edited
              "adsType": "LiveAds",
              "adUnits": { "Banner1_ID": "b1" },
              "simulator": {
                "closeAfterSeconds": 9,
                "interstitial": { "fillRate": 1.5, "latency": { "min": 2, "max": 1 } },
                "rewarded": { "failShows": true },
              },
            }
            """);

        Assert.Equal(AdsType.LiveAds, config.AdsType);
        Assert.True(config.ShowAppOpen);
        Assert.Equal("Appopen", config.KeyAppOpenAfterInterstial);
        Assert.Equal("b1", config.AdUnits.Banner1);
        Assert.Equal("", config.AdUnits.Banner2);
        Assert.Equal(5f, config.Simulator.CloseAfterSeconds);
        Assert.Equal(1f, config.Simulator.Interstitial.FillRate);
        Assert.Equal(2f, config.Simulator.Interstitial.Latency.Max);
        Assert.True(config.Simulator.Rewarded.FailShows);
        Assert.Equal(1f, config.Simulator.Rewarded.FillRate);
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("not JSON", "{ adsType: ")]
    [InlineData("wrong type", "{ \"withoutAds\": \"sometimes\" }")]
    public void A_file_that_cannot_be_read_gives_the_defaults_and_a_warning(string why, string? contents)
    {
        using var dir = new TempDirectory();
        var path = dir.File(AdsConfiguration.FileName);
        if (contents is not null)
            File.WriteAllText(path, contents);
        var log = new Logger(() => 0);

        var config = AdsConfiguration.Load(path, log);

        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.False(config.WithoutAds, why);
        Assert.Equal(AdsType.TestAds, config.AdsType);
        Assert.Throws<JsonException>(() => AdsConfiguration.Parse(contents ?? "null"));
    }
}
