/*
 * Checks the consent flow: an info update sets the status, the form is shown if that status is
 * Required, and the player's answer is stored in Prefs. The update has to come first, because
 * until it succeeds the status is Unknown and ads may not be requested. Tests drive the form by
 * clicking its dialog buttons and stepping the world.
 */
using Cookalot.Platform;

namespace Cookalot.Platform.Tests.Sdk;

public class ConsentServiceTests
{
    /// <summary>
    /// Runs the world until the update has answered and returns its error, or null on success. A
    /// separate flag marks completion, since a null error is also a valid answer.
    /// </summary>
    static FormError? Update(World world, DebugGeography geography = DebugGeography.Disabled)
    {
        FormError? error = null;
        bool done = false;
        var request = new ConsentRequestParameters { ConsentDebugSettings = new ConsentDebugSettings { DebugGeography = geography } };
        ConsentService.For(world).RequestConsentInfoUpdate(request, e => { error = e; done = true; });
        world.Until(() => done);
        return error;
    }

    [Theory]
    [InlineData(ConsentChoice.Accepted)]
    [InlineData(ConsentChoice.Declined)]
    public void Where_consent_is_required_the_form_asks_once_and_the_answer_is_kept(ConsentChoice answer)
    {
        using var t = Sdks.World(c => c.Simulator.Consent.Required = true);
        var consent = ConsentService.For(t.World);
        Assert.Null(Update(t));
        Assert.Equal(ConsentStatus.Required, consent.ConsentStatus);
        Assert.Equal(PrivacyOptionsRequirementStatus.Required, consent.PrivacyOptionsRequirementStatus);
        Assert.False(consent.CanRequestAds());

        bool dismissed = false;
        // The callback takes an error or null, so dismissed turns true only when the form step
        // ended without one.
        consent.LoadAndShowConsentFormIfRequired(e => dismissed = e is null);
        t.World.Step();
        Assert.True(consent.IsFormShowing);
        var dialog = consent.Dialog!;
        t.World.Click(answer == ConsentChoice.Accepted ? dialog.AcceptButton : dialog.DeclineButton);
        t.World.Step();

        Assert.True(dismissed);
        Assert.False(consent.IsFormShowing);
        // Declining also counts as Obtained and still lets ads be requested; the stored number
        // tells the two answers apart.
        Assert.Equal(ConsentStatus.Obtained, consent.ConsentStatus);
        Assert.True(consent.CanRequestAds());
        Assert.Equal((int)answer, t.World.Prefs.GetInt(ConsentService.StatusKey));

        // A later run finds the stored answer and does not ask again.
        Assert.Null(Update(t));
        // The simulator still requires consent here, so only the stored answer can keep the status
        // from going back to Required.
        Assert.Equal(ConsentStatus.Obtained, consent.ConsentStatus);
    }

    /// <summary>
    /// Disabled follows the simulator's Required setting, while EEA and NotEEA override it in
    /// either direction.
    /// </summary>
    [Theory]
    [InlineData(false, DebugGeography.Disabled, false)]
    [InlineData(false, DebugGeography.EEA, true)]
    [InlineData(true, DebugGeography.NotEEA, false)]
    public void The_debug_region_overrides_where_the_player_is(bool required, DebugGeography geography, bool asks)
    {
        using var t = Sdks.World(c => c.Simulator.Consent.Required = required);
        Assert.Null(Update(t, geography));
        var consent = ConsentService.For(t.World);
        Assert.Equal(asks ? ConsentStatus.Required : ConsentStatus.NotRequired, consent.ConsentStatus);
        Assert.Equal(!asks, consent.CanRequestAds());

        bool dismissed = false;
        consent.LoadAndShowConsentFormIfRequired(e => dismissed = e is null);
        t.World.Step();
        t.World.Step();
        Assert.Equal(asks, consent.IsFormShowing);
        // Where nothing is required the callback still runs, without a form; where the form is up
        // it has to wait for the player.
        Assert.Equal(!asks, dismissed);
    }

    [Fact]
    public void Offline_or_failing_updates_report_an_error_and_leave_the_status_unknown()
    {
        using var t = Sdks.World();
        t.World.Device.InternetReachability = InternetReachability.NotReachable;
        Assert.Equal(FormError.NetworkErrorCode, Update(t)!.ErrorCode);
        Assert.Equal(ConsentStatus.Unknown, ConsentService.For(t.World).ConsentStatus);

        t.World.Device.InternetReachability = InternetReachability.ViaLocalArea;
        // Changed on a world already in use, so the setting is read at the time of the request.
        // The connection is restored first, otherwise the network error would hide this one.
        AdsConfiguration.For(t.World).Simulator.Consent.FailUpdate = true;
        Assert.Equal(FormError.InternalErrorCode, Update(t)!.ErrorCode);
        Assert.False(ConsentService.For(t.World).CanRequestAds());
    }
}
