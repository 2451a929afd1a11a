namespace Cookalot.Game;

/// <summary>Mode 14's bowl: it pours on the burner channel, with a closing pop.</summary>
public sealed class BowlController2_M14 : PourBowl
{
    protected override ToolMode Mode => ToolModes.M14;
    protected override PopVibration PressPop => PopVibration.Service;
    protected override int LoopChannel => FryChannel;
    protected override PopVibration? ClosingPop => PopVibration.Service;
}
