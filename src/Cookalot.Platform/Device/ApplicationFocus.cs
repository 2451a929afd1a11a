namespace Cookalot.Platform;

/// <summary>
/// Whether the game's window has the user's attention. The desktop host sets it from window
/// focus; services that behave like a phone app going to the background listen to it.
/// Find it with <c>world.Services.Get&lt;ApplicationFocus&gt;()</c>.
/// </summary>
public sealed class ApplicationFocus
{
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised with the new state when focus is lost or regained (not for repeats).</summary>
    public event Action<bool>? Changed;

    public void Set(bool hasFocus)
    {
        if (hasFocus == HasFocus)
            return;
        HasFocus = hasFocus;
        Changed?.Invoke(hasFocus);
    }
}
