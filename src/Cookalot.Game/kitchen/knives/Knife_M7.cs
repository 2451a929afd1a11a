namespace Cookalot.Game;

/// <summary>Mode 7's knife.</summary>
public sealed class Knife_M7 : SlicingKnife
{
    protected override ToolMode Mode => KitchenModes.M7;
}
