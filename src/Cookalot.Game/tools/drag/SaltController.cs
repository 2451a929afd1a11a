/*
 * Takes the shaker through a single timed sequence once it is let go over the target: lock, hop,
 * tilt, shake, settle, slide away. The movement is one looping tween started up front, while Shake
 * is called at 0, 0.5 and 1 s to restart the particles and the sound alongside it.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 1's salt shaker: it shakes over the food three times while the salt appears, then settles and steps aside.</summary>
public sealed class SaltController : DragTool
{
    public SpriteRenderer targetSprite = null!;
    public float offPosX = 10f;
    public ParticleSystem particleEffect = null!;

    static readonly Vector3 ShakeReach = new(-0.25f, -0.25f, 0f);
    const float ShakeTime = 0.3f;
    const int ShakeLoops = 6;

    // The shaker also squeezes a little sideways as it shakes.
    const float ShakeSqueeze = 0.9f;
    /// <summary>
    /// Even loop counts bring a yoyo back to its start: the shake lasts 6 × 0.3 = 1.8 s and the
    /// squeeze 1.2 s, both inside the 2 s before Settle.
    /// </summary>
    const int SqueezeLoops = 4;

    protected override void Released() => StartRoutine(OnTask1Complete());

    public IEnumerator<Wait> OnTask1Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(4f);
        yield return Tilt();

        sortingGroup.SortingLayerName = RestingLayer;
        Transform.Move(Transform.Position + ShakeReach, ShakeTime).SetLoops(ShakeLoops, LoopType.Yoyo);
        // Relative to the current width, so a shaker scaled to 2 squeezes to 1.8.
        Transform.ScaleX(Transform.LocalScale.X * ShakeSqueeze, ShakeTime).SetLoops(SqueezeLoops, LoopType.Yoyo);
        Shake();
        yield return Wait.Seconds(0.5f);

        Shake();
        yield return Wait.Seconds(0.5f);

        targetSprite.Fade(1f, 1f);
        Shake();
        yield return Wait.Seconds(1f);

        sortingGroup.SortingLayerName = HeldLayer;
        yield return Settle();

        Transform.MoveX(Transform.Position.X + offPosX, 1f);
        yield return Wait.Seconds(0.5f);

        // Reported halfway through the slide, so the next step need not wait for the shaker to
        // vanish.
        Report();
        yield return Wait.Seconds(2f);

        GameObject.SetActive(false);
    }

    void Shake()
    {
        particleEffect.Play();
        Sound.PlayClip(Sound.saltSound);
    }
}
