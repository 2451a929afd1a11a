/*
 * Runs LiquidJug's hop, pour and report unchanged, with the sound manager's press pop.
 */
namespace Cookalot.Game;

/// <summary>Mode 3's jug.</summary>
public sealed class JugController_M3 : LiquidJug
{
    protected override ModeView Mode => ModeViews.M3;
    protected override PopVibration PressPop => PopVibration.SoundManager;
}
