/*
 * Checks how AdsConfiguration turns JSON into settings, from the shipped file down to single
 * malformed fields. Parse throws on text that is not usable JSON and reports bad fields through a
 * callback, while Load wraps it with a logger and falls back to defaults. Load also warns about ad
 * units that have no id. Tests that need a file write it into a temporary directory; the others
 * pass JSON text straight to Parse.
 */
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

        // These values pin the shipped file itself, so changing a switch there means changing the
        // expectation here too.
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
        // The store link has to end in the placeholder; the page built from it for the promoted
        // application must then pass WebLinks.IsAllowed.
        Assert.EndsWith("?id=" + AdLinks.ApplicationIdPlaceholder, config.Links.Store);
        Assert.False(string.IsNullOrWhiteSpace(config.Links.PromotedApplicationId));
        Assert.True(WebLinks.IsAllowed(config.Links.StorePageOf(config.Links.PromotedApplicationId), out _));
        // The remote config file is named relative to the directory the configuration was loaded
        // from, so the two have to ship together.
        Assert.True(File.Exists(Path.Combine(config.Directory!, config.Simulator.RemoteConfig.File)));
    }

    [Fact]
    public void What_a_file_leaves_out_keeps_its_default_and_bad_numbers_are_brought_into_range()
    {
        // The comment and the trailing commas are deliberate input: a hand-edited file with either
        // must still parse.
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
        // The 9 in the file reads as 5, which is also this field's default.
        Assert.Equal(5f, config.Simulator.CloseAfterSeconds);
        Assert.Equal(1f, config.Simulator.Interstitial.FillRate);
        // The file gives min 2 and max 1; the maximum is raised to the minimum, so the range is
        // never inverted.
        Assert.Equal(2f, config.Simulator.Interstitial.Latency.Max);
        Assert.True(config.Simulator.Rewarded.FailShows);
        // Setting failShows alone creates the rewarded section, yet its fill rate keeps the
        // default of 1.
        Assert.Equal(1f, config.Simulator.Rewarded.FillRate);
    }

    [Theory]
    [InlineData("missing", null)]
    [InlineData("not JSON", "{ adsType: ")]
    public void A_file_that_cannot_be_read_gives_the_defaults_and_a_warning(string why, string? contents)
    {
        using var dir = new TempDirectory();
        var path = dir.File(AdsConfiguration.FileName);
        // Null contents leave the path without a file, which is the missing case.
        if (contents is not null)
            File.WriteAllText(path, contents);
        var log = new Logger(() => 0);

        var config = AdsConfiguration.Load(path, log);

        // Exactly one warning: the defaults have no ad unit ids either, but the missing-unit
        // warning is not added on top of the read failure.
        Assert.Equal(1, log.Count(LogLevel.Warning));
        Assert.False(config.WithoutAds, why);
        Assert.Equal(AdsType.TestAds, config.AdsType);
        // Parse throws where Load recovers. For the missing file the JSON literal null stands in,
        // and it is rejected as well.
        Assert.Throws<JsonException>(() => AdsConfiguration.Parse(contents ?? "null"));
    }

    /// <summary>
    /// Covers numbers outside the enum, unknown names, wrong JSON types at several depths and a
    /// misspelled key. A number inside a string, "1", is refused although a bare 1 is accepted. The
    /// warning names a nested field by its dotted path, such as simulator.banner.latency.min, and a
    /// misspelled key by the name as written.
    /// </summary>
    public static TheoryData<string, string, Func<AdsConfiguration, object>, object> BadFields => new()
    {
        // the field as written, the field's name in the warning, what it reads as, its default
        { "\"adsType\": 7", "adsType", c => c.AdsType, AdsType.TestAds },
        { "\"adsType\": -1", "adsType", c => c.AdsType, AdsType.TestAds },
        { "\"adsType\": \"Bogus\"", "adsType", c => c.AdsType, AdsType.TestAds },
        { "\"adsType\": \"1\"", "adsType", c => c.AdsType, AdsType.TestAds },
        { "\"withoutAds\": \"sometimes\"", "withoutAds", c => c.WithoutAds, false },
        { "\"showAppOpen\": 0", "showAppOpen", c => c.ShowAppOpen, true },
        { "\"keyAppOpenAfterInterstial\": 12", "keyAppOpenAfterInterstial", c => c.KeyAppOpenAfterInterstial, "Appopen" },
        { "\"adUnits\": { \"Banner2_ID\": [\"b2\"] }", "adUnits.Banner2_ID", c => c.AdUnits.Banner2, "" },
        { "\"links\": \"https://x\"", "links", c => c.Links.Privacy, "" },
        { "\"simulator\": { \"interstitial\": { \"fillRate\": \"full\" } }", "simulator.interstitial.fillRate", c => c.Simulator.Interstitial.FillRate, 1f },
        { "\"simulator\": { \"banner\": { \"latency\": { \"min\": true } } }", "simulator.banner.latency.min", c => c.Simulator.Banner.Latency.Min, 0.5f },
        { "\"simulator\": { \"closeAfterSecond\": 2 }", "simulator.closeAfterSecond", c => c.Simulator.CloseAfterSeconds, 5f },
    };

    [Theory]
    [MemberData(nameof(BadFields))]
    public void A_bad_field_warns_once_by_name_and_keeps_its_default_while_the_rest_is_read(
        string field, string name, Func<AdsConfiguration, object> read, object expected)
    {
        var warnings = new List<string>();

        // With two dollar signs only the doubled braces are filled in, so single braces stay JSON.
        // The bad field sits between two good ones to show that reading goes on past it.
        var config = AdsConfiguration.Parse($$"""{ "applicationId": "kept", {{field}}, "testAdUnits": { "banner": "tb" } }""", warnings.Add);

        Assert.Equal(expected, read(config));
        // The quotes belong to the expected text, so the whole dotted path has to match and not
        // just its last part. Single also shows that Parse does not report the missing ad units,
        // which Load does.
        Assert.Contains($"\"{name}\"", Assert.Single(warnings));
        Assert.Equal("kept", config.ApplicationId);          // the fields around it are still read
        Assert.Equal("tb", config.TestAdUnits.Banner);
    }

    [Fact]
    public void Numbers_that_name_an_ads_type_are_read_as_that_type()
    {
        Assert.Equal(AdsType.LiveAds, AdsConfiguration.Parse("""{ "adsType": 1 }""").AdsType);
        // Names are matched without regard to case.
        Assert.Equal(AdsType.LiveAds, AdsConfiguration.Parse("""{ "adsType": "liveads" }""").AdsType);
    }

    /// <summary>
    /// The second row supplies three ids, so the other four are listed in a fixed order. With
    /// withoutAds set only the rewarded unit is still needed.
    /// </summary>
    [Theory]
    [InlineData("{}", "app-open, interstitial, rewarded, banner 1, banner 2, big banner, adaptive banner")]
    [InlineData("""{ "adsType": "LiveAds", "adUnits": { "AppOpenAdID": "a", "InterstitialAdID": "i", "Banner1_ID": "b" } }""", "rewarded, banner 2, big banner, adaptive banner")]
    [InlineData("""{ "withoutAds": true }""", "rewarded")]
    public void Missing_ad_units_are_named_in_one_warning_at_load(string contents, string missing)
    {
        using var dir = new TempDirectory();
        var path = dir.File(AdsConfiguration.FileName);
        File.WriteAllText(path, contents);
        var log = new Logger(() => 0);

        AdsConfiguration.Load(path, log);

        var warning = Assert.Single(log.Lines, l => l.Level == LogLevel.Warning);
        // The words before the list and the bracket after it pin both ends, so an extra or absent
        // name fails the test.
        Assert.Contains($"no ad unit for {missing} (", warning.Text);
    }

    [Fact]
    public void The_shipped_file_loads_without_a_warning()
    {
        var log = new Logger(() => 0);
        AdsConfiguration.Load(AdsConfiguration.FindShippedFile()!, log);
        // Checks lines of every level, so even an informational message from Load would fail here.
        Assert.Empty(log.Lines);
    }
}
