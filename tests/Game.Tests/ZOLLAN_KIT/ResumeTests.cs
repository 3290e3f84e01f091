/*
 * Checks that a match stopped at any save can be resumed to the same end, and that a damaged save
 * gives way to a new match. Uninterrupted plays a reference match and keeps the bytes of each
 * save; a test then writes one of them, or a forged one, to the save path before a second match
 * starts. The second match must use the same options, since the comparison is with the deals and
 * scores of the first. Forge makes one kind of damage at a time, and ExpectedFirstAsk works out
 * independently which seat should play first after resuming.
 */
using System.Text;

namespace Game.Tests.ZollanKit;

using Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

public class ResumeTests
{
    private const int Deals = 2;
    /// <summary>
    /// Has to agree with the toy deal's default size, since ExpectedFirstAsk uses it to tell a
    /// fully played deal.
    /// </summary>
    private const int Tricks = 5;

    /// <summary>An uninterrupted match and a copy of its file after every save.</summary>
    private static (ToyLog Log, List<byte[]> Saves) Uninterrupted()
    {
        using var match = ToyMatch.Start(new ToyOptions { DealsPerMatch = Deals });
        // Attached before the match runs, so the list starts with the first deal's save and stays
        // in order.
        var saves = match.CaptureSaves();
        Assert.True(match.RunToEnd());
        return (match.Record, saves);
    }

    [Fact]
    public void ResumingFromEverySavePointEndsTheMatchAsIfNeverStopped()
    {
        var (whole, saves) = Uninterrupted();
        // Each deal has 5 tricks of 4 cards, 20 in all, and two more saves, so deal 1 starts at
        // index 22.
        Assert.Equal(Deals * 22, saves.Count);

        for (var i = 0; i < saves.Count; i++)
        {
            var saved = ToyMatch.Decode(saves[i]);
            // The callback puts the file in place before the match starts, so that the launch
            // finds it.
            using var match = ToyMatch.Start(new ToyOptions { DealsPerMatch = Deals }, m => File.WriteAllBytes(m.SavePath, saves[i]));
            Assert.True(match.RunToEnd(), $"save {i}: the match did not end");

            Assert.Equal(1, match.Record.Prompts);
            Assert.Equal(whole.FinalScores, match.Record.FinalScores);
            // A resumed match records only the deals it plays itself, so only those are compared;
            // the final scores cover the earlier ones.
            foreach (var (deal, tricks) in match.Record.DealTricks)
            {
                Assert.True(whole.DealTricks[deal] == tricks, $"save {i}: deal {deal} went differently");
            }

            // No ask at all stands for null, the answer expected when nothing is left to play.
            Assert.Equal(ExpectedFirstAsk(saved), match.Record.Asks.Count == 0 ? null : match.Record.Asks[0]);
            var simulated = match.Pool.players.Sum(p => ((FakeCardPool)p.cardPool).Calls.Count(c => c.StartsWith("Simulate", StringComparison.Ordinal)));
            // Only the cards of the open trick are laid back on the table; those of finished
            // tricks are not.
            Assert.Equal(saved.CurrentRoundData.playedCards.Count, simulated);
            Assert.False(File.Exists(match.SavePath), $"save {i}: the file outlived the match");
            Assert.Equal(0, match.Host.Runtime.CaughtExceptions);
        }
    }

    [Fact]
    public void AMatchKilledAtItsLastBoardDealsNoExtraDeal()
    {
        var (whole, saves) = Uninterrupted();

        // The last save already holds both deals' scores, so the match has only to end, with no
        // hand asked for and no board shown again.
        using var match = ToyMatch.Start(new ToyOptions { DealsPerMatch = Deals }, m => File.WriteAllBytes(m.SavePath, saves[^1]));
        Assert.True(match.RunToEnd());

        Assert.Empty(match.Record.Asks);
        Assert.Equal(0, match.Record.BoardsShown);
        Assert.Equal(whole.FinalScores, match.Record.FinalScores);
        Assert.False(File.Exists(match.SavePath));
    }

    [Fact]
    public void AResumedTrickPutsItsCardsBackAndTheNextSeatPlaysOnce()
    {
        var (_, saves) = Uninterrupted();
        // Needs a finished trick, so that the leader is a past winner, and three cards out, so
        // that one seat is still to play.
        var index = saves.FindIndex(b => ToyMatch.Decode(b) is { PreviousRoundData.Count: > 0, CurrentRoundData.playedCards.Count: 3 });
        var saved = ToyMatch.Decode(saves[index]);
        var leader = saved.PreviousRoundData[^1].winnerPlayerIndex;

        using var match = ToyMatch.Start(new ToyOptions { DealsPerMatch = Deals }, m => File.WriteAllBytes(m.SavePath, saves[index]));
        Assert.True(match.Host.RunUntil(() => match.Record.Asks.Count > 0));

        // If seat 2 led, seats 2, 3 and 0 have played, and Wrap(5, 4) gives seat 1.
        Assert.Equal(SeatIndex.Wrap(leader + 3, 4), match.Record.Asks[0].Seat);
        Assert.Equal(3, match.Game.m_Round.handCount);
        // The order of the keys counts, not just their presence: it is the order in which the
        // seats played.
        Assert.Equal([leader, SeatIndex.Wrap(leader + 1, 4), SeatIndex.Wrap(leader + 2, 4)], match.Game.m_Round.currentRoundData.playedCards.Keys);
        for (var k = 0; k < 3; k++)
        {
            var seat = SeatIndex.Wrap(leader + k, 4);
            var pool = (FakeCardPool)match.Pool.players[seat].cardPool;
            // Being the first call on the pool, the card is put back before anything else happens
            // to that hand.
            Assert.Equal("Simulate " + saved.CurrentRoundData.playedCards[seat][0], pool.Calls[0]);
        }

        // The bids came back with the save, so no new round of bidding may take place.
        Assert.Equal(0, match.Record.BiddingRounds);
        // One hand closes the trick; the next ask is its winner leading the next trick.
        Assert.True(match.Host.RunUntil(() => match.Game.previousRoundData.Count == saved.PreviousRoundData.Count + 1));
        Assert.Equal(4, match.Game.previousRoundData[^1].playedCards.Count);
        // Exactly two asks: the missing seat once, then the winner. A seat asked twice would add a
        // third.
        Assert.Equal([match.Record.Asks[0].Seat, match.Game.previousRoundData[^1].winnerPlayerIndex], match.Record.Asks.Select(a => a.Seat));
    }

    [Fact]
    public void ASaveRightAfterTheDealPlaysTheSameHandsAndBidsAgain()
    {
        var (whole, saves) = Uninterrupted();
        // The first save of the second deal, made before any bid, as the empty calls confirm.
        var afterSecondDeal = ToyMatch.Decode(saves[22]);
        Assert.Empty(afterSecondDeal.AllPlayerCallsInLastGame);

        using var match = ToyMatch.Start(new ToyOptions { DealsPerMatch = Deals }, m => File.WriteAllBytes(m.SavePath, saves[22]));
        Assert.True(match.RunToEnd());

        Assert.Equal(1, match.Record.BiddingRounds);
        // Only the second deal is started here, by seat 1; the first is finished and must not be
        // dealt again.
        Assert.Equal([1], match.Record.DealStarters);
        Assert.Equal(whole.DealTricks[1], match.Record.DealTricks[1]);
    }

    /// <summary>
    /// Each name is also a case label in Forge, so a new one needs its case there.
    /// </summary>
    public static TheoryData<string> Damage() =>
    [
        "garbage", "truncated", "another game's record", "a card of value 15", "a card of suit 9", "a card in two places",
        "more copies than the deck", "a seat the table lacks", "a bid out of range", "a full current trick",
        "a winner the table lacks", "no current trick", "a hand one card short", "a trick out of turn order",
        "a trick led by a seat that did not win the last", "a finished trick without every seat", "an empty trick entry",
        "scores whose total overflows", "a score that is not a number", "a negative picture index",
    ];

    [Theory]
    [MemberData(nameof(Damage))]
    public void AnUnusableFileIsDeletedAndANewMatchStarts(string damage)
    {
        var (_, saves) = Uninterrupted();
        // A finished trick and two cards in the open one give the damage cases something to alter:
        // a trick to reorder, hands to shorten and two seats still to play.
        var good = saves.First(b => ToyMatch.Decode(b) is { PreviousRoundData.Count: > 0, CurrentRoundData.playedCards.Count: 2 });
        var bytes = Forge(good, damage);

        using var match = ToyMatch.Start(new ToyOptions { DealsPerMatch = Deals }, m => File.WriteAllBytes(m.SavePath, bytes));
        // By the first ask the new match has been dealt and saved, which the checks on the file
        // below depend on.
        Assert.True(match.Host.RunUntil(() => match.Record.Asks.Count > 0));

        Assert.True(match.Host.HasLog("The saved match could not be used"), damage);
        Assert.Equal(0, match.Record.Prompts);
        Assert.Equal([0], match.Record.DealStarters);
        Assert.Equal(0, match.Game.currentGameIndex);
        // A file exists again, but with the new match's bytes in place of the damaged ones.
        Assert.NotEqual(bytes, File.ReadAllBytes(match.SavePath));
        Assert.Equal(0, match.Host.Runtime.CaughtExceptions);
    }

    /// <summary>
    /// Decodes a good save, breaks one rule and encodes it again. The first three cases return
    /// bytes directly, because they damage the text and not the record. Where cards move, the
    /// others keep the deck complete if they can, so that the named rule is the one broken.
    /// </summary>
    private static byte[] Forge(byte[] good, string damage)
    {
        var r = ToyMatch.Decode(good);
        // This is the record's own list, so changes to it end up in the forged file.
        var hand = r.NonPlayedCards.GetAt(0).Value;
        switch (damage)
        {
            case "garbage":
                return Encoding.UTF8.GetBytes("\u0001\u0002 not a save");
            case "truncated":
                return good[..(good.Length * 2 / 3)];
            case "another game's record":
                return Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(good).Replace("\"ToyGameData\"", "\"SpadesGameData\"", StringComparison.Ordinal));
            case "a card of value 15":
                hand[0].Value = 15;
                break;
            case "a card of suit 9":
                hand[0].CardType = (CardType)9;
                break;
            case "a card in two places":
                r.NonPlayedCards.GetAt(1).Value.Add(hand[0]);
                break;
            case "more copies than the deck":
                // A separate object of the same suit and value, in the same hand, unlike the case
                // above, which spreads one card over two hands.
                hand.Add(new ToyCard { CardType = hand[0].CardType, Value = hand[0].Value });
                break;
            case "a seat the table lacks":
                // Seats run from 0 to 3. The card is moved, not copied, so the total stays right
                // and only the seat is wrong.
                r.NonPlayedCards.Add(4, [hand[0]]);
                hand.RemoveAt(0);
                break;
            case "a bid out of range":
                r.AllPlayerCallsInLastGame[1] = 99;
                break;
            case "a full current trick":
                // The seats still to play each lay down a card from their own hand, so no card is
                // lost, yet a trick of four should already be closed.
                foreach (var seat in Enumerable.Range(0, 4).Where(s => !r.CurrentRoundData.playedCards.ContainsKey(s)))
                {
                    var from = r.NonPlayedCards[seat];
                    r.CurrentRoundData.playedCards.Add(seat, [from[0]]);
                    from.RemoveAt(0);
                }

                break;
            case "a winner the table lacks":
                r.PreviousRoundData[0].winnerPlayerIndex = -1;
                break;
            case "no current trick":
                r.CurrentRoundData = null!; // what a damaged file may hold
                break;
            case "a hand one card short":
                hand.RemoveAt(0);
                break;
            case "a trick out of turn order":
                Reverse(r.PreviousRoundData[0].playedCards);
                break;
            case "a trick led by a seat that did not win the last":
                // Names the next seat as winner while the open trick still starts with the real
                // one, so the two disagree.
                r.PreviousRoundData[^1].winnerPlayerIndex = SeatIndex.Next(r.PreviousRoundData[^1].winnerPlayerIndex, 4);
                break;
            case "a finished trick without every seat":
                var last = r.PreviousRoundData[0].playedCards;
                // The cards go back to their owner's hand first; otherwise the file would also be
                // short of cards.
                r.NonPlayedCards[last.GetAt(3).Key].AddRange(last.GetAt(3).Value);
                last.RemoveAt(3);
                break;
            case "an empty trick entry":
                var entry = r.PreviousRoundData[0].playedCards.GetAt(1);
                r.NonPlayedCards[entry.Key].AddRange(entry.Value);
                // Cleared only after its cards were added to the hand, since both steps use the
                // same list. The seat stays as a key with no cards.
                entry.Value.Clear();
                break;
            case "scores whose total overflows":
                // Each score fits an int on its own; only the sum for seat 0, twice int.MaxValue,
                // does not.
                r.AllGameData.Add(new GameData { scoreOfAllPlayers = { [0] = int.MaxValue, [1] = 0, [2] = 0, [3] = 0 } });
                r.AllGameData.Add(new GameData { scoreOfAllPlayers = { [0] = int.MaxValue, [1] = 0, [2] = 0, [3] = 0 } });
                break;
            case "a score that is not a number":
                r.AllGameData.Add(new GameData { scoreOfAllPlayers = { [0] = 1 }, extraDataOfAllPlayers = new() { [0] = float.NaN } });
                break;
            case "a negative picture index":
                r.AllPlayerAvatarIndices[2] = -3;
                break;
            default:
                // Keeps a damage name without a case from passing as an undamaged file.
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }

        return ToyMatch.Codec.Write(r);
    }

    private static void Reverse(OrderedDictionary<int, List<ICard>> entries)
    {
        // Copied before Clear, which would otherwise empty the source. Adding the seats back in
        // reverse changes only the order of play.
        var copy = entries.Reverse().ToList();
        entries.Clear();
        foreach (var (seat, cards) in copy)
        {
            entries.Add(seat, cards);
        }
    }

    // The checks cannot foresee everything a game reads: a record that still throws before the match
    // saves anew is as bad as one they caught, or every later launch would stall on it too.
    [Fact]
    public void AResumedMatchThatThrowsBeforeItsFirstNewSaveCountsAsABadFile()
    {
        var (_, saves) = Uninterrupted();
        var good = saves.First(b => ToyMatch.Decode(b) is { PreviousRoundData.Count: > 0, CurrentRoundData.playedCards.Count: 2 });
        var bytes = ToyMatch.Codec.Write(WithoutWinCounts(good));

        using var match = ToyMatch.Start(new ToyOptions { DealsPerMatch = Deals }, m => File.WriteAllBytes(m.SavePath, bytes));
        Assert.True(match.RunToEnd());

        Assert.True(match.Host.HasLog("The resumed match failed"));
        // Both deals are started from the beginning, so nothing of the failed resume is carried
        // into the new match.
        Assert.Equal([0, 1], match.Record.DealStarters);
        Assert.Equal(Deals, match.Record.FinalScores.Count);
        Assert.False(File.Exists(match.SavePath));
    }

    private static ToyGameData WithoutWinCounts(byte[] good)
    {
        var r = ToyMatch.Decode(good);
        r.AllPlayerWinCountInLastGame = null!; // what a damaged file may hold
        return r;
    }

    /// <summary>The first seat a resumed match asks to play, or null when it plays no further hand.</summary>
    private static (int Deal, int Seat)? ExpectedFirstAsk(ToyGameData saved)
    {
        // Each scored deal has one entry, so the count is also the index of the deal being played
        // or due next.
        var deal = saved.AllGameData.Count;
        if (!Game.HasDealInProgress(saved))
        {
            // Between deals the next one is opened by the seat of its own number; once all are
            // scored, no hand is left.
            return deal < Deals ? (deal, SeatIndex.Wrap(deal, 4)) : null;
        }

        // All tricks are played but the deal is not yet scored, so the next hand belongs to the
        // deal after: from deal 0 that is deal 1, seat 1.
        if (saved.PreviousRoundData.Count == Tricks)
        {
            return deal + 1 < Deals ? (deal + 1, SeatIndex.Wrap(deal + 1, 4)) : null;
        }

        // The last winner leads; before any trick is finished, the deal's opening seat does.
        var leader = saved.PreviousRoundData.Count > 0 ? saved.PreviousRoundData[^1].winnerPlayerIndex : SeatIndex.Wrap(deal, 4);
        // In deal 1 with no finished trick and two cards out, seats 1 and 2 have played, so seat 3
        // is next.
        return (deal, SeatIndex.Wrap(leader + saved.CurrentRoundData.playedCards.Count, 4));
    }
}
