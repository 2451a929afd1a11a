using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// An object the player taps to start an animation (a knife, the dough, the oven): the press
/// lands on its own collider. The demo player taps it while that collider is live and
/// <see cref="AcceptsTap"/> holds.
/// </summary>
public abstract class TapToAnimate : Component, IPointerPressHandler, IDemoAction
{
    public void OnPointerPress()
    {
        if (AcceptsTap)
            Pressed();
    }

    protected abstract void Pressed();

    /// <summary>False while a tap would only start again what the last tap started.</summary>
    protected virtual bool AcceptsTap => true;

    protected Collider2D? OwnCollider => GetComponent<Collider2D>();

    protected void OwnColliderOff()
    {
        if (OwnCollider is { } collider)
            collider.Enabled = false;
    }

    /// <summary>The tapped-tool sound, not over itself.</summary>
    protected static void TapSound() => RecipeSound.PlayUnlessPlaying(SceneSlots.TapAnimation);

    public virtual bool TryGetDemoAction(out DemoAction action) => ToolDemo.TapOn(OwnCollider, AcceptsTap, out action);
}
