/*
 * Pairs a numeric code with a readable message; each internal factory fixes the code, so its
 * callers supply at most the detail for the text.
 */
namespace Cookalot.Platform;

/// <summary>Why a load or a show failed.</summary>
public sealed class AdError
{
    public const int InternalErrorCode = 0;
    public const int InvalidRequestCode = 1;
    public const int NetworkErrorCode = 2;
    public const int NoFillCode = 3;
    public const int ShowFailedCode = 4;

    public AdError(int code, string message)
    {
        Code = code;
        Message = message;
    }

    public int Code { get; }

    public string Message { get; }

    /// <summary>
    /// A null, empty or whitespace id gets its own wording instead of being quoted; both branches
    /// carry InvalidRequestCode.
    /// </summary>
    internal static AdError InvalidUnit(string adUnitId) => new(InvalidRequestCode,
        string.IsNullOrWhiteSpace(adUnitId)
            ? "Invalid request: the ad unit id is empty."
            : $"Invalid request: '{adUnitId}' is not an ad unit of this app for this format.");

    internal static AdError Network() => new(NetworkErrorCode, "Network error: the ad server could not be reached.");

    internal static AdError NoFill() => new(NoFillCode, "No fill: no ad was available for this request.");

    internal static AdError ShowFailed(string why) => new(ShowFailedCode, why);

    /// <summary>
    /// NoFill() gives "3: No fill: no ad was available for this request."
    /// </summary>
    public override string ToString() => $"{Code}: {Message}";
}
