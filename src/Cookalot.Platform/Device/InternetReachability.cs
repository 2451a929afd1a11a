namespace Cookalot.Platform;

/// <summary>How the device could reach the internet, as far as can be told without sending anything.</summary>
public enum InternetReachability
{
    NotReachable,
    ViaCarrier,
    ViaLocalArea,
}
