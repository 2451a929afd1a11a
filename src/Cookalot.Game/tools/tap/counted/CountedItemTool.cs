using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A tray of items (eggs, meat pieces) the player taps once per item: each press sends the next
/// item onto its own landing place, where its prepared result appears. Between items the tool
/// opens its collider again and the hand points back at it; after the last one the emptied tray
/// slides aside, and only then does the tool report, once.
/// The items are the children of the tool's second child, in order.
/// </summary>
public abstract class CountedItemTool : TapTool
{
    public Transform[] targetPos = [];
    public GameObject[] targetObj = [];
    public float xPos;

    const float RevealWait = 0.4f;
    const float ItemSoundWait = 1f;
    const float SlideTime = 1f;

    /// <summary>Index of the next item.</summary>
    protected abstract int Counter { get; set; }

    protected abstract int Total { get; }

    protected abstract AudioClip? ItemSound { get; }

    /// <summary>The vibration as the emptied tray slides away.</summary>
    protected virtual PopVibration ClosingPop => PopVibration.Service;

    /// <summary>Anything else the tray ends as it slides away.</summary>
    protected virtual void Emptied() { }

    protected override void Pressed()
    {
        thisCollider.Enabled = false;
        StartRoutine(OnEggTaskCompletion());
    }

    public IEnumerator<Wait> OnEggTaskCompletion()
    {
        HideHand();
        yield return Wait.EndOfFrame;

        int k = Counter;
        var item = SecondChild.GetChild(k);
        yield return Hop(item, targetPos[k]);

        item.GameObject.SetActive(false);
        targetObj[k].SetActive(true);
        yield return Wait.Seconds(RevealWait);

        Play(ItemSound);
        yield return Wait.Seconds(ItemSoundWait);

        Counter++;
        if (Counter < Total)
        {
            thisCollider.Enabled = true;
            Mode.HandPointer(Transform.Position);
            yield break;
        }
        Transform.MoveX(xPos, SlideTime);
        Pop(ClosingPop);
        Emptied();
        yield return Wait.Seconds(SlideTime);

        ReportAndLeave();
    }
}
