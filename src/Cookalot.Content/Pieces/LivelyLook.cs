using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>
/// Small looping animations that keep a scene alive: flickering flames, rising steam, twinkling
/// lights, a gentle bob. Each is an animator on the object itself playing one looping clip; the
/// <c>beat</c> argument varies the period, so neighbours never move in step.
/// </summary>
public static class LivelyLook
{
    /// <summary>A flame that flickers in place: it stretches and narrows around its own scale.</summary>
    public static SpriteRenderer Flame(World world, Transform parent, string name, Vector2 at, float scale, int order,
        float rotation = 0f, int beat = 0, string layer = SortingLayers.Game)
    {
        var flame = Props.Picture(world, parent, name, "common/flame", at, scale, order, layer, rotation);
        float period = 0.36f + 0.07f * (beat % 4);
        Loop(flame.GameObject, new AnimationClip("flicker", period, loop: true)
            .ScaleY("", (0f, scale), (period * 0.3f, scale * 1.14f), (period * 0.65f, scale * 0.92f), (period, scale))
            .ScaleX("", (0f, scale), (period * 0.3f, scale * 0.93f), (period * 0.65f, scale * 1.05f), (period, scale)));
        return flame;
    }

    /// <summary>A puff that rises <paramref name="height"/> from where it is and fades, again and again.</summary>
    public static void Rise(GameObject puff, float height, int beat = 0)
    {
        var from = puff.Transform.LocalPosition;
        float period = 1.6f + 0.3f * (beat % 3);
        Loop(puff, new AnimationClip("rise", period, loop: true)
            .Position("", (0f, new Vector2(from.X, from.Y)), (period, new Vector2(from.X + 0.15f, from.Y + height)))
            .Alpha("", (0f, 0f), (period * 0.25f, 0.9f), (period, 0f)));
    }

    /// <summary>A light that glows and dims.</summary>
    public static void Twinkle(GameObject light, int beat = 0, float dim = 0.35f)
    {
        float period = 0.9f + 0.25f * (beat % 4);
        float offset = period * 0.5f * (beat % 2);
        Loop(light, new AnimationClip("twinkle", period, loop: true)
            .Alpha("", (0f, offset > 0f ? dim : 1f), (period * 0.5f, offset > 0f ? 1f : dim), (period, offset > 0f ? dim : 1f)));
    }

    /// <summary>A small bob up and down by <paramref name="height"/>.</summary>
    public static void Bob(GameObject obj, float height, float period, int beat = 0)
    {
        var at = obj.Transform.LocalPosition;
        float p = period * (1f + 0.15f * (beat % 3));
        Loop(obj, new AnimationClip("bob", p, loop: true)
            .PositionY("", (0f, at.Y), (p * 0.5f, at.Y + height), (p, at.Y)));
    }

    /// <summary>Plays <paramref name="clip"/> on <paramref name="obj"/> for as long as it is shown.</summary>
    public static Animator Loop(GameObject obj, AnimationClip clip)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new AnimatorController(clip.Name).State(clip.Name, clip);
        return animator;
    }
}
