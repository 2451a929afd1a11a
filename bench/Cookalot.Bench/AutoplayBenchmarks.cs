using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Cookalot.Content;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Bench;

/// <summary>
/// The demo player playing every built scene headless, from the splash to the last recipe, as
/// `--headless --autoplay` does; against the same number of frames of an empty world's step
/// (the floor of a headless frame). Ratio is the cost of a played frame over an idle one; the
/// extra columns say how much faster than real time the play runs, what a frame allocates, and
/// what share of the frames allocate nothing at all (from one reference play in this process).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(Columns))]
// A fresh world per play is made outside the measurement, so every invocation is one whole play;
// the idle steps run in the same job so the two share a ratio.
[InvocationCount(1)]
public class AutoplayBenchmarks
{
    World world = null!;
    Autoplay autoplay = null!;
    World idle = null!;
    long frames;

    [GlobalSetup]
    public void CountFrames()
    {
        frames = AutoplayPlay.Measure().Frames;
        idle = new World();
        idle.Scenes.LoadNow(new SceneDefinition("Idle", -1, _ => { }));
    }

    [IterationSetup(Target = nameof(EveryScene))]
    public void NewWorld() => (world, autoplay) = AutoplayPlay.Create();

    [IterationCleanup(Target = nameof(EveryScene))]
    public void DropWorld() => world.Dispose();

    [GlobalCleanup]
    public void Cleanup() => idle.Dispose();

    [Benchmark]
    public long EveryScene()
    {
        if (autoplay.RunToEnd(AutoplayPlay.MaxSeconds) != 0)
            throw new InvalidOperationException(autoplay.Failure);
        return world.Clock.FrameCount;
    }

    [Benchmark(Baseline = true)]
    public void IdleSteps()
    {
        for (long i = 0; i < frames; i++)
            idle.Step(World.FixedStep);
    }

    sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(new PlayColumn("x real time", (s, c) => AutoplayPlay.Reference.GameSeconds / (s[c]!.ResultStatistics!.Mean / 1e9), "0"));
            AddColumn(new PlayColumn("B/frame", (s, c) => s[c]!.GcStats.GetBytesAllocatedPerOperation(c)!.Value / (double)AutoplayPlay.Reference.Frames, "0"));
            AddColumn(new PlayColumn("0 B frames %", (_, _) => 100.0 * AutoplayPlay.Reference.ZeroFrames / AutoplayPlay.Reference.Frames, "0.00"));
        }
    }

    /// <summary>A figure per played frame, from the report and one reference play in this process.</summary>
    sealed class PlayColumn(string name, Func<Summary, BenchmarkCase, double> value, string format) : IColumn
    {
        public string Id => nameof(PlayColumn) + name;
        public string ColumnName => name;
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => name switch
        {
            "B/frame" => "bytes allocated per frame",
            "0 B frames %" => "share of the frames that allocated nothing",
            _ => "game time played per second of wall time",
        };
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public bool IsAvailable(Summary summary) => true;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            if (benchmarkCase.Descriptor.WorkloadMethod.Name != nameof(EveryScene) || summary[benchmarkCase]?.ResultStatistics is null)
                return "-";
            return value(summary, benchmarkCase).ToString(format, System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
