using Cookalot.Platform;
using static Cookalot.Game.Decorating;

namespace Cookalot.Game;

/// <summary>
/// Mode 8's picker: two rows of buttons, each button usable once, and the stage ends after
/// <see cref="tootal"/> picks in any mix of the rows.
/// </summary>
public sealed class Decuration_M8 : DecorationStage
{
    /// <summary>The dish objects of the first and the second row's buttons.</summary>
    public GameObject[] obj1 = [];

    public GameObject[] obj2 = [];
    public int counter;
    public Transform leftBar = null!;
    public Transform? rightBar;

    /// <summary>Picks needed.</summary>
    public int tootal = 2;

    const float AwayY = -10f;

    static Mode8View Mode => ModeViews.M8;

    /// <summary>Bound to the first row's buttons.</summary>
    public void SelectItem1() => Pick(obj1);

    /// <summary>Bound to the second row's buttons.</summary>
    public void SelectItem2() => Pick(obj2);

    void Pick(GameObject[] row)
    {
        if (HasEnded)
            return;
        Mode.Sound.ClickEffect();
        var button = Clicked;
        button.Interactable = false;
        int i = button.Transform.SiblingIndex;
        counter++;
        Mode.PlayClip(Mode.Sound.placingSound);
        var item = row[i];
        item.SetActive(true);
        DropIn(item.Transform, finishRunning: false);
        if (counter >= tootal)
            OnComplete();
    }

    protected override void Leave()
    {
        SendAway(leftBar, AwayY);
        SendAway(rightBar, AwayY);
        Mode.OnCompete();
    }

    public override bool TryGetDemoAction(out DemoAction action)
    {
        action = default;
        return !HasEnded && (KitchenDemo.TapFirstButton(leftBar, out action) || KitchenDemo.TapFirstButton(rightBar, out action));
    }
}
