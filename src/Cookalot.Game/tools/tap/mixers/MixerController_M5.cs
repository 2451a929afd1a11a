/*
 * Reports about 3.7 seconds after landing: 2.7 mixing, then one waiting.
 */
namespace Cookalot.Game;

/// <summary>Mode 5's mixer.</summary>
public sealed class MixerController_M5 : MixerTool
{
    protected override ModeView Mode => ModeViews.M5;
}
