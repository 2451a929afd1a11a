using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// What a pot of hot liquid gives off: bubbles popping up across its surface and steam rising
/// above it. Both are particle systems that run while their object is shown, so they keep going
/// after the mode's tweens have stopped.
/// </summary>
public static class SimmerPiece
{
    /// <summary>Bubbles over a surface <paramref name="width"/> wide (the parent's units).</summary>
    public static ParticleSystem Bubbles(World world, Transform parent, Vector2 position, float width, int order)
    {
        var bubbles = System(world, parent, "Bubbles", position, "mode14/bubble", order);
        bubbles.ShapeRadius = width / 2f;
        bubbles.EmissionRate = 9f;
        bubbles.StartLifetime = new FloatRange(0.35f, 0.7f);
        bubbles.StartSpeed = new FloatRange(0.05f, 0.25f);
        bubbles.StartSize = new FloatRange(0.12f, 0.26f);
        bubbles.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 1f, 1f, 0.2f));
        return bubbles;
    }

    /// <summary>Soft wisps rising from a surface <paramref name="width"/> wide.</summary>
    public static ParticleSystem Steam(World world, Transform parent, Vector2 position, float width, int order, float rate = 3f)
    {
        var steam = System(world, parent, "Steam", position, "mode14/steam_wisp", order);
        steam.ShapeRadius = width / 2f;
        steam.EmissionRate = rate;
        steam.StartLifetime = new FloatRange(1.6f, 2.4f);
        steam.StartSpeed = new FloatRange(0.5f, 0.9f);
        steam.StartSize = new FloatRange(0.5f, 0.9f);
        steam.StartRotation = new FloatRange(-15f, 15f);
        steam.AngularVelocity = new FloatRange(-12f, 12f);
        steam.ColorOverLifetime = new Gradient(new Color(1f, 1f, 1f, 0.75f), new Color(1f, 1f, 1f, 0f));
        return steam;
    }

    static ParticleSystem System(World world, Transform parent, string name, Vector2 position, string sprite, int order)
    {
        var obj = Props.Group(world, parent, name, position);
        var system = obj.AddComponent<ParticleSystem>();
        system.Sprite = ShellArt.Sprite(world, sprite);
        system.SortingLayerName = SortingLayers.Game;
        system.SortingOrder = order;
        system.Shape = ParticleShape.Cone;
        system.ShapeAngle = 12f;
        system.Looping = true;
        system.Duration = 2f;
        return system;
    }
}
