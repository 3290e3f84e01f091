/*
 * Checks how the lobby's game tiles charge their fee and open their tables, and what the lobby's
 * labels show. The cases come from LobbySceneBuilder.Launches, the table that ties a game type to
 * its scene, event name and click sound, so a new playable entry is tested without a change to
 * Rows. A test sets the balance through LobbyHost, presses the tile that ButtonFor finds and steps
 * two frames for the scene to load. A launch that cannot go ahead must leave the balance as it
 * was.
 */
using System.Globalization;

using Engine.Core;
using Engine.UI;

using Game.Scenes;

namespace Game.Tests.Velmora_Lobby;

public sealed class LobbyLaunchTests
{
    /// <summary>
    /// Gives a playable launch two cases: a balance of exactly the fee, and one coin less. For a
    /// fee of 1000 these are 1000 and 999.
    /// </summary>
    public static TheoryData<string, int> Rows()
    {
        var data = new TheoryData<string, int>();
        foreach (var launch in LobbySceneBuilder.Launches.Where(l => l.Playable))
        {
            data.Add(launch.EventName, 0);
            data.Add(launch.EventName, -1);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_tile_charges_its_fee_and_loads_its_scene_or_shows_the_panel_and_charges_nothing(string eventName, int belowFee)
    {
        using var host = LobbyHost.Start();
        var launch = LobbySceneBuilder.Launches.Single(l => l.EventName == eventName);
        var fee = LobbySettings.FeeOf(launch);
        var balance = fee + belowFee;
        if (balance < 0)
        {
            return; // a free game has no balance below its fee
        }

        LobbyHost.SetCoins(balance);
        // Sets a game type that differs from the launched one, so the check at the end can pass
        // only if the launch itself wrote it.
        LobbyHost.Record.CurrentGameType = GameType.Spades == launch.GameType ? GameType.Hearts : GameType.Spades;
        // A click sound shows as one more active voice right after the press, so the count is
        // taken just before it and compared before any frame runs.
        var voices = Engine.Audio.AudioSystem.Current.ActiveVoiceCount;
        ButtonFor(launch.GameType).Press();
        var clicked = Engine.Audio.AudioSystem.Current.ActiveVoiceCount > voices;
        host.Step(2);

        Assert.Equal(launch.ClickSound, clicked);
        // The event reports the fee when the game opens and the balance when it is too low. For a
        // fee of 1000 that is 1000 or 999.
        var value = (belowFee < 0 ? balance : fee).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(1, host.Events(eventName, LobbySettings.LobbyParameter, value));
        if (belowFee < 0)
        {
            Assert.Equal(SceneNames.Lobby, LobbyHost.ActiveScene);
            Assert.Equal(balance, LobbyHost.Record.Coin);
            Assert.True(LobbyHost.Lobby.goNotEnoughCoin!.ActiveSelf);
        }
        else
        {
            Assert.Equal(launch.SceneName, LobbyHost.ActiveScene);
            Assert.Equal(0, LobbyHost.Record.Coin);
            Assert.Equal(launch.GameType, LobbyHost.Record.CurrentGameType);
        }
    }

    // A fact over the tiles, not a theory: once every game has its table there are none, and an empty theory fails.
    [Fact]
    public void A_tile_whose_game_has_no_table_yet_charges_nothing_and_stays_in_the_lobby()
    {
        foreach (var eventName in LobbySceneBuilder.Launches.Where(static l => !l.Playable).Select(static l => l.EventName))
        {
            using var host = LobbyHost.Start();
            var launch = LobbySceneBuilder.Launches.Single(l => l.EventName == eventName);
            // A balance well above the fees, so that the refusal does not come from a lack of
            // coins.
            LobbyHost.SetCoins(100_000);

            ButtonFor(launch.GameType).Press();
            host.Step(2);

            Assert.Equal(SceneNames.Lobby, LobbyHost.ActiveScene);
            Assert.Equal(100_000, LobbyHost.Record.Coin);
            Assert.True(host.HasLog("has no table yet; nothing was charged"));
        }
    }

    /// <summary>
    /// Both TwentyNine modes share one scene, so the game type in the record is what tells the
    /// table which to play; the event names must differ as well.
    /// </summary>
    [Fact]
    public void The_mini_mode_logs_its_own_event_and_opens_the_classic_table_told_apart_by_the_game_type()
    {
        var mini = LobbySceneBuilder.Launches.Single(l => l.GameType == GameType.TwentyNine_Mini);

        Assert.Equal("twentynine_game_mini_scene_landscape", mini.EventName);
        Assert.Equal(SceneNames.TwentyNine, mini.SceneName);
        Assert.Equal(SceneNames.TwentyNine, LobbySceneBuilder.Launches.Single(l => l.GameType == GameType.TwentyNine_Offline).SceneName);
    }

    /// <summary>
    /// Goes through a real tap on the named tile and a fixed fee of 1000, where the theory presses
    /// the button object and reads the fee from the launch.
    /// </summary>
    [Fact]
    public void A_tap_on_the_callbreak_tile_loads_its_table_and_lowers_the_coins_by_its_fee()
    {
        using var host = LobbyHost.Start();
        var before = LobbyHost.Record.Coin;

        Assert.True(host.Tap("Callbreak"));
        host.Step(2);

        Assert.Equal(SceneNames.CallBreak, LobbyHost.ActiveScene);
        Assert.Equal(before - 1000, LobbyHost.Record.Coin);
    }

    /// <summary>
    /// Both presses land in the same frame, while the lobby is still active, so the second must
    /// find a launch already under way.
    /// </summary>
    [Fact]
    public void Two_taps_before_the_scene_changes_charge_once()
    {
        using var host = LobbyHost.Start();
        var before = LobbyHost.Record.Coin;
        var tile = LobbyHost.Lobby.m_callBreak!;

        tile.Press();
        tile.Press();
        host.Step(2);

        Assert.Equal(before - 1000, LobbyHost.Record.Coin);
    }

    /// <summary>
    /// The scene has to be checked before the fee is taken. Launch is called directly, as no tile
    /// leads to this made-up entry.
    /// </summary>
    [Fact]
    public void A_scene_that_is_not_in_the_build_costs_nothing()
    {
        using var host = LobbyHost.Start();
        var before = LobbyHost.Record.Coin;

        LobbyHost.Lobby.Launch(new LobbyGameLaunch("Lost", GameType.CallBreak, GameType.CallBreak, "lost_game_scene", "lost_game_scene", ClickSound: false));
        host.Step(2);

        Assert.Equal(before, LobbyHost.Record.Coin);
        Assert.Equal(SceneNames.Lobby, LobbyHost.ActiveScene);
        Assert.True(host.HasLog("'lost_game_scene' is not in the build"));
    }

    [Fact]
    public void The_lobby_shows_the_player_the_fees_and_the_version_and_follows_the_coins()
    {
        using var host = LobbyHost.Start();
        var lobby = LobbyHost.Lobby;

        Assert.Equal(UserDataHandler.DefaultName, lobby.m_userName!.Text);
        Assert.Equal("100K", lobby.m_userTotalCoin!.Text);
        Assert.Equal("1K", lobby.feeLabels[GameType.CallBreak].Text);
        Assert.Equal("5K", lobby.feeLabels[GameType.Hazari].Text);
        Assert.Equal(LobbySettings.FreeText, lobby.feeLabels[GameType.TwentyNine_Mini].Text);
        Assert.Matches(@"^<size=20>v\d+(\.\d+)*</size>$", lobby.m_UpdateText!.Text);
        Assert.NotNull(lobby.m_userAvatar!.Sprite);

        // No frame runs between the change and the check, so the label has to follow the coins at
        // once: 100,000 + 2,500 reads 102.5K.
        LobbyHost.Record.AddCoin(2500);
        Assert.Equal("102.5K", lobby.m_userTotalCoin.Text);
    }

    /// <summary>
    /// The lobby is loaded a second time, so its tiles must be wired up again and the timer system
    /// must not be doubled. The balance is read after the return, since Spades has already taken
    /// its own fee.
    /// </summary>
    [Fact]
    public void Back_in_the_lobby_from_a_game_every_tile_still_works()
    {
        using var host = LobbyHost.Start();
        LobbyHost.Lobby.m_spadee!.Press();
        host.Step(2);
        SceneManager.LoadScene(SceneNames.Lobby);
        host.RunFor(0.5f);
        var before = LobbyHost.Record.Coin;

        LobbyHost.Lobby.m_hearts!.Press();
        host.Step(2);

        Assert.Equal(SceneNames.Hearts, LobbyHost.ActiveScene);
        Assert.Equal(before - 1000, LobbyHost.Record.Coin);
        Assert.Single(GameObject.FindObjectsOfType<TimerSystem>());
    }

    /// <summary>
    /// Types without an arm of their own get the Mini button, so a tile for a new game type needs
    /// an arm here or its cases would press the wrong one.
    /// </summary>
    private static Button ButtonFor(GameType type)
    {
        var lobby = LobbyHost.Lobby;
        return (type switch
        {
            GameType.Hazari => lobby.m_hazari,
            GameType.NineCards => lobby.m_nineCard,
            GameType.CallBreak => lobby.m_callBreak,
            GameType.CallBridge => lobby.m_callBridge,
            GameType.Hearts => lobby.m_hearts,
            GameType.Spades => lobby.m_spadee,
            GameType.TwentyNine_Offline => lobby.m_29Classic,
            _ => lobby.m_29Mini,
        })!; // the lobby has a button for each of its rows
    }
}
