/*
 * Checks that an input recording reproduces a run exactly. NewWorld builds a world either fresh or
 * from a recording's seed and preferences, a recorder or a replay is attached, the scene is
 * loaded, and State turns the result into lines that can be compared. Both runs must go through
 * the same steps in the same order, because the frame count and the analytics events are part of
 * the comparison. The other tests refuse damaged recordings and check that a crash leaves a
 * readable one on disk.
 */
using System.Globalization;
using Cookalot.Content;
using Cookalot.Desktop.Hosting;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Desktop.Tests.Hosting;

public class ReplayTests
{
    const int Seed = 7;

    /// <summary>A world set up as the game sets one up; analytics go to memory so they can be compared.</summary>
    static (World World, MemoryAnalyticsSink Events) NewWorld(InputRecording? from = null)
    {
        var world = new World(new WorldOptions { Seed = from?.Seed ?? Seed });
        SceneCatalog.Register(world);
        world.Prefs = from?.StartingPrefs() ?? Unlocked();
        var config = AdsConfiguration.Load(AdsConfiguration.FindShippedFile()!);
        config.AdsType = AdsType.LiveAds;            // test ads keep analytics quiet
        AdsConfiguration.Use(world, config);
        var events = new MemoryAnalyticsSink();
        // The sink is set before AdsManager exists, so events reported while it starts are
        // captured too.
        AnalyticsSdk.For(world).Sink = events;
        // The ad service reports the analytics events; it starts as the splash leaves it.
        world.Scenes.LoadNow(new SceneDefinition("Boot", -1, w => new GameObject(w, "AdsManager").AddComponent<AdsManager>()));
        // This second adds the same frames to each world, so the clocks agree when recording or
        // replay begins.
        world.Run(1f);
        return (world, events);
    }

    // Stored preferences shape a run (unlocks, switches): the recording must carry them.
    static MemoryStore Unlocked()
    {
        var prefs = new MemoryStore();
        prefs.SetInt("item_10", 1);
        prefs.SetInt("Vibrate", 0);
        prefs.SetFloat("Music", 0.3f);
        return prefs;
    }

    /// <summary>Every object of the world: where it is and whether it is on, to the last bit.</summary>
    static List<string> State(World world, MemoryAnalyticsSink events)
    {
        var lines = new List<string>();
        foreach (var obj in world.Scenes.AllObjects())
        {
            var p = obj.Transform.Position;
            // Positions are written as raw bits, 1.0 as 3F800000, so two values that would print
            // alike but differ in the last bit still count as different. The order of the objects
            // is compared as well.
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"{obj.Name} {BitConverter.SingleToInt32Bits(p.X):X8} {BitConverter.SingleToInt32Bits(p.Y):X8} {BitConverter.SingleToInt32Bits(p.Z):X8} {obj.ActiveSelf}"));
        }
        lines.AddRange(events.Lines);
        lines.Add($"frame {world.Clock.FrameCount} time {world.Clock.Time:R}");
        return lines;
    }

    [Fact]
    public void A_recorded_monkey_run_replays_to_exactly_the_same_state()
    {
        var (original, originalEvents) = NewWorld();
        List<string> expected;
        string saved;
        using (original)
        {
            var autoplay = AutoplayPlan.Create(original, "Mode10", TextWriter.Null, monkeySeed: Seed);
            // Attached before the scene loads, as the replay is below, so both start at the same
            // frame.
            using var recorder = new InputRecorder(original, "Mode10", 1280, 720, Seed);
            original.Scenes.LoadNow("Mode10");
            Assert.Equal(0, autoplay.RunToEnd(maxSeconds: 600));
            Assert.True(autoplay.Player.MonkeyCount > 0, "the monkey should have played along");
            // The recording goes through JSON text, so the comparison also covers writing and
            // parsing it.
            saved = recorder.Snapshot().ToJson();
            expected = State(original, originalEvents);
        }

        var recording = InputRecording.Parse(saved, out var problem);
        Assert.True(recording is not null, problem);
        // A recording without presses would make the replay prove little.
        Assert.Contains(recording!.Events, e => e.Kind == PointerEventKind.Press);
        var (replayed, replayedEvents) = NewWorld(recording);
        using (replayed)
        {
            // Shows that the preferences travelled inside the recording, since this world was
            // given no others.
            Assert.Equal(1, replayed.Prefs.GetInt("item_10"));
            var replay = new InputReplay(replayed, recording);
            replayed.Scenes.LoadNow(recording.Scene);
            replay.RunToEnd();

            Assert.Equal(recording.Events.Count, replay.EventsPlayed);
            Assert.Equal(expected, State(replayed, replayedEvents));
            Assert.Contains(replayedEvents.Lines, l => l.Contains("breakfast_Complete"));
        }

        // The same frames without the input end somewhere else: the comparison above can fail.
        var (idle, idleEvents) = NewWorld(recording);
        using (idle)
        {
            idle.Scenes.LoadNow(recording.Scene);
            // Steps to the recorded frame count, so the clock line matches and a difference must
            // come from the objects or the events.
            while (idle.Clock.FrameCount < recording.Frames)
                idle.Step(World.FixedStep);
            Assert.NotEqual(expected, State(idle, idleEvents));
        }
    }

    /// <summary>
    /// In order: empty text, an unknown version, an empty scene name, an event at frame 9 of a run
    /// of 3 frames, and an unknown kind of event.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"version\": 99, \"scene\": \"Mode10\" }")]
    [InlineData("{ \"version\": 1, \"scene\": \"\" }")]
    [InlineData("{ \"version\": 1, \"scene\": \"Mode10\", \"frames\": 3, \"events\": [ { \"f\": 9, \"k\": \"press\", \"x\": 1, \"y\": 2 } ] }")]
    [InlineData("{ \"version\": 1, \"scene\": \"Mode10\", \"frames\": 3, \"events\": [ { \"f\": 1, \"k\": \"jump\", \"x\": 1, \"y\": 2 } ] }")]
    public void A_broken_recording_is_refused_with_a_reason(string json)
    {
        Assert.Null(InputRecording.Parse(json, out var problem));
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void A_crash_leaves_the_recording_next_to_the_log_and_goes_on_as_a_crash()
    {
        var data = Directory.CreateTempSubdirectory("cookalot-crash-").FullName;
        try
        {
            var paths = new DataPaths(data, Path.Combine(data, "cache"));
            using var world = new World();
            using var recorder = new InputRecorder(world, "Mode10", 1280, 720, 3);
            world.Input.Press(new System.Numerics.Vector2(100, 200));
            world.Step(World.FixedStep);
            world.Input.Release(new System.Numerics.Vector2(110, 200));
            world.Step(World.FixedStep);

            // As in the host: the exception filter writes the recording and lets the exception through.
            var thrown = Assert.Throws<InvalidOperationException>(() =>
            {
                // LastRun.Save has to return false: with true the empty handler would be chosen,
                // the exception would be swallowed and Assert.Throws would fail.
                try { throw new InvalidOperationException("boom"); }
                catch (Exception e) when (LastRun.Save(world, recorder, paths, $"the game crashed ({e.Message})"))
                {
                }
            });
            Assert.Equal("boom", thrown.Message);

            string file = Path.Combine(Path.GetDirectoryName(paths.LogFile)!, LastRun.FileName);
            var recording = InputRecording.Parse(File.ReadAllText(file), out var problem);
            Assert.True(recording is not null, problem);
            // Input given before a step belongs to the frame that step makes, so the press falls
            // in frame 1 and the release in frame 2.
            Assert.Equal([(1L, PointerEventKind.Press), (2L, PointerEventKind.Release)], recording!.Events.Select(e => (e.Frame, e.Kind)));
            Assert.Equal(2, recording.Frames);
            Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("--replay " + file));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
