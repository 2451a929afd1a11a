using System.ComponentModel;
using System.Diagnostics;

namespace Cookalot.Platform;

/// <summary>
/// Opens links with the desktop's own opener program. The URL is passed as one argument of an
/// argument list and no shell is involved, so nothing in it is ever interpreted as a command.
/// </summary>
public sealed class SystemLinkOpener : ILinkOpener
{
    readonly string[] leadingArguments;

    public SystemLinkOpener(string program, params string[] leadingArguments)
    {
        Program = program;
        this.leadingArguments = leadingArguments;
    }

    public string Program { get; }

    public static SystemLinkOpener For(HostPlatform platform) => platform switch
    {
        HostPlatform.Windows => new SystemLinkOpener("rundll32", "url.dll,FileProtocolHandler"),
        HostPlatform.MacOS => new SystemLinkOpener("open"),
        _ => new SystemLinkOpener("xdg-open"),
    };

    internal ProcessStartInfo StartInfo(string url)
    {
        var info = new ProcessStartInfo(Program) { UseShellExecute = false };
        foreach (var argument in leadingArguments)
            info.ArgumentList.Add(argument);
        info.ArgumentList.Add(url);
        return info;
    }

    public bool TryOpen(string url, out string? failure)
    {
        try
        {
            // The opener runs on by itself; disposing our handle does not stop it.
            using var process = Process.Start(StartInfo(url));
            failure = process is null ? $"{Program} did not start" : null;
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            failure = $"{Program} could not be started ({e.Message})";
            return false;
        }
    }
}
