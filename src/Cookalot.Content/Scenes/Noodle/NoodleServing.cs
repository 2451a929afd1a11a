using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Pasta;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.Noodle;

/// <summary>
/// The chopsticks beside the finished bowl: a tap, and they dip in and lift a mouthful of
/// noodles out of the broth; then they rest across the bowl holding it up, and the recipe is done.
/// </summary>
static class NoodleServing
{
    static readonly Vector2 Place = new(-5.1f, -2.9f);
    const float Turn = 4f;

    /// <returns>The chopsticks, hidden until the toppings are in.</returns>
    public static GameObject Build(PastaKit kit, NoodleBowl bowl, Action served)
    {
        var world = kit.World;
        var sticks = Props.SortedGroup(world, null, "Chopsticks", Place, NoodlePlaces.StrandOrder, active: false);
        var s = sticks.Transform;
        sticks.Transform.LocalEulerAngles = new Vector3(0f, 0f, Turn);
        // The sticks' tips are at the right of their picture, pointing at the bowl.
        kit.Picture(s, "Plain", "noodle/chopsticks", Vector2.Zero, order: 0);
        kit.Picture(s, "With Noodles", "noodle/chopsticks_noodles", Vector2.Zero, order: 0, active: false);
        var hint = kit.Hint(s, "Hint", new Vector2(0.2f, 0.3f));
        kit.Tap(sticks, new Vector2(2.6f, 1.2f), sticks, hint, offset: new Vector2(0f, 0.3f));

        // In the middle of the bowl's broth; then up, a mouthful on the tips.
        var broth = NoodlePlaces.DishBowl + NoodleBowl.Broth * NoodlePlaces.DishScale;
        var dip = broth + new Vector2(-1.2f, 0.35f);
        var lifted = broth + new Vector2(-1.0f, 1.6f);
        PastaKit.Keyframed(sticks, RecipeKit.States("chopsticks", new AnimationClip("lift", 2.6f)
            .Position("", (0f, Place), (0.6f, dip + new Vector2(0f, 0.8f)), (0.9f, dip), (1.2f, dip), (2.1f, lifted))
            .RotationZ("", (0f, Turn), (0.6f, -20f), (1.2f, -25f), (2.1f, -8f))
            .Active("Plain", (0f, true), (1.05f, false))
            .Active("With Noodles", (0f, false), (1.05f, true))
            .Event(0.05f, nameof(ForAniPasta.dragsound))
            .Event(1.05f, nameof(ForAniPasta.PlayParticle))
            .Event(2.6f, nameof(ForAniPasta.glidorPlay))), enabled: false);
        var rest = RecipeKit.Preset(sticks, PresetTweenKind.Scale, 0.25f, Ease.OutQuad, end: new Vector3(1.06f, 1.06f, 1f));
        rest.Loops = 2;
        rest.LoopType = LoopType.Yoyo;
        rest.Completed.AddListener(() =>
        {
            // From now on the chopsticks are part of the dish the finish screen presents.
            s.SetParent(bowl.Root.Transform);
            served();
        });
        return sticks;
    }

    /// <summary>The chopsticks slide in from the left, where the machine stood, and wait for the tap.</summary>
    public static void Offer(GameObject sticks)
    {
        sticks.SetActive(true);
        var t = sticks.Transform;
        t.LocalMoveX(Place.X, 0.5f).From(Place.X - 5f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            sticks.ColliderOn();
            t.Find("Hint")!.GameObject.SetActive(true);
        });
    }
}
