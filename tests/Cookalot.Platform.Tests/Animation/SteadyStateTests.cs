/*
 * Guards the frame loop against garbage: it builds an object with a looping animation, looping
 * music and a particle system, lets it run for two seconds, then measures the bytes allocated over
 * 120 more steps and expects none. Counter proves that animation events were still delivered
 * during the measurement.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Animation;

public class SteadyStateTests
{
    [Fact]
    public void Running_animators_sounds_and_particles_allocate_nothing_per_frame()
    {
        using var t = new TestWorld();
        AudioSource? music = null;
        t.Scene(w =>
        {
            var oven = new GameObject("oven");
            new GameObject("door", oven.Transform).AddComponent<SpriteRenderer>();
            oven.AddComponent<Counter>();
            var animator = oven.AddComponent<Animator>();
            animator.Controller = new AnimatorController()
                .State("bake", new AnimationClip("bake", 0.5f, loop: true)
                    .Position("door", (0f, new System.Numerics.Vector2(0, 0)), (0.5f, new System.Numerics.Vector2(1, 1)))
                    .RotationZ("door", (0f, 0f), (0.5f, 30f))
                    .Alpha("door", (0f, 1f), (0.5f, 0f))
                    .Event(0.25f, "Ping")
                    .Event(0.3f, "Count", 2));
            music = oven.AddComponent<AudioSource>();
            music.Clip = w.Audio.Clips.Register("hum", 0.7f);
            music.Loop = true;
            oven.AddComponent(new ParticleSystem { EmissionRate = 120f, StartLifetime = 0.5f, GravityModifier = 1f, Bursts = { new ParticleBurst(0.1f, 5) } });
        });
        music!.Play();
        var counter = music.GetComponent<Counter>()!;
        t.World.Run(2f); // warm up: pools and buffers reach their size

        // Clears what the warm-up counted, so the totals below cover the measured frames only.
        counter.Pings = counter.Total = 0;
        // Counts allocations of the current thread alone, so work on other threads does not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // A new volume every frame keeps the path for volume changes busy as well.
            music.Volume = i % 2 == 0 ? 0.5f : 1f;
            t.World.Step();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 120 frames are four passes of the 0.5 s clip: four pings, and four times 2 for the
        // total.
        Assert.Equal((4, 8), (counter.Pings, counter.Total)); // the events did fire meanwhile
    }

    /// <summary>
    /// Used in place of Recorder, whose log strings would allocate and spoil the measurement.
    /// </summary>
    sealed class Counter : Component
    {
        public int Pings;
        public int Total;

        public void Ping() => Pings++;

        public void Count(int n) => Total += n;
    }
}
