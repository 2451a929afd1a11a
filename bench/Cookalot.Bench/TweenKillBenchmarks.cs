using BenchmarkDotNet.Attributes;
using Cookalot.Platform;

namespace Cookalot.Bench;

/// <summary>
/// Killing the tweens of one target among 10,000 live tweens (and starting a replacement, so the
/// count stays put), 1,000 times. The baseline finds the target's tweens by scanning a struct array,
/// which is what the service's target index saves.
/// </summary>
[MemoryDiagnoser]
public class TweenKillBenchmarks
{
    const int Live = 10_000;
    const int Kills = 1_000;

    struct State
    {
        public int Target;
        public bool Alive;
        public float Elapsed, Duration, Start, End;
    }

    World world = null!;
    TweenService service = null!;
    Transform[] targets = null!;
    State[] states = null!;
    int next;

    [GlobalSetup]
    public void Setup()
    {
        world = TweenBenchWorld.Create();
        service = world.Tweens;
        targets = TweenBenchWorld.Objects(world, Live);
        foreach (var t in targets)
            t.LocalMoveX(1f, TweenBenchWorld.Endless);
        states = new State[Live];
        for (int i = 0; i < Live; i++)
            states[i] = new State { Target = i, Alive = true, Duration = TweenBenchWorld.Endless, End = 1f };
        KillByTarget();
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true, OperationsPerInvoke = Kills)]
    public int ScanBaseline()
    {
        int killed = 0;
        var s = states;
        for (int k = 0; k < Kills; k++)
        {
            int target = next++ % Live;
            for (int i = 0; i < s.Length; i++)
            {
                ref var x = ref s[i];
                if (x.Alive && x.Target == target)
                {
                    x.Alive = false;
                    killed++;
                }
            }
            // the replacement tween
            s[target] = new State { Target = target, Alive = true, Duration = TweenBenchWorld.Endless, End = 1f };
        }
        return killed;
    }

    [Benchmark(OperationsPerInvoke = Kills)]
    public int KillByTarget()
    {
        int killed = 0;
        for (int k = 0; k < Kills; k++)
        {
            var target = targets[next++ % Live];
            killed += service.KillTarget(target);
            target.LocalMoveX(1f, TweenBenchWorld.Endless);
        }
        return killed;
    }
}
