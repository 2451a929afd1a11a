namespace Cookalot.Game;

/// <summary>Mode 5's panel: it opens on the first category; each item sits on a slot.</summary>
public sealed class Decoration_M5 : SpriteRendererPanel
{
    protected override ModeView Mode => ModeViews.M5;
    protected override bool SlotIsParent => true;
    protected override void Start() => StartRoutine(TypeSelection(0));
    protected override void EndTask() => Mode.OnCompete();
}
