/*
 * Checks the two-stage life of remote settings: a fetch brings values in, and only an activation
 * makes GetValue return them. UseJson sets the text that a fetch will read, and FetchAndActivate
 * drives both stages by stepping the world until the continuations have run. The tests then read
 * values back to see which text is active after a success, a failure or a cached fetch.
 */
using Cookalot.Platform;
using Cookalot.Platform.Tests.Storage;

namespace Cookalot.Platform.Tests.Sdk;

public class RemoteConfigTests
{
    /// <summary>Fetches with the given cache lifetime, activates when the fetch worked, and returns the fetch task.</summary>
    static Task FetchAndActivate(World world, TimeSpan cache)
    {
        var remote = RemoteConfig.For(world);
        // Both locals are set inside continuations that run during world steps, so they mean
        // nothing until the Until call below returns.
        Task? fetch = null;
        bool activated = false;
        remote.FetchAsync(cache).ContinueWithOnMainThread(task =>
        {
            // Kept even when the fetch faulted, so callers can examine the failure. The failure
            // branch sets the flag too, otherwise the wait would run out its time and fail the
            // test.
            fetch = task;
            if (task.IsCompletedSuccessfully)
                remote.ActivateAsync().ContinueWithOnMainThread(_ => activated = true);
            else
                activated = true;
        });
        world.Until(() => activated);
        // Not null here: the flag is set only after fetch is assigned, and Until fails the test if
        // the flag stays false.
        return fetch!;
    }

    [Fact]
    public void Fetched_values_reach_the_game_only_once_activated()
    {
        using var t = Sdks.World();
        var remote = RemoteConfig.For(t.World);
        remote.UseJson("{\"Appopen\": true, \"Label\": \"hi\"}");
        bool fetched = false;
        remote.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(_ => fetched = true);
        t.World.Until(() => fetched);
        // The fetch has finished but nothing is active yet, so the value reads as false although
        // the fetched text says true.
        Assert.False(remote.GetValue("Appopen").BooleanValue);

        bool? changed = null;
        remote.ActivateAsync().ContinueWithOnMainThread(task => changed = task.Result);
        t.World.Until(() => changed is not null);

        Assert.True(changed);
        // The JSON literal true is held as the text "true" and converted when BooleanValue is
        // read.
        Assert.Equal(new RemoteValue("true", RemoteValueSource.Remote), remote.GetValue("Appopen"));
        Assert.True(remote.GetValue("Appopen").BooleanValue);
        Assert.Equal("hi", remote.GetValue("Label").StringValue);
        Assert.Equal(RemoteValue.Missing, remote.GetValue("Other"));
    }

    [Theory]
    [InlineData("configured to fail", true, InternetReachability.ViaLocalArea, "{\"Appopen\": false}", "the remote settings could not be fetched")]
    [InlineData("offline", false, InternetReachability.NotReachable, "{\"Appopen\": false}", "no internet connection")]
    [InlineData("broken settings", false, InternetReachability.ViaLocalArea, "{\"Appopen\": ", "the remote settings are not valid JSON")]
    public void A_failed_fetch_faults_and_keeps_the_active_values(string why, bool fail, InternetReachability reachability, string next, string reason)
    {
        using var t = Sdks.World();
        var remote = RemoteConfig.For(t.World);
        remote.UseJson("{\"Appopen\": true}");
        // Puts true in place as the active value. The text set afterwards says false or is broken,
        // so still reading true at the end proves that the failed fetch changed nothing.
        Assert.True(FetchAndActivate(t, TimeSpan.Zero).IsCompletedSuccessfully);

        AdsConfiguration.For(t.World).Simulator.RemoteConfig.FailFetch = fail;
        t.World.Device.InternetReachability = reachability;
        remote.UseJson(next);
        var fetch = FetchAndActivate(t, TimeSpan.Zero);

        Assert.True(fetch.IsFaulted, why);
        Assert.StartsWith(reason, fetch.FailureText());
        Assert.True(remote.GetValue("Appopen").BooleanValue);
    }

    [Fact]
    public void A_fetch_within_the_cache_lifetime_keeps_what_was_fetched()
    {
        using var t = Sdks.World();
        var remote = RemoteConfig.For(t.World);
        remote.UseJson("{\"Appopen\": true}");
        FetchAndActivate(t, TimeSpan.FromHours(1));
        remote.UseJson("{\"Appopen\": false}");

        // Succeeds without reading the new text, because the first fetch is less than an hour old.
        // The zero lifetime further down makes that same fetch stale, and false comes through.
        FetchAndActivate(t, TimeSpan.FromHours(1));
        Assert.True(remote.GetValue("Appopen").BooleanValue);

        FetchAndActivate(t, TimeSpan.Zero);
        Assert.False(remote.GetValue("Appopen").BooleanValue);
    }

    [Fact]
    public void Without_given_text_the_settings_file_next_to_the_configuration_is_read()
    {
        // Declared before the world so that it is disposed after it, since using declarations are
        // released in reverse order.
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File(AdsConfiguration.FileName), "{\"simulator\": {\"callbacksOnWorkerThread\": false}}");
        File.WriteAllText(dir.File("remote_settings.json"), "{\"Appopen\": true}");
        using var t = new TestWorld();
        // This world does not come from Sdks.World, so the connection has to be set here. Without
        // one a fetch fails.
        t.World.Device.InternetReachability = InternetReachability.ViaLocalArea;
        AdsConfiguration.Use(t.World, AdsConfiguration.Load(dir.File(AdsConfiguration.FileName)));

        Assert.True(FetchAndActivate(t, TimeSpan.Zero).IsCompletedSuccessfully);
        Assert.True(RemoteConfig.For(t.World).GetValue("Appopen").BooleanValue);
    }
}
