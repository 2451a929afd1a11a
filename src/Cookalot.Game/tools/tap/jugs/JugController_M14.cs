/*
 * Keeps LiquidJug's one-second linger, so it reports about four seconds after landing.
 */
namespace Cookalot.Game;

/// <summary>Mode 14's jug.</summary>
public sealed class JugController_M14 : LiquidJug
{
    protected override ModeView Mode => ModeViews.M14;
    protected override PopVibration PressPop => PopVibration.Service;
}
