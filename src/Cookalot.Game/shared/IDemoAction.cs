namespace Cookalot.Game;

/// <summary>
/// Implemented by every component that takes the player's input, so that the demo player can
/// play a scene through the pointer alone, like a person: it asks the active components for the
/// action they wait for and performs the first one it gets.
///
/// Answer false while the component does not accept input (its collider is off, it is still
/// dropping in, it is busy with its own sequence); answer true with the action otherwise. An
/// answer must be cheap and must change nothing: the player may ask every frame.
/// </summary>
public interface IDemoAction
{
    bool TryGetDemoAction(out DemoAction action);
}
