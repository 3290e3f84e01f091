/*
 * Checks what the local ad network and consent platform put on screen, and where taps go while it
 * is there. Host makes an AdOverlay the network's presenter and turns AutoClose off, so that a
 * full-screen ad waits for a tap on its close button. LoadNow runs frames until such an ad has
 * loaded; a test then shows it, steps, and reads the overlay's panel. Banners are read from the
 * overlay's strips, and the consent test plugs in a ConsentFormOverlay in the same way.
 */
using System.Numerics;

using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Ads;
using Engine.Platform.Consent;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Platform;

public sealed class AdOverlayTests
{
    [Fact]
    public void A_rewarded_ad_is_a_labelled_panel_over_everything_counting_down_to_its_reward()
    {
        using var host = Host(out var network, out var overlay);
        var ad = LoadNow(host, AdFormat.Rewarded);
        var rewards = 0;

        ad.Show(_ => rewards++);
        host.Step();
        // Kept in a local, because overlay.Panel becomes null when the ad closes and the old panel
        // is still checked at the end.
        var panel = overlay.Panel!;
        Assert.Equal("Reward in 5 s", panel.CountdownText);
        Assert.True(panel.CloseButtonShown);
        Assert.Equal("Skip (no reward)", panel.CloseButtonText);
        // A hit near the bottom-left corner shows that the ad reaches far beyond the middle of the
        // screen. The ray hits a child of the panel, so the name is read from the parent.
        Assert.Equal("AdPanel", host.Input.Raycast(new Vector2(-600f, -300f))!.Transform.Parent!.GameObject.Name);
        Assert.Contains(Texts(panel), t => t == "AD");
        Assert.Contains(Texts(panel), t => t == "Advertisement");

        // The extra 0.1 s takes the countdown past its end, even if the summed frame times fall
        // slightly short.
        host.RunFor(network.Settings.RewardedSeconds + 0.1f);
        Assert.Equal("Reward earned", panel.CountdownText);
        Assert.Equal("Close", panel.CloseButtonText);
        Assert.Equal(1, rewards);
        Assert.True(host.Tap("AdClose"));
        host.Step();

        Assert.Null(network.ShowingAd);
        Assert.Null(overlay.Panel);
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void An_interstitial_offers_its_close_button_only_when_its_countdown_ends()
    {
        using var host = Host(out var network, out var overlay);
        LoadNow(host, AdFormat.Interstitial).Show();
        host.Step();
        var panel = overlay.Panel!;
        Assert.Equal("Close in 3 s", panel.CountdownText);
        Assert.False(panel.CloseButtonShown);

        host.RunFor(network.Settings.FullScreenSeconds);
        Assert.Equal("You may close the ad", panel.CountdownText);
        Assert.True(panel.CloseButtonShown);
        Assert.True(host.Tap("AdClose"));

        Assert.Null(network.ShowingAd);
    }

    [Fact]
    public void The_panel_keeps_every_tap_from_the_game_and_a_tap_on_its_content_is_the_ads_click()
    {
        using var host = Host(out var network, out _);
        var gameClicks = 0;
        var play = UiFactory.Button(null, "Play", "Play", new Vector2(200f, 80f), new Vector2(-500f, -280f));
        play.OnClick.AddListener(() => gameClicks++);
        var ad = LoadNow(host, AdFormat.Interstitial);
        var adClicks = 0;
        ad.Clicked += () => adClicks++;
        ad.Show();
        host.Step();

        // Tap by name tells whether the tap reached that object, so false means that the panel
        // took it.
        Assert.False(host.Tap("Play"));
        Assert.True(host.Tap("AdContent"));
        host.Step();
        Assert.Equal((0, 1), (gameClicks, adClicks));

        host.RunFor(network.Settings.FullScreenSeconds);
        host.Tap("AdClose");
        // The same button answers again once the ad is closed, so the panel blocks input only
        // while it is up.
        Assert.True(host.Tap("Play"));
        Assert.Equal(1, gameClicks);
    }

    [Fact]
    public void A_shown_loaded_banner_is_a_thin_strip_at_the_top_that_takes_taps_and_a_hidden_one_is_not_drawn()
    {
        using var host = Host(out var network, out var overlay);
        var view = new BannerView("test/banner", AdSize.Banner, AdPosition.Top);
        var clicks = 0;
        view.Clicked += () => clicks++;
        view.LoadAd(new AdRequest());
        host.RunFor(network.Settings.LoadSeconds + 0.1f);

        // Single throws unless there is exactly one strip, so it also checks the count.
        var strip = overlay.Strips.Single().RectTransform!;
        Assert.Equal(new Vector2(320f, 50f), strip.SizeDelta);
        // The position is the strip's centre, half of its height of 50 below the top edge of the
        // canvas.
        Assert.Equal((Viewport.CanvasHeight / 2f) - 25f, strip.Position.Y);
        Assert.True(host.Tap("BannerAd"));
        host.Step();
        Assert.Equal(1, clicks);

        view.Hide();
        host.Step();
        Assert.Empty(overlay.Strips);
    }

    [Fact]
    public void The_banner_dims_while_a_dimming_blocker_is_up_and_a_clear_one_leaves_it_bright()
    {
        using var host = Host(out var network, out var overlay);
        var view = new BannerView("test/banner", AdSize.Banner, AdPosition.Top);
        view.LoadAd(new AdRequest());
        host.RunFor(network.Settings.LoadSeconds + 0.1f);
        var dim = overlay.Strips.Single().GetComponent<BannerStripView>()!.Dim!;

        // This blocker stays up to the end, so the last check shows that the dimming comes from
        // the other one alone.
        var clear = UiFactory.Blocker(null, "Clear", Color.Clear);
        host.Step();
        Assert.False(dim.ActiveSelf);

        var dimmer = UiFactory.Blocker(null, "Dimmer");
        host.Step();
        Assert.True(dim.ActiveSelf);

        // Deactivating the blocker has to be enough to brighten the banner; it is not destroyed.
        dimmer.GameObject.SetActive(false);
        host.Step();
        Assert.False(dim.ActiveSelf);
        _ = clear;
    }

    [Theory]
    [InlineData("ConsentButton", true)]
    [InlineData("DeclineButton", false)]
    public void The_consent_form_is_two_buttons_over_a_blocker_and_either_answers_it(string button, bool consent)
    {
        using var host = Host(out _, out _);
        var gameClicks = 0;
        // The button fills the canvas, so a tap that got past the form anywhere would be counted.
        UiFactory.Button(null, "Play", "Play", new Vector2(1280f, 720f)).OnClick.AddListener(() => gameClicks++);
        var platform = LocalConsentPlatform.Current;
        var overlay = new ConsentFormOverlay();
        platform.Presenter = overlay;
        platform.Settings.FormRequired = true;
        platform.Update(new ConsentRequestParameters(), _ => { });
        // Gives the requested consent information a second of frames to arrive before the form is
        // asked for.
        host.RunFor(1f);
        platform.LoadAndShowConsentFormIfRequired(_ => { });
        Assert.True(platform.BlocksInput);

        Assert.False(host.Tap("Play"));
        Assert.True(host.Tap(button));

        Assert.Equal(consent, platform.PersonalizedAds);
        Assert.Null(overlay.View);
        Assert.False(platform.BlocksInput);
        Assert.Equal(0, gameClicks);
    }

    private static IEnumerable<string> Texts(Component root) => root.GetComponentsInChildren<Label>().Select(t => t.Text);

    private static FullScreenAd LoadNow(HeadlessHost host, AdFormat format)
    {
        FullScreenAd? loaded = null;
        FullScreenAd.Load(format, "test/unit", new AdRequest(), (ad, _) => loaded = ad);
        // The callback comes in a later frame, so frames are run until it has, for at most 5
        // seconds. A load that hands over null leaves the wait to time out and fails the
        // assertion.
        Assert.True(host.RunUntil(() => loaded != null, 5f));
        return loaded!;
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static HeadlessHost Host(out LocalAdNetwork network, out AdOverlay overlay)
    {
        var host = TestScenes.EmptyHost();
        network = LocalAdNetwork.Current;
        network.Settings.AutoClose = false;
        overlay = new AdOverlay();
        network.Presenter = overlay;
        return host;
    }
}
