using System.Collections;

using Engine.Core;
using Engine.Platform.Consent;

/// <summary>
/// At launch: refreshes the user's consent, shows the consent form when the platform requires it, and
/// starts the ads library once ads may be requested, asking once more 3 s after it started.
/// </summary>
public sealed class ConsentController : Component
{
    public const float RetrySeconds = 3f;

    /// <summary>Starts the ads library, once ads may be requested (set with the scene: the ads manager's start).</summary>
    public Action? startAds;

    /// <summary>Whether ads may be requested now.</summary>
    public bool CanRequestAds => LocalConsentPlatform.Current.CanRequestAds();

    /// <summary>Refreshes the consent information and shows the form if required; <paramref name="onComplete"/> gets the error text or null.</summary>
    public void GatherConsent(Action<string?>? onComplete)
    {
        Log.Info("Gathering consent.");
        var request = new ConsentRequestParameters
        {
            ConsentDebugSettings = new ConsentDebugSettings { DebugGeography = DebugGeography.Disabled },
        };
        var platform = LocalConsentPlatform.Current;
        platform.Update(request, updateError =>
        {
            if (updateError != null)
            {
                Log.Error("Failed to update consent information: " + updateError.Message);
                onComplete?.Invoke(updateError.Message);
                return;
            }

            platform.LoadAndShowConsentFormIfRequired(formError => onComplete?.Invoke(formError?.Message));
        });
    }

    /// <summary>Forgets the stored consent; nothing in the app calls it.</summary>
    public void ResetConsentInformation() => LocalConsentPlatform.Current.Reset();

    protected override void Start() => StartCoroutine(Launch());

    private void StartAds() => startAds?.Invoke();

    private IEnumerator Launch()
    {
        GatherConsent(OnConsentGathered);
        yield return new WaitForSeconds(RetrySeconds);
        if (CanRequestAds)
        {
            StartAds();
        }
    }

    private void OnConsentGathered(string? error)
    {
        if (error != null)
        {
            Log.Error("Failed to gather consent: " + error);
        }

        Log.Info("Consent status: " + LocalConsentPlatform.Current.Status);
        if (CanRequestAds)
        {
            StartAds();
        }
    }
}
