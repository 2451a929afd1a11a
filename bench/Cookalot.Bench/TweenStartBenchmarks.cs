/*
 * Measures the whole life of short tweens: creation, one advance past their end, and completion.
 * Setup calls both service benchmarks once, so the measured runs reuse what those calls allocated.
 * Each invocation must finish all it starts, or tweens would pile up in the shared service from
 * call to call. The baselines write State structs and pass them to Finish, which does the same
 * arithmetic without a service.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Cookalot.Platform;

namespace Cookalot.Bench;

/// <summary>
/// Starting and finishing tweens from a warm pool: 100,000 single tweens, and 10,000 sequences
/// of three steps, each batch run to its end in one long frame. The baselines fill and finish
/// the same number of plain structs.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class TweenStartBenchmarks
{
    const int Tweens = 100_000;
    const int Sequences = 10_000;
    /// <summary>
    /// Must be at least Sequences, because each sequence takes its own target by index.
    /// </summary>
    const int Targets = 10_000;

    struct State
    {
        public float Elapsed, Duration, Start, End;
    }

    World world = null!;
    TweenService service = null!;
    Transform[] targets = null!;
    State[] states = null!;
    float[] values = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = TweenBenchWorld.Create();
        service = world.Tweens;
        targets = TweenBenchWorld.Objects(world, Targets);
        states = new State[Tweens];
        values = new float[Tweens];
        // Warm the pool and the indexes to their peak.
        StartAndFinishTweens();
        StartAndFinishSequences();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true), BenchmarkCategory("tweens")]
    public void TweensBaseline()
    {
        var s = states;
        // Starts from the value the previous run left behind, which is 0 at first and 1 after a
        // finished run.
        for (int i = 0; i < s.Length; i++)
            s[i] = new State { Duration = 0.5f, Start = values[i], End = 1f };
        Finish(s);
    }

    [Benchmark, BenchmarkCategory("tweens")]
    public void StartAndFinishTweens()
    {
        var t = targets;
        // With 100,000 tweens on 10,000 targets, each target gets ten tweens of the same property.
        for (int i = 0; i < Tweens; i++)
            t[i % Targets].LocalMoveX(1f, 0.5f);
        // A step of 1 is longer than the 0.5 duration, so this single call completes the batch.
        service.Advance(1f, 1f);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("sequences")]
    public void SequencesBaseline()
    {
        var s = states;
        for (int i = 0; i < Sequences * 3; i++)
            s[i] = new State { Duration = 0.2f, Start = values[i], End = 1f };
        // Only the first 30,000 structs were refilled, so the span keeps Finish off the rest.
        Finish(s.AsSpan(0, Sequences * 3));
    }

    [Benchmark, BenchmarkCategory("sequences")]
    public void StartAndFinishSequences()
    {
        var t = targets;
        for (int i = 0; i < Sequences; i++)
        {
            var o = t[i];
            service.Sequence()
                .Append(o.LocalMoveY(1f, 0.2f))
                .Append(o.ScaleX(1.2f, 0.2f))
                .Append(o.LocalMoveY(0f, 0.2f));
        }
        // Three steps of 0.2 take 0.6 in all, so a step of 1 carries each sequence through to its
        // end.
        service.Advance(1f, 1f);
    }

    void Finish(Span<State> s)
    {
        var v = values;
        for (int i = 0; i < s.Length; i++)
        {
            ref var x = ref s[i];
            x.Elapsed += 1f;
            // 1 / 0.5 = 2 and 1 / 0.2 = 5 both clamp to 1, so the eased factor is 1 and the value
            // lands on End.
            float t = Math.Min(x.Elapsed / x.Duration, 1f);
            float e = t * (2f - t);
            v[i] = x.Start + (x.End - x.Start) * e;
        }
    }
}
