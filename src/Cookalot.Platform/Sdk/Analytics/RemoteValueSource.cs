namespace Cookalot.Platform;

public enum RemoteValueSource
{
    /// <summary>No value was fetched for the name: the type's default.</summary>
    Static,
    Remote,
}
