namespace Cookalot.Platform;

/// <summary>
/// Tells listeners when the application goes to the background or comes back. On the desktop
/// it follows the window's focus (<see cref="ApplicationFocus"/>, which the host keeps), and a
/// test raises it directly. Listeners hear it on the main thread in the next
/// frame; raising the state the application is already in changes nothing.
/// </summary>
public sealed class AppStateNotifier
{
    readonly MainThreadExecutor executor;
    int lastRaised = (int)AppState.Foreground;

    AppStateNotifier(World world)
    {
        executor = MainThreadExecutor.For(world);
        world.Services.GetOrAdd(() => new ApplicationFocus()).Changed += focused => Raise(focused ? AppState.Foreground : AppState.Background);
    }

    /// <summary>The world's notifier. Make it on the main thread; raise it from any.</summary>
    public static AppStateNotifier For(World world) => world.Services.GetOrAdd(world, static w => new AppStateNotifier(w));

    public static AppStateNotifier Current => For(World.Current);

    /// <summary>The state listeners were last told.</summary>
    public AppState State { get; private set; } = AppState.Foreground;

    public event Action<AppState>? AppStateChanged;

    /// <summary>Thread-safe: reports a new state of the application.</summary>
    public void Raise(AppState state)
    {
        if (Interlocked.Exchange(ref lastRaised, (int)state) == (int)state)
            return;
        executor.Enqueue(() =>
        {
            State = state;
            AppStateChanged?.Invoke(state);
        });
    }
}
