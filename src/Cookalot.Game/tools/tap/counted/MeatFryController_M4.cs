using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Mode 4's meat taken from the fryer: when the last piece is out it also ends the frying loop
/// the oven started. It caches only its collider; its sorting group comes from the scene.
/// </summary>
public sealed class MeatFryController_M4 : MeatTray
{
    protected override ModeView Mode => ModeViews.M4;
    protected override PopVibration PressPop => PopVibration.Service;

    protected override void Awake() => thisCollider = GetComponent<Collider2D>()!;

    protected override void Emptied() => Sound.StopLoop(LoopChannel.Burner);
}
