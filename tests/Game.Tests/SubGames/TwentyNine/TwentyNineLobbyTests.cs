/*
 * Drives the Twenty-Nine mode lobby through a headless host: mode buttons, fees, header panels and
 * the ways back out. FromMainLobby starts the main lobby, sets the fees and taps through to the
 * mode lobby, and each test goes on from there by tapping captions or pressing buttons directly.
 * Results are read from the shared player record, the active scene and the host's log, where the
 * paid starts leave their events. The fees have to be set before a start, since a start charges
 * what the record holds at that moment.
 */
using System.Globalization;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Tests.Velmora_Lobby;

using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>The Twenty-Nine mode lobby, reached from the main lobby's tile, played with taps.</summary>
public sealed class TwentyNineLobbyTests
{
    /// <summary>
    /// An amount that shows up clearly in both the coin balance and the event text.
    /// </summary>
    private const int Fee = 700;

    /// <summary>The main lobby, then a tap on its Twenty-Nine tile; the paid modes cost <see cref="Fee"/>.</summary>
    internal static HeadlessHost FromMainLobby(int fee = Fee, bool firstStart = false)
    {
        var host = LobbyHost.Start(firstStart: firstStart);
        SetFees(fee);
        // On a first start the host is handed back while still in the main lobby, with the fees
        // set but no tile tapped.
        if (firstStart)
        {
            return host;
        }

        Assert.True(host.Tap(LobbySceneBuilder.ModesTileTitle), "the Twenty-Nine tile took no tap");
        Assert.True(host.RunUntil(() => LobbyHandler.Instance != null && SceneNames.TwentyNineLobby == LobbyHost.ActiveScene, 3f), "no mode lobby opened");
        // Gives the new lobby half a second to settle before a test taps it.
        host.RunFor(0.5f);
        return host;
    }

    internal static void SetFees(int fee)
    {
        // The fee is the minimum bet kept in the record's game data, indexed by the mode's number.
        // The other modes are left alone because they start without a charge.
        foreach (var mode in new[] { GameType.TwentyNine_Offline, GameType.TwentyNine_Online })
        {
            LobbyHost.Record.GameData[(int)mode].PlayerStats.UpdateMinimumBet(fee);
        }
    }

    private static LobbyHandler Lobby => LobbyHandler.Instance!; // the mode lobby carries one

    /// <summary>
    /// Counts both event names together, so a start that logs the other mode's event, or logs
    /// twice, is noticed.
    /// </summary>
    private static int PaidEvents(HeadlessHost host) =>
        host.Logs.Count(l => l.Message.Contains(LobbyHandler.OfflineEvent, StringComparison.Ordinal) || l.Message.Contains(LobbyHandler.OnlineEvent, StringComparison.Ordinal));

    /// <summary>
    /// Each row holds the button's caption, the mode it stores, the scene it opens and whether it
    /// costs the fee. Offline and Online share one table scene, so the stored mode is what tells
    /// them apart.
    /// </summary>
    public static TheoryData<string, GameType, string, bool> ModeButtons() => new()
    {
        { "OFFLINE", GameType.TwentyNine_Offline, SceneNames.TwentyNine, true },
        { "ONLINE", GameType.TwentyNine_Online, SceneNames.TwentyNine, true },
        { "MINI", GameType.TwentyNine_Mini, SceneNames.TwentyNineMini, false },
        { "PLUS", GameType.TwentyNine_Plus, SceneNames.TwentyNinePlus, false },
        { "BLIND", GameType.TwentyNine_Blind, SceneNames.TwentyNineBlind, false },
        { "DOUBLE", GameType.TwentyNine_Double, SceneNames.TwentyNineDouble, false },
        { "LUCKY ROUND", GameType.TwentyNine_LuckyRound, SceneNames.TwentyNineLuckyRound, false },
    };

    [Theory]
    [MemberData(nameof(ModeButtons))]
    public void Every_mode_button_stores_its_mode_takes_its_fee_or_none_and_opens_its_table(string button, GameType mode, string scene, bool paid)
    {
        using var host = FromMainLobby();
        // Hearts is none of the modes under test, so the mode found later must have been stored by
        // the tap.
        LobbyHost.Record.CurrentGameType = GameType.Hearts;
        var coins = LobbyHost.Record.Coin;

        Assert.True(host.Tap(button), button + " took no tap");
        // Online stays in the lobby and shows the matchmaking panel first. The table opens after
        // the search, which is why the wait below allows 20 seconds.
        if (mode == GameType.TwentyNine_Online)
        {
            Assert.True(Lobby.goMatchmakingPanel!.ActiveSelf);
            Assert.Equal(SceneNames.TwentyNineLobby, LobbyHost.ActiveScene);
        }

        Assert.True(host.RunUntil(() => TwentyNineUIManager.instance != null, 20f), button + " opened no table");
        Assert.Equal(scene, LobbyHost.ActiveScene);
        Assert.Equal(mode, LobbyHost.Record.CurrentGameType);
        Assert.Equal(paid ? coins - Fee : coins, LobbyHost.Record.Coin);
        Assert.Equal(paid ? 1 : 0, PaidEvents(host));
        // The event carries the fee as its value. A free mode is checked against the offline event
        // and must show none.
        Assert.Equal(paid ? 1 : 0, host.Events(mode == GameType.TwentyNine_Online ? LobbyHandler.OnlineEvent : LobbyHandler.OfflineEvent, "Lobby", Fee.ToString(CultureInfo.InvariantCulture)));
        host.RunFor(1f);
        Assert.DoesNotContain(host.Logs, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The balance is the fee plus the offset: 700 coins are just enough for a fee of 700 and 699
    /// are one short. With a fee of 0, an empty purse still starts a match.
    /// </summary>
    [Theory]
    [InlineData(GameType.TwentyNine_Offline, Fee, 0)]
    [InlineData(GameType.TwentyNine_Offline, Fee, -1)]
    [InlineData(GameType.TwentyNine_Online, Fee, 0)]
    [InlineData(GameType.TwentyNine_Online, Fee, -1)]
    [InlineData(GameType.TwentyNine_Offline, 0, 0)]
    [InlineData(GameType.TwentyNine_Online, 0, 0)]
    public void A_paid_start_with_the_fee_plays_and_one_coin_short_shows_only_the_not_enough_panel(GameType mode, int fee, int offset)
    {
        using var host = FromMainLobby(fee);
        LobbyHost.SetCoins(fee + offset);
        LobbyHost.Record.CurrentGameType = GameType.Hearts;

        (mode == GameType.TwentyNine_Online ? Lobby.btnOnlineGame : Lobby.btnOfflineGame)!.Press();
        host.Step(2);

        var name = mode == GameType.TwentyNine_Online ? LobbyHandler.OnlineEvent : LobbyHandler.OfflineEvent;
        // A refused start must leave everything as it was: coins, stored mode, event log and
        // scene. The panel names the missing fee in its formatted form.
        if (offset < 0)
        {
            Assert.True(Lobby.goNotEnoughCoinPanel!.ActiveSelf);
            Assert.Equal(fee + offset, LobbyHost.Record.Coin);
            Assert.Equal(GameType.Hearts, LobbyHost.Record.CurrentGameType);
            Assert.Equal(0, PaidEvents(host));
            Assert.Equal(SceneNames.TwentyNineLobby, LobbyHost.ActiveScene);
            Assert.Contains(NumberFormatterText(fee), Lobby.textNotEnoughCoin!.Text, StringComparison.Ordinal);
        }
        else
        {
            // The balance was exactly the fee, so paying it leaves zero.
            Assert.Equal(0, LobbyHost.Record.Coin);
            Assert.Equal(mode, LobbyHost.Record.CurrentGameType);
            Assert.Equal(1, host.Events(name, "Lobby", fee.ToString(CultureInfo.InvariantCulture)));
            // The open match in the ledger marks the fee as paid, which lets a later start of this
            // mode go through without a second charge.
            Assert.True(MatchLedger.HasOpenMatch(mode));
        }
    }

    private static string NumberFormatterText(int fee) => global::NumberFormatter.FormatNumber(fee);

    [Fact]
    public void A_paid_match_not_yet_over_is_entered_again_for_nothing_and_the_coin_text_follows_every_change()
    {
        using var host = FromMainLobby();
        var coins = LobbyHost.Record.Coin;
        // The first press pays: the balance drops by 700 and a match is opened.
        Lobby.btnOnlineGame!.Press();
        host.Step(2);
        Lobby.goMatchmakingPanel!.GetComponent<TwentyNineMatchmaking>()!.ClosePopupPanel(); // the player leaves the search: the fee stays
        host.Step(2);
        Assert.Equal(coins - Fee, LobbyHost.Record.Coin);
        Assert.Equal(global::NumberFormatter.FormatNumber(coins - Fee), Lobby.textUserTotalCoin!.Text);

        // The second press finds that match still open, so the search shows again, the balance
        // stays put and the event is logged with the value 0.
        Lobby.btnOnlineGame.Press();
        host.Step(2);
        Assert.True(Lobby.goMatchmakingPanel.ActiveSelf);
        Assert.Equal(coins - Fee, LobbyHost.Record.Coin);
        Assert.Equal(1, host.Events(LobbyHandler.OnlineEvent, "Lobby", "0"));
    }

    [Fact]
    public void The_cross_and_the_back_key_with_no_panel_open_return_to_the_main_lobby_and_the_key_closes_a_panel_first()
    {
        using (var host = FromMainLobby())
        {
            Lobby.btnSetting!.Press();
            host.Step(2);
            Assert.True(Lobby.settingPanel!.ActiveSelf);
            // With the settings panel open, the back key is used up by closing it, and the scene
            // stays. The next press finds no panel and leaves.
            host.PressBack();
            host.Step(2);
            Assert.False(Lobby.settingPanel.ActiveSelf);
            Assert.Equal(SceneNames.TwentyNineLobby, LobbyHost.ActiveScene);

            host.PressBack();
            host.Step(3);
            Assert.Equal(SceneNames.Lobby, LobbyHost.ActiveScene);
        }

        // A fresh host is needed because the first one has already left the mode lobby.
        using (var host = FromMainLobby())
        {
            Assert.True(host.Tap("Back"));
            host.Step(3);
            Assert.Equal(SceneNames.Lobby, LobbyHost.ActiveScene);
        }
    }

    [Fact]
    public void The_header_opens_the_main_lobbys_panels_and_the_wheel_starts_the_apps_one_cooldown()
    {
        using var host = FromMainLobby();
        // Pairs each header button with the panel it must open.
        foreach (var (button, panel) in new[] { (Lobby.btnSetting, Lobby.settingPanel), (Lobby.btnProfileSetting, Lobby.profileSettingPanel), (Lobby.btnRules, Lobby.rulesPanel), (Lobby.btnRateUs, Lobby.rateUsPanel), (Lobby.btnFortuneWheelMiniButton, Lobby.goMainFortuneWheel) })
        {
            button!.Press();
            host.Step(2);
            Assert.True(panel!.ActiveSelf, panel.Name);
            // Closed again by hand so that each panel is opened from the same bare lobby.
            panel.SetActive(false);
        }

        // The rules were opened from this lobby, so they must stand at the Offline mode's page and
        // not at another game's.
        Assert.Equal((int)GameType.TwentyNine_Offline, Lobby.rulesPanel!.GetComponent<RulesPanelController>()!.CurrentPage);
        var coins = LobbyHost.Record.Coin;
        var wheel = SpinWheelPanel.Instance!;
        // Stands in for a spin that won 250: the first call opens the bonus, the second pays it
        // into the record and starts the cooldown.
        wheel.OpenBonusPanel(250);
        wheel.SetCoinToGameData();
        host.Step(2);
        Assert.Equal(coins + 250, LobbyHost.Record.Coin);
        // The cooldown lives in the one TimerSystem instance. While it runs, this lobby's wheel
        // button is locked and its text counts down.
        Assert.True(TimerSystem.Instance!.IsTimerRunning);
        Assert.False(Lobby.btnFortuneWheelMiniButton!.Interactable);
        Assert.StartsWith("Come Back In: ", Lobby.fortuneWheelTimerText!.Text, StringComparison.Ordinal);
        Assert.Equal(global::NumberFormatter.FormatNumber(coins + 250), Lobby.textUserTotalCoin!.Text);
    }
}
