using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The recipe scenes' bursts and confetti: particle systems that wait unseen where they stand
/// (in front of the finish's spotlight) until a stage plays them.
/// </summary>
public static class RecipeBursts
{
    public static readonly Color[] Sparkle = [Color.FromHex("#FFD966"), Color.FromHex("#FFFFFF"), Color.FromHex("#F7A6C1")];

    /// <summary>Stars that keep coming for a while over the finished dish.</summary>
    public static ParticleSystem Shower(World world, string name, Vector2 at)
    {
        var stars = Burst(world, name, at, 30, 3f, 0.7f, Sparkle);
        stars.Looping = true;
        stars.EmissionRate = 8f;
        stars.Duration = 2f;
        return stars;
    }

    public static ParticleSystem Burst(World world, string name, Vector2 at, int count, float radius, float size, Color[] colours)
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
    public static ParticleSystem Confetti(World world, string name, Vector2 at, float slant, string sprite)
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

    public static ParticleSystem Still(World world, string name, Vector2 at, string sprite)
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
