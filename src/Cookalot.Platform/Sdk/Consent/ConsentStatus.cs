namespace Cookalot.Platform;

public enum ConsentStatus
{
    Unknown,
    NotRequired,
    Required,
    /// <summary>The player has answered (either way).</summary>
    Obtained,
}
