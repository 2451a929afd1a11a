/*
 * Checks the analytics SDK from its dependency check to the line written on disk. LogEvent
 * validates the name, then hands one JSON line to the current Sink. Most tests assign a memory
 * sink to read those lines back, while the last two go through real files in a temporary
 * directory. The dependency check is a task whose continuation runs only as the world is advanced.
 */
using System.Text.Json;
using Cookalot.Platform;
using Cookalot.Platform.Tests.Storage;

namespace Cookalot.Platform.Tests.Sdk;

public class AnalyticsSdkTests
{
    [Theory]
    [InlineData(false, true, "")]
    [InlineData(true, false, "analytics services are not available on this device")]
    public void The_dependency_check_answers_on_the_main_thread_after_a_delay(bool fail, bool available, string failure)
    {
        using var t = Sdks.World(c => c.Simulator.Analytics.FailDependencyCheck = fail);
        Task<DependencyStatus>? seen = null;
        bool isAvailable = false;
        int thread = 0;
        AnalyticsSdk.For(t.World).CheckAndFixDependenciesAsync().ContinueWithOnMainThread(task =>
        {
            seen = task;
            // The success test comes first because reading Result on a failed task would throw.
            isAvailable = task.IsCompletedSuccessfully && task.Result == DependencyStatus.Available;
            thread = Environment.CurrentManagedThreadId;
        });
        // A tenth of a second is too short for the check to finish, so a null here shows the
        // answer is delayed.
        t.World.Run(0.1f);
        Assert.Null(seen);

        t.World.Until(() => seen is not null);
        Assert.Equal(available, isAvailable);
        Assert.Equal(failure, seen!.FailureText());
        // The test's own thread steps the world, so it counts as the main thread.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void Events_are_written_as_json_lines_with_the_game_time()
    {
        using var t = Sdks.World();
        var sink = new MemoryAnalyticsSink();
        var analytics = AnalyticsSdk.For(t.World);
        analytics.Sink = sink;
        t.World.Run(1.5f);

        analytics.LogEvent("mainmenu_n");
        // The quotes in the value test escaping: the line must parse as JSON and give back the
        // same text.
        analytics.LogEvent("level_end", "result", "won \"easily\"");

        Assert.Equal(2, sink.Lines.Count);
        using var first = JsonDocument.Parse(sink.Lines[0]);
        // Compared to three decimals because the time is reached by adding up frames.
        Assert.Equal(1.5, first.RootElement.GetProperty("t").GetDouble(), 3);
        Assert.Equal("mainmenu_n", first.RootElement.GetProperty("event").GetString());
        Assert.False(first.RootElement.TryGetProperty("param", out _));
        using var second = JsonDocument.Parse(sink.Lines[1]);
        Assert.Equal("won \"easily\"", second.RootElement.GetProperty("param").GetProperty("result").GetString());
    }

    /// <summary>
    /// A space, a leading digit, an empty name and a name of 43 characters.
    /// </summary>
    [Theory]
    [InlineData("main menu")]
    [InlineData("1st_event")]
    [InlineData("")]
    [InlineData("an_event_name_that_is_far_too_long_for_it_1")]
    public void Names_the_sdk_rejects_are_dropped_with_a_warning(string name)
    {
        using var t = Sdks.World();
        var sink = new MemoryAnalyticsSink();
        AnalyticsSdk.For(t.World).Sink = sink;

        AnalyticsSdk.For(t.World).LogEvent(name);

        Assert.Empty(sink.Lines);
        Assert.Contains(t.World.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("analytics: event", StringComparison.Ordinal));
    }

    [Fact]
    public void Turning_collection_off_stops_events()
    {
        using var t = Sdks.World();
        var sink = new MemoryAnalyticsSink();
        var analytics = AnalyticsSdk.For(t.World);
        analytics.Sink = sink;
        analytics.SetAnalyticsCollectionEnabled(false);
        analytics.LogEvent("mainmenu_n");
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogEvent("selectionscene_n");

        // Only the later event is there, so the one logged while collection was off was dropped
        // and not queued for later.
        Assert.Single(sink.Lines);
        Assert.Contains("selectionscene_n", sink.Lines[0]);
    }

    [Fact]
    public void A_world_that_knows_its_data_directory_writes_events_to_the_analytics_file()
    {
        using var dir = new TempDirectory();
        using var t = Sdks.World();
        // No Sink is assigned in this test, so the event goes to a file under these paths. It is
        // read back while the world is still alive, so LogEvent must have put it on disk already.
        t.World.Services.Set(new DataPaths(dir.Path, dir.Path));
        AnalyticsSdk.For(t.World).LogEvent("mainmenu_n");

        var line = Assert.Single(File.ReadAllLines(Path.Combine(dir.Path, DataPaths.AnalyticsFileName)));
        Assert.Contains("\"event\":\"mainmenu_n\"", line);
    }

    [Fact]
    public void The_file_sink_appends_lines_and_survives_a_directory_it_cannot_write()
    {
        using var dir = new TempDirectory();
        // Nothing creates the data directory beforehand, so the sink has to.
        var path = Path.Combine(dir.Path, "data", DataPaths.AnalyticsFileName);
        var sink = new AnalyticsFileSink(path);
        sink.Append("{\"event\":\"a\"}");
        sink.Append("{\"event\":\"b\"}");
        Assert.Equal(new[] { "{\"event\":\"a\"}", "{\"event\":\"b\"}" }, File.ReadAllLines(path));

        var logger = new Logger(() => 0);
        // A plain file stands where the sink needs a directory, so its writes fail. Two appends
        // give one warning and no exception.
        File.WriteAllText(Path.Combine(dir.Path, "blocker"), "");
        var blocked = new AnalyticsFileSink(Path.Combine(dir.Path, "blocker", "analytics.jsonl"), logger);
        blocked.Append("{}");
        blocked.Append("{}");
        Assert.Equal(1, logger.Count(LogLevel.Warning));
    }
}
