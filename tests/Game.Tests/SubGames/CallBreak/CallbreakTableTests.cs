/*
 * Drives a Callbreak match through the real scene and screen, with taps on named buttons and
 * cards, and checks what the player would see, be paid and find saved. Each test opens a
 * CallbreakTable, either from the lobby with the fee taken or straight at the table, and disposes
 * it at the end. PlayUntil and PlayToEnd bid and tap cards for the human, while Host.RunUntil and
 * Host.RunFor only let time pass, so tests that tap a panel themselves use the latter. Waits
 * return false when their time limit runs out, which is why they sit inside Assert.True.
 */
using Engine.Core;

using Game.Scenes;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.CallBreak;

public class CallbreakTableTests
{
    private const int Fee = 1000;

    [Theory]
    // The human bids 3 and plays its first playable card.
    [InlineData(1, false, 0)]
    // The human takes the hint and plays as a bot would; the last deal is played with the match
    // already decided one way or the other, so that both payouts are seen whatever the cards.
    [InlineData(4, true, 1)]
    [InlineData(9, true, -1)]
    public void AWholeMatchFromTheLobbyIsPlayedWithTapsAndPaysThePotOnlyOnAWin(int seed, bool playsLikeABot, int decided)
    {
        using var table = CallbreakTable.FromLobby(seed);
        Assert.Equal(table.CoinsAtLobby - Fee, table.Player.Coin);
        table.PlaysLikeABot = playsLikeABot;
        if (playsLikeABot)
        {
            // With no number to aim for, the human bids what the hint offers; this must be set
            // before play starts.
            table.HumanBid = static () => null;
        }

        // Read before the first deal is scored, so that the count at the end can be compared with
        // it.
        var played = table.Stats.MatchePlayed;
        var labelFaults = new List<string>();
        var humanBids = new List<int>();
        table.Moments.TrickWon += (_, _) =>
        {
            var seats = table.Seats;
            // The won counts add up to 1 only at a deal's first trick, so this branch runs once
            // per deal, when the bids are already fixed.
            if (seats.Sum(s => s.winCount) == 1)
            {
                humanBids.Add(seats[0].Call);
                // Four deals done means the fifth and last is being played. With decided at -1 the
                // human stands at -40 against 0 for the bots, and at 1 it stands at 40.
                if (decided != 0 && table.DealsDone == 4)
                {
                    // Far enough ahead or behind that the last deal cannot turn it.
                    seats.ForEach(s => s.total = s.indexInPlayerPool == 0 ? 40f * decided : 0f);
                }
            }

            for (var i = 0; i < 4; i++)
            {
                var shown = table.Ui.bidTextList[i].Text;
                if (shown != $"{seats[i].winCount} / {seats[i].Call}")
                {
                    // Faults are collected and asserted after the match, rather than thrown from
                    // inside the game's own event.
                    labelFaults.Add($"seat {i} shows '{shown}'");
                }
            }
        };

        Assert.True(table.PlayToEnd(), $"seed {seed}: the match did not end");

        // Five deals of 13 cards make 65 taps; a missed tap would mean that a card offered as
        // playable was not accepted.
        Assert.Equal(5 * 13, table.Human.CardsTapped);
        Assert.Equal(0, table.Human.MissedTaps);
        Assert.Equal(5, humanBids.Count);
        if (!playsLikeABot)
        {
            Assert.Equal([3, 3, 3, 3, 3], humanBids);
        }

        Assert.Empty(labelFaults);
        Assert.All(table.Ui.bidTextList, l => Assert.Equal(CallbreakUIManager.NoBidText, l.Text));
        var won = table.Controller.winnerIndex == 0;
        if (decided != 0)
        {
            Assert.Equal(decided > 0, won);
        }
        // A win pays four fees after one was taken: -1000 + 4000 leaves the player 3000 up, and a
        // loss leaves it 1000 down.
        Assert.Equal(table.CoinsAtLobby - Fee + (won ? 4 * Fee : 0), table.Player.Coin);
        // The played count goes up once per deal, not once per match.
        Assert.Equal(played + 5, table.Stats.MatchePlayed);
        Assert.True(table.Stats.MatchesWon <= table.Stats.MatchePlayed);
        Assert.True(table.Ui.FinalScoreBoard!.GameObject.ActiveInHierarchy, $"seed {seed}: no final board");
        Assert.False(File.Exists(table.SavePath));
        Assert.DoesNotContain(table.Host.Logs, l => l.Level >= LogLevel.Error);
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }

    [Theory]
    [InlineData(8, 8)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void TheBidPanelSubmitsTheBidItShows(int wanted, int bid)
    {
        using var table = CallbreakTable.Start();
        table.HumanBid = () => wanted;
        Assert.True(table.PlayUntil(() => table.Game.previousRoundData.Count == 1, 200f));
        Assert.Equal(bid, table.Seats[0].Call);
        // The panel opens at 1, so a bid of 5 takes four taps on Plus and then Call, and a bid of
        // 1 takes Call alone.
        Assert.Equal(Enumerable.Repeat("Plus", wanted - 1).Append("Call"), table.BidTaps);
    }

    [Fact]
    public void PlusStopsAtEightMinusAtOneAndTheHintGivesTheEstimateOfTheTurnsStart()
    {
        using var table = CallbreakTable.Start();
        Assert.True(table.Host.RunUntil(() => table.Ui.bidPanel!.GameObject.ActiveInHierarchy, 60f));
        var panel = table.Ui.bidPanel!;
        // While the panel is open the seat's Call already holds the estimate. It has to be read
        // now, because tapping Call replaces it with the panel's value.
        var estimate = table.Seats[0].Call;
        table.Host.Tap("Minus");
        Assert.Equal(1, panel.currentBidValue);
        // Nine taps from 1 would reach 10 without the upper limit.
        for (var i = 0; i < 9; i++)
        {
            table.Host.Tap("Plus");
        }

        Assert.Equal(8, panel.currentBidValue);
        table.Host.Tap("Hint");
        // The expected value is clamped too, since the estimate itself may lie outside what the
        // panel can show.
        Assert.Equal(CallbreakUIManager.ClampBid(estimate), panel.currentBidValue);
        table.Host.Tap("Call");
        Assert.Equal(CallbreakUIManager.ClampBid(estimate), table.Seats[0].Call);
        Assert.False(panel.GameObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheResumeQuestionKeepsOrDropsTheSavedMatch(bool resume)
    {
        // Both tables share this folder so that the second finds the first's save, and the random
        // name keeps other runs out of it.
        var folder = Path.Combine(Path.GetTempPath(), "cardgames-cb-prompt-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string[] names;
            int tricks;
            using (var first = CallbreakTable.Start(dataFolder: folder))
            {
                // Stops in the second deal with two tricks finished and handCount at 0, so the
                // trick count is a steady figure to compare after resuming.
                Assert.True(first.PlayUntil(() => first.DealsDone == 1 && first.Game.previousRoundData.Count == 2 && first.Game.m_Round.handCount == 0, 400f));
                tricks = first.Game.previousRoundData.Count;
                names = first.Record.AllPlayerAvatarNames.Values.ToArray();
            }

            using var second = CallbreakTable.Start(dataFolder: folder);
            second.ResumeAnswer = resume;
            Assert.True(second.PlayUntil(() => second.Host.HasLog(resume ? "Resuming previous game" : "Data Deleted"), 30f));
            Assert.True(second.PlayUntil(() => second.Moments.DealsStarted > 0, 30f));
            if (resume)
            {
                Assert.Equal(1, second.DealsDone);
                Assert.Equal(tricks, second.Game.previousRoundData.Count);
                // Only the bots' names come from the saved match; seat 0 shows the player's
                // current name, checked on the next line.
                Assert.Equal(names[1..], second.Ui.profileLoader!.allAvatarUIs.Skip(1).Select(a => a.GetAvatarText().Text));
                Assert.Equal(UserDataHandler.Instance!.Name, second.Ui.profileLoader.allAvatarUIs[0].GetAvatarText().Text);
            }
            else
            {
                Assert.Equal(0, second.DealsDone);
                Assert.Empty(second.Game.previousRoundData);
            }

            Assert.Equal(0, second.Host.Runtime.CaughtExceptions);
        }
        finally
        {
            // The second table is declared inside the try block, so it is disposed before its
            // folder is deleted.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheExitQuestionStaysOnNoAndLeavesForTheLobbyOnYesKeepingTheSavedMatch()
    {
        using var table = CallbreakTable.Start();
        Assert.True(table.PlayUntil(() => table.Game.previousRoundData.Count == 1, 200f));
        var tricks = table.Game.previousRoundData.Count;

        Assert.True(table.Host.Tap("ExitButton"));
        Assert.Equal("Are you sure you want to exit?", ConfirmationPanel.instance!.MessageText.Text);
        Assert.True(table.Host.Tap("NegativeButton"));
        table.Host.RunFor(1f);
        Assert.Equal(SceneNames.CallBreak, SceneManager.GetActiveScene()?.Name);
        // One more finished trick shows that the match really goes on after No, not just that the
        // scene stayed.
        Assert.True(table.PlayUntil(() => table.Game.previousRoundData.Count == tricks + 1, 60f));

        Assert.True(table.Host.Tap("ExitButton"));
        Assert.True(table.Host.Tap("PositiveButton"));
        table.Host.RunFor(1f);
        Assert.Equal(SceneNames.Lobby, SceneManager.GetActiveScene()?.Name);
        Assert.True(File.Exists(table.SavePath));
    }

    [Fact]
    public void AnEmojiTappedByTheHumanPlaysAtItsSeatAndABotAnswersAtItsOwn()
    {
        using var table = CallbreakTable.Start();
        Assert.True(table.Host.RunUntil(() => table.Moments.DealsStarted > 0, 30f));
        var shown = new List<int>();
        // Notes each seat once, in the order its emoji is first seen, so the first entry tells who
        // started; it is satisfied at two seats.
        bool Poll()
        {
            for (var i = 0; i < 4; i++)
            {
                if (!shown.Contains(i) && table.Ui.seatChats[i]!.chatAnimators.Any(a => a is { ActiveInHierarchy: true }))
                {
                    shown.Add(i);
                }
            }

            return shown.Count >= 2;
        }

        Assert.True(table.Host.Tap("OpenButton"));
        table.Host.RunFor(0.5f);
        Assert.True(table.Host.Tap("Laugh"));
        Assert.True(table.Host.RunUntil(Poll, 10f), $"the emoji showed at seats [{string.Join(", ", shown)}]");
        // Gives the running emojis time to finish before the sequence flag is checked.
        table.Host.RunFor(5f);

        Assert.Equal(0, shown[0]);
        Assert.Contains(shown.Skip(1), seat => seat is >= 1 and <= 3);
        Assert.False(ChatManager.instance!.emojiSequenceRunning);
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }
}
