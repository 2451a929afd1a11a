using System.Numerics;
using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A bowl of chopped pieces that flies over the main bowl, tips, and drops its pieces in one
/// after another, each onto its own landing place. After reporting it stays in the scene: it
/// jumps out of view and the delivered pieces hop once more.
/// </summary>
public abstract class PieceTransferBowl : PieceShowTool
{
    public float xPos = 3f;
    public float zRotation = 50f;
    public Transform[] innerChopedPieces = [];
    public AudioClip? placingSound;

    const float TiltTime = 0.5f;
    const float DropPower = 2.5f;
    const float DropTime = 0.5f;
    const float SwapDelay = 0.5f;
    const float AfterDropsWait = 0.5f;
    const float LeaveTime = 1f;

    /// <summary>The vibration as the bowl takes off.</summary>
    protected abstract PopVibration DeliveryPop { get; }

    /// <summary>How high above the main bowl the bowl hovers while emptying.</summary>
    protected virtual float HopHeight => 2f;

    /// <summary>Whether the bowl leaves with a low hop from where it is, instead of a high jump off to the right.</summary>
    protected virtual bool LeavesFromOwnPlace => false;

    public override IEnumerator<Wait> OnTask1Complete()
    {
        HideHandAndLock();
        yield return Wait.EndOfFrame;

        Pop(DeliveryPop);
        Transform.Jump(targetObj.Position + new Vector3(xPos, HopHeight, 0f), HopPower, 1, HopTime);
        yield return Wait.Seconds(HopTime);

        Transform.Rotate(new Vector3(0f, 0f, zRotation), TiltTime);
        yield return Wait.Seconds(TiltTime);

        var pieces = SecondChild;
        for (int i = 0; i < innerChopedPieces.Length; i++)
        {
            var piece = pieces.GetChild(i);
            var place = innerChopedPieces[i];
            StartRoutine(OffObjetOnMoveToBowl(SwapDelay, place.GameObject, piece.GameObject));
            piece.Jump(place.Position, DropPower, 1, DropTime);
            Play(placingSound);
            yield return Wait.Seconds(PieceInterval);
        }
        yield return Wait.Seconds(AfterDropsWait);

        if (LeavesFromOwnPlace)
            Transform.Jump(Transform.Position + new Vector3(15f, 2.5f, 0f), 1f, 1, LeaveTime);
        else
            Transform.Jump(new Vector3(20f, 2.5f, 0f), 3f, 1, LeaveTime);
        Report();
        StartRoutine(JumpAnimationOfTabChilds());
    }

    /// <summary>The flying piece gives way to the landed one as it arrives. Each piece has its own, so they overlap.</summary>
    public IEnumerator<Wait> OffObjetOnMoveToBowl(float delay, GameObject place, GameObject piece)
    {
        Play(placingSound);
        yield return Wait.Seconds(delay);

        targetObj.GameObject.SetActive(true);
        place.SetActive(true);
        piece.SetActive(false);
    }

    public IEnumerator<Wait> JumpAnimationOfTabChilds()
    {
        foreach (var landed in innerChopedPieces)
        {
            landed.Jump(landed.Position, PieceHopPower, 1, PieceHopTime);
            yield return Wait.Seconds(PieceInterval);
        }
    }
}
