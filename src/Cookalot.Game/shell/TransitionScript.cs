/*
 * Holds the object's Animator disabled from Start until PlayOnce enables it and plays the wipe
 * state from its beginning; with no Animator, both do nothing.
 */
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>A wipe that stays still until asked, then plays once.</summary>
public sealed class TransitionScript : Component
{
    public const string WipeState = "blackimagefilling";

    public Animator? animator;

    protected override void Start()
    {
        animator = GetComponent<Animator>();
        if (animator is not null)
            animator.Enabled = false;
    }

    public void PlayOnce()
    {
        if (animator is null)
            return;
        animator.Enabled = true;
        animator.Play(WipeState, 0, 0f);
    }
}
