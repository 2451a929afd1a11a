using System.Numerics;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// The hand mixer: it hops into the bowl (the whole tool, or only its picture with its shadow);
/// there it gives way to the mixing, which runs the mixer for as long as the tool mixes and turns
/// the contents into batter.
/// </summary>
public static class HandMixerPiece
{
    /// <summary>The tool shows the mixing, waits 0.4 s, mixes for 2 s, rests 1.4 s and reports.</summary>
    public const float MixerStops = 3.2f;

    /// <summary>
    /// A mixer at <paramref name="position"/> that mixes at <paramref name="into"/>, a place in
    /// <paramref name="bowl"/>; the batter covers <paramref name="mixedAway"/>, which then go.
    /// Returns the mixer's collider.
    /// </summary>
    public static Collider2D Build<TMixer>(World world, Transform parent, Vector2 position, Transform into, Transform bowl,
        SpriteRenderer[] mixedAway, AudioClip? clip)
        where TMixer : TappedMixer, new()
    {
        var obj = Props.SortedGroup(world, parent, "Hand Mixer", position, CounterOrder.Tool);
        var collider = Props.Tappable(obj, new Vector2(2.2f, 2f));
        var picture = Props.Group(world, obj.Transform, "Mixer", Vector2.Zero);
        Props.Picture(world, picture.Transform, "Picture", "kitchen/hand_mixer", Vector2.Zero, order: 0);
        ShadowPiece.Add(world, picture.Transform, -1.1f, 2.2f);

        var mixing = Props.Group(world, bowl, "Mixing", Vector2.Zero, active: false);
        var batter = Props.Picture(world, mixing.Transform, "Batter", "food/batter_pool", new Vector2(0f, 0.46f), 1.15f, order: 5);
        batter.Alpha = 0f;
        var local = into.LocalPosition;
        // The running mixer shows at its own size, whatever the bowl's scale.
        Props.Picture(world, mixing.Transform, "Running", "kitchen/hand_mixer_running", new Vector2(local.X, local.Y),
            1f / bowl.LocalScale.X, order: 8);
        mixing.AddComponent<Animator>().Controller = MixingLook();

        var tool = obj.AddComponent<TMixer>();
        tool.moveChildOnly = true;
        tool.targetPos = into;
        tool.targetObj = mixing;
        tool.offObjects = mixedAway;
        tool.pouringClip = clip;
        return collider;
    }

    /// <summary>The hopping mixer mixes for 2.7 s from its landing, then rests 1 s and reports.</summary>
    public const float HoppingMixerStops = 2.7f;

    /// <summary>
    /// A mixer at <paramref name="position"/> that hops as a whole onto <paramref name="into"/>, a
    /// place in <paramref name="bowl"/>, and mixes there: <paramref name="batter"/> (a hidden
    /// picture in the bowl) fades in over <paramref name="mixedAway"/>, which go. Returns the
    /// mixer's collider.
    /// </summary>
    public static Collider2D BuildHopping<TMixer>(World world, Transform parent, Vector2 position, Transform into, Transform bowl,
        string batter, Vector2 batterAt, float batterScale, GameObject[] mixedAway)
        where TMixer : MixerTool, new()
    {
        var obj = Props.SortedGroup(world, parent, "Hand Mixer", position, CounterOrder.Tool);
        var collider = Props.Tappable(obj, new Vector2(2.2f, 2f));
        var picture = Props.Group(world, obj.Transform, "Mixer", Vector2.Zero);
        Props.Picture(world, picture.Transform, "Picture", "kitchen/hand_mixer", Vector2.Zero, order: 0);
        ShadowPiece.Add(world, picture.Transform, -1.1f, 2.2f);

        var mixing = Props.Group(world, bowl, "Mixing", Vector2.Zero, active: false);
        Props.Picture(world, mixing.Transform, "Batter", batter, batterAt, batterScale, order: 5).Alpha = 0f;
        var local = into.LocalPosition;
        Props.Picture(world, mixing.Transform, "Running", "kitchen/hand_mixer_running", new Vector2(local.X, local.Y),
            1f / bowl.LocalScale.X, order: 8);
        mixing.AddComponent<Animator>().Controller = MixingLook(HoppingMixerStops, batterFade: 0.25f);

        var tool = obj.AddComponent<TMixer>();
        tool.targetPos = into;
        tool.targetObj = mixing;
        tool.objectsToff = mixedAway;
        return collider;
    }

    /// <summary>The batter covers the contents before they go, and the running mixer lifts out just before the report.</summary>
    public static AnimatorController MixingLook(float stops = MixerStops, float batterFade = 0.4f) =>
        new AnimatorController("mixing")
            .State("mix", new AnimationClip("mix", stops + 0.1f)
                .Alpha("Batter", (0f, 0f), (batterFade, 1f))
                .Active("Running", (0f, true), (stops, false)))
            .Default("mix");
}
