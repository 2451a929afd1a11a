namespace Cookalot.Platform;

/// <summary>The player's answer on the consent form, as stored under <see cref="ConsentService.StatusKey"/>.</summary>
public enum ConsentChoice
{
    None = 0,
    Accepted = 1,
    Declined = 2,
}
