using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A decoration stage that ends its task once. Ending sends the bars off screen, which takes a
/// second; a choice in that second would end the task again (the sequencer would celebrate it
/// twice and skip the next task), so once a stage has ended it ignores every further choice.
/// </summary>
public abstract class DecorationStage : Component, IDemoAction
{
    const float DropHeight = 3f;
    const float DropTime = 0.5f;
    const float LeaveTime = 1f;

    /// <summary>True from the stage's end: choices are ignored from then on.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Ends the stage: the bars leave and the task ends through the sequencer. Only the first call counts.</summary>
    public void OnComplete()
    {
        if (HasEnded)
            return;
        HasEnded = true;
        Leave();
    }

    /// <summary>The member's bars leaving and its way of ending the task.</summary>
    protected abstract void Leave();

    public abstract bool TryGetDemoAction(out DemoAction action);

    // ---- helpers the stages share ----

    /// <summary>The button the player just clicked.</summary>
    protected static Button Clicked => Button.CurrentSelection!;

    /// <summary>The item a click chose: the sibling index of the clicked button, or of its parent where each item sits on a slot.</summary>
    protected static int ClickedItem(bool slotIsParent)
    {
        var button = Clicked.Transform;
        return slotIsParent ? button.Parent!.SiblingIndex : button.SiblingIndex;
    }

    /// <summary>
    /// A dish picture falls into place with a bounce. A drop still running is finished first,
    /// so its place is read at rest, not mid-fall.
    /// </summary>
    protected static void DropIn(Transform picture, bool finishRunning = true)
    {
        Tweens.KillTarget(picture, complete: finishRunning);
        float y = picture.Position.Y;
        picture.MoveY(y, DropTime).From(y + DropHeight).SetEase(Ease.OutBounce);
    }

    /// <summary>Shows <paramref name="sprite"/> on a dish renderer: off, new picture, on, and the drop.</summary>
    protected static void Place(SpriteRenderer target, Sprite? sprite)
    {
        target.GameObject.SetActive(false);
        target.Sprite = sprite;
        target.GameObject.SetActive(true);
        DropIn(target.Transform);
    }

    /// <summary>Shows <paramref name="sprite"/> on a dish image: off, new picture, on, and the drop.</summary>
    protected static void Place(Image target, Sprite? sprite)
    {
        target.GameObject.SetActive(false);
        target.Sprite = sprite;
        target.GameObject.SetActive(true);
        DropIn(target.Transform);
    }

    /// <summary>A bar leaves the screen downwards.</summary>
    protected static void SendAway(Transform? bar, float y)
    {
        if (bar.Exists())
            bar!.MoveY(y, LeaveTime).SetEase(Ease.InBack);
    }

    /// <summary>Every tab picture plain but the chosen one.</summary>
    protected static void PaintTabs(Image[] tabs, int chosen, Sprite? selected, Sprite? plain)
    {
        for (int i = 0; i < tabs.Length; i++)
            tabs[i].Sprite = i == chosen ? selected : plain;
    }
}
