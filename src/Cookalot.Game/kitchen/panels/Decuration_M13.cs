namespace Cookalot.Game;

/// <summary>Mode 13's panel.</summary>
public sealed class Decuration_M13 : ExclusivePanel
{
    protected override KitchenMode Mode => KitchenModes.M13;
    protected override void EndTask() => Mode.OnCompete();
}
