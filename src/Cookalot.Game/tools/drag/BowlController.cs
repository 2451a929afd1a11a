/*
 * Runs one of two sequences when the tool is let go over its target, chosen by the scene flags,
 * with isItemBownl winning over isLemon. Both lock the tool, hop and tilt through the DragTool
 * helpers, and report once near their end. The bowl hands its contents to the target and leaves to
 * the left; the lemon is squeezed and leaves through LemonExit.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 1's bowl, whose contents stay in the target, or a lemon squeezed over it.</summary>
public sealed class BowlController : DragTool
{
    public bool isItemBownl;
    public bool isLemon;
    public GameObject targetImage = null!;
    public ParticleSystem particleEffect = null!;

    const float SqueezeScale = 0.7f;
    const float SqueezeTime = 0.3f;
    const int SqueezeLoops = 4;

    protected override bool LogsContacts => false;

    protected override void Released()
    {
        if (isItemBownl)
            StartRoutine(OnTask1Complete());
        else if (isLemon)
            StartRoutine(LemonTaskCompletion());
    }

    public IEnumerator<Wait> OnTask1Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(3f);
        yield return Tilt();

        // The contents must be the bowl's second child.
        var contents = Transform.GetChild(1);
        var target = targetImage.Transform;
        contents.Jump(target.Position, 3f, 1, HopTime);
        contents.Rotate(new Vector3(0f, 0f, target.EulerAngles.Z), HopTime);
        yield return Wait.Seconds(0.4f);

        // Reparented before the bowl slides off, or the contents would move and be deactivated
        // with it.
        contents.SetParent(target);
        Transform.Rotate(Vector3.Zero, TiltTime);
        yield return Wait.Seconds(0.4f);

        Transform.MoveX(Transform.Position.X - 15f, 1f);
        yield return Wait.Seconds(0.5f);

        // Reports halfway through the 1 s slide; the bowl is deactivated as the slide ends.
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

        particleEffect.GameObject.SetActive(true);
        particleEffect.Play();
        particleEffect.Transform.Position = Transform.Position;
        // Four yoyo loops of 0.3 s last 1.2 s and, being an even number, end at the starting
        // scale.
        Transform.ScaleY(SqueezeScale, SqueezeTime).SetLoops(SqueezeLoops, LoopType.Yoyo);
        Transform.ScaleX(SqueezeScale, SqueezeTime).SetLoops(SqueezeLoops, LoopType.Yoyo).SetDelay(1f);
        yield return Wait.Seconds(0.5f);

        Squeeze();
        yield return Wait.Seconds(0.5f);

        Squeeze();
        yield return Wait.Seconds(0.35f);

        particleEffect.Play();
        yield return Wait.Seconds(0.35f);

        Squeeze();
        yield return Wait.Seconds(0.5f);

        yield return Wait.Routine(LemonExit());
    }

    void Squeeze()
    {
        Sound.PlayClip(Sound.lemonSound);
        particleEffect.Play();
    }
}
