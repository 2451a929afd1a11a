using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The small acts the recipe scenes' keyframes, touches and controllers are made of: show and
/// hide, animators on and off, play a state, start a preset tween, switch an image, collider or
/// button. A component the scene forgot is reported once per call as a warning and skipped.
/// </summary>
public static class SceneActs
{
    public static void Show(this GameObject obj) => obj.SetActive(true);

    public static void Hide(this GameObject obj) => obj.SetActive(false);

    public static GameObject Child(this GameObject obj, int index) => obj.Transform.GetChild(index).GameObject;

    public static GameObject Parent(this GameObject obj) =>
        obj.Transform.Parent?.GameObject ?? throw new InvalidOperationException($"{obj.Name} has no parent");

    public static void AnimatorOn(this GameObject obj) => SetEnabled<Animator>(obj, true);

    public static void AnimatorOff(this GameObject obj) => SetEnabled<Animator>(obj, false);

    /// <summary>Enables the object's animator and plays the state from its start.</summary>
    public static void Plays(this GameObject obj, string state)
    {
        if (obj.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
            animator.Play(state, 0, 0f);
        }
        else
            Missing<Animator>(obj, "play \"" + state + "\"");
    }

    /// <summary>Starts the tween the object carries as configuration.</summary>
    public static Tween Preset(this GameObject obj) =>
        Need<PresetTween>(obj, "start its preset tween") is { } preset ? preset.Play() : default;

    public static void ImageOn(this GameObject obj) => SetEnabled<Image>(obj, true);

    public static void ImageOff(this GameObject obj) => SetEnabled<Image>(obj, false);

    public static void ColliderOn(this GameObject obj) => SetEnabled<Collider2D>(obj, true);

    public static void ColliderOff(this GameObject obj) => SetEnabled<Collider2D>(obj, false);

    public static void ButtonOn(this GameObject obj)
    {
        if (Need<Button>(obj, "enable its button") is { } button)
        {
            button.Enabled = true;
            button.Interactable = true;
        }
    }

    /// <summary>The object's image shows this sprite.</summary>
    public static void ShowSprite(this GameObject obj, Sprite? sprite, bool nativeSize = false)
    {
        if (Need<Image>(obj, "show a sprite") is not { } image)
            return;
        image.Sprite = sprite;
        if (nativeSize)
            image.SetNativeSize();
    }

    /// <summary>Enables or disables one component of the object, if it has one.</summary>
    public static void SetEnabled<T>(this GameObject obj, bool enabled) where T : Component
    {
        // The warning's words are put together only when there is something to warn about.
        if (obj.GetComponent<T>() is { } component)
            component.Enabled = enabled;
        else
            Missing<T>(obj, enabled ? $"enable its {typeof(T).Name}" : $"disable its {typeof(T).Name}");
    }

    /// <summary>Removes one component of the object (nothing when it has none left).</summary>
    public static void DestroyComponent<T>(this GameObject obj) where T : Component
    {
        if (obj.GetComponent<T>() is { } component)
            Component.Destroy(component);
    }

    /// <summary>Shows the particle system's object and plays it from the start.</summary>
    public static void ShowAndPlay(this ParticleSystem system)
    {
        system.GameObject.SetActive(true);
        system.Play();
    }

    /// <summary>Tweens the local x position: the recipe scenes slide boards, bowls and knives on and off screen this way.</summary>
    public static Tween SlideX(this GameObject obj, float x, float seconds, Ease ease, float delay = 0f) =>
        obj.Transform.LocalMoveX(x, seconds).SetEase(ease).SetDelay(delay);

    public static Vector3 Position(this GameObject obj) => obj.Transform.Position;

    static T? Need<T>(GameObject obj, string what) where T : class
    {
        var found = obj.GetComponent<T>();
        if (found is null)
            Missing<T>(obj, what);
        return found;
    }

    static void Missing<T>(GameObject obj, string what) => obj.World.Log.Warning($"{obj.Name} has no {typeof(T).Name} to {what}");
}
