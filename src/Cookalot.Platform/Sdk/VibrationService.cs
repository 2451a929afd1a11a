namespace Cookalot.Platform;

/// <summary>
/// Vibration on a desktop: there is no motor, so each request is recorded, logged
/// ("vibrate: pop") and raised as <see cref="Shake"/>, which the host turns into a short
/// camera shake. Strength runs from 0 to 1; the host picks the amplitude.
/// </summary>
public sealed class VibrationService : IVibrationService
{
    /// <summary>A long timed vibration still shakes the view only this long.</summary>
    public const float MaxShakeSeconds = 1f;

    // Lengths close to what phones play for each kind; the shake follows them.
    const long DefaultMilliseconds = 400;
    const long PopMilliseconds = 50;
    const long PeekMilliseconds = 100;
    const long NopeMilliseconds = 300;

    readonly World world;
    readonly List<VibrationRequest> requests = new();

    public VibrationService(World world) => this.world = world;

    /// <summary>(strength 0..1, seconds). Raised on the main thread as the request is made.</summary>
    public event Action<float, float>? Shake;

    public bool IsInitialized { get; private set; }

    /// <summary>The most recent requests, oldest first (at most <see cref="Capacity"/>).</summary>
    public IReadOnlyList<VibrationRequest> Requests => requests;

    public int Capacity { get; set; } = 256;

    public void Init()
    {
        if (IsInitialized)
            return;
        IsInitialized = true;
        world.Log.Info("vibrate: ready (camera shake)");
    }

    public void Vibrate() => Request(VibrationKind.Default, DefaultMilliseconds, 1f, "vibrate: default");

    public void VibratePop() => Request(VibrationKind.Pop, PopMilliseconds, 0.3f, "vibrate: pop");

    public void VibratePeek() => Request(VibrationKind.Peek, PeekMilliseconds, 0.5f, "vibrate: peek");

    public void VibrateNope() => Request(VibrationKind.Nope, NopeMilliseconds, 0.8f, "vibrate: nope");

    /// <summary>A vibration of a given length; zero or less is nothing to feel and is ignored.</summary>
    public void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0)
            return;
        Request(VibrationKind.Timed, milliseconds, 1f, $"vibrate: {milliseconds} ms");
    }

    // The log line comes whole: the common kinds' lines are constants, made once.
    void Request(VibrationKind kind, long milliseconds, float strength, string line)
    {
        if (requests.Count >= Math.Max(1, Capacity))
            requests.RemoveRange(0, Math.Max(1, requests.Count / 4));
        requests.Add(new VibrationRequest(kind, milliseconds, world.Clock.Time));
        world.Log.Info(line);
        float seconds = Math.Min(milliseconds / 1000f, MaxShakeSeconds);
        try
        {
            Shake?.Invoke(strength, seconds);
        }
        catch (Exception e)
        {
            world.Log.CallbackFailed(e, "vibration shake", null);
        }
    }
}
