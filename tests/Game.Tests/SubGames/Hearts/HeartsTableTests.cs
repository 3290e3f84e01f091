/*
 * Plays Hearts matches on a headless host through HeartsTable, with real taps on the screen, and
 * checks passing, scoring, boards, messages and the saved match. A test starts a table with a
 * fixed seed, moves time on until the state it needs is there, then taps or calls the game and
 * reads the seats, the card pool and the screen. table.RunUntil also lets the helper play the
 * human's seat, while table.Host.RunUntil and RunFor only pass time, so a test that picks cards
 * itself must use the host. Two tests plant a saved record before boot to begin from an exact
 * position.
 */
using Hearts;

namespace Game.Tests.SubGames.Hearts;

using Engine.Core;
using Engine.Hosting;

using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

public class HeartsTableTests
{
    /// <summary>
    /// Reads through UserDataHandler.Instance, so it works only once a table has booted.
    /// </summary>
    private static PlayerDataModel Stats => UserDataHandler.Instance!.GameData[(int)GameType.Hearts].PlayerStats;

    /// <summary>
    /// Builds the record of a finished deal from scores in seat order, the human first. Seats
    /// without a score keep what a new GameData holds.
    /// </summary>
    private static GameData Deal(params int[] scores)
    {
        var deal = new GameData();
        for (var i = 0; i < scores.Length; i++)
        {
            deal.scoreOfAllPlayers[i] = scores[i];
        }

        return deal;
    }

    /// <summary>
    /// Runs a match to its end with no help from the test, then compares the helper's taps, the
    /// events and the stored counters with the number of deals done.
    /// </summary>
    [Fact]
    public void AWholeMatchIsPlayedThroughTheTableWithTapsPassingIncluded()
    {
        using var table = HeartsTable.Start(seed: 7);
        var analytics = new MatchAnalytics(table.Host, switchFor: static deal => deal % 2 == 1, finalSwitch: false);
        table.Moments.DealStarted += analytics.Cut;
        // Collects the deal numbers that CardsPassed reports. They count from zero, while
        // IsPassingDeal counts from one, hence the plus one in the comparison below. Distinct
        // folds repeated reports of one deal.
        var passes = new List<int>();
        table.Game.CardsPassed += passes.Add;
        Assert.True(table.RunUntil(() => table.MatchEnded, 6000f), "the match did not end");

        var deals = table.DealsDone;
        Assert.True(deals >= 2);
        var passingDeals = Enumerable.Range(1, deals).Count(HeartsRules.IsPassingDeal);
        Assert.Equal(Enumerable.Range(1, deals).Where(HeartsRules.IsPassingDeal), passes.Select(static deal => deal + 1).Distinct());
        // The least number of taps: 13 plays a deal and 3 picks a passing deal. Two deals of which
        // one passes need 2 * 13 + 3 = 29. More is allowed, so this is a lower bound.
        Assert.True(table.Human.CardsTapped >= (13 * deals) + (3 * passingDeals), $"{table.Human.CardsTapped} cards tapped in {deals} deals");
        Assert.Equal(0, table.Human.MissedTaps);
        Assert.True(HeartsScoring.IsMatchOver(table.Seats.Select(static s => s.total)));
        Assert.True(table.Screen!.FinalScoreBoard!.GameObject.ActiveSelf);
        // MatchePlayed goes up once a deal, not once a match, so it must equal the deals done.
        Assert.Equal(deals, Stats.MatchePlayed);
        Assert.True(Stats.MatchesWon <= Stats.MatchePlayed);
        HeartsAnalytics.AssertMatchEvents(analytics, table.Game.previousGameData);
        Assert.False(File.Exists(table.SavePath));
        Assert.DoesNotContain(table.Host.Logs, l => l.Level >= LogLevel.Error);
        // The runtime catches exceptions instead of letting them reach the test, so they have to
        // be counted here or they would go unnoticed.
        Assert.Equal(0, table.Host.Runtime.CaughtExceptions);
    }

    [Fact]
    public void TheHumansThreeCardsGoLeftAndThePickedCardsCanBePutBackButNeverSitInTwoHands()
    {
        using var table = HeartsTable.Start(seed: 12);
        // With PressPass off the helper still picks cards but leaves the Pass button to the test,
        // which keeps the passing phase open.
        table.PressPass = false;
        var human = () => table.Seats[0];
        Assert.True(table.RunUntil(() => table.Screen!.PassButton!.ActiveSelf, 120f));
        Assert.Equal(3, human().cardsToPass.Count);
        // With three cards picked the rest of the hand is disabled, so a fourth cannot be added.
        Assert.All(table.HumanPool.RevealedCards, static c => Assert.True(c.Disabled));

        // For half a second after a pick no picked card taps back.
        table.Host.Tap(table.Human.VisiblePoint(table.HumanPool.pickedCardVisual[2])!.Value);
        Assert.Equal(3, human().cardsToPass.Count);

        // Then a picked card taps back into the hand; Pass hides until three are picked again.
        table.Host.RunFor(0.6f);
        // The picture and the card at the same index belong together. Both are read before the
        // tap, because the tap takes them out of these lists.
        var back = table.HumanPool.pickedCardVisual[0];
        var backCard = human().cardsToPass[0];
        table.Host.Tap(table.Human.VisiblePoint(back)!.Value);
        Assert.False(table.Screen!.PassButton!.ActiveSelf);
        Assert.Equal(2, human().cardsToPass.Count);
        Assert.Contains(backCard, human().distributedCards);
        // The helper picks a replacement for the card put back, which brings the button up again.
        Assert.True(table.RunUntil(() => table.Screen!.PassButton!.ActiveSelf, 30f));

        // Copies, so that the checks after the exchange do not depend on what it leaves in the
        // seats' own lists.
        var given = human().cardsToPass.ToList();
        var taken = table.Seats[1].cardsToPass.ToList();
        var visuals = table.HumanPool.pickedCardVisual.ToList();
        table.Host.Tap(HeadlessHost.WorldCenterOf(table.Screen!.PassButton!));
        // Asks for the exchange directly, right after the tap that asks for it too. The hands of
        // 13 and the 52 pictures checked below must hold in spite of both requests.
        table.Game.ExchangeCardsBetweenPlayers();
        Assert.False(table.Screen!.PassButton!.ActiveSelf);
        table.Host.RunFor(1.5f);

        // Cards travel to the left: seat 0 gives to seat 3 and receives from seat 1.
        Assert.All(given, c => Assert.Contains(c, table.Seats[3].distributedCards));
        Assert.All(taken, c => Assert.Contains(c, human().distributedCards));
        Assert.All(table.Seats, s => Assert.Equal(13, s.distributedCards.Count));

        // The passed pictures answer no tap in their new pool.
        var left = table.Seats[3].Pool!;
        Assert.All(visuals, v => Assert.Equal(0, v.OnPointerClickEvent.ListenerCount));
        Assert.All(visuals, v => Assert.Contains(v, left.RevealedCards));
        // Gathers the pictures of the four pools. The distinct count, by reference, and the plain
        // count must both be 52: a picture left in two pools would make the plain count the larger
        // one.
        var pictures = table.Seats.SelectMany(static s => s.Pool!.instantiatedCards.Keys).ToList();
        Assert.Equal(52, pictures.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.Equal(52, pictures.Count);

        Assert.True(table.RunUntil(() => table.DealsDone == 1, 600f));
        Assert.DoesNotContain(table.Host.Logs, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Makes the three picks by hand, comparing card positions before and after, then passes and
    /// follows the marks on the received cards through the first trick.
    /// </summary>
    [Fact]
    public void TheHandStaysStillWhileTheHumanPicksAndTheCardsReceivedAreMarkedUntilTheFirstTrickIsOver()
    {
        using var table = HeartsTable.Start(seed: 12);
        table.PressPass = false;
        var human = () => table.Seats[0];
        var pool = table.HumanPool;
        // The player count is tested first because human() indexes the seats, which are not there
        // until the players are made. A listener on some card shows that the hand takes taps.
        bool Armed() => table.Game.players.Count == 4 && human().IsPicking && pool.RevealedCards.Any(static c => c.OnPointerClickEvent.ListenerCount > 0);
        Dictionary<CardVisual, System.Numerics.Vector3> Places() => pool.RevealedCards.ToDictionary(static c => c, static c => c.Transform.LocalPosition);

        for (var pick = 1; pick <= HeartsPlayer.CardsToPass; pick++)
        {
            Assert.True(table.Host.RunUntil(Armed, 120f), $"pick {pick}: the hand was not armed");
            table.Host.RunFor(0.5f);
            // Takes indices 2, 4 and 6, so the card has neighbours on both sides that would shift
            // if the hand closed up.
            var card = pool.RevealedCards[pick * 2];
            table.Host.Tap(table.Human.VisiblePoint(card)!.Value);
            var before = Places();
            // The picked card moves to its slot and must not count as a card of the hand. Remove
            // does nothing if the pool has dropped it already.
            before.Remove(card);
            table.Host.RunFor(1f);

            // Half a unit of tolerance keeps tiny position differences from counting as a move.
            var moved = before.Count(kv => System.Numerics.Vector3.Distance(kv.Value, kv.Key.Transform.LocalPosition) > 0.5f);
            if (pick < HeartsPlayer.CardsToPass)
            {
                Assert.True(moved == 0, $"pick {pick}: {moved} cards of the hand moved");
            }
            else
            {
                Assert.True(moved > 0, "the hand did not close up after the third pick");
            }
        }

        var received = table.Seats[1].cardsToPass.ToList();
        table.Host.Tap(HeadlessHost.WorldCenterOf(table.Screen!.PassButton!));
        table.Host.RunFor(1.5f);
        // A mark is a child object of the card's picture, found by its name. The cards are
        // compared as a set below, so their order does not matter.
        var marked = pool.instantiatedCards.Where(kv => kv.Value.Transform.Find(HeartsCardPool.ReceivedMarkName) != null).Select(static kv => kv.Key).ToList();
        Assert.True(received.ToHashSet().SetEquals(marked), $"{marked.Count} marked cards, not the three received");
        Assert.Equal(3, pool.ReceivedMarkCount);
        // Only the human's pool marks what it received; the other three seats passed cards too but
        // show nothing.
        Assert.All(table.Seats.Skip(1), s => Assert.Equal(0, ((HeartsCardPool)s.Pool!).ReceivedMarkCount));

        Assert.True(table.RunUntil(() => table.Moments.TricksWon >= 1, 120f));
        Assert.Equal(0, pool.ReceivedMarkCount);
        // The count falls to zero with the trick, but the mark objects get a moment more to leave
        // the scene before they are looked for.
        table.Host.RunFor(0.1f);
        Assert.DoesNotContain(pool.instantiatedCards.Values, static v => v.Transform.Find(HeartsCardPool.ReceivedMarkName) != null);
    }

    /// <summary>
    /// The Send button of the phrase panel lies over the human's hand, so a late tap on it could
    /// pick a card once the panel has closed.
    /// </summary>
    [Fact]
    public void ASendTappedJustAfterThePhraseWentNeverPutsTheCardUnderItIntoAPassSlot()
    {
        using var table = HeartsTable.Start(seed: 12);
        var human = () => table.Seats[0];
        var pool = table.HumanPool;
        // Waits until the hand really takes taps; otherwise an empty pick list later would prove
        // nothing.
        Assert.True(table.Host.RunUntil(() => table.Game.players.Count == 4 && human().IsPicking && pool.RevealedCards.Any(static c => c.OnPointerClickEvent.ListenerCount > 0), 120f));
        var picker = GameObject.FindObjectOfType<EmojiPanel>()!; // the table builds one
        picker.m_PanelOpenButton.Press();
        table.Host.RunFor(0.3f);
        // The point is kept while the panel is open, and both later taps reuse it after the panel
        // has gone.
        var send = HeadlessHost.WorldCenterOf(picker.btnSend!.GameObject);

        table.Host.Tap(HeadlessHost.WorldCenterOf(picker.messageButtonsList[0].GameObject));
        table.Host.RunFor(EmojiPanel.SendDelaySeconds + 0.15f);
        Assert.False(picker.isShown);
        table.Host.Tap(send);
        table.Host.RunFor(0.2f);
        Assert.Empty(human().cardsToPass);

        // Once the moment is over the hand takes the tap again.
        table.Host.RunFor(EmojiPanel.TapGuardSeconds);
        table.Host.Tap(send);
        table.Host.RunFor(0.2f);
        // The same point now picks a card, which proves that it lies on one and that the earlier
        // tap was held back rather than missed.
        Assert.Single(human().cardsToPass);
    }

    /// <summary>
    /// Plants a deal in its first trick: seat 3 has led the two of clubs, and the human holds the
    /// queen of spades and twelve hearts. With no club to follow and only point cards, which the
    /// first trick forbids, no card is legal.
    /// </summary>
    [Fact]
    public void AHumanWithNoLegalCardOnTheFirstTrickSeesTheDismissalAndTheDealIsDealtAgain()
    {
        var record = new HeartsGameData();
        record.NonPlayedCards.Add(0, Cards.Hand("QS AH KH QH JH 10H 9H 8H 7H 6H 5H 4H 3H"));
        record.NonPlayedCards.Add(1, Cards.Hand("2D 3D 4D 5D 6D 7D 8D 9D 10D JD QD KD AD"));
        record.NonPlayedCards.Add(2, Cards.Hand("2S 3S 4S 5S 6S 7S 8S 9S 10S JS KS AS 2H"));
        record.NonPlayedCards.Add(3, Cards.Hand("3C 4C 5C 6C 7C 8C 9C 10C JC QC KC AC"));
        record.CurrentRoundData.playedCards.Add(3, Cards.Hand("2C"));
        using var table = HeartsTable.Start(seed: 3, beforeBoot: h => HeartsTable.Plant(h, record));

        // The planted deal is already past its passing, so an open passing phase can only belong
        // to a new deal.
        Assert.True(table.RunUntil(() => table.Game.IsPassingOpen, 120f), "no new deal after the dismissal");
        Assert.Contains(("Game DISMISSED !", "You got no Playable Card !"), table.Messages);
        // The dismissed deal is not counted as done.
        Assert.Equal(0, table.DealsDone);
        Assert.DoesNotContain(table.Host.Logs, l => l.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Sets the points of a moon by hand instead of playing one, then scores it and checks the
    /// order of message, board and callback.
    /// </summary>
    [Fact]
    public void AMoonShowsItsMessageBeforeTheBoard()
    {
        using var table = HeartsTable.Start(seed: 2);
        // Passing is open only after the deal, so the four seats exist by now and no trick has
        // added points.
        Assert.True(table.RunUntil(() => table.Game.IsPassingOpen, 120f));
        var seats = table.Seats;
        int[] taken = [0, 26, 0, 0];
        for (var i = 0; i < 4; i++)
        {
            seats[i].winPoints = taken[i];
        }

        table.Game.CalculateScore([]);
        var next = false;
        table.Game.ShowScoreboard(() => next = true);
        // Seat 1 took all 26 points, so it gets 0 and the other three get 26 each.
        Assert.Equal([26f, 0f, 26f, 26f], seats.Select(static s => s.total));
        // The board must not be up yet, as the message has to come first; it follows within ten
        // seconds.
        Assert.False(table.Screen!.ScoreBoard!.IsShown);
        Assert.True(table.RunUntil(() => table.Screen!.ScoreBoard!.IsShown, 10f));
        Assert.Equal("Shooting The Moon !", table.Messages[^1].Title);
        Assert.Equal("Opponent (Right) got all the Hearts and Q of Spade for 0 point and others will get 26 points", table.Messages[^1].Message);
        Assert.True(table.RunUntil(() => next, 10f));
    }

    /// <summary>
    /// Feeds totals straight to the screen and checks that the row order, the win flag, the stars
    /// and the game's own decision agree.
    /// </summary>
    [Fact]
    public void TheBoardRanksTheLowestFirstAndTheWinFlagAndStarsFollowEachDeal()
    {
        using var table = HeartsTable.Start(seed: 2);
        Assert.True(table.RunUntil(() => table.Game.IsPassingOpen, 120f));
        var screen = table.Screen!;
        var board = screen.ScoreBoard!;
        var star = (int seat) => screen.AvatarPos[seat].GetComponentInChildren<AvatarLoader>(includeInactive: true)!.StarImage.ActiveSelf;

        // The deal's decision of record (counted by the match's results) agrees with the board's flag.
        bool Tops(float cs, float ts, float ls, float rs)
        {
            // The arguments come in the order SetPlayersTotalScore takes them, but the seats run
            // in another: 10, 30, 40, 20 becomes 10, 20, 30, 40 for seats 0 to 3.
            float[] bySeat = [cs, rs, ts, ls];
            for (var k = 0; k < 4; k++)
            {
                table.Seats[k].total = bySeat[k];
            }

            return table.Game.HumanTopsDeal(new ZOLLAN_KIT.GameData());
        }

        screen.SetPlayersTotalScore(10, 30, 40, 20);
        Assert.True(screen.isPlayerWin);
        Assert.True(board.isPlayerWin);
        Assert.Equal(["10", "20", "30", "40"], board.PlayerScoresHandlers.Select(static r => r.UserScore));
        Assert.True(board.PlayerScoresHandlers[0].IsPlayerRow);
        Assert.True(Tops(10, 30, 40, 20));

        screen.SetPlayersTotalScore(50, 30, 40, 20);
        Assert.False(screen.isPlayerWin);
        Assert.False(board.isPlayerWin);
        // The lowest total, 20, is the last argument and belongs to seat 1, so its star is the one
        // lit.
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(star));
        Assert.False(Tops(50, 30, 40, 20));

        // A tie for the lowest counts for the human and stars both.
        screen.SetPlayersTotalScore(20, 30, 40, 20);
        Assert.True(screen.isPlayerWin);
        Assert.Equal([true, true, false, false], Enumerable.Range(0, 4).Select(star));
        Assert.True(Tops(20, 30, 40, 20));

        table.Host.Tap(HeadlessHost.WorldCenterOf(screen.btnRewardedAds!.GameObject));
        Assert.True(table.Host.HasLog("Reward Tap Count"));
    }

    /// <summary>
    /// Resumes a record whose deals already end the match, so the table goes to the final board
    /// without dealing.
    /// </summary>
    [Fact]
    public void AMatchSavedAfterItsLastDealResumesToTheFinalBoardAndPaysTheWinnerOnce()
    {
        var record = new HeartsGameData();
        for (var d = 0; d < 4; d++)
        {
            // Four such deals leave the human at 0 and the others at 104 each, enough to end the
            // match.
            record.AllGameData.Add(Deal(0, 26, 26, 26));
        }

        using var table = HeartsTable.Start(seed: 4, beforeBoot: h => HeartsTable.Plant(h, record));
        var coins = 0;
        // The condition stores the balance as it polls, so coins holds the first positive amount,
        // read before the prize is added.
        Assert.True(table.RunUntil(() => table.Screen != null && UserDataHandler.Instance != null && (coins = UserDataHandler.Instance.Coin) > 0, 5f));
        Assert.True(table.RunUntil(() => table.MatchEnded, 60f));
        Assert.Equal(0, table.Moments.DealsStarted);
        Assert.True(table.Screen!.FinalScoreBoard!.GameObject.ActiveSelf);
        // Exactly one prize: a second payment would leave the balance higher than this.
        Assert.Equal(coins + table.Screen.totalBid, UserDataHandler.Instance!.Coin);
        // The counters go up as deals finish, and none finished in this run, so both stay at zero
        // although the human won.
        Assert.Equal(0, Stats.MatchesWon);
        Assert.Equal(0, Stats.MatchePlayed);
        Assert.False(File.Exists(table.SavePath));
    }
}
