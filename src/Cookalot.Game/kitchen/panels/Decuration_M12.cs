using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>Mode 12's panel: it first tints the shake and its topping with the flavour chosen on the machine.</summary>
public sealed class Decuration_M12 : ExclusivePanel
{
    public MechineWorking mechineWorking = null!;
    public Image juiceImage = null!;
    public Image topImage = null!;

    protected override ModeView Mode => ModeViews.M12;

    protected override void Start()
    {
        var flavour = mechineWorking.colors[mechineWorking.selectedColor];
        juiceImage.Color = flavour;
        topImage.Color = flavour;
        StartDecoration();
    }

    protected override void EndTask() => Mode.OnCompleteAnimations();
}
