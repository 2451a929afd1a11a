/*
 * Carries a failure to the game's consent callback as a code to test and a text to read; success
 * arrives as null.
 */
namespace Cookalot.Platform;

/// <summary>Why a consent update or form failed.</summary>
public sealed class FormError(int errorCode, string message)
{
    public const int NetworkErrorCode = 1;
    public const int InternalErrorCode = 2;
    public const int AlreadyShowingCode = 3;

    public int ErrorCode { get; } = errorCode;

    public string Message { get; } = message;

    public override string ToString() => $"{ErrorCode}: {Message}";
}
