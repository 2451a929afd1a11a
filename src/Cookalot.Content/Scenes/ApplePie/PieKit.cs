using System.Numerics;
using Cookalot.Content.Pieces;
using Cookalot.Content.Scenes.Cake;
using Cookalot.Game;
using Cookalot.Platform;

namespace Cookalot.Content.Scenes.ApplePie;

/// <summary>
/// What every part of the apple pie builds on: the controller being filled in, the canvas the
/// stages are laid out on (canvas pixels from the middle, 108 a world unit) and small helpers
/// for pictures, taps, hints and keyframed animators.
/// </summary>
public sealed class PieKit
{
    public PieKit(World world, ApplePieMake pie, Canvas canvas)
    {
        World = world;
        Pie = pie;
        Canvas = canvas;
    }

    public World World { get; }

    public ApplePieMake Pie { get; }

    public Canvas Canvas { get; }

    /// <summary>A picture at its native size times <paramref name="scale"/>; presses go through it.</summary>
    public Image Picture(Transform parent, string name, string sprite, Vector2 position, float scale = 1f, bool active = true) =>
        CanvasProps.Picture(parent, name, sprite, position, scale, active);

    /// <summary>A place the player taps on (canvas pixels), switched off until the recipe opens it unless told.</summary>
    public static BoxCollider2D Tappable(GameObject obj, Vector2 size, bool enabled = false)
    {
        var box = obj.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Enabled = enabled;
        return box;
    }

    /// <summary>The pointing hand with its fingertip on <paramref name="tip"/>, bobbing while shown.</summary>
    public Image Hint(Transform parent, string name, Vector2 tip, bool active = false)
    {
        // The fingertip is 20 px left of and 71 px below the picture's centre.
        var hand = Picture(parent, name, "common/hand_pointer", tip + new Vector2(20f, 71f), 1f, active);
        float y = hand.Transform.LocalPosition.Y;
        CakeKit.Animate(hand.GameObject, new AnimatorController("bob")
            .State("bob", new AnimationClip("bob", 0.9f, loop: true).PositionY("", (0f, y), (0.45f, y + 18f), (0.9f, y))));
        return hand;
    }

    /// <summary>The pie's keyframe receiver and an animator with the states given (the first plays when it is on).</summary>
    public static Animator Keyframed(GameObject obj, AnimatorController controller, bool enabled = true)
    {
        obj.AddComponent<ForAniApple>();
        return CakeKit.Animate(obj, controller, enabled);
    }

    /// <summary>An animator that moves only while the finger is down (anywhere): it starts held still.</summary>
    public static Animator Held(GameObject obj, AnimatorController controller)
    {
        var animator = Keyframed(obj, controller, enabled: false);
        animator.Speed = 0f;
        return animator;
    }

    /// <summary>A hold-to-play component on <paramref name="obj"/> driving the animators given, each on its first state.</summary>
    public static PlayResumeAnim HoldToPlay(GameObject obj, params Animator[] animators)
    {
        var hold = obj.AddComponent<PlayResumeAnim>();
        hold.Hand = obj.Transform.Find("Hint")?.GameObject;
        foreach (var animator in animators)
        {
            hold.animatorCone.Add(animator);
            hold.AnimName.Add(animator.Controller!.States[0].Clip.Name);
        }
        return hold;
    }
}
