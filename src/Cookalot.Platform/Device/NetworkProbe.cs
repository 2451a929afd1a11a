using System.Net.NetworkInformation;

namespace Cookalot.Platform;

/// <summary>
/// Reachability from the state of the network interfaces: no packet is sent. The answer is
/// kept for a few seconds because listing interfaces allocates and the game may ask often.
/// </summary>
internal sealed class NetworkProbe
{
    const long RefreshMilliseconds = 2000;

    long checkedAt = long.MinValue;
    InternetReachability last;

    public InternetReachability Current
    {
        get
        {
            long now = Environment.TickCount64;
            if (checkedAt == long.MinValue || now - checkedAt >= RefreshMilliseconds)
            {
                last = Check();
                checkedAt = now;
            }
            return last;
        }
    }

    public static InternetReachability Check()
    {
        NetworkInterface[] interfaces;
        try
        {
            interfaces = NetworkInterface.GetAllNetworkInterfaces();
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or UnauthorizedAccessException)
        {
            // Cannot tell: say so rather than promise a connection.
            return InternetReachability.NotReachable;
        }
        return Classify(interfaces.Select(n => (n.NetworkInterfaceType, n.OperationalStatus)));
    }

    /// <summary>Any working local link counts as local area; mobile broadband alone counts as carrier.</summary>
    internal static InternetReachability Classify(IEnumerable<(NetworkInterfaceType Type, OperationalStatus Status)> interfaces)
    {
        var result = InternetReachability.NotReachable;
        foreach (var (type, status) in interfaces)
        {
            if (status != OperationalStatus.Up || type is NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel)
                continue;
            if (type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp)
                result = InternetReachability.ViaCarrier;
            else
                return InternetReachability.ViaLocalArea;
        }
        return result;
    }
}
