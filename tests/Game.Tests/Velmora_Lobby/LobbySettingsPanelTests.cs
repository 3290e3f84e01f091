/*
 * These tests drive the lobby's settings panel, the rules pages and the rate-us panel opened from
 * it, and the stored values behind its switches. Each starts its own headless lobby through
 * LobbyHost, presses buttons as a player would, and steps frames before reading the scene, because
 * panels and knobs change over time. Results are read from three places: the live objects, the
 * host's prefs and its logged events. The two static properties look their controllers up again on
 * each use, so they follow the lobby of the running test.
 */
using Engine.Core;
using Engine.UI;

using Vuro_Lobby.Scripts;

namespace Game.Tests.Velmora_Lobby;

public sealed class LobbySettingsPanelTests
{
    /// <summary>
    /// Inactive objects are included because tests also read the panel after it has closed, when a
    /// plain search would miss it and give null.
    /// </summary>
    private static LobbyMainSetting Settings => GameObject.FindObjectOfType<LobbyMainSetting>(includeInactive: true)!; // the lobby carries one

    private static RulesPanelController Rules => GameObject.FindObjectOfType<RulesPanelController>(includeInactive: true)!; // the lobby carries one

    /// <summary>
    /// The stored 0 has to be in the prefs before boot, since the panel and the shared settings are
    /// read as they come up. The one tap must then change four things together: the switch state,
    /// the knob, the stored int and the flag held by GlobalSettingsShared.
    /// </summary>
    [Fact]
    public void With_sound_stored_off_the_switch_shows_off_and_one_tap_turns_sound_on_for_every_scene()
    {
        using var host = LobbyHost.Start(beforeBoot: h => h.Runtime.Prefs.SetInt("Sound", 0));
        Assert.True(host.Tap("Settings"));
        host.Step(2);
        var sound = Settings.soundSettingGroup;

        Assert.False(sound.IsActive);
        Assert.True(sound.goDeactiveBG!.ActiveSelf);
        // knobOnX is the resting place for on, and off lies sliderMoveWidth to its left, so the
        // expected X is a subtraction and not a stored position.
        Assert.Equal(sound.knobOnX - Settings.sliderMoveWidth, sound.goSlider!.Transform.LocalPosition.X, 3);

        Settings.buttonSound!.Press();
        // The knob slides over sliderMoveDuration, and the extra 0.1 s lets it come to rest before
        // its position is compared.
        host.RunFor(Settings.sliderMoveDuration + 0.1f);

        Assert.True(sound.IsActive);
        Assert.True(sound.goActiveBG!.ActiveSelf);
        Assert.Equal(sound.knobOnX, sound.goSlider.Transform.LocalPosition.X, 3);
        Assert.Equal(1, host.Runtime.Prefs.GetInt("Sound"));
        Assert.True(GlobalSettingsShared.Instance!.IsSoundOn);
    }

    /// <summary>
    /// Vibration starts on, so an even count of taps ends on and an odd one off: 1 and 5 leave it
    /// off, 2 leaves it on. A knob moved relative to where it happened to be would drift over the
    /// five taps.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_burst_of_taps_leaves_the_knob_on_the_side_its_switch_shows(int taps)
    {
        using var host = LobbyHost.Start();
        LobbyHost.Lobby.OpenSettings();
        host.Step(2);
        var vibration = Settings.vibrationSettingGroup;

        for (var i = 0; i < taps; i++)
        {
            Settings.buttonVibration!.Press();
            // One frame per tap is meant to be shorter than the slide, so the next press can meet
            // a knob still under way.
            host.Step();
        }

        host.RunFor(Settings.sliderMoveDuration + 0.1f);

        var on = taps % 2 == 0;
        Assert.Equal(on, vibration.IsActive);
        Assert.Equal(on ? vibration.knobOnX : vibration.knobOnX - Settings.sliderMoveWidth, vibration.goSlider!.Transform.LocalPosition.X, 3);
        Assert.Equal(on, vibration.goActiveBG!.ActiveSelf);
        Assert.Equal(on ? 1 : 0, host.Runtime.Prefs.GetInt("Vib", 1));
    }

    /// <summary>
    /// Comparing the whole prefs file, and not one key, catches a write under a key the test does
    /// not know.
    /// </summary>
    [Fact]
    public void The_notification_switch_moves_and_stores_nothing()
    {
        using var host = LobbyHost.Start();
        LobbyHost.Lobby.OpenSettings();
        host.Step(2);
        var before = File.ReadAllText(host.Runtime.Prefs.FilePath!);

        Settings.buttonNotification!.Press();
        host.RunFor(1f);

        Assert.False(Settings.notificationSettingGroup.IsActive);
        Assert.Equal(before, File.ReadAllText(host.Runtime.Prefs.FilePath!));
    }

    [Fact]
    public void The_rules_open_from_the_settings_and_a_tab_shows_its_page_and_logs_it()
    {
        using var host = LobbyHost.Start();
        LobbyHost.Lobby.OpenSettings();
        host.Step();
        Settings.buttonRules!.Press();
        host.Step();
        var rules = Rules;

        Assert.True(rules.GameObject.ActiveSelf);
        Assert.Equal((int)GameType.CallBreak, rules.CurrentPage);
        // The button lists and page lists are indexed by the GameType value, so one cast picks a
        // tab and its page alike.
        rules.buttonGamesList[(int)GameType.Hearts].Press();

        Assert.True(rules.goGameRulesList[(int)GameType.Hearts].ActiveSelf);
        Assert.False(rules.goGameRulesList[(int)GameType.CallBreak].ActiveSelf);
        Assert.Equal("Hearts", rules.textRulestitle!.Text);
        Assert.True(rules.buttonGamesList[(int)GameType.Hearts].Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.False(rules.buttonGamesList[(int)GameType.CallBreak].Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal(1, host.Events("RulesPanel", "Hearts Rule", "Open Hearts Rule"));
        // Index 2 is CallBreak, the page the panel opened on. Opening logged it once and this
        // choice logs it again, which gives the 2 below.
        rules.OnClickGames(2);
        Assert.Equal(2, host.Events("RulesPanel", "CallBreak Rule", "Open CallBreak Rule")); // opened on it, then chosen

        // Neither 7 nor -1 selects a page, so the current page stays 2 and the calls return
        // without throwing.
        rules.OnClickGames(7);
        rules.OnClickGames(-1);
        Assert.Equal(2, rules.CurrentPage);

        // Back closes the rules, then the settings under them.
        host.PressBack();
        Assert.False(rules.GameObject.ActiveSelf);
        Assert.True(Settings.GameObject.ActiveSelf);
        host.PressBack();
        Assert.False(Settings.GameObject.ActiveSelf);
    }

    /// <summary>
    /// One press lowers the normalized position by 0.1, where 1 is the top and 0 the end: 0.5
    /// becomes 0.4. From 0.05 a full step would give -0.05, so it is held at 0, and at 0 it stays.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0f)]
    [InlineData(0.5f, 0.4f)]
    public void Scrolling_down_a_rules_page_stops_at_its_end(float from, float to)
    {
        using var host = LobbyHost.Start();
        Rules.GameObject.SetActive(true);
        host.Step(2);
        Rules.OnClickGames((int)GameType.Spades);

        // A page long enough to scroll.
        Rules.goGameRulesList[(int)GameType.Spades].RectTransform!.SizeDelta = new System.Numerics.Vector2(0f, 2000f);
        // A frame passes so that the scroll view can take in the new height before a position is
        // set on it.
        host.Step();
        Rules.scrollRect!.VerticalNormalizedPosition = from;

        Rules.OnScrollDown();

        Assert.Equal(to, Rules.scrollRect.VerticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The arrow is checked at the top, at the end and halfway, with frames stepped after each
    /// change, so it must come back once the view leaves the end.
    /// </summary>
    [Fact]
    public void The_down_arrow_shows_while_a_rules_page_goes_on_below_the_view_and_hides_at_its_end()
    {
        using var host = LobbyHost.Start();
        Rules.GameObject.SetActive(true);
        host.Step(2);
        Rules.OnClickGames((int)GameType.Spades);
        var arrow = Rules.buttonScrollDown!.GameObject;

        Rules.goGameRulesList[(int)GameType.Spades].RectTransform!.SizeDelta = new System.Numerics.Vector2(0f, 2000f);
        host.Step(2);
        Assert.True(arrow.ActiveSelf, "no arrow at the top of a long page");

        Rules.scrollRect!.VerticalNormalizedPosition = 0f;
        host.Step(2);
        Assert.False(arrow.ActiveSelf, "the arrow stayed at the end of the page");

        Rules.scrollRect.VerticalNormalizedPosition = 0.5f;
        host.Step(2);
        Assert.True(arrow.ActiveSelf);
    }

    /// <summary>
    /// Both sequences are compared in order, so a page with the right texts in the wrong order, or
    /// one section too many, fails as well. The labels are told apart by their object names,
    /// Heading and Body.
    /// </summary>
    [Fact]
    public void Each_rules_page_has_the_headings_and_texts_of_its_tables_rules_page()
    {
        using var host = LobbyHost.Start();
        foreach (GameType game in new[] { GameType.Hazari, GameType.NineCards, GameType.CallBreak, GameType.CallBridge, GameType.Hearts, GameType.Spades, GameType.TwentyNine_Offline })
        {
            var page = Rules.goGameRulesList[(int)game];
            var labels = page.GetComponentsInChildren<Label>(includeInactive: true);
            var sections = Game.Scenes.GameCatalog.For(game).Definition.Rules.Sections;
            Assert.Equal(sections.Select(static s => s.Heading), labels.Where(static l => l.GameObject.Name == "Heading").Select(static l => l.Text));
            Assert.Equal(sections.Select(static s => s.Body), labels.Where(static l => l.GameObject.Name == "Body").Select(static l => l.Text));
        }
    }

    [Fact]
    public void Rate_us_from_the_settings_logs_the_stars_opens_the_store_even_for_one_star_and_returns()
    {
        using var host = LobbyHost.Start();
        LobbyHost.Lobby.OpenSettings();
        host.Step();
        Settings.buttonRateUs!.Press();
        host.Step();
        var rate = GameObject.FindObjectOfType<RateUsController>()!;
        Assert.False(Settings.GameObject.ActiveSelf);
        Assert.Equal(1, host.Events("RateUs", "Open", "YES"));

        // The first star is logged by its index, hence "StarRate: 0" for one star.
        rate.buttonStarList[0].Press();
        rate.buttonSubmit!.Press();

        Assert.Equal(1, host.Events("RateUs-Select", "Star", "StarRate: 0"));
        Assert.Equal(1, host.Events("RateUs-Submit", "Star", "StarRate: 0"));
        // The headless host logs a link instead of opening it, so the log line is the proof that
        // the store was asked for.
        Assert.True(host.HasLog("Link not opened in this host: " + rate.storeUrl));
        Assert.False(rate.GameObject.ActiveSelf);
        Assert.True(Settings.GameObject.ActiveSelf);
    }
}
