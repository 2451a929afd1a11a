namespace Cookalot.Platform;

/// <summary>
/// Facts about the machine the game runs on. Headless defaults describe a 1920×1080 screen at
/// 96 dpi; memory size and reachability are measured on this machine unless a test sets them.
/// The desktop host keeps the screen facts current and honours <see cref="TargetFrameRate"/>.
/// </summary>
public sealed class DeviceInfo
{
    public const int DefaultTargetFrameRate = 60;
    public const float DefaultDpi = 96f;
    public const string DefaultApplicationId = "com.cookalot.game";

    readonly NetworkProbe probe = new();
    int? systemMemoryMB;
    InternetReachability? reachability;
    ScreenRect? safeArea;

    public int ScreenWidth { get; set; } = 1920;

    public int ScreenHeight { get; set; } = 1080;

    /// <summary>Frames a second the host aims for; zero or less asks for the host's default.</summary>
    public int TargetFrameRate { get; set; } = DefaultTargetFrameRate;

    public float Dpi { get; set; } = DefaultDpi;

    /// <summary>The part of the screen free of notches and rounded corners; the whole screen unless set.</summary>
    public ScreenRect SafeArea
    {
        get => safeArea ?? new ScreenRect(0, 0, ScreenWidth, ScreenHeight);
        set => safeArea = value;
    }

    /// <summary>Forgets a set safe area, so it follows the screen size again.</summary>
    public void ResetSafeArea() => safeArea = null;

    /// <summary>Memory the process may use, in MB (a container limit counts); set it to test low-end paths.</summary>
    public int SystemMemoryMB
    {
        get => systemMemoryMB ??= MeasureMemoryMB();
        set => systemMemoryMB = value;
    }

    /// <summary>Measured from the network interfaces unless set; setting it pins the answer.</summary>
    public InternetReachability InternetReachability
    {
        get => reachability ?? probe.Current;
        set => reachability = value;
    }

    public string ApplicationId { get; set; } = DefaultApplicationId;

    public HostPlatform Platform { get; set; } = DetectPlatform();

    public string PlatformName => Platform switch
    {
        HostPlatform.Windows => "Windows",
        HostPlatform.MacOS => "macOS",
        _ => "Linux",
    };

    public static HostPlatform DetectPlatform() =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;

    static int MeasureMemoryMB()
    {
        long bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return (int)Math.Clamp(bytes / (1024 * 1024), 0, int.MaxValue);
    }
}
