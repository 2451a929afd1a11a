/*
 * Pours through LiquidJug's routine, which locks presses first and reports once at the end.
 */
namespace Cookalot.Game;

/// <summary>Mode 4's jug.</summary>
public sealed class JugController_M4 : LiquidJug
{
    protected override ModeView Mode => ModeViews.M4;
    protected override PopVibration PressPop => PopVibration.Service;
}
