/*
 * Drives CameraShake with hand-picked clock values, checking that its offset stays bounded,
 * visibly moves, and returns to exactly zero.
 */
using System.Numerics;
using Cookalot.Desktop.Rendering;

namespace Cookalot.Desktop.Tests.Rendering;

public class CameraShakeTests
{
    [Fact]
    public void Shakes_within_its_amplitude_for_its_length_then_rests()
    {
        var shake = new CameraShake();
        Assert.Equal(Vector2.Zero, shake.Offset(10.0));
        // Start takes no time, so the shake is timed by the clock passed to Offset; 10.31 below
        // lies just past 10.0 + 0.3.
        shake.Start(1f, 0.3f);
        float largest = 0f;
        for (double t = 0; t < 0.3; t += 1.0 / 60)
        {
            var o = shake.Offset(10.0 + t);
            Assert.True(MathF.Abs(o.X) <= CameraShake.MaxAmplitude && MathF.Abs(o.Y) <= CameraShake.MaxAmplitude);
            // The bound above would also hold for a still view, so the largest offset is kept to
            // prove movement.
            largest = MathF.Max(largest, o.Length());
        }
        Assert.True(largest > CameraShake.MaxAmplitude * 0.3f, "a full-strength shake must visibly move the view");
        Assert.Equal(Vector2.Zero, shake.Offset(10.31));
    }

    [Fact]
    public void A_zero_strength_request_does_not_move_the_view()
    {
        var shake = new CameraShake();
        shake.Start(0f, 1f);
        for (double t = 0; t < 1; t += 0.05)
            Assert.Equal(Vector2.Zero, shake.Offset(t));
    }
}
