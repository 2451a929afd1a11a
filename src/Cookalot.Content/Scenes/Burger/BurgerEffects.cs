using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Burger;

/// <summary>
/// The burger's particle hub: vegetable bits for the cuts and bursts, sparkles for stages done,
/// steam over the pan while the patty fries, and the finale's confetti and stars, which carry
/// the completion marker.
/// </summary>
static class BurgerEffects
{
    static readonly Color[] Bits = [Color.FromHex("#F25C54"), Color.FromHex("#7BC950"), Color.FromHex("#FFD966")];
    static readonly Color[] Sparkle = [Color.FromHex("#FFD966"), Color.FromHex("#FFFFFF"), Color.FromHex("#F79D4A")];
    static readonly Color[] Steam = [Color.FromHex("#FFFFFF"), Color.FromHex("#FFF4DC")];

    public static void Build(World world, Vector2 pan)
    {
        var hub = new GameObject(world, "Particles").AddComponent<ParticlesObj>();
        hub.CutParticles = RecipeBursts.Burst(world, "Cut Particles", Vector2.Zero, 12, 0.5f, 0.28f, Bits);
        hub.ObjectParticles = RecipeBursts.Burst(world, "Object Particles", Vector2.Zero, 8, 0.3f, 0.25f, Bits);
        hub.PlateEnd = RecipeBursts.Burst(world, "Plate Particles", Vector2.Zero, 14, 1f, 0.4f, Sparkle);
        hub.StarEplos = RecipeBursts.Burst(world, "Star Explosion", Vector2.Zero, 12, 0.8f, 0.4f, Sparkle);
        hub.BigStar = RecipeBursts.Burst(world, "Big Star", Vector2.Zero, 22, 2.5f, 0.6f, Sparkle);

        // Steam rising off the pan for as long as the patty fries.
        var steam = RecipeBursts.Burst(world, "Pan Steam", pan, 0, 0.9f, 0.45f, Steam);
        steam.Transform.Position = new Vector3(pan, 0f);
        steam.Sprite = ShellArt.Sprite(world, "common/smoke_puff");
        steam.Looping = true;
        steam.EmissionRate = 6f;
        steam.Duration = 1f;
        steam.StartLifetime = new FloatRange(0.9f, 1.4f);
        steam.StartSpeed = new FloatRange(0.6f, 1.1f);
        steam.StartSize = new FloatRange(0.3f, 0.55f);
        steam.GravityModifier = -0.15f;
        hub.OvenParticles = steam;

        var left = RecipeBursts.Confetti(world, "End Confetti Left", new Vector2(-7.5f, -4.6f), -22f, "common/confetti_piece_2");
        var right = RecipeBursts.Confetti(world, "End Confetti Right", new Vector2(7.5f, -4.6f), 22f, "common/confetti_piece_4");
        var stars = RecipeBursts.Burst(world, "End Stars", new Vector2(0f, 0.2f), 30, 3f, 0.7f, Sparkle);
        stars.Looping = true;
        stars.EmissionRate = 8f;
        stars.Duration = 2f;
        left.GameObject.AddComponent<BurgerComplete>();
        hub.End = [left, right, stars];
    }
}
