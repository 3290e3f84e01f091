using CallBridge;

using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.CallBridge;

public class CallBridgeRulesTests
{
    [Fact]
    public void TheDeckHoldsFiftyTwoDistinctCardsTwoToAce()
    {
        using var host = Cards.BareHost();
        var deck = new GameObject("Deck").AddComponent<CallBridgeDeck>().Build();
        Assert.Equal(52, deck.Select(static c => (c.CardType, c.Value)).Distinct().Count());
        Assert.All(deck, static c => Assert.InRange(c.Value, 2, 14));
    }

    [Theory]
    // Four aces: the first ace goes to the neighbour, whose first non-ace comes back. Both games agree.
    [InlineData("AC AD AH AS 2C 3D", "KS 2S 3H", "QS KH", "JS KC", "AD AH AS 2C 3D KS", "2S 3H AC", "QS KH", "JS KC", true)]
    // The only spade was the ace given away: counted again, the hand then takes its neighbour's first spade.
    [InlineData("AS AC AD AH 5C", "2D 3S", "QS KH", "JS KC", "AC AD AH 2D 3S", "AS 5C", "QS KH", "JS KC", false)]
    // The spade that came over is above 10: counted again, the hand skips the high-card step.
    [InlineData("5C 6D 7H", "KS 2S QD", "QS KH", "JS KC", "6D 7H KS", "2S QD 5C", "QS KH", "JS KC", false)]
    // Hand 3 mends itself from hand 0 after hand 0's own pass: hand 0 loses the spade it had received.
    [InlineData("KH 5D 9C", "7S 3S QD", "QS KC", "JH 5H", "KH 9C 5H", "3S QD 5D", "QS KC", "JH 7S", true)]
    // Nothing to take (no neighbour spade, no neighbour high card): the steps are skipped.
    [InlineData("5C 6D 7H", "QD 2C", "3C 4D", "JS AH", "6D 7H QD", "2C 5C", "4D JS", "AH 3C", false)]
    public void TheFixingRecountsBeforeEachStepWhereCallbreakCountsOnce(string h0, string h1, string h2, string h3, string e0, string e1, string e2, string e3, bool sameAsCallbreak)
    {
        List<List<ICard>> Hands() => [Cards.Parse(h0), Cards.Parse(h1), Cards.Parse(h2), Cards.Parse(h3)];
        var bridge = Hands();
        CallBridgeGame.CheckAceTrumpHighCard(bridge);
        Assert.Equal([e0, e1, e2, e3], bridge.Select(Cards.Write));

        var callbreak = Hands();
        CallBreakGame.CheckAceTrumpHighCard(callbreak);
        Assert.Equal(sameAsCallbreak, bridge.Select(Cards.Write).SequenceEqual(callbreak.Select(Cards.Write)));
    }

    [Fact]
    public void EverySeatKeepsItsOwnHandAndSortsItSpadesDiamondsClubsHearts()
    {
        using var host = Cards.BareHost();
        var seat = Cards.Seat("2H KC 5S AD 9S TC QH 3D");
        Assert.Equal("9S 5S AD 3D KC TC QH 2H", Cards.Write(seat.distributedCards));
        Assert.Equal(0, CallBridgeUtility.GetMaxCardIndex([]));
        Assert.Equal(1, CallBridgeUtility.GetMaxCardIndex(Cards.Parse("9S AD AC")));
    }

    [Theory]
    // Ace of spades among five spades, shortest side suit of 2: 5 - 2 + 2.
    [InlineData("AS 9S 8S 7S 6S 2C 3C 2D 3D 4D 2H 3H 4H", 5)]
    // The king on top instead: 5 - 2.
    [InlineData("KS 9S 8S 7S 6S 2C 3C 2D 3D 4D 2H 3H 4H", 3)]
    // Side aces and a king of a short suit add a point each.
    [InlineData("KS 9S 8S 7S 6S AC KC 2D 3D 4D 2H 3H 4H", 5)]
    // A weak hand is raised to the lowest bid.
    [InlineData("5S 2C 3C 4C 6C 2D 3D 4D 5D 2H 3H 4H 5H", 2)]
    public void TheEstimateIsTheBotsBidAndIsNeverBelowTwo(string hand, int expected)
    {
        using var host = Cards.BareHost();
        Assert.Equal(expected, Cards.Seat(hand).CalculateCall());
    }

    [Theory]
    [InlineData(-3, 0.9f, 2)]
    [InlineData(1, 0.9f, 2)]
    [InlineData(2, 0.9f, 2)]
    [InlineData(7, 0.9f, 7)]
    [InlineData(8, 0.51f, 8)]
    [InlineData(8, 0.5f, 7)]
    [InlineData(12, 1f, 8)]
    public void TheEstimateIsClampedToTwoToEightWithACoinTossAtTheTop(int estimate, float draw, int bid)
    {
        Assert.Equal(bid, CallBridgeScore.ClampEstimate(estimate, () => draw));
        Assert.Equal(Math.Clamp(estimate, 2, 8), CallBridgeScore.ClampBid(estimate));
    }

    [Theory]
    // Leading: no spade before spades are broken, unless only spades remain.
    [InlineData("AS 5H 3D", "", false, "5H 3D")]
    [InlineData("AS 2S", "", false, "AS 2S")]
    [InlineData("AS 5H 3D", "", true, "AS 5H 3D")]
    // Following: the led suit, with no duty to beat.
    [InlineData("AS 5H 3D", "KH", false, "5H")]
    [InlineData("AS 2S 3D", "KS", false, "AS 2S")]
    // Void and no spade in the trick: a spade.
    [InlineData("AS 2S 3D", "KH 4D", false, "AS 2S")]
    // Void with a spade already in: anything, a lower spade included.
    [InlineData("AS 2S 3D", "KH 4S", false, "AS 2S 3D")]
    [InlineData("3D 4C", "KH", false, "3D 4C")]
    public void TheLegalCardsFollowSuitTrumpWhenVoidAndWaitForSpadesToBreak(string hand, string trick, bool broken, string legal)
    {
        var cards = Cards.Parse(hand);
        var sofar = Cards.Trick(trick);
        var legalCards = CallBridgeRules.LegalCards(cards, sofar, broken);
        Assert.Equal(legal, Cards.Write(legalCards));

        // The bots' check reads the same rule without building the list.
        Assert.All(cards, c => Assert.Equal(legalCards.Contains(c), CallBridgeRules.IsLegal(c, cards, sofar, broken)));
        Assert.False(CallBridgeRules.IsLegal(Cards.Parse("2H")[0], cards, sofar, broken));
    }

    [Theory]
    [InlineData("5H KH AD 3H", 2)]
    [InlineData("3S 5S 2S AH", 2)]
    [InlineData("9H 5S KH 2S", 2)]
    [InlineData("9H 5S KH 7S", 0)]
    public void TheHighestSpadeTakesTheTrickElseTheHighestOfTheLedSuit(string trick, int winner)
    {
        Assert.Equal(winner, CallBridgeRules.Winner(Cards.Trick(trick)));
    }

    [Fact]
    public void SpadesAreBrokenOnlyByAFinishedTrick()
    {
        Assert.False(CallBridgeRules.SpadesBroken([Cards.Trick("5H KH AD 3H")]));
        Assert.True(CallBridgeRules.SpadesBroken([Cards.Trick("5H KH AD 3H"), Cards.Trick("2D 3D 4S 5D")]));
    }

    [Theory]
    [InlineData(4, 4, 4)]
    [InlineData(4, 5, 4)]
    [InlineData(4, 6, -4)]
    [InlineData(4, 3, -4)]
    [InlineData(8, 8, 13)]
    [InlineData(8, 9, 13)]
    [InlineData(8, 10, -8)]
    [InlineData(8, 7, -8)]
    [InlineData(0, 5, 5)]
    [InlineData(0, 13, 13)]
    public void ADealScoresTricksWithoutABidAndTheBidOrItsLossWithOne(int bid, int tricks, int score)
    {
        Assert.Equal(score, CallBridgeScore.Score(bid, tricks));
    }

    [Theory]
    [InlineData(new[] { 12f, 12f, 12f, 12f }, false, 0)]
    [InlineData(new[] { 10f, 14f, 12f, 14f }, true, 3)]
    [InlineData(new[] { 15f, 0f, 15f, -4f }, true, 0)]
    [InlineData(new[] { 13f, 0f, 16f, 2f }, true, 2)]
    [InlineData(new[] { 13f, 2f, 5f, -1f }, true, 0)]
    public void TheMatchEndsAtThirteenAndTheHighestLatestSeatWinsUnlessTheHumanSharesIt(float[] totals, bool over, int winner)
    {
        Assert.Equal(over, CallBridgeScore.IsMatchOver(totals));
        Assert.Equal(over, CallBridgeScore.IsMatchOver(totals, CallBridgeScore.MaxDeals - 1));
        if (over)
        {
            Assert.Equal(winner, CallBridgeScore.Winner(totals));
        }
    }

    [Theory]
    [InlineData(new[] { -12f, 4f, -30f, 4f }, 3)]
    [InlineData(new[] { 4f, 4f, -30f, -1f }, 0)]
    [InlineData(new[] { -5f, -2f, -9f, -3f }, 1)]
    public void TheLastDealEndsAMatchBelowThirteenAndTheHighestTotalWins(float[] totals, int winner)
    {
        Assert.True(CallBridgeScore.IsMatchOver(totals, CallBridgeScore.MaxDeals));
        Assert.Equal(winner, CallBridgeScore.Winner(totals));
    }
}
