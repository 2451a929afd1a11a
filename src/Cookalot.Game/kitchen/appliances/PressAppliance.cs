using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// A kitchen object the player switches on with one press. The press turns its collider off in
/// the same call, so a second press can never reach it and it reports its target once.
/// </summary>
public abstract class PressAppliance : Component, IPointerPressHandler, IDemoAction
{
    public Collider2D thisCollider = null!;

    protected abstract ModeView Mode { get; }

    protected ModeSoundManager Sound => Mode.Sound;

    protected override void Awake() => thisCollider = GetComponent<Collider2D>()!;

    public abstract void OnPointerPress();

    public bool TryGetDemoAction(out DemoAction action) => ToolDemo.TapOn(thisCollider, true, out action);
}
