namespace Cookalot.Platform;

/// <summary>
/// Opt-in per-frame callback. Only components that implement it are ticked; most components
/// react to events (presses, contacts, routines) and never need a frame callback.
/// </summary>
public interface IUpdatable
{
    void Update();
}
