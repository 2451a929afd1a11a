/*
 * Checks that a vibration request is stored with its game time, logged, and passed to Shake
 * handlers as a strength and a duration. The service belongs to a world: Vibration.For finds it
 * for a given world, while Vibration.Service follows the current one. The tests subscribe to
 * Shake, make requests and compare what was recorded with what the handlers received.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Sdk;

public class VibrationServiceTests
{
    [Fact]
    public void Each_request_is_recorded_logged_and_shaken_with_its_game_time()
    {
        using var t = new TestWorld();
        var service = Assert.IsType<VibrationService>(Vibration.Service);
        var shakes = new List<(float Strength, float Seconds)>();
        service.Shake += (strength, seconds) => shakes.Add((strength, seconds));
        service.Init();

        service.VibratePop();
        // Moves game time on between the first two requests, so their stamps must differ: 0.0 for
        // the pop and 0.5 for the peek.
        t.World.Run(0.5f);
        service.VibratePeek();
        service.VibrateNope();
        service.Vibrate();
        service.Vibrate(250);
        service.Vibrate(60_000);

        Assert.Equal(
            new[] { VibrationKind.Pop, VibrationKind.Peek, VibrationKind.Nope, VibrationKind.Default, VibrationKind.Timed, VibrationKind.Timed },
            service.Requests.Select(r => r.Kind));
        Assert.Equal(0.0, service.Requests[0].GameTime);
        // Compared to six decimals because the time is reached by running frames, and their sum
        // may not be exactly 0.5.
        Assert.Equal(0.5, service.Requests[1].GameTime, 6);
        Assert.Equal(250, service.Requests[4].Milliseconds);
        foreach (var line in new[] { "vibrate: pop", "vibrate: peek", "vibrate: nope", "vibrate: default", "vibrate: 250 ms" })
            Assert.True(t.World.Log.Contains(line), line);
        Assert.Equal(6, shakes.Count);
        Assert.All(shakes, s => Assert.InRange(s.Strength, 0.01f, 1f));
        Assert.True(shakes[0].Strength < shakes[2].Strength); // a pop is lighter than a nope
        // Milliseconds become seconds, so 250 gives 0.25. The 60,000 ms request would give 60 and
        // is cut to MaxShakeSeconds, while still being recorded as a request.
        Assert.Equal(0.25f, shakes[4].Seconds);
        Assert.Equal(VibrationService.MaxShakeSeconds, shakes[5].Seconds); // a long buzz does not shake for a minute
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    public void A_timed_vibration_of_no_length_does_nothing(long milliseconds)
    {
        using var t = new TestWorld();
        var service = (VibrationService)Vibration.Service;
        int shakes = 0;
        service.Shake += (_, _) => shakes++;
        service.Vibrate(milliseconds);
        // Zero and negative lengths are dropped before recording, so neither the request list nor
        // the handlers see them.
        Assert.Empty(service.Requests);
        Assert.Equal(0, shakes);
    }

    [Fact]
    public void The_service_is_per_world_and_can_be_replaced()
    {
        using var a = new TestWorld();
        var first = Vibration.For(a.World);
        Assert.Same(first, Vibration.For(a.World));
        // Creating a second world makes it the current one, so Vibration.Service now resolves to
        // its service and no longer to the first world's.
        using var b = new TestWorld();
        Assert.NotSame(first, Vibration.Service);

        var replacement = new VibrationService(b.World);
        // Registering under the interface type is what makes Vibration.Service return the
        // replacement.
        b.World.Services.Set<IVibrationService>(replacement);
        Assert.Same(replacement, Vibration.Service);
    }

    [Fact]
    public void A_failing_shake_handler_is_logged_and_the_request_still_counts()
    {
        using var world = new World();
        var service = (VibrationService)Vibration.For(world);
        service.Shake += (_, _) => throw new InvalidOperationException("camera gone");
        service.VibratePop();
        Assert.Single(service.Requests);
        // The handler's exception does not escape VibratePop; it is caught and counted in the
        // world's log.
        Assert.Equal(1, world.Log.CallbackExceptions);
    }
}
