/*
 * Plays one pouring or squeezing sequence after a release over the target; the flags are tested in
 * the order isJug, isJug2, isLemon, and the first one set wins. Each sequence locks the tool,
 * moves it over its pouring place, shows the effect in timed steps, and reports exactly once
 * before the object is deactivated. The lemon leaves its report and exit to LemonExit.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 1's oil jug, its second jug with a pouring animation, or a lemon whose drops blink over the target.</summary>
public sealed class JugController : DragTool
{
    public bool isJug;
    public bool isJug2;
    public bool isLemon;
    public SpriteRenderer targetSprite = null!;
    public Image oilFIller = null!;
    public GameObject particleEffect = null!;
    public Animator jugAnimator = null!;

    const float SqueezeScale = 0.7f;
    const float SqueezeTime = 0.3f;
    const int SqueezeLoops = 4;

    protected override void Released()
    {
        if (isJug)
            StartRoutine(OnTask1Complete());
        else if (isJug2)
            StartRoutine(Jug2Animation());
        else if (isLemon)
            StartRoutine(LemonTaskCompletion());
    }

    public IEnumerator<Wait> OnTask1Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(3f);
        yield return Tilt();

        // The stream image fills in 0.2 s and stays full while the sound plays, and the oil in the
        // target fades in only after 2 s.
        oilFIller.FillTo(1f, 0.2f);
        Sound.PlayClip(Sound.liquidPouring);
        yield return Wait.Seconds(2f);

        targetSprite.Fade(1f, 0.5f);
        yield return Wait.Seconds(0.5f);

        oilFIller.FillTo(0f, 0.3f);
        yield return Wait.Seconds(1f);

        yield return Settle();

        // Settle waits 0.6 s for a 0.5 s jump, so this position is the resting place and the slide
        // ends 10 units to its left.
        Transform.MoveX(Transform.Position.X - 10f, 1f);
        yield return Wait.Seconds(0.5f);

        Report();
        yield return Wait.Seconds(2f);

        GameObject.SetActive(false);
    }

    public IEnumerator<Wait> Jug2Animation()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        // This jug hops to the animator's first child rather than above the target area, so it
        // does not use Hop.
        Transform.Jump(jugAnimator.Transform.GetChild(0).Position, 2f, 1, HopTime);
        yield return Wait.Seconds(HopTime);

        yield return Tilt();

        // The jug's own first child is hidden as the animator takes over the pouring.
        FirstChild.SetActive(false);
        jugAnimator.Enabled = true;
        Sound.PlayClip(Sound.liquidPouring);
        yield return Wait.Seconds(2f);

        Report();
        yield return Wait.Seconds(0.5f);

        GameObject.SetActive(false);
    }

    public IEnumerator<Wait> LemonTaskCompletion()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(3f);
        yield return Tilt();

        particleEffect.SetActive(true);
        particleEffect.Transform.Position = Transform.Position - new Vector3(0f, 0.2f, 0f);
        // The width squeeze runs for 4 × 0.3 = 1.2 s. The height squeeze starts 1 s in, so the two
        // overlap for 0.2 s, and both are back at the starting scale before LemonExit.
        Transform.ScaleX(SqueezeScale, SqueezeTime).SetLoops(SqueezeLoops, LoopType.Yoyo);
        yield return Wait.Seconds(0.4f);

        particleEffect.SetActive(false);
        yield return Wait.Seconds(0.2f);

        particleEffect.SetActive(true);
        yield return Wait.Seconds(0.4f);

        particleEffect.SetActive(false);
        Transform.ScaleY(SqueezeScale, SqueezeTime).SetLoops(SqueezeLoops, LoopType.Yoyo);
        yield return Wait.Seconds(0.2f);

        particleEffect.SetActive(true);
        yield return Wait.Seconds(0.5f);

        particleEffect.SetActive(false);
        yield return Wait.Seconds(0.3f);

        particleEffect.SetActive(true);
        yield return Wait.Seconds(0.5f);

        particleEffect.SetActive(false);
        yield return Wait.Seconds(0.5f);

        yield return Wait.Routine(LemonExit());
    }
}
