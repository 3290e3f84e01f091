using CorvaneKit;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;



using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>Whole matches through the real Twenty-Nine table from the main lobby, the human's seat driven by taps.</summary>
public class TwentyNineTableTests
{
    /// <summary>Opens the main lobby, taps the tile (which charges the fee) and takes the table that opens.</summary>
    private static (TwentyNineTable Table, int CoinsAtLobby) FromLobby(string tile, int seed)
    {
        var host = new HeadlessHost(GameSceneRegistry.Create(), null, seed) { FrameDelta = 1f / 30f };
        host.Runtime.Prefs.SetInt(ProfileManager.KEY_AVATAR_SELECT_FIRST_TIME, 1); // a returning player: no picker over the tiles
        host.Boot();
        host.RunFor(0.5f);
        var coins = UserDataHandler.Instance!.Coin; // the lobby makes the record
        // The tile may stand past the lobby's visible rows: scroll until it takes the tap.
        var tapped = host.Tap(tile);
        for (var i = 0; i < 12 && !tapped; i++)
        {
            host.Scroll(System.Numerics.Vector2.Zero, -3f);
            host.RunFor(0.3f);
            tapped = host.Tap(tile);
        }

        Assert.True(tapped, "the " + tile + " tile took no tap");
        Assert.True(host.RunUntil(() => TwentyNineUIManager.instance != null, 5f), "no Twenty-Nine table opened");
        return (TwentyNineTable.On(host), coins);
    }

    [Theory]
    [InlineData("Twenty-Nine Offline", GameType.TwentyNine_Offline, 11)]
    [InlineData("Twenty-Nine Mini", GameType.TwentyNine_Mini, 12)]
    public void AWholeMatchFromTheLobbyIsPlayedWithTapsToTheFinalBoard(string tile, GameType mode, int seed)
    {
        var (table, coinsAtLobby) = FromLobby(tile, seed);
        using var _ = table;
        var player = UserDataHandler.Instance!;
        var fee = player.GameData[(int)mode].PlayerStats.MinimumBet;
        Assert.Equal(mode, player.CurrentGameType);
        Assert.Equal(coinsAtLobby - fee, player.Coin);

        // The human bids the lowest while it is low, takes the seventh card or a suit by turns, doubles, and asks for the trump when void.
        var deal = 0;
        table.Bid = lowest => lowest <= 18 ? lowest + (deal++ % 2) : null;
        var trumps = new[] { 3, 4, 1, -1 };
        var t = 0;
        table.Trump = () => trumps[t++ % trumps.Length];
        table.Accept = kind => kind == "DOUBLE";

        Assert.True(table.RunUntil(() => table.MatchEnded, 9000f), $"seed {seed}: the match did not end ({table.DealsDone} deals; {string.Join(", ", table.Answers.TakeLast(5))})");
        table.Host.RunFor(2f);
        Assert.True(table.Screen.finalScoreBoard!.GameObject.ActiveSelf);
        var last = table.Controller.mGameData.AllGameData[^1].scoreOfAllPlayers;
        Assert.True(Math.Abs(last[0]) >= TwentyNineResume.LimitOf(mode) || Math.Abs(last[1]) >= TwentyNineResume.LimitOf(mode));
        Assert.Contains(table.Answers, a => a.StartsWith("bid ", StringComparison.Ordinal));
        Assert.Contains(table.Answers, a => a.StartsWith("pass ", StringComparison.Ordinal));
        Assert.Contains(table.Answers, a => a.StartsWith("trump ", StringComparison.Ordinal));
        Assert.Contains(table.Answers, a => a.StartsWith("decline SINGLE", StringComparison.Ordinal));
        Assert.Contains("accept DOUBLE", table.Answers);
        Assert.Contains("ask trump", table.Answers);
        // Taking the seventh card (Offline's seed does), the human taps it where it lies aside at a turn.
        Assert.Equal(table.Answers.Contains("trump 4"), table.Answers.Contains("peek seventh"));
        Assert.True(table.Human.CardsTapped > 0);
        Assert.Equal(0, table.Human.MissedTaps);
        Assert.Equal(coinsAtLobby - fee, player.Coin); // Twenty-Nine pays nothing at the end
        Assert.False(MatchLedger.HasOpenMatch(mode), "the ended match stays open: the tile would let the player in for free");
        Assert.DoesNotContain(table.Host.Logs, l => l.Level >= LogLevel.Error);
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
        Assert.False(File.Exists(Path.Combine(table.Host.DataFolderPath, GameCatalog.For(mode).SaveFileName + GameController.SaveFileSuffix)));
    }

    [Fact]
    public void TheNextDealStartsWithNoBidOfTheLastOnTheLabels()
    {
        using var table = TwentyNineTable.Start(21);
        Assert.True(table.RunUntil(() => table.DealsDone >= 1, 900f), "the first deal did not end");
        var seats = table.Screen.players;
        Assert.True(table.RunUntil(() => seats.All(s => s is IPlayerCall { Call: -1 }), 60f), "the next deal did not start");
        Assert.All(table.Screen.bidTextList, label => Assert.Equal(TwentyNineUIManager.NotAskedText, label.Text));
    }
    [Fact]
    public void AnEmojiTappedByTheHumanPlaysAtItsSeatAndABotAnswersAtItsOwn()
    {
        using var table = TwentyNineTable.Start(seed: 3);
        Assert.True(table.RunUntil(() => table.Moments.TricksWon > 0, 600f), "no trick was played");
        var shown = new List<int>();
        bool Poll()
        {
            for (var i = 0; i < 4; i++)
            {
                if (!shown.Contains(i) && table.Screen.seatChats[i]!.chatAnimators.Any(a => a is { ActiveInHierarchy: true }))
                {
                    shown.Add(i);
                }
            }

            return shown.Count >= 2;
        }

        Assert.True(table.Host.Tap("OpenButton"));
        table.Host.RunFor(0.5f);
        Assert.True(table.Host.Tap("Laugh"));
        Assert.True(table.RunUntil(Poll, 10f), $"the emoji showed at seats [{string.Join(", ", shown)}]");

        Assert.Equal(0, shown[0]);
        Assert.Contains(shown.Skip(1), seat => seat is >= 1 and <= 3);
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }
}
