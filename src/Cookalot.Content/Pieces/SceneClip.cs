using Cookalot.Platform;

namespace Cookalot.Content.Pieces;

/// <summary>A scene's own keyframed look: one clip on an animator of the object it moves.</summary>
public static class SceneClip
{
    /// <summary>Plays <paramref name="clip"/> on <paramref name="obj"/> whenever it is shown.</summary>
    public static Animator Play(GameObject obj, AnimationClip clip)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new AnimatorController(clip.Name).State(clip.Name, clip);
        return animator;
    }
}
