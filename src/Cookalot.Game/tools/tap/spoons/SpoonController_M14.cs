/*
 * HidingSpoon's routine hides the food and stops its animators as the scoop begins.
 */
namespace Cookalot.Game;

/// <summary>Mode 14's spoon.</summary>
public sealed class SpoonController_M14 : HidingSpoon
{
    protected override ModeView Mode => ModeViews.M14;
    protected override PopVibration PressPop => PopVibration.Service;
}
