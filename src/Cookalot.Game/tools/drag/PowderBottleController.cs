/*
 * Drives the bottle from its entrance to its exit. A release over the target locks it, hops and
 * tilts it, shakes it while the particles run, then fades in the target sprite, settles the bottle
 * and slides it away. The report comes during that slide.
 */
using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 1's powder bottle: it shakes its powder out of its mouth (its second child) over the
/// food, then hops back high and steps aside. Its drop sound plays as its fall begins.
/// </summary>
public sealed class PowderBottleController : DragTool
{
    public SpriteRenderer targetSprite = null!;
    public float offxPos;
    public ParticleSystem particleEffect = null!;

    static readonly Vector3 ShakeReach = new(-0.15f, -0.15f, 0f);
    const float ShakeTime = 0.3f;
    const int ShakeLoops = 4;
    const float ShakeSqueeze = 0.8f;
    const float HighSettle = 100f;

    /// <summary>
    /// Resting values are recorded only when the fall ends, and until then DragTool ignores
    /// presses.
    /// </summary>
    public override IEnumerator<Wait> StartAnimation()
    {
        ToolEntrance.DropIn(Transform).OnComplete(SetInitialValues);
        Sound.PlayClip(Sound.dropSound);
        yield break;
    }

    protected override void Released() => StartRoutine(OnTask1Complete());

    public IEnumerator<Wait> OnTask1Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        yield return Hop(4f);
        yield return Tilt();

        sortingGroup.SortingLayerName = RestingLayer;
        // Four yoyo loops of 0.3 s take 1.2 s and bring the bottle back to where it began, well
        // within the 2 s before Settle moves it again.
        Transform.Move(Transform.Position + ShakeReach, ShakeTime).SetLoops(ShakeLoops, LoopType.Yoyo);
        Transform.ScaleX(ShakeSqueeze, ShakeTime).SetLoops(ShakeLoops, LoopType.Yoyo);
        Sound.PlayClip(Sound.pouringFloor);
        particleEffect.Transform.Position = Transform.GetChild(1).Position;
        particleEffect.Play();
        yield return Wait.Seconds(1f);

        targetSprite.Fade(1f, 1f);
        particleEffect.Stop();
        yield return Wait.Seconds(1f);

        sortingGroup.SortingLayerName = HeldLayer;
        yield return Settle(HighSettle);

        // The sign of offxPos picks the side: from x = 1, an offset of -10 ends at -9.
        Transform.MoveX(Transform.Position.X + offxPos, 1f);
        yield return Wait.Seconds(0.5f);

        Report();
        // The object stays active past the end of its 1 s slide, which is half done at the report.
        yield return Wait.Seconds(2f);

        GameObject.SetActive(false);
    }
}
