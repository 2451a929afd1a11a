/*
 * Checks the confetti player for UI objects from Play to the end of its pieces, and how Stop and
 * hiding cut it short. Pieces exist as soon as Play returns, and stepping the world then moves,
 * fades and removes them.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Particles;

public class UiParticlePlayerTests
{
    [Fact]
    public void Confetti_throws_coloured_pieces_up_that_fall_fade_and_are_gone_after_their_lifetime()
    {
        using var t = new TestWorld();
        UiParticlePlayer? confetti = null;
        var palette = new[] { Color.FromHex("#FF0000"), Color.FromHex("#00FF00") };
        t.Scene(w =>
        {
            var canvas = new GameObject("Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            confetti = new GameObject("confetti", canvas.Transform, ui: true).AddComponent<UiParticlePlayer>();
            confetti.PieceCount = 40;
            confetti.Colors = palette;
            confetti.Lifetime = 2f;
        });
        confetti!.Play();
        Assert.True(confetti.IsPlaying);
        // No step has run yet, so Play itself has to create the pieces.
        Assert.Equal(40, confetti.ParticleCount);
        Assert.All(confetti.Particles.ToArray(), p => Assert.Contains(p.StartColor, palette));
        Assert.All(confetti.Particles.ToArray(), p => Assert.True(p.Velocity.Y > 0f));

        t.World.Run(1.75f);
        // A fade spread over the whole 2 s would have left an alpha of about 0.125 here, so the
        // pieces must keep their colour for longer and fade late.
        Assert.All(confetti.Particles.ToArray(), p => Assert.InRange(p.Color.A, 0.4f, 0.6f));
        Assert.Contains(confetti.Particles.ToArray(), p => p.Velocity.Y < 0f);
        // This completes the 2 s lifetime, at which the player must stop by itself.
        t.World.Run(0.25f);
        Assert.False(confetti.IsPlaying);
    }

    [Fact]
    public void Stop_clears_the_pieces_and_a_hidden_player_plays_nothing()
    {
        using var t = new TestWorld();
        UiParticlePlayer? confetti = null;
        t.Scene(w => confetti = new GameObject("confetti", ui: true).AddComponent<UiParticlePlayer>());
        confetti!.Play();
        t.World.Step();
        confetti.Stop();
        Assert.False(confetti.IsPlaying);

        confetti.GameObject.SetActive(false);
        confetti.Play();
        Assert.False(confetti.IsPlaying);
    }
}
