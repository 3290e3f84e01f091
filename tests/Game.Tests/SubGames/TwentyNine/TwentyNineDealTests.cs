/*
 * Tests single steps of a deal on the fixture, which runs no auction: each test prepares the hands
 * or cards and whatever bidder, bid and trump the step reads, calls one method, then looks at the
 * game state or the lines the table recorded. Hands are given in seat order, with the human at
 * seat 0 and seats 0 and 2 as partners against 1 and 3. Some effects come only after a delay, so
 * those tests advance the host's clock before asserting.
 */
using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using ZOLLAN_KIT;

public class TwentyNineDealTests
{
    [Fact]
    public void AHumanDecliningTheDoubleEndsTheChallengesEvenIfTheOtherOpponentWouldDouble()
    {
        using var f = TwentyNineDealFixture.Start();
        f.Deal("JC 9C AC 10C", "JD 9D AD 10D", "JH 9H AH 10H", "JS 9S AS 10S");
        (f.Game.highestBidder, f.Game.highestBid) = (1, 20);
        f.Seats[2].estimate.myInitialCall = 20; // would double
        // Seat 1 holds the bid, so seats 0 and 2 may double. No decision is set for the panel,
        // which counts as declining, and the single panel line shows that nothing further was
        // offered.
        f.Game.CheckForDoubleChallenges();
        Assert.Equal(["panel DOUBLE"], f.Table.Lines.Where(static l => l.StartsWith("panel", StringComparison.Ordinal)));
        Assert.False(f.Game.gameChallenges.calldouble);
    }

    [Fact]
    public void TheChallengesGoDoubleRedoubleSetInTheirOrder()
    {
        using var f = TwentyNineDealFixture.Start();
        f.Deal("JC 9C AC 10C", "JD 9D AD 10D", "JH 9H AH 10H", "JS 9S AS 10S");
        (f.Game.highestBidder, f.Game.highestBid) = (0, 20);
        f.Seats[1].estimate.myInitialCall = 19; // seat 3, asked first, would not double
        f.Seats[1].estimate.myChallenges.shouldChallengeSet = true;
        // The human is the bidder here, so the panel it gets is the redouble, and this accepts
        // that one alone. Seat 1 supplies both the double before it and the set after it.
        f.Table.Decide = static kind => kind == "REDOUBLE";
        f.Game.CheckForDoubleChallenges();
        f.Host.RunFor(2.2f);
        var c = f.Game.gameChallenges;
        Assert.Equal((true, true, true), (c.calldouble, c.callredouble, c.callset));
        Assert.Contains("panel REDOUBLE", f.Table.Lines);
        Assert.Contains("banner FULL SET ROUND | Round is worth 6 points", f.Table.Lines);
        Assert.Contains("state TopDown Full-Set Round", f.Table.Lines);
    }

    /// <summary>
    /// A king and queen of trumps in one hand move the bid by 4, down for the bidder's own team and
    /// up for the other, kept within 16 to 28. Thus 26 + 4 = 30 becomes 28, 18 - 4 = 14 becomes 16,
    /// and 20 + 4 stays 24.
    /// </summary>
    [Theory]
    [InlineData(1, 26, 0, "You've got Marriage ! | Bid Increased to 28", 28)]
    [InlineData(0, 18, 2, "Your Partner got Marriage ! | Bid Reduced to 16", 16)]
    [InlineData(3, 20, 2, "Your Partner got Marriage ! | Bid Increased to 24", 24)]
    public void TheRevealedTrumpsKingAndQueenMoveTheBid(int bidder, int bid, int holder, string panel, int after)
    {
        using var f = TwentyNineDealFixture.Start();
        string[] hands = ["JC 9C AC 10C", "JD 9D AD 10D", "JH 9H AH 10H", "JS 9S AS 10S"];
        hands[holder] = "KS QS 7D 8D";
        // The hands need not form a real deck: with holder 0, seats 1 and 3 both get these same
        // four spades.
        hands[(holder + 1) % 4] = "JS 9S AS 10S";
        f.Deal(hands);
        (f.Game.highestBidder, f.Game.highestBid, f.Game.trumpCardType) = (bidder, bid, TNCardType.SPADE);
        var continued = false;
        f.Game.RevealTrump(() => continued = true);
        f.Host.RunFor(3f);
        Assert.True(continued);
        Assert.Equal(after, f.Game.highestBid);
        Assert.Equal(holder, f.Game.marriageHolderIndex);
        Assert.Contains("marriage " + panel, f.Table.Lines);
    }

    [Fact]
    public void ARevealWithoutAnIndicatorStillLetsTheTurnGoOn()
    {
        using var f = TwentyNineDealFixture.Start();
        f.Deal("JC 9C AC 10C", "JD 9D AD 10S", "JH 9H AH 10H", "JS 9S AS 10D");
        (f.Game.highestBidder, f.Game.highestBid, f.Game.trumpCardType) = (0, 16, TNCardType.CLUB);
        Assert.False(f.Game.trumpIndicatorShown);
        var continued = false;
        // The continuation is what resumes the turn, so it has to run even when there is no
        // indicator to turn over.
        f.Game.RevealTrump(() => continued = true);
        f.Host.RunFor(3f);
        Assert.True(continued);
        Assert.True(f.Game.hasTrumpShown);
    }

    [Fact]
    public void ARevealWhenNeitherOpponentHeldATrumpDismisses()
    {
        using var f = TwentyNineDealFixture.Start();
        f.Deal("JC 9C AD 10D", "JD 9D AH 7H", "AC 10C JH 9H", "JS 9S AS 10H");
        (f.Game.highestBidder, f.Game.highestBid, f.Game.trumpCardType) = (0, 16, TNCardType.CLUB);
        // This check has to come before the reveal: it finds that seats 1 and 3 hold no club and
        // records it in `noTrumpInATeam`. The reveal then dismisses the deal instead of calling
        // its continuation.
        f.Game.AllPlayerCard_OK_Check(static () => { });
        Assert.True(f.Game.noTrumpInATeam);
        var continued = false;
        f.Game.RevealTrump(() => continued = true);
        f.Host.RunFor(3f);
        Assert.False(continued);
        Assert.Contains("banner GAME DISMISSED ! | Opponents do not have any Trump card", f.Table.Lines);
        Assert.Equal(1, f.Dismissals);
    }

    /// <summary>
    /// Seat 1 is the right opponent and seat 3 the left. In the first row seats 1, 2 and 3 all hold
    /// one suit and seat 1 is named. In the last, seat 1 has no points and seat 3 one suit, and the
    /// one-suit message is the one shown.
    /// </summary>
    [Theory]
    [InlineData("JC 9C 7D 8D", "9D AD 10D KD", "JH 9H AH 10H", "JS 9S AS 10S", "Opponent(RIGHT) got only One Card Type !")]
    [InlineData("JC 9C 7D 8D", "7H 8H QH KS", "JH 9H AH 10D", "JS 9S AS 10C", "Opponent(RIGHT) got no Point Card !")]
    [InlineData("JC 9C 7D 8D", "7H 8H QH KS", "JH 9H AH 10D", "JS 9S AS 10S", "Opponent(LEFT) got only One Card Type !")] // the last finding wins
    public void AHandWithoutPointsOrOfOneSuitDismisses(string s0, string s1, string s2, string s3, string message)
    {
        using var f = TwentyNineDealFixture.Start();
        f.Deal(s0, s1, s2, s3);
        (f.Game.highestBidder, f.Game.highestBid, f.Game.trumpCardType) = (0, 16, TNCardType.CLUB);
        var passed = false;
        f.Game.AllPlayerCard_OK_Check(() => passed = true);
        Assert.False(passed);
        Assert.Contains("banner GAME DISMISSED ! | " + message, f.Table.Lines);
    }

    [Fact]
    public void FourJacksInOneHandDismissWithTheSeatsWord()
    {
        using var f = TwentyNineDealFixture.Start();
        // The jacks go to seat 2, the human's partner, which is why the message speaks of a
        // teammate.
        f.Deal("7C 8C 7D 8D", "9D AD 10D KD", "JC JD JH JS", "9S AS 10S KS");
        (f.Game.highestBidder, f.Game.highestBid, f.Game.trumpCardType) = (0, 16, TNCardType.CLUB);
        f.Game.StartGame();
        f.Host.RunFor(1f);
        Assert.Contains("banner GAME DISMISSED ! | Your TeamMate got 4 Jacks. Not allowed.", f.Table.Lines);
        Assert.Equal(1, f.Dismissals);
    }

    [Fact]
    public void ASingleHandMakesTheHumanTheBidderAtTwentyEightWithoutTrumpAndLeading()
    {
        using var f = TwentyNineDealFixture.Start();
        f.Deal("JC 9C AC 10C 7H 8H QH KH", "JD 9D AD 10D 7S 8S QS", "JH 9H AH 10H 7D 8D QD KD", "JS 9S AS 10S 7C 8C QC KC");
        // Seat 1 was dealt seven cards and this is its eighth, held apart as the bidder's seventh
        // card. A single hand has no trump, so the card must return to the hand, making the count
        // 8 again.
        f.Seats[1].suits.SetAside(Cards.C("KS"));
        (f.Game.highestBidder, f.Game.highestBid, f.Game.trumpCardType, f.Game.gameStarterIndex) = (1, 20, TNCardType.SPADE, 1);
        f.Game.gameChallenges.calldouble = true;
        f.Game.SetSingleHandPlay(0);
        var c = f.Game.gameChallenges;
        Assert.Equal((0, 28, TNCardType.NONE, true, 0), (f.Game.highestBidder, f.Game.highestBid, f.Game.trumpCardType, c.playSingleHand, c.singleHandPlayerIndex));
        Assert.Equal(8, f.Seats[1].distributedCards.Count); // the seventh card is back
        Assert.Contains("state TopDown Single Hand", f.Table.Lines);
        // The lead passes to the single-hand player although seat 1 was set as the starter.
        Assert.Equal(0, f.Game.tnRound.currentPlayerIndex);
        Assert.True(f.Seats[2].IsSingleHandPartner);
    }

    [Fact]
    public void ANewDealForgetsTheTrumpMarksOfADismissedOne()
    {
        using var f = TwentyNineDealFixture.Start();
        // The same card objects serve deal after deal, so a mark left behind would let a card
        // count as a trump in a later trick.
        foreach (var c in f.Game.cards.Take(8))
        {
            ((TwentyNineCard)c).playedAsTrump = true; // left by a deal dismissed in mid-play
        }

        f.Game.SetUpGameAndStart();
        Assert.DoesNotContain(f.Game.cards, static c => ((TwentyNineCard)c).playedAsTrump);
        // Setting up deals only the first four cards to each seat.
        Assert.All(f.Seats, static s => Assert.Equal(4, s.distributedCards.Count));
    }
}
