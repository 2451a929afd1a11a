namespace Cookalot.Platform;

/// <summary>
/// The frame hook of the simulated SDKs: a kept engine object whose update runs the work posted
/// to the main thread and advances the simulators' timers.
/// </summary>
internal sealed class SdkPump : Component, IUpdatable
{
    internal MainThreadExecutor? Executor;

    public void Update() => Executor?.RunFrame();
}
