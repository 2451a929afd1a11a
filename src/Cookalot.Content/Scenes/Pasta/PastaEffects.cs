using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Pasta;

/// <summary>
/// The pasta's bursts: tomato-red bits where things land and are cut, golden sparkles for a
/// stage done, and the finale's confetti and stars; the left confetti carries the completion
/// event, as it wakes only at the end. The lasagna, on the same controller, bursts the same way.
/// </summary>
static class PastaEffects
{
    static readonly Color[] Bits = [Color.FromHex("#F25C54"), Color.FromHex("#FFD966"), Color.FromHex("#FFFFFF")];
    static readonly Color[] Sparkle = [Color.FromHex("#FFD966"), Color.FromHex("#FFFFFF"), Color.FromHex("#7BC950")];

    public static void Build(World world) => Build<PastaComplete>(world, new Vector2(3.6f, 0.5f));

    /// <param name="oven">Where the oven's sparkle shows.</param>
    public static ParticlesObj Build<TComplete>(World world, Vector2 oven) where TComplete : RecipeCompleteEvent, new()
    {
        var hub = new GameObject(world, "Particles").AddComponent<ParticlesObj>();
        hub.CutParticles = RecipeBursts.Burst(world, "Cut Particles", Vector2.Zero, 10, 0.6f, 0.25f, Bits);
        hub.ObjectParticles = RecipeBursts.Burst(world, "Object Particles", Vector2.Zero, 14, 1.6f, 0.4f, Sparkle);
        hub.PlateEnd = RecipeBursts.Burst(world, "Plate Particles", Vector2.Zero, 14, 1.6f, 0.4f, Bits);
        hub.StarEplos = RecipeBursts.Burst(world, "Star Explosion", Vector2.Zero, 12, 0.8f, 0.4f, Sparkle);
        hub.OvenParticles = RecipeBursts.Burst(world, "Oven Particles", oven, 16, 1.5f, 0.45f, Sparkle);
        hub.BigStar = RecipeBursts.Burst(world, "Big Star", new Vector2(0f, 0f), 24, 3f, 0.6f, Sparkle);

        var left = RecipeBursts.Confetti(world, "End Confetti Left", new Vector2(-7.5f, -4.6f), -22f, "common/confetti_piece_2");
        var right = RecipeBursts.Confetti(world, "End Confetti Right", new Vector2(7.5f, -4.6f), 22f, "common/confetti_piece_4");
        var stars = RecipeBursts.Burst(world, "End Stars", new Vector2(0f, 0.2f), 30, 3f, 0.7f, Sparkle);
        stars.Looping = true;
        stars.EmissionRate = 8f;
        stars.Duration = 2f;
        left.GameObject.AddComponent<TComplete>();
        hub.End = [left, right, stars];
        return hub;
    }
}
