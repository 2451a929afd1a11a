/*
 * Tests Consent_Form against the simulated consent service of the rig's world. Each test adds the
 * form object and runs one second, longer than the 0.2 s consent latency set in AdsRig.Config,
 * then reads the log and the service state. Answers reach the form through simulated pointer taps.
 */
using Cookalot.Platform;

namespace Cookalot.Game.Tests.ads;

public class ConsentFormTests
{
    static void AddForm(AdsRig rig)
    {
        rig.World.Build(() => new GameObject(rig.World, "Consent", null).AddComponent<Consent_Form>());
        rig.Run(1f);
    }

    [Fact]
    public void A_first_run_asks_for_consent_and_a_later_one_does_not()
    {
        using var rig = new AdsRig();
        AddForm(rig);
        Assert.True(rig.Logged("CheckConsent.."));
        Assert.True(ConsentService.For(rig.World).IsFormShowing);

        rig.Click("Accept");
        rig.Step();
        Assert.False(ConsentService.For(rig.World).IsFormShowing);
        Assert.True(ConsentService.For(rig.World).CanRequestAds());

        // The second form shares the first one's world, so it meets the stored answer; a count
        // still at 1 shows that only the first form asked.
        AddForm(rig);
        Assert.True(rig.Logged("Consent are not required Here"));
        Assert.Equal(1, rig.Count("CheckConsent.."));
    }

    [Fact]
    public void Offline_the_check_stops_before_asking_and_logs_nothing()
    {
        using var rig = new AdsRig(online: false);
        // The log may hold consent lines before the form exists, so only the difference counts.
        // "onsent" matches both "Consent" and "consent".
        int before = rig.World.Log.Lines.Count(l => l.Text.Contains("onsent", StringComparison.Ordinal));
        AddForm(rig);

        Assert.Equal(before, rig.World.Log.Lines.Count(l => l.Text.Contains("onsent", StringComparison.Ordinal)));
        Assert.Equal(ConsentStatus.Unknown, ConsentService.For(rig.World).ConsentStatus);
    }

    [Fact]
    public void A_failed_update_does_nothing()
    {
        using var rig = new AdsRig(c => c.Simulator.Consent.FailUpdate = true);
        AddForm(rig);

        // These two lines mark the two outcomes of a successful update, so neither may appear.
        Assert.False(rig.Logged("CheckConsent.."));
        Assert.False(rig.Logged("Consent are not required Here"));
        Assert.False(ConsentService.For(rig.World).IsFormShowing);
    }

    [Fact]
    public void The_demo_player_accepts_the_form_through_the_pointer()
    {
        using var rig = new AdsRig();
        AddForm(rig);
        var form = rig.World.Scenes.AllObjects().Select(o => o.GetComponent<Consent_Form>()).First(f => f is not null)!;

        Assert.True(form.TryGetDemoAction(out var action));
        Assert.Equal(DemoActionKind.Tap, action.Kind);
        rig.World.Input.TapWorld(action.From);
        rig.Step();

        Assert.Equal(ConsentChoice.Accepted, ConsentService.For(rig.World).Choice);
        Assert.False(form.TryGetDemoAction(out _));
    }
}
