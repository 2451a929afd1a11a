using Cookalot.Platform;

namespace Cookalot.Game;

/// <summary>
/// Asks for advertising consent when the player is somewhere that needs it. Offline it does
/// nothing; the ad service starts on its own and does not wait for the answer.
/// </summary>
public sealed class Consent_Form : Component, IDemoAction
{
    protected override void Start()
    {
        var debugSettings = new ConsentDebugSettings
        {
            DebugGeography = DebugGeography.EEA,
            TestDeviceIds = new List<string> { "" },
        };
        if (World.Device.InternetReachability == InternetReachability.NotReachable)
            return;
        var request = new ConsentRequestParameters
        {
            TagForUnderAgeOfConsent = false,
            ConsentDebugSettings = debugSettings,
        };
        ConsentService.For(World).RequestConsentInfoUpdate(request, OnConsentInfoUpdated);
    }

    public bool TryGetDemoAction(out DemoAction action) => AdOverlayDemo.TryGet(World, out action);

    public void OnConsentInfoUpdated(FormError? error)
    {
        if (error is not null)
            return;
        var consent = ConsentService.For(World);
        if (consent.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required
            && consent.ConsentStatus != ConsentStatus.Obtained)
        {
            Log.Info("CheckConsent..");
            consent.LoadAndShowConsentFormIfRequired(formError =>
            {
                if (formError is null)
                    _ = consent.CanRequestAds();
            });
        }
        else
        {
            Log.Info("Consent are not required Here");
        }
    }
}
