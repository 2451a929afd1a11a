namespace Cookalot.Platform;

/// <summary>Whether the game must offer the player a way back to the consent choices.</summary>
public enum PrivacyOptionsRequirementStatus
{
    Unknown,
    NotRequired,
    Required,
}
