namespace Cookalot.Platform;

/// <summary>
/// The simulated consent SDK of one world. An update works out, after a network delay, whether
/// the player must be asked (the configured region, or the request's debug region); the form is
/// an in-game dialog whose answer is stored under <see cref="StatusKey"/> and remembered on later
/// runs. Updates and forms fail offline. Every callback reaches the game on the main thread.
/// </summary>
public sealed class ConsentService
{
    public const string StatusKey = "consent_status";

    readonly SdkRuntime runtime;
    ConsentDialog? dialog;

    ConsentService(World world)
    {
        World = world;
        runtime = SdkRuntime.For(world);
    }

    /// <summary>The world's consent service. Make it on the main thread.</summary>
    public static ConsentService For(World world) => world.Services.GetOrAdd(world, static w => new ConsentService(w));

    public static ConsentService Current => For(World.Current);

    public World World { get; }

    public ConsentStatus ConsentStatus { get; private set; }

    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus { get; private set; }

    /// <summary>The stored answer of the player.</summary>
    public ConsentChoice Choice => World.Prefs.GetInt(StatusKey) switch
    {
        1 => ConsentChoice.Accepted,
        2 => ConsentChoice.Declined,
        _ => ConsentChoice.None,
    };

    public bool IsFormShowing => dialog is { IsGone: false };

    internal ConsentDialog? Dialog => IsFormShowing ? dialog : null;

    /// <summary>Asks whether consent is needed; the callback gets null or the error.</summary>
    public void RequestConsentInfoUpdate(ConsentRequestParameters request, Action<FormError?> onUpdated)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onUpdated);
        var simulation = runtime.Config.Simulator.Consent;
        runtime.After(runtime.Draw(simulation.Latency), () =>
        {
            FormError? error = null;
            if (World.Device.InternetReachability == InternetReachability.NotReachable)
                error = new FormError(FormError.NetworkErrorCode, "Network unavailable: consent information could not be updated.");
            else if (simulation.FailUpdate)
                error = new FormError(FormError.InternalErrorCode, "Consent information could not be updated.");
            else
                Settle(IsRequired(request, simulation));
            runtime.Deliver(() => onUpdated(error));
        });
    }

    /// <summary>Shows the form when the player still has to answer; the callback runs once it is done with.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed)
    {
        ArgumentNullException.ThrowIfNull(onDismissed);
        if (ConsentStatus != ConsentStatus.Required)
        {
            runtime.Deliver(() => onDismissed(null));
            return;
        }
        if (IsFormShowing)
        {
            runtime.Deliver(() => onDismissed(new FormError(FormError.AlreadyShowingCode, "A consent form is already showing.")));
            return;
        }
        if (World.Device.InternetReachability == InternetReachability.NotReachable)
        {
            runtime.Deliver(() => onDismissed(new FormError(FormError.NetworkErrorCode, "Network unavailable: the consent form could not be loaded.")));
            return;
        }
        var overlay = AdsSdk.For(World).Overlay;
        dialog = new ConsentDialog(overlay.DialogLayer, choice =>
        {
            if (!IsFormShowing)
                return;
            World.Prefs.SetInt(StatusKey, (int)choice);
            ConsentStatus = ConsentStatus.Obtained;
            dialog!.Remove();
            World.Log.Info($"consent: {(choice == ConsentChoice.Accepted ? "accepted" : "declined")}");
            runtime.Deliver(() => onDismissed(null));
        });
    }

    /// <summary>True once ads may be requested: the player answered, or nobody has to ask.</summary>
    public bool CanRequestAds() => ConsentStatus is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>Forgets the stored answer (for testing the first run again).</summary>
    public void Reset()
    {
        World.Prefs.DeleteKey(StatusKey);
        ConsentStatus = ConsentStatus.Unknown;
        PrivacyOptionsRequirementStatus = PrivacyOptionsRequirementStatus.Unknown;
    }

    static bool IsRequired(ConsentRequestParameters request, ConsentSimulation simulation) =>
        request.ConsentDebugSettings?.DebugGeography switch
        {
            DebugGeography.EEA => true,
            DebugGeography.NotEEA => false,
            _ => simulation.Required,
        };

    void Settle(bool required)
    {
        PrivacyOptionsRequirementStatus = required ? PrivacyOptionsRequirementStatus.Required : PrivacyOptionsRequirementStatus.NotRequired;
        ConsentStatus = !required ? ConsentStatus.NotRequired
            : Choice != ConsentChoice.None ? ConsentStatus.Obtained
            : ConsentStatus.Required;
    }
}
