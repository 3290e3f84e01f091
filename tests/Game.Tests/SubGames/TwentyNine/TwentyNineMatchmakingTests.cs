/*
 * Tests the staged search for opponents that runs before an Online match. Activating the panel
 * draws a total time and four identities, then seats 1 to 3 search in turn, settle on their
 * identities in the player record, and a countdown opens the table. Reseeding Rng before
 * activation makes a run repeatable. The tests set the panel's times first, let the host run and
 * compare the record, the texts and the opened table with the identities drawn at the start. A
 * lost connection halts all this by stopping the game clock.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Reachability;

using Game.Scenes;
using Game.Tests.Velmora_Lobby;

using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>The Online mode's fake matchmaking, on the mode lobby's own panel, with seeded draws.</summary>
public sealed class TwentyNineMatchmakingTests
{
    /// <summary>
    /// Looked up through the current lobby on each use. Tests keep it in a local, since the lobby's
    /// instance goes away when the table scene loads.
    /// </summary>
    private static TwentyNineMatchmaking Panel => LobbyHandler.Instance!.goMatchmakingPanel!.GetComponent<TwentyNineMatchmaking>()!; // built with the lobby

    private static HeadlessHost Lobby()
    {
        var host = TwentyNineLobbyTests.FromMainLobby();
        return host;
    }

    /// <summary>
    /// The times must be in place before SetActive, because activation starts the search and draws
    /// from them at once.
    /// </summary>
    private static void Show(TwentyNineMatchmaking panel, int min, int max, float interval)
    {
        panel.minTimeOfMatchmaking = min;
        panel.maxTimeOfMatchmaking = max;
        panel.playerFindingInterval = interval;
        panel.GameObject.SetActive(true);
    }

    /// <summary>
    /// With two entries, swapping is the one order in which both leave their place. Six entries
    /// have many such orders, hence the twenty rounds. A single entry has nowhere to go and stays.
    /// </summary>
    [Fact]
    public void A_two_entry_list_always_ends_swapped_and_every_entry_of_a_longer_one_leaves_its_place()
    {
        using var host = Lobby();
        for (var i = 0; i < 20; i++)
        {
            var two = new List<int> { 0, 1 };
            TwentyNineMatchmaking.Randomize(two);
            Assert.Equal([1, 0], two);
            var six = Enumerable.Range(0, 6).ToList();
            TwentyNineMatchmaking.Randomize(six);
            Assert.All(six.Select((v, k) => (v, k)), p => Assert.NotEqual(p.k, p.v));
        }

        var one = new List<int> { 7 };
        TwentyNineMatchmaking.Randomize(one);
        Assert.Equal([7], one);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_identity_takes_a_name_of_its_pictures_gender_and_a_gender_without_names_takes_from_all_names(bool femaleNames)
    {
        using var host = Lobby();
        var panel = Panel;
        // Solo is the only male name in the first list, so male pictures must share it. The second
        // list has no female name, so a female picture may take any name and its result is not
        // checked.
        panel.AllNames = femaleNames
            ? [new UINameSlot("Solo", true), new UINameSlot("Ana", false), new UINameSlot("Bea", false)]
            : [new UINameSlot("Solo", true), new UINameSlot("Ravi", true)];
        for (var seed = 0; seed < 30; seed++)
        {
            Rng.Reseed(seed);
            panel.MakeProfiles(4);
            Assert.Equal(4, panel.allProfiles.Count);
            foreach (var identity in panel.allProfiles)
            {
                var male = panel.AllAvatars[identity.GetAvatarIndex()].IsMale();
                var name = panel.AllNames[identity.GetNameIndex()];
                if (femaleNames)
                {
                    Assert.Equal(male, name.IsMale()); // with one male name, every male picture gets "Solo"
                    Assert.True(!male || name.GetName() == "Solo", $"seed {seed}");
                }
                else if (male)
                {
                    Assert.True(name.IsMale(), $"seed {seed}");
                }
            }

            // Names may repeat, but the four pictures must all differ.
            Assert.Equal(4, panel.allProfiles.Select(p => p.GetAvatarIndex()).Distinct().Count());
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_seeded_search_takes_its_seats_in_order_settles_the_prepared_identities_counts_down_and_opens_build_index_1_where_they_sit(int seed)
    {
        using var host = Lobby();
        var panel = Panel;
        var record = LobbyHost.Record;
        record.CurrentGameType = GameType.TwentyNine_Online; // as the Online button leaves it before the panel shows
        Rng.Reseed(seed);
        var start = Time.TimeSinceStart;
        // The upper bound is exclusive, so 6 and 7 fix the total at 6 seconds.
        Show(panel, 6, 7, 0.5f);

        Assert.Equal(6, panel.TotalSeconds);
        // This is the panel's live collection: the values for seats 2 and 3 are read further down,
        // once their turns have come.
        var s = panel.SeatSeconds; // each seat draws its time as its turn comes
        Assert.InRange(s[1], 1, 6);
        // Identities and names are copied now because the panel is destroyed when the table scene
        // loads.
        var identities = panel.allProfiles.ToList();
        var names = identities.Select(i => panel.AllNames[i.GetNameIndex()].GetName()).ToList();

        // Seat 1's bubble counts its dots while it searches; seat 2 waits its turn.
        host.RunFor(0.45f);
        Assert.True(panel.playersSerchingBubbleList[1]!.ActiveSelf);
        Assert.False(panel.playersSerchingBubbleList[2]!.ActiveSelf);
        Assert.StartsWith(TwentyNineMatchmaking.SearchingText + ".", panel.playersSerchingBubbleList[1]!.GetComponentInChildren<Engine.UI.Label>()!.Text, StringComparison.Ordinal);

        var lines = new List<string>();
        Assert.True(host.RunUntil(() =>
        {
            // Runs again and again while the host advances and notes each new countdown line once.
            // The IsDestroyed checks cover the moment when the panel has gone with its scene.
            if (panel is { IsDestroyed: false } && panel.txtMessage is { IsDestroyed: false, GameObject.ActiveSelf: true } m && !lines.Contains(m.Text))
            {
                lines.Add(m.Text);
            }

            return TwentyNineUIManager.instance != null;
        }, 20f), $"seed {seed}: no table opened");

        // Each seat draws from what the earlier ones left, but gets at least one second. With 4
        // seconds for seat 1 and 2 for seat 2, seat 3 still takes 1, so the sum can pass the total
        // of 6.
        Assert.InRange(s[2], 1, Math.Max(1, 6 - s[1]));
        Assert.InRange(s[3], 1, Math.Max(1, 6 - s[1] - s[2]));
        var searched = s[1] + s[2] + s[3];

        Assert.Equal(["Game Start In 3 sec.", "Game Start In 2 sec.", "Game Start In 1 sec."], lines);
        // The seats' seconds plus the three-second countdown, with a little room for frame steps
        // and the scene load.
        Assert.InRange(Time.TimeSinceStart - start, searched + 3f - 0.1f, searched + 3.6f);
        Assert.Equal(SceneNames.TwentyNine, LobbyHost.ActiveScene);
        Assert.Equal(1, SceneManager.GetActiveScene()!.BuildIndex);
        Assert.Equal(GameType.TwentyNine_Online, record.CurrentGameType);
        // Seat 0 is the human, so the found identities are checked from seat 1 on.
        for (var seat = 1; seat <= 3; seat++)
        {
            Assert.Equal(identities[seat].GetAvatarIndex(), record.OnlinePlayersAvatarIndex[seat]);
            Assert.Equal(identities[seat].GetNameIndex(), record.OnlinePlayersNameIndex[seat]);
        }

        // The table seats the players the search showed: their names and pictures, and the profiles a save records.
        host.RunFor(0.5f);
        var seats = ProfileLoader.instance!;
        for (var seat = 1; seat <= 3; seat++)
        {
            var picture = identities[seat].GetAvatarIndex();
            Assert.True(names[seat] == seats.allAvatarUIs[seat].avatarName.Text, $"seed {seed}: seat {seat} is {seats.allAvatarUIs[seat].avatarName.Text}, {names[seat]} was found");
            Assert.Contains(":" + seats.AllAvatars[picture].avatar!.Texture.Name + ":", seats.allAvatarUIs[seat].AvatarImage.Sprite!.Texture.Name, StringComparison.Ordinal); // drawn rounded
            Assert.Equal(picture, seats.GetPictureIndexInAllAvatars(seat));
            Assert.Equal(names[seat], seats.GetNameByIndex(seat));
        }
    }

    [Fact]
    public void A_card_flickers_three_times_and_settles_at_the_fourth_step_of_a_two_second_search()
    {
        using var host = Lobby();
        var panel = Panel;
        var record = LobbyHost.Record;
        // The total is fixed at 2, so seat 1 draws 1 or 2 seconds. The loop below tries seeds
        // until it draws 2, switching the panel off between tries so that each activation draws
        // afresh.
        panel.minTimeOfMatchmaking = 2;
        panel.maxTimeOfMatchmaking = 3; // seat 1 takes 1 or 2 s
        panel.playerFindingInterval = 0.5f;
        var draws = 0;
        for (var seed = 0; ; seed++)
        {
            Rng.Reseed(seed);
            panel.GameObject.SetActive(true);
            if (panel.SeatSeconds[1] == 2)
            {
                break;
            }

            panel.GameObject.SetActive(false);
            Assert.True(++draws < 50, "no seed gives seat 1 two seconds");
        }

        var card = panel.playersAvatar[1];
        // No picture has a negative index, so -5 stays visible until the search writes the settled
        // one.
        record.OnlinePlayersAvatarIndex[1] = -5;
        // Steps come every half second: three flickers at 0.5, 1.0 and 1.5, then the settling at
        // 2.0. At 1.9 the record must be untouched, and 0.2 later it must be filled.
        host.RunFor(1.9f);
        Assert.Equal(-5, record.OnlinePlayersAvatarIndex[1]); // still flickering
        // A flickering card already shows some name in place of the waiting text.
        Assert.NotEqual(panel.waitingName, card.txtAvatarName!.Text);
        host.RunFor(0.2f);
        Assert.Equal(panel.allProfiles[1].GetAvatarIndex(), record.OnlinePlayersAvatarIndex[1]);
        Assert.Equal(panel.AllNames[panel.allProfiles[1].GetNameIndex()].GetName(), card.txtAvatarName.Text);
        Assert.InRange(record.OnlinePlayersFlagIndex[1], 0, record.CountryFlags.Count - 1);
    }

    [Fact]
    public void A_lost_connection_stops_the_search_under_its_window_and_the_cross_leaves_for_the_lobby_with_the_fee_kept()
    {
        using var host = Lobby();
        var coins = LobbyHost.Record.Coin;
        LobbyHandler.Instance!.btnOnlineGame!.Press();
        host.Step(2);
        var panel = Panel;
        Assert.True(panel.GameObject.ActiveSelf);
        var interval = TwentyNineGameMoodHandler.Instance!.internetCheckingInterval;

        NetworkState.Current.Simulated = NetworkReachability.NotReachable;
        // One full interval plus a margin, so at least one check falls after the connection is
        // lost.
        host.RunFor(interval + 0.2f);
        Assert.True(panel.goPopupPanel!.ActiveSelf);
        Assert.Equal(TwentyNineMatchmaking.PopupTitle, panel.txtPopupTitle!.Text);
        Assert.Equal(TwentyNineMatchmaking.PopupBody, panel.txtPopupMessageBody!.Text);
        Assert.Equal(0f, Time.TimeScale);

        // Nothing moves while the window is open: no scene opens however long the player waits.
        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        host.RunFor(30f);
        Assert.Equal(SceneNames.TwentyNineLobby, LobbyHost.ActiveScene);
        Assert.Equal(0f, Time.TimeScale);

        panel.btnPopupCross!.Press();
        host.Step(2);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(panel.goPopupPanel.ActiveSelf);
        // The time scale is shared by the whole game, so leaving the search must set it running
        // again.
        Assert.Equal(1f, Time.TimeScale);
        // The 700 coins are the fee taken by the Online button, and closing the window does not
        // return them.
        Assert.Equal(coins - 700, LobbyHost.Record.Coin);
        // The closed panel has let go of the reachability event. Showing it again must bring the
        // count to exactly one, or each report would be handled twice.
        Assert.Equal(0, TwentyNineGameMoodHandler.Instance.ListenerCount);
        host.RunFor(20f);
        Assert.Equal(SceneNames.TwentyNineLobby, LobbyHost.ActiveScene);

        // Shown again, it starts afresh at seat 1.
        LobbyHandler.Instance.btnOnlineGame.Press();
        host.Step(2);
        Assert.True(panel.playersSerchingBubbleList[1]!.ActiveSelf);
        Assert.False(panel.playersSerchingBubbleList[2]!.ActiveSelf);
        Assert.Equal(1, TwentyNineGameMoodHandler.Instance.ListenerCount);
        // The second search runs through to a table, which shows that nothing of the halted one
        // holds it up.
        Assert.True(host.RunUntil(() => TwentyNineUIManager.instance != null, 20f));
    }
}
