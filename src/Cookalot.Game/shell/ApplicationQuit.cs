using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// The game asking its host to close. Game code never ends the process itself: it raises the
/// request here and the host, which polls <see cref="IsRequested"/> (or listens to
/// <see cref="Requested"/>), closes the window after the frame.
/// </summary>
public sealed class ApplicationQuit
{
    bool requested;

    public event Action? Requested;

    public static ApplicationQuit Of(World world) => world.Services.GetOrAdd(() => new ApplicationQuit());

    public static bool IsRequested(World world) => Of(world).requested;

    /// <summary>Asks the host of the current world to close; asking again changes nothing.</summary>
    public static void Request() => Of(World.Current).Raise();

    void Raise()
    {
        if (requested)
            return;
        requested = true;
        Requested?.Invoke();
    }
}
