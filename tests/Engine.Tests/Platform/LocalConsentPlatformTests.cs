/*
 * Tests the consent flow of LocalConsentPlatform on a headless host: an update that learns whether
 * a form is needed, then the form itself, then the stored answer. Callbacks arrive while frames
 * run, so each test makes a request, steps the host and only then asserts. The tests take the
 * platform from its static Current after booting a host, and hosts booted on the same folder share
 * what was stored there.
 */
using Engine.Hosting;
using Engine.Platform.Consent;

namespace Engine.Tests.Platform;

public sealed class LocalConsentPlatformTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives each case its own
    /// empty store.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cardgames-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Consent_is_not_required_unless_a_setting_asks_for_the_form()
    {
        using var host = Host();
        var platform = LocalConsentPlatform.Current;
        Assert.False(platform.CanRequestAds());

        var done = Update(host, platform);
        var formDone = false;
        platform.LoadAndShowConsentFormIfRequired(e => formDone = e == null);
        host.Step(2);

        Assert.True(done);
        Assert.True(formDone);
        Assert.Equal(ConsentStatus.NotRequired, platform.Status);
        Assert.True(platform.CanRequestAds());
        Assert.Null(platform.ShowingForm);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_answer_to_the_form_is_stored_and_the_form_not_shown_again(bool consent)
    {
        using (var host = Host())
        {
            var platform = LocalConsentPlatform.Current;
            platform.Settings.FormRequired = true;
            // The update only sets the status to Required; no ad may be requested until the form
            // is answered.
            Update(host, platform);
            Assert.Equal(ConsentStatus.Required, platform.Status);
            var answered = false;
            platform.LoadAndShowConsentFormIfRequired(e => answered = e == null);
            host.RunFor(1f);
            Assert.False(answered);
            Assert.False(platform.CanRequestAds());
            // The counter stands for the game's own back handling: it must stay at zero, as the
            // open form swallows the press and stays open.
            var game = BackCounter.Add();
            host.PressBack();
            Assert.NotNull(platform.ShowingForm);
            Assert.Equal(0, game.Backs);

            platform.ShowingForm!.Answer(consent);
            host.Step();

            Assert.True(answered);
            Assert.True(platform.CanRequestAds());
        }

        // A second host on the same folder can know the answer only from disk, which is why ads
        // are allowed here even before the update runs.
        using (var host = Host())
        {
            var platform = LocalConsentPlatform.Current;
            platform.Settings.FormRequired = true;
            Assert.True(platform.CanRequestAds());
            Update(host, platform);
            platform.LoadAndShowConsentFormIfRequired(_ => { });

            Assert.Equal(ConsentStatus.Obtained, platform.Status);
            Assert.Null(platform.ShowingForm);
            Assert.Equal(consent, platform.PersonalizedAds);

            platform.Reset();
            Assert.False(platform.CanRequestAds());
            Assert.Null(platform.PersonalizedAds);
        }
    }

    [Fact]
    public void A_failed_update_or_an_unloadable_form_reports_an_error()
    {
        using var host = Host();
        var platform = LocalConsentPlatform.Current;
        platform.Settings.FailUpdate = true;
        FormError? updateError = null;
        platform.Update(new ConsentRequestParameters(), e => updateError = e);
        host.RunFor(1f);
        // The failure is switched off so that the next update gets through and the form's loading
        // is what fails.
        platform.Settings.FailUpdate = false;
        platform.Settings.FormRequired = true;
        platform.FormLoadError = "no form";
        Update(host, platform);
        FormError? formError = null;
        platform.LoadAndShowConsentFormIfRequired(e => formError = e);
        host.Step(2);

        Assert.Equal(LocalConsentPlatform.UpdateFailedCode, updateError?.ErrorCode);
        Assert.Equal("no form", formError?.Message);
        Assert.False(platform.CanRequestAds());
    }

    /// <summary>
    /// Returns true only if the callback came without an error; an error and a callback that never
    /// came both give false. The extra 0.1 seconds carries the run past the simulated delay.
    /// </summary>
    private static bool Update(HeadlessHost host, LocalConsentPlatform platform)
    {
        var done = false;
        platform.Update(new ConsentRequestParameters(), e => done = e == null);
        host.RunFor(platform.Settings.UpdateSeconds + 0.1f);
        return done;
    }

    private HeadlessHost Host() => new HeadlessHost(TestScenes.Registry(("empty", _ => { })), _folder).Boot();
}
