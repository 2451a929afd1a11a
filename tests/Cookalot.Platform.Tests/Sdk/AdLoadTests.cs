/*
 * Checks loading through AdsSdk: latency, error codes, seeded randomness, callback threads and
 * initialization. A test builds a simulated world, starts a load or Initialize, then advances the
 * world until the callback has run. Nothing arrives during the call itself, so results are
 * collected in lists or counters that the assertions read after the world has moved on.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Sdk;

public class AdLoadTests
{
    sealed record Outcome(InterstitialAd? Ad, AdError? Error, double At, int Thread);

    /// <summary>
    /// Returns before any answer exists: the callback keeps adding to the returned list while the
    /// caller runs the world, so read it only after advancing time.
    /// </summary>
    static List<Outcome> Load(World world, string unit)
    {
        var outcomes = new List<Outcome>();
        AdsSdk.For(world).LoadInterstitial(unit, new AdRequest(),
            (ad, error) => outcomes.Add(new(ad, error, world.Clock.RealTime, Environment.CurrentManagedThreadId)));
        return outcomes;
    }

    [Fact]
    public void A_load_answers_after_its_latency_with_an_ad_that_can_be_shown_once()
    {
        using var t = Sdks.World();
        var outcomes = Load(t, "test/interstitial");
        t.World.Run(Sdks.Latency - 0.1f);
        Assert.Empty(outcomes);

        t.World.Until(() => outcomes.Count > 0);
        var outcome = Assert.Single(outcomes);
        Assert.Null(outcome.Error);
        // At is an absolute clock reading, so the comparison works only because the load starts
        // before the world has run. The extra 0.1 s leaves room for the answer to land on the next
        // frame.
        Assert.InRange(outcome.At, Sdks.Latency, Sdks.Latency + 0.1);
        Assert.True(outcome.Ad!.CanShowAd());
        outcome.Ad.Show();
        Assert.False(outcome.Ad.CanShowAd());
    }

    /// <summary>
    /// The first three rows keep a full fill rate and no forced failure, so the unit name alone has
    /// to cause the error.
    /// </summary>
    [Theory]
    [InlineData("empty unit", "", 1f, false, AdError.InvalidRequestCode)]
    [InlineData("unit of another format", "test/banner", 1f, false, AdError.InvalidRequestCode)]
    [InlineData("unknown unit", "someone-else/interstitial", 1f, false, AdError.InvalidRequestCode)]
    [InlineData("no fill", "live/interstitial", 0f, false, AdError.NoFillCode)]
    [InlineData("forced failure", "live/interstitial", 1f, true, AdError.NetworkErrorCode)]
    public void A_load_that_cannot_be_served_answers_with_an_error_and_no_ad(string why, string unit, float fillRate, bool failLoads, int code)
    {
        using var t = Sdks.World(c =>
        {
            c.Simulator.Interstitial.FillRate = fillRate;
            c.Simulator.Interstitial.FailLoads = failLoads;
        });
        var outcomes = Load(t, unit);
        t.World.Until(() => outcomes.Count > 0, what: why);

        var outcome = Assert.Single(outcomes);
        Assert.Null(outcome.Ad);
        Assert.Equal(code, outcome.Error!.Code);
        Assert.False(string.IsNullOrEmpty(outcome.Error.Message));
    }

    [Fact]
    public void The_world_seed_fixes_latencies_and_fills()
    {
        static List<(bool Filled, double At)> Run(int seed)
        {
            using var world = new World(new WorldOptions { Seed = seed });
            AdsConfiguration.Use(world, Sdks.Config(c =>
            {
                c.Simulator.Interstitial.Latency = new LatencyRange(0.2f, 2f);
                c.Simulator.Interstitial.FillRate = 0.5f;
            }));
            var results = new List<(bool, double)>();
            // The twelve loads start without a step between them, and results are added in the
            // order they finish, so comparing two runs also compares completion order.
            for (int i = 0; i < 12; i++)
                AdsSdk.For(world).LoadInterstitial("test/interstitial", new AdRequest(), (ad, _) => results.Add((ad is not null, world.Clock.RealTime)));
            world.RunUntil(() => results.Count == 12, 5f);
            return results;
        }

        var first = Run(7);
        Assert.Equal(12, first.Count);
        Assert.Equal(first, Run(7));
        // With a fill rate of 0.5 the list should hold both outcomes; a run of one kind only would
        // not show that fills are drawn from the seed.
        Assert.Contains(first, r => r.Filled);
        Assert.Contains(first, r => !r.Filled);
    }

    [Fact]
    public void Results_raised_on_a_worker_thread_reach_the_caller_on_the_main_thread()
    {
        using var t = Sdks.World(c => c.Simulator.CallbacksOnWorkerThread = true);
        var runtime = SdkRuntime.For(t.World);
        int main = Environment.CurrentManagedThreadId;
        var outcomes = Load(t, "test/interstitial");

        t.World.Until(() => outcomes.Count > 0);

        // Proves a worker thread really raised the result; without it the next check would also
        // pass with everything on one thread.
        Assert.NotEqual(main, runtime.LastRaiseThreadId);
        Assert.Equal(main, Assert.Single(outcomes).Thread);
        Assert.NotNull(outcomes[0].Ad);
    }

    [Fact]
    public void Initialize_calls_back_once_ready_and_again_for_a_later_caller()
    {
        using var t = Sdks.World();
        var sdk = AdsSdk.For(t.World);
        int calls = 0;
        sdk.Initialize(_ => calls++);
        sdk.Initialize(_ => calls++);
        Assert.False(sdk.IsInitialized);

        t.World.Until(() => calls == 2);
        Assert.True(sdk.IsInitialized);

        // Adds 1 when ready and 100 when not, so a total of 3 proves both a single call and a
        // ready status.
        sdk.Initialize(s => calls += s.Ready ? 1 : 100);
        t.World.Step();
        t.World.Step();
        Assert.Equal(3, calls);
    }
}
