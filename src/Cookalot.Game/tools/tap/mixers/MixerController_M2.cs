/*
 * Leaves StopPop at None, so MixerTool ends the mixing without vibration.
 */
namespace Cookalot.Game;

/// <summary>Mode 2's mixer.</summary>
public sealed class MixerController_M2 : MixerTool
{
    protected override ModeView Mode => ModeViews.M2;
}
