using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>What the decoration stages and pickers do alike: read the player's click, drop a picture onto the dish, send a bar away.</summary>
public static class Decorating
{
    const float DropHeight = 3f;
    const float DropTime = 0.5f;
    const float LeaveTime = 1f;

    /// <summary>The button the player just clicked.</summary>
    public static Button Clicked => Button.CurrentSelection!;

    /// <summary>The item a click chose: the sibling index of the clicked button, or of its parent where each item sits on a slot.</summary>
    public static int ClickedItem(bool slotIsParent)
    {
        var button = Clicked.Transform;
        return slotIsParent ? button.Parent!.SiblingIndex : button.SiblingIndex;
    }

    /// <summary>
    /// A dish picture falls into place with a bounce. A drop still running is finished first,
    /// so its place is read at rest, not mid-fall.
    /// </summary>
    public static void DropIn(Transform picture, bool finishRunning = true)
    {
        Tweens.KillTarget(picture, complete: finishRunning);
        float y = picture.Position.Y;
        picture.MoveY(y, DropTime).From(y + DropHeight).SetEase(Ease.OutBounce);
    }

    /// <summary>Shows <paramref name="sprite"/> on a dish renderer: off, new picture, on, and the drop.</summary>
    public static void Place(SpriteRenderer target, Sprite? sprite)
    {
        target.GameObject.SetActive(false);
        target.Sprite = sprite;
        target.GameObject.SetActive(true);
        DropIn(target.Transform);
    }

    /// <summary>Shows <paramref name="sprite"/> on a dish image: off, new picture, on, and the drop.</summary>
    public static void Place(Image target, Sprite? sprite)
    {
        target.GameObject.SetActive(false);
        target.Sprite = sprite;
        target.GameObject.SetActive(true);
        DropIn(target.Transform);
    }

    /// <summary>A bar leaves the screen downwards.</summary>
    public static void SendAway(Transform? bar, float y)
    {
        if (bar.Exists())
            bar!.MoveY(y, LeaveTime).SetEase(Ease.InBack);
    }

    /// <summary>Every tab picture plain but the chosen one.</summary>
    public static void PaintTabs(Image[] tabs, int chosen, Sprite? selected, Sprite? plain)
    {
        for (int i = 0; i < tabs.Length; i++)
            tabs[i].Sprite = i == chosen ? selected : plain;
    }
}
