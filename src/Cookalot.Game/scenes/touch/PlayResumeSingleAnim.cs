using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>An animation that runs while the finger is held on the object; the hint hand shows again when it lifts.</summary>
public sealed class PlayResumeSingleAnim : Component, IPointerPressHandler, IPointerReleaseHandler, IDemoAction
{
    public GameObject? Hand;

    Animator? Animator => GetComponent<Animator>();

    public void OnPointerPress()
    {
        Hand?.Hide();
        if (Animator is { } animator)
        {
            animator.Enabled = true;
            animator.Speed = 1f;
        }
    }

    public void OnPointerRelease()
    {
        // Lifted after the clip has run its course, the hand stays away: what follows is not the player's to do.
        if (HoldDemo.HasWorkLeft(Animator))
            Hand?.Show();
        if (Animator is { } animator)
            animator.Speed = 0f;
    }

    public bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        if (GetComponent<Collider2D>() is not { IsActiveAndEnabled: true } collider || !HoldDemo.HasWorkLeft(Animator))
            return false;
        var (min, max) = collider.Bounds;
        action = DemoAction.Hold((min + max) * 0.5f, HoldDemo.SecondsLeft(Animator));
        return true;
    }
}
