using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The mixing bowl of a batter: the flour, the milk and two cracked eggs show in it as they are
/// added (all hidden at first), and the hand mixer turns them into batter.
/// </summary>
public sealed record BatterBowlPiece(GameObject Root, SpriteRenderer Flour, SpriteRenderer Milk, SpriteRenderer[] Eggs)
{
    /// <summary>The bowl on the counter, with everything that will go into it; give <see cref="Root"/> to the task as its main bowl.</summary>
    public static BatterBowlPiece Build(World world, Transform parent, Vector2 position, float scale)
    {
        var bowl = Props.SortedGroup(world, parent, "Mixing Bowl", position, CounterOrder.Container, scale);
        var b = bowl.Transform;
        ShadowPiece.Add(world, b, -0.9f, 3.1f);
        Props.Picture(world, b, "Bowl", "mode10/mixing_bowl", Vector2.Zero, order: 0);
        var flour = Props.Picture(world, b, "Flour", "common/smoke_puff", new Vector2(-0.45f, 0.5f), 1.05f, order: 2, active: false);
        var milk = Props.Picture(world, b, "Milk", "food/milk_splash", new Vector2(0.45f, 0.52f), 0.75f, order: 3, active: false);
        SpriteRenderer[] eggs =
        [
            Props.Picture(world, b, "Cracked Egg 1", "mode10/egg_cracked", new Vector2(-0.2f, 0.55f), 0.5f, order: 4, active: false),
            Props.Picture(world, b, "Cracked Egg 2", "mode10/egg_cracked", new Vector2(0.3f, 0.6f), 0.5f, order: 4, active: false),
        ];
        return new BatterBowlPiece(bowl, flour, milk, eggs);
    }

    public Transform Bowl => Root.Transform;

    /// <summary>Where a bowl of flour hovers to pour, in the bowl's units.</summary>
    public Transform FlourPour(World world) => Props.Place(world, Bowl, "Flour Pour", new Vector2(-0.6f, 1.6f));

    /// <summary>The tray whose eggs land cracked in the bowl.</summary>
    public Collider2D EggTray<TTray>(World world, Transform parent, Vector2 position)
        where TTray : EggTray, new() =>
        EggTrayPiece.Build<TTray>(world, parent, position, Eggs.Select(e => e.GameObject).ToArray());

    /// <summary>The hand mixer that hops as a whole into the bowl and mixes everything into batter.</summary>
    public Collider2D HoppingMixer<TMixer>(World world, Transform parent, Vector2 position)
        where TMixer : MixerTool, new() =>
        HandMixerPiece.BuildHopping<TMixer>(world, parent, position, Props.Place(world, Bowl, "Mixer Place", new Vector2(0.35f, 1.35f)),
            Bowl, "food/batter_pool", new Vector2(0f, 0.46f), 1.15f, [Flour.GameObject, Milk.GameObject, .. Eggs.Select(e => e.GameObject)]);

    /// <summary>The hand mixer that mixes everything in the bowl into batter.</summary>
    public Collider2D Mixer<TMixer>(World world, Transform parent, Vector2 position, AudioClip? clip)
        where TMixer : TappedMixer, new() =>
        HandMixerPiece.Build<TMixer>(world, parent, position, Props.Place(world, Bowl, "Mixer Place", new Vector2(0.35f, 1.35f)),
            Bowl, [Flour, Milk, .. Eggs], clip);
}
