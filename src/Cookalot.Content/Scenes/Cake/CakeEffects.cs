using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Cake;

/// <summary>
/// The cake's bursts, each still until played where it stands: strawberry bits at the board,
/// sparkles over the middle of the counter, stars at the blender's button, and the finale's
/// confetti and stars, which carry the completion marker.
/// </summary>
static class CakeEffects
{
    static readonly Color[] Berry = [Color.FromHex("#F25C54"), Color.FromHex("#F7A6C1"), Color.FromHex("#FFFFFF")];
    static readonly Color[] Sparkle = [Color.FromHex("#FFD966"), Color.FromHex("#FFFFFF"), Color.FromHex("#F7A6C1")];

    public static void Build(CakeKit kit, Vector2 board, Vector2 button)
    {
        var world = kit.World;
        var cake = kit.Cake;
        cake.CutParticles = RecipeBursts.Burst(world, "Cut Particles", board, 10, 0.7f, 0.25f, Berry);
        cake.ObjectParticles = RecipeBursts.Burst(world, "Object Particles", new Vector2(0f, -0.6f), 14, 3f, 0.45f, Sparkle);
        cake.CompletePar = RecipeBursts.Burst(world, "Complete Particles", new Vector2(0f, 0.4f), 22, 3.5f, 0.6f, Sparkle);
        cake.StarExplos = RecipeBursts.Burst(world, "Star Explosion", button, 12, 0.8f, 0.4f, Sparkle);

        // Thrown up and in towards the cake from both bottom corners (a cone throws along its up).
        var left = RecipeBursts.Confetti(world, "End Confetti Left", new Vector2(-7.5f, -4.6f), -22f, "common/confetti_piece_1");
        var right = RecipeBursts.Confetti(world, "End Confetti Right", new Vector2(7.5f, -4.6f), 22f, "common/confetti_piece_3");
        var stars = RecipeBursts.Burst(world, "End Stars", new Vector2(0f, 0.2f), 30, 3f, 0.7f, Sparkle);
        stars.Looping = true;
        stars.EmissionRate = 8f;
        stars.Duration = 2f;
        left.GameObject.AddComponent<CakeComplete>();
        cake.End = [left, right, stars];

        var hub = new GameObject(world, "Particles").AddComponent<ParticlesObj>();
        hub.CutParticles = cake.CutParticles;
        hub.ObjectParticles = cake.ObjectParticles;
        hub.PlateEnd = cake.CompletePar;
        hub.StarEplos = cake.StarExplos;
        hub.OvenParticles = cake.ObjectParticles;
        hub.BigStar = cake.CompletePar;
        hub.End = cake.End;
    }
}
