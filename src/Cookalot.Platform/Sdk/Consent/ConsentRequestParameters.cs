/*
 * Carries a consent update's options; without debug settings the simulator's configuration
 * decides.
 */
namespace Cookalot.Platform;

public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; set; }

    public ConsentDebugSettings? ConsentDebugSettings { get; set; }
}
