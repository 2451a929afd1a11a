using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Noodle;

/// <summary>
/// The stall's bursts: broth-gold splashes where things land in the pot and the bowl, lantern-red
/// sparkles for a stage done, and the finale; the left confetti carries the completion event, as
/// it wakes only at the end.
/// </summary>
static class NoodleEffects
{
    static readonly Color[] Splash = [Color.FromHex("#F2C46B"), Color.FromHex("#FFF4DC"), Color.FromHex("#FFFFFF")];
    static readonly Color[] Sparkle = [Color.FromHex("#FFD966"), Color.FromHex("#F25C54"), Color.FromHex("#FFFFFF")];

    public static void Build(World world)
    {
        var hub = new GameObject(world, "Particles").AddComponent<ParticlesObj>();
        hub.CutParticles = RecipeBursts.Burst(world, "Splash Particles", Vector2.Zero, 10, 0.6f, 0.25f, Splash);
        hub.ObjectParticles = RecipeBursts.Burst(world, "Object Particles", Vector2.Zero, 14, 1.6f, 0.4f, Sparkle);
        hub.PlateEnd = RecipeBursts.Burst(world, "Plate Particles", Vector2.Zero, 14, 1.6f, 0.4f, Splash);
        hub.StarEplos = RecipeBursts.Burst(world, "Star Explosion", Vector2.Zero, 12, 0.8f, 0.4f, Sparkle);
        hub.OvenParticles = RecipeBursts.Burst(world, "Oven Particles", Vector2.Zero, 16, 1.5f, 0.45f, Sparkle);
        hub.BigStar = RecipeBursts.Burst(world, "Big Star", Vector2.Zero, 24, 3f, 0.6f, Sparkle);

        var left = RecipeBursts.Confetti(world, "End Confetti Left", new Vector2(-7.5f, -4.6f), -22f, "common/confetti_piece_1");
        var right = RecipeBursts.Confetti(world, "End Confetti Right", new Vector2(7.5f, -4.6f), 22f, "common/confetti_piece_3");
        var stars = RecipeBursts.Burst(world, "End Stars", new Vector2(0f, 0.2f), 30, 3f, 0.7f, Sparkle);
        stars.Looping = true;
        stars.EmissionRate = 8f;
        stars.Duration = 2f;
        left.GameObject.AddComponent<NoodleComplete>();
        hub.End = [left, right, stars];
    }
}
