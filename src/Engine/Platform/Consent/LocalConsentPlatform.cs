using Engine.Core;
using Engine.Input;
using Engine.Platform.Ads;

namespace Engine.Platform.Consent;

/// <summary>
/// The desktop's stand-in for a consent platform. Consent is "not required" unless the settings (or a
/// debug geography) ask for the form; the user's answer is kept in the preference store, so the form
/// shows once. Completions come on the main thread from the frame loop. One platform per engine run.
/// </summary>
public sealed class LocalConsentPlatform : IFrameSystem
{
    public const string StatusKey = "consent_status";
    public const string PersonalizedKey = "consent_personalized_ads";

    public const int UpdateFailedCode = 1;
    public const int FormUnavailableCode = 2;

    private readonly EngineRuntime _runtime;

    private LocalConsentPlatform(EngineRuntime runtime)
    {
        _runtime = runtime;
        Settings = LocalConsentSettings.Load(runtime.Options.DataFolder);
        Presenter = runtime.Options.Headless ? null : new ConsentFormOverlay();
        Status = Stored == ConsentStatus.Obtained ? ConsentStatus.Obtained : ConsentStatus.Unknown;
    }

    public static LocalConsentPlatform Current => EngineRuntime.Require().GetOrAddSystem(static runtime => new LocalConsentPlatform(runtime));

    public LocalConsentSettings Settings { get; set; }

    public IConsentFormPresenter? Presenter { get; set; }

    /// <summary>Test hook: the form cannot be loaded, with this message.</summary>
    public string? FormLoadError { get; set; }

    public ConsentStatus Status { get; private set; }

    /// <summary>The stored answer: true consented to personalised ads, false declined, null never asked.</summary>
    public bool? PersonalizedAds => _runtime.Prefs.HasKey(PersonalizedKey) ? _runtime.Prefs.GetInt(PersonalizedKey) == 1 : null;

    /// <summary>The form on the screen, waiting for its answer.</summary>
    public ConsentFormSession? ShowingForm { get; private set; }

    /// <summary>True while the form covers the screen and the game must not take input (its blocker takes the taps, the platform the back key).</summary>
    public bool BlocksInput => ShowingForm != null;

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public int Order => 110;

    private ConsentStatus Stored => (ConsentStatus)_runtime.Prefs.GetInt(StatusKey, (int)ConsentStatus.Unknown);

    /// <summary>Ads may be requested once consent is obtained or not required.</summary>
    public bool CanRequestAds() => Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>Refreshes the consent information; the completion gets an error or null.</summary>
    public void Update(ConsentRequestParameters parameters, Action<FormError?> completion)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        ArgumentNullException.ThrowIfNull(completion);
        var geography = parameters.ConsentDebugSettings?.DebugGeography ?? DebugGeography.Disabled;
        var fail = Settings.FailUpdate;
        Post(() =>
        {
            if (fail)
            {
                completion(new FormError(UpdateFailedCode, "The consent information could not be updated."));
                return;
            }

            var required = geography switch
            {
                DebugGeography.Eea => true,
                DebugGeography.NotEea => false,
                _ => Settings.FormRequired,
            };
            Status = !required ? ConsentStatus.NotRequired
                : Stored == ConsentStatus.Obtained ? ConsentStatus.Obtained
                : ConsentStatus.Required;
            completion(null);
        }, Settings.UpdateSeconds);
    }

    /// <summary>Shows the form when consent is required and not yet given; the completion comes once it is answered.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<FormError?> completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        if (Status != ConsentStatus.Required)
        {
            Post(() => completion(null));
            return;
        }

        if (FormLoadError != null || ShowingForm != null)
        {
            var error = new FormError(FormUnavailableCode, FormLoadError ?? "The consent form is showing already.");
            Post(() => completion(error));
            return;
        }

        ConsentFormSession? form = null;
        form = new ConsentFormSession(consent =>
        {
            Status = ConsentStatus.Obtained;
            _runtime.Prefs.SetInt(StatusKey, (int)ConsentStatus.Obtained);
            _runtime.Prefs.SetInt(PersonalizedKey, consent ? 1 : 0);
            _runtime.Prefs.Save();
            ShowingForm = null;
            Presenter?.FormHidden(form!); // assigned before any answer can come
            Post(() => completion(null));
        });
        ShowingForm = form;
        InputSystem.For(_runtime).SetFocus(null);
        Presenter?.FormShown(form);
    }

    /// <summary>Forgets the stored consent.</summary>
    public void Reset()
    {
        _runtime.Prefs.DeleteKey(StatusKey);
        _runtime.Prefs.DeleteKey(PersonalizedKey);
        _runtime.Prefs.Save();
        Status = ConsentStatus.Unknown;
    }

    public void Tick(EngineRuntime runtime)
    {
        // The form must be answered with its buttons: the back key neither dismisses it nor reaches the game.
        if (ShowingForm != null)
        {
            InputSystem.For(runtime).ConsumeBack();
        }
    }

    private void Post(Action action, float seconds = 0f) => _runtime.Scheduler.Delay(seconds, action, owner: null, unscaled: true);
}
