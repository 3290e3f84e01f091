using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Platform.Ads;

namespace Engine.Tests.Platform;

public sealed class LocalAdNetworkTests
{
    private const string Unit = "test/unit";

    [Fact]
    public void A_load_completes_after_its_delay_from_the_frame_loop_not_inside_the_call()
    {
        using var host = TestScenes.EmptyHost();
        var network = LocalAdNetwork.Current;
        var thread = Environment.CurrentManagedThreadId;
        FullScreenAd? loaded = null;
        var calls = 0;

        FullScreenAd.Load(AdFormat.Interstitial, Unit, new AdRequest(), (ad, error) =>
        {
            calls++;
            loaded = ad;
            Assert.Null(error);
            Assert.Equal(thread, Environment.CurrentManagedThreadId);
        });
        Assert.Equal(0, calls);
        host.RunFor(network.Settings.LoadSeconds - 0.1f);
        Assert.Equal(0, calls);
        host.RunFor(0.2f);

        Assert.Equal(1, calls);
        Assert.True(loaded!.CanShowAd());
        Assert.Equal(1, network.LoadRequests(AdFormat.Interstitial));
    }

    [Theory]
    [InlineData("setting", AdError.NoFill)]
    [InlineData("hook", AdError.NoFill)]
    [InlineData("empty unit", AdError.InvalidRequest)]
    public void A_load_can_be_made_to_fail(string how, int code)
    {
        using var host = TestScenes.EmptyHost();
        var network = LocalAdNetwork.Current;
        network.Settings.FailLoads = how == "setting";
        if (how == "hook")
        {
            network.FailLoadWhen = (format, unit) => format == AdFormat.Rewarded && unit == Unit;
        }

        AdError? failure = null;
        FullScreenAd.Load(AdFormat.Rewarded, how == "empty unit" ? "" : Unit, new AdRequest(), (ad, error) =>
        {
            Assert.Null(ad);
            failure = error;
        });
        host.RunFor(network.Settings.LoadSeconds + 0.1f);

        Assert.Equal(code, failure?.Code);
    }

    [Fact]
    public void A_damaged_settings_file_gives_the_defaults_with_a_warning()
    {
        var folder = Path.Combine(Path.GetTempPath(), "cardgames-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, LocalAdNetworkSettings.FileName), "{ not json");
        try
        {
            using var host = new HeadlessHost(TestScenes.Registry(("empty", _ => { })), folder).Boot();

            Assert.False(LocalAdNetwork.Current.Settings.FailLoads);
            Assert.True(host.HasLog("The local ad network's settings could not be read"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_interstitial_stops_scaled_time_until_it_closes_and_may_close_only_after_its_countdown()
    {
        using var host = TestScenes.EmptyHost();
        var network = LocalAdNetwork.Current;
        network.Settings.AutoClose = false;
        var presenter = new RecordingPresenter();
        network.Presenter = presenter;
        var ad = LoadNow(host, AdFormat.Interstitial);
        var events = new List<string>();
        ad.FullScreenContentOpened += () => events.Add("opened");
        ad.ImpressionRecorded += () => events.Add("impression");
        ad.Paid += v => events.Add("paid " + v.Value);
        ad.FullScreenContentClosed += () => events.Add("closed");
        var timedStepRan = false;
        host.Runtime.Scheduler.Delay(0.5f, () => timedStepRan = true);

        ad.Show();
        var session = network.ShowingAd!;
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(network.BlocksInput);
        Assert.Same(session, presenter.Opened.Single());
        host.RunFor(network.Settings.FullScreenSeconds - 0.5f);
        Assert.False(session.Close());
        Assert.False(timedStepRan);
        host.RunFor(0.6f);
        Assert.True(session.CountdownComplete);
        Assert.True(session.Close());

        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(network.ShowingAd);
        Assert.Same(session, presenter.Closed.Single());
        host.Step();
        Assert.Equal(new[] { "opened", "impression", "paid 1000", "closed" }, events);
        host.RunFor(0.6f);
        Assert.True(timedStepRan);
        Assert.False(ad.CanShowAd());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_rewarded_ad_rewards_only_when_its_countdown_completes(bool watchToTheEnd, bool rewarded)
    {
        using var host = TestScenes.EmptyHost();
        var network = LocalAdNetwork.Current;
        network.Settings.AutoClose = false;
        var ad = LoadNow(host, AdFormat.Rewarded);
        var rewards = new List<Reward>();

        ad.Show(rewards.Add);
        var session = network.ShowingAd!;
        Assert.True(session.CanClose);
        host.RunFor(network.Settings.RewardedSeconds - 0.5f);
        Assert.Empty(rewards);
        if (watchToTheEnd)
        {
            host.RunFor(0.6f);
        }

        Assert.True(session.Close());
        host.RunFor(1f);

        Assert.Equal(rewarded ? 1 : 0, rewards.Count);
        Assert.Equal(rewarded, session.RewardEarned);
    }

    [Theory]
    [InlineData(AdFormat.Interstitial, 1f, false)]
    [InlineData(AdFormat.Interstitial, 3.2f, true)]
    [InlineData(AdFormat.Rewarded, 1f, false)]
    [InlineData(AdFormat.Rewarded, 5.2f, true)]
    public void The_back_key_never_reaches_the_game_under_an_ad_and_closes_it_only_once_its_countdown_is_over(AdFormat format, float after, bool closes)
    {
        using var host = TestScenes.EmptyHost();
        var network = LocalAdNetwork.Current;
        network.Settings.AutoClose = false;
        var game = BackCounter.Add();
        var ad = LoadNow(host, format);
        var rewards = 0;
        ad.Show(_ => rewards++);

        host.RunFor(after);
        host.PressBack();
        if (!closes)
        {
            host.PressKey(Key.Backspace);
        }

        host.Step();

        Assert.Equal(0, game.Backs);
        Assert.Equal(closes, network.ShowingAd == null);
        Assert.Equal(format == AdFormat.Rewarded && closes ? 1 : 0, rewards);
        ad.Destroy();
        host.PressBack();
        Assert.Equal(1, game.Backs);
    }

    [Fact]
    public void The_headless_host_closes_a_full_screen_ad_by_itself_once_it_may()
    {
        using var host = TestScenes.EmptyHost();
        var network = LocalAdNetwork.Current;
        var ad = LoadNow(host, AdFormat.Rewarded);
        var rewarded = 0;
        var closed = 0;
        ad.FullScreenContentClosed += () => closed++;

        ad.Show(_ => rewarded++);
        host.RunFor(network.Settings.RewardedSeconds + network.Settings.AutoCloseDelay + 0.1f);

        Assert.Null(network.ShowingAd);
        Assert.Equal(1, rewarded);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_reward_handler_that_throws_is_logged_and_the_ad_still_closes()
    {
        using var host = TestScenes.EmptyHost();
        var network = LocalAdNetwork.Current;
        var ad = LoadNow(host, AdFormat.Rewarded);

        ad.Show(_ => throw new InvalidOperationException("handler failed"));
        host.RunFor(network.Settings.RewardedSeconds + network.Settings.AutoCloseDelay + 0.2f);

        Assert.False(host.Runtime.FatalErrorSeen);
        Assert.Equal(1, host.Runtime.CaughtExceptions);
        Assert.Null(network.ShowingAd);
    }

    [Theory]
    [InlineData("\"NaN\"")]
    [InlineData("\"Infinity\"")]
    [InlineData("3e38")]
    [InlineData("-5")]
    public void Timings_from_the_file_are_checked_so_every_ad_still_closes(string seconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "cardgames-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(
            Path.Combine(folder, LocalAdNetworkSettings.FileName),
            $$"""{"FullScreenSeconds": {{seconds}}, "RewardedSeconds": {{seconds}}, "AutoCloseDelay": {{seconds}}, "LoadSeconds": {{seconds}}, "InitializeSeconds": {{seconds}}}""");
        try
        {
            using var host = new HeadlessHost(TestScenes.Registry(("empty", _ => { })), folder).Boot();
            var settings = LocalAdNetwork.Current.Settings;
            Assert.All(
                new[] { settings.FullScreenSeconds, settings.RewardedSeconds, settings.AutoCloseDelay, settings.LoadSeconds, settings.InitializeSeconds },
                v => Assert.InRange(v, 0f, LocalAdNetworkSettings.MaxSeconds));
            Assert.True(host.HasLog("The local ad network's settings"));

            FullScreenAd? ad = null;
            FullScreenAd.Load(AdFormat.Interstitial, Unit, new AdRequest(), (loaded, _) => ad = loaded);
            Assert.True(host.RunUntil(() => ad != null, (2 * LocalAdNetworkSettings.MaxSeconds) + 1f));
            var closed = false;
            ad!.FullScreenContentClosed += () => closed = true;
            ad.Show();
            Assert.True(host.RunUntil(() => closed, (2 * LocalAdNetworkSettings.MaxSeconds) + 1f));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_show_fails_for_a_used_ad_and_while_another_ad_shows()
    {
        using var host = TestScenes.EmptyHost();
        var network = LocalAdNetwork.Current;
        var first = LoadNow(host, AdFormat.AppOpen);
        var second = LoadNow(host, AdFormat.Interstitial);
        var errors = new List<int>();
        first.FullScreenContentFailed += e => errors.Add(e.Code);
        second.FullScreenContentFailed += e => errors.Add(e.Code);

        first.Show();
        second.Show();
        host.RunFor(network.Settings.FullScreenSeconds + 1f);
        first.Show();
        host.Step();

        Assert.Equal(new[] { AdError.AnotherAdShowing, AdError.AlreadyShown }, errors);
        Assert.True(second.CanShowAd());
    }

    [Fact]
    public void Minimising_and_restoring_the_window_are_app_state_notices_on_the_next_frame()
    {
        using var host = TestScenes.EmptyHost();
        var states = new List<AppState>();
        LocalAdNetwork.Current.AppStateChanged += states.Add;

        host.Runtime.SetPaused(true);
        host.Runtime.SetPaused(false);
        Assert.Empty(states);
        host.Step();

        Assert.Equal(new[] { AppState.Background, AppState.Foreground }, states);
    }

    [Fact]
    public void A_banner_loads_after_a_while_and_records_an_impression_only_once_it_is_on_the_screen()
    {
        using var host = TestScenes.EmptyHost();
        var network = LocalAdNetwork.Current;
        var presenter = new RecordingPresenter();
        network.Presenter = presenter;
        var view = new BannerView(Unit, AdSize.Banner, AdPosition.Top);
        var events = new List<string>();
        view.Loaded += () => events.Add("loaded");
        view.ImpressionRecorded += () => events.Add("impression");

        view.Hide();
        view.LoadAd(new AdRequest());
        host.RunFor(network.Settings.LoadSeconds + 0.1f);
        Assert.Equal(new[] { "loaded" }, events);
        Assert.Empty(presenter.Visible);
        view.Show();
        host.Step();
        Assert.Equal(new[] { "loaded", "impression" }, events);
        Assert.Same(view, presenter.Visible.Single());
        view.Destroy();
        view.Destroy();

        Assert.Empty(network.Banners);
        Assert.Empty(presenter.Visible);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Initialisation_completes_after_a_while_with_a_status_unless_told_otherwise(bool withoutStatus)
    {
        using var host = TestScenes.EmptyHost();
        var network = LocalAdNetwork.Current;
        network.InitializeWithoutStatus = withoutStatus;
        var answers = new List<AdInitializationStatus?>();

        network.Initialize(answers.Add);
        host.Step();
        Assert.Empty(answers);
        host.RunFor(network.Settings.InitializeSeconds + 0.1f);

        Assert.Single(answers);
        Assert.Equal(withoutStatus, answers[0] == null);
        Assert.Equal(!withoutStatus, network.IsInitialized);
    }

    private static FullScreenAd LoadNow(HeadlessHost host, AdFormat format)
    {
        FullScreenAd? loaded = null;
        FullScreenAd.Load(format, Unit, new AdRequest(), (ad, _) => loaded = ad);
        Assert.True(host.RunUntil(() => loaded != null, 5f));
        return loaded!;
    }

    private sealed class RecordingPresenter : IAdPresenter
    {
        public List<FullScreenAdSession> Opened { get; } = new();

        public List<FullScreenAdSession> Closed { get; } = new();

        public IReadOnlyList<BannerView> Visible { get; private set; } = Array.Empty<BannerView>();

        public void FullScreenOpened(FullScreenAdSession session) => Opened.Add(session);

        public void FullScreenClosed(FullScreenAdSession session) => Closed.Add(session);

        public void BannersChanged(IReadOnlyList<BannerView> visible) => Visible = visible;
    }
}
