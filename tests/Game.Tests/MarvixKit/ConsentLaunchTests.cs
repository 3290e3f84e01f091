/*
 * Checks the launch path from consent to ads. AdsHost puts a ConsentController beside the manager
 * and wires its startAds to InitializeAdmob, so the network's InitializeCalls shows whether and
 * how often consent let the ads start. The controller asks from its gathering callback and again
 * after RetrySeconds, so the tests run past that moment before they count. Tests about a
 * remembered answer give two hosts in turn the same data folder.
 */
using Engine.Core;
using Engine.Platform.Consent;

using Game.Tests.CorvaneKit;

namespace Game.Tests.MarvixKit;

public sealed class ConsentLaunchTests
{
    /// <summary>
    /// With 0.5 s the network is ready before the retry asks; with 5 s it is still initialising.
    /// Both must end in one call.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void Consent_not_required_starts_the_ads_once_though_the_callback_and_the_3_s_retry_both_ask(float initializeSeconds)
    {
        using var host = AdsHost.Start(withConsent: true, network: n => n.Settings.InitializeSeconds = initializeSeconds);

        host.RunFor(ConsentController.RetrySeconds + initializeSeconds + 1.5f);

        Assert.True(host.HasLog("Gathering consent."));
        Assert.True(host.HasLog("Consent status: NotRequired"));
        Assert.Equal(1, AdsHost.Network.InitializeCalls);
        Assert.True(AdsHost.Manager.IsAdLoaded);
    }

    [Fact]
    public void A_required_form_holds_the_ads_back_until_it_is_answered_and_is_not_asked_again()
    {
        using var folder = new TempFolder();
        using (var host = AdsHost.Start(withConsent: true, consent: c => c.Settings.FormRequired = true, dataFolder: folder.Path))
        {
            // Running past the retry shows that it does not start the ads either while the form is
            // open.
            host.RunFor(ConsentController.RetrySeconds + 1f);
            var form = LocalConsentPlatform.Current.ShowingForm;
            Assert.NotNull(form);
            Assert.Equal(0, AdsHost.Network.InitializeCalls);

            // An answer of false still gives the status Obtained and starts the ads.
            form.Answer(false);
            host.RunFor(1f);

            Assert.True(host.HasLog("Consent status: Obtained"));
            Assert.Equal(1, AdsHost.Network.InitializeCalls);
        }

        // The first host is disposed by now, and this one reads the stored answer from the same
        // folder: no form, and ads within 1 s, before the retry.
        using (var host = AdsHost.Start(withConsent: true, consent: c => c.Settings.FormRequired = true, dataFolder: folder.Path))
        {
            host.RunFor(1f);

            Assert.Null(LocalConsentPlatform.Current.ShowingForm);
            Assert.Equal(1, AdsHost.Network.InitializeCalls);
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_failed_update_writes_both_error_lines_and_still_starts_the_ads_when_they_may_be_requested(bool consentedBefore, int initializations)
    {
        using var folder = new TempFolder();
        if (consentedBefore)
        {
            // This host only serves to store the status in the folder's prefs. It is disposed at
            // the end of the block, before the host under test opens the same folder.
            using var earlier = AdsHost.Start(withManager: false, dataFolder: folder.Path);
            EngineRuntime.Require().Prefs.SetInt(LocalConsentPlatform.StatusKey, (int)ConsentStatus.Obtained);
        }

        using var host = AdsHost.Start(withConsent: true, consent: c => c.Settings.FailUpdate = true, dataFolder: folder.Path);
        host.RunFor(ConsentController.RetrySeconds + 1f);

        var errors = host.Logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        // The exact list also proves that the retry adds no third error.
        Assert.Equal(
            new[]
            {
                "Failed to update consent information: The consent information could not be updated.",
                "Failed to gather consent: The consent information could not be updated.",
            },
            errors);
        // With no stored consent the failed update leaves the ads off (0); a stored Obtained lets
        // them start (1).
        Assert.Equal(initializations, AdsHost.Network.InitializeCalls);
    }

    [Fact]
    public void A_form_that_cannot_load_is_reported_through_the_launch_callback()
    {
        using var host = AdsHost.Start(withConsent: true, consent: c =>
        {
            c.Settings.FormRequired = true;
            // The form is required but cannot load, so consent stays open and the ads must not
            // start.
            c.FormLoadError = "The form could not be loaded.";
        });

        host.RunFor(ConsentController.RetrySeconds + 1f);

        Assert.True(host.HasLog("Failed to gather consent: The form could not be loaded."));
        Assert.Equal(0, AdsHost.Network.InitializeCalls);
    }
}
