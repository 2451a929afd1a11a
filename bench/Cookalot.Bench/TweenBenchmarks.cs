/*
 * Measures what the tween service adds to the bare arithmetic of interpolating many values. Setup
 * starts Count endless tweens in each of two worlds and fills struct arrays with matching
 * durations and end values. Each category then has three rungs: a loop into a plain array, the
 * same loop into the components, and the service advancing its own tweens. The loops keep their
 * progress in the struct arrays and do not advance the worlds, so the tweens move only in the two
 * Tweens benchmarks.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Cookalot.Platform;

namespace Cookalot.Bench;

/// <summary>
/// One frame of N running tweens: canvas-group fades (a float) and local moves (a position),
/// each beside the same arithmetic in a plain loop over a struct array (the baseline), and that
/// loop again writing the same components the tweens write (what touching real objects costs
/// by itself).
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class TweenBenchmarks
{
    struct FloatState
    {
        public float Elapsed, Duration, Start, End;
    }

    struct VectorState
    {
        public float Elapsed, Duration;
        public Vector3 Start, End;
    }

    /// <summary>
    /// Setup sizes all the arrays from this, so each value gets its own set of objects and tweens.
    /// </summary>
    [Params(1_000, 10_000, 64_000)]
    public int Count;

    /// <summary>
    /// Fades and moves live in separate worlds because Advance runs a whole service; in one world
    /// each benchmark would also pay for the other kind.
    /// </summary>
    World floatWorld = null!, moveWorld = null!;
    CanvasGroup[] groups = null!;
    Transform[] movers = null!;
    FloatState[] floatStates = null!;
    float[] floatValues = null!;
    VectorState[] vectorStates = null!;
    Vector3[] vectorValues = null!;

    [GlobalSetup]
    public void Setup()
    {
        floatWorld = TweenBenchWorld.Create();
        groups = TweenBenchWorld.Objects(floatWorld, Count).Select(t => t.GameObject.AddComponent<CanvasGroup>()).ToArray();
        foreach (var g in groups)
            g.Fade(0f, TweenBenchWorld.Endless);
        moveWorld = TweenBenchWorld.Create();
        movers = TweenBenchWorld.Objects(moveWorld, Count);
        foreach (var t in movers)
            t.LocalMove(new Vector3(3f, 2f, 0f), TweenBenchWorld.Endless);
        // Takes the tweens through their first frame here, so that any work done only once at the
        // start stays out of the measurement.
        floatWorld.Tweens.Advance(World.FixedStep, World.FixedStep);
        moveWorld.Tweens.Advance(World.FixedStep, World.FixedStep);

        floatStates = new FloatState[Count];
        floatValues = new float[Count];
        vectorStates = new VectorState[Count];
        vectorValues = new Vector3[Count];
        for (int i = 0; i < Count; i++)
        {
            // Mirrors the fade above: from 1 down to 0 over the same endless duration.
            floatStates[i] = new FloatState { Duration = TweenBenchWorld.Endless, Start = 1f, End = 0f };
            // Start is left at its default, the zero vector, so the move runs from the origin to
            // the same end point as the tweens.
            vectorStates[i] = new VectorState { Duration = TweenBenchWorld.Endless, End = new Vector3(3f, 2f, 0f) };
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        floatWorld.Dispose();
        moveWorld.Dispose();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("float")]
    public void FloatBaseline()
    {
        var states = floatStates;
        var values = floatValues;
        for (int i = 0; i < states.Length; i++)
        {
            // Taken by reference so that the new Elapsed is stored in the array; a copy would lose
            // it and each frame would compute the same value.
            ref var s = ref states[i];
            s.Elapsed += World.FixedStep;
            // Clamping at 1 holds the value at End once the duration has passed. Duration must not
            // be zero, as it is the divisor.
            float t = Math.Min(s.Elapsed / s.Duration, 1f);
            // Quadratic ease-out, fast at first and slowing towards the end: t = 0.5 gives 0.5 *
            // 1.5 = 0.75, and t = 1 gives exactly 1.
            float e = t * (2f - t);
            values[i] = s.Start + (s.End - s.Start) * e;
        }
    }

    [Benchmark, BenchmarkCategory("float")]
    public void FloatPlainLoopOnComponents()
    {
        var states = floatStates;
        var targets = groups;
        for (int i = 0; i < states.Length; i++)
        {
            ref var s = ref states[i];
            s.Elapsed += World.FixedStep;
            float t = Math.Min(s.Elapsed / s.Duration, 1f);
            float e = t * (2f - t);
            // The only difference from FloatBaseline is this write through the Alpha property, so
            // the gap between the two is the cost of reaching the components.
            targets[i].Alpha = s.Start + (s.End - s.Start) * e;
        }
    }

    [Benchmark, BenchmarkCategory("float")]
    public void FloatTweens() => floatWorld.Tweens.Advance(World.FixedStep, World.FixedStep);

    [Benchmark(Baseline = true), BenchmarkCategory("position")]
    public void PositionBaseline()
    {
        var states = vectorStates;
        var values = vectorValues;
        for (int i = 0; i < states.Length; i++)
        {
            ref var s = ref states[i];
            s.Elapsed += World.FixedStep;
            float t = Math.Min(s.Elapsed / s.Duration, 1f);
            float e = t * (2f - t);
            // Same easing as the float loop, applied to three components at once.
            values[i] = s.Start + (s.End - s.Start) * e;
        }
    }

    [Benchmark, BenchmarkCategory("position")]
    public void PositionPlainLoopOnComponents()
    {
        var states = vectorStates;
        var targets = movers;
        for (int i = 0; i < states.Length; i++)
        {
            ref var s = ref states[i];
            s.Elapsed += World.FixedStep;
            float t = Math.Min(s.Elapsed / s.Duration, 1f);
            float e = t * (2f - t);
            // Goes through the Transform's setter, so whatever a position change triggers there is
            // part of this figure.
            targets[i].LocalPosition = s.Start + (s.End - s.Start) * e;
        }
    }

    [Benchmark, BenchmarkCategory("position")]
    public void PositionTweens() => moveWorld.Tweens.Advance(World.FixedStep, World.FixedStep);
}
