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
        cake.CutParticles = Burst(world, "Cut Particles", board, 10, 0.7f, 0.25f, Berry);
        cake.ObjectParticles = Burst(world, "Object Particles", new Vector2(0f, -0.6f), 14, 3f, 0.45f, Sparkle);
        cake.CompletePar = Burst(world, "Complete Particles", new Vector2(0f, 0.4f), 22, 3.5f, 0.6f, Sparkle);
        cake.StarExplos = Burst(world, "Star Explosion", button, 12, 0.8f, 0.4f, Sparkle);

        // Thrown up and in towards the cake from both bottom corners (a cone throws along its up).
        var left = Confetti(world, "End Confetti Left", new Vector2(-7.5f, -4.6f), -22f, "common/confetti_piece_1");
        var right = Confetti(world, "End Confetti Right", new Vector2(7.5f, -4.6f), 22f, "common/confetti_piece_3");
        var stars = Burst(world, "End Stars", new Vector2(0f, 0.2f), 30, 3f, 0.7f, Sparkle);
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

    static ParticleSystem Burst(World world, string name, Vector2 at, int count, float radius, float size, Color[] colours)
    {
        var system = Still(world, name, at, "common/star_sparkle");
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.Shape = ParticleShape.Circle;
        system.ShapeRadius = radius;
        system.StartLifetime = new FloatRange(0.5f, 0.9f);
        system.StartSpeed = new FloatRange(0.6f, 1.8f);
        system.StartSize = new FloatRange(size * 0.6f, size);
        system.StartColors = colours;
        return system;
    }

    /// <summary>Confetti thrown up from a bottom corner, slanted towards the middle.</summary>
    static ParticleSystem Confetti(World world, string name, Vector2 at, float slant, string sprite)
    {
        var system = Still(world, name, at, sprite);
        system.Transform.LocalEulerAngles = new Vector3(0f, 0f, slant);
        system.Bursts.Add(new ParticleBurst(0f, 40));
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 20f;
        system.StartLifetime = new FloatRange(1.6f, 2.4f);
        system.StartSpeed = new FloatRange(7f, 10f);
        system.StartSize = new FloatRange(0.25f, 0.45f);
        system.StartRotation = new FloatRange(0f, 360f);
        system.AngularVelocity = new FloatRange(-360f, 360f);
        system.GravityModifier = 0.6f;
        return system;
    }

    static ParticleSystem Still(World world, string name, Vector2 at, string sprite)
    {
        var obj = new GameObject(world, name);
        obj.Transform.Position = new Vector3(at, 0f);
        var system = obj.AddComponent<ParticleSystem>();
        system.Sprite = ShellArt.Sprite(world, sprite);
        system.SortingLayerName = SortingLayers.Uper;
        // In front of the finish's spotlight, which stands just behind the presented dish.
        system.SortingOrder = FinishScreen.LiftOrder + 10;
        system.PlayOnAwake = false;
        system.Looping = false;
        system.Duration = 0.5f;
        system.EmissionRate = 0f;
        obj.SetActive(false);
        return system;
    }
}
