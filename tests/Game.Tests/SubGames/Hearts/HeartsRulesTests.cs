/*
 * Checks the Hearts rules as plain functions, with no table or clock: building and dealing the
 * deck, sorting a hand, passing directions, legal cards, trick winners and scoring. Hands and
 * tricks are written as card texts and results are compared as text, so the order of the cards is
 * part of what is tested. Where a rule depends on the state of the deal, such as the first trick
 * or broken hearts, the test passes that state in.
 */
using Hearts;

namespace Game.Tests.SubGames.Hearts;

using Engine.Core;

using ZOLLAN_KIT;

using static Cards;

public class HeartsRulesTests
{
    private static List<ICard> Deck(int seed)
    {
        var random = new RandomSource(seed);
        // Index i gives suit i / 13 and value 2 + i % 13, so 25 becomes suit 1 with value 14, an
        // ace. This relies on the four suits having the values 0 to 3.
        var deck = Enumerable.Range(0, 52).Select(static i => (ICard)new HeartsCard { CardType = (CardType)(i / 13), Value = 2 + (i % 13) }).ToList();
        for (var n = deck.Count - 1; n > 0; n--)
        {
            // Swapping from the end with a seeded source gives the same deck for the same seed, so
            // a failing deal can be repeated.
            var k = random.Range(0, n);
            (deck[n], deck[k]) = (deck[k], deck[n]);
        }

        return deck;
    }

    [Fact]
    public void TheDeckHoldsFiftyTwoCardsAndEveryDealGivesThirteenToEachHand()
    {
        var built = new HeartsDeck().Build();
        Assert.Equal(52, built.Select(Text).Distinct().Count());
        for (var seed = 0; seed < 200; seed++)
        {
            var deck = Deck(seed);
            var hands = HeartsDealer.Deal(deck);
            Assert.All(hands, h => Assert.Equal(13, h.Count));
            // Comparing by reference proves that the hands share no card object and that none was
            // lost while cards were moved between them.
            Assert.Equal(52, hands.SelectMany(static h => h).Distinct(ReferenceEqualityComparer.Instance).Count());
        }
    }

    [Theory]

    // Four aces: the first ace goes over, the neighbour's first non-ace comes back.
    [InlineData("AS AH AD AC 2H 3H 4H 5H 6H 7H 8H 9H 10H", "KS 2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC", "AH AD AC 2H 3H 4H 5H 6H 7H 8H 9H 10H KS", "2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC AS")]

    // No spade: the neighbour's first spade comes, the hand's first low non-spade goes.
    [InlineData("2H 3H 4H 5H 6H 7H 8H 9H 10H 2D 3D KD AC", "5C 7S 9S 2C 3C 4C 6C 7C 8C 9C 10C JC QC", "3H 4H 5H 6H 7H 8H 9H 10H 2D 3D KD AC 7S", "5C 9S 2C 3C 4C 6C 7C 8C 9C 10C JC QC 2H")]

    // No card above 10: the neighbour's first court card or ace comes, the hand's first card goes.
    [InlineData("2C 3C 4C 5C 6C 7C 8C 9C 10C 2D 3D 4D 5S", "3H QH 2H 4H 5H 6H 7H 8H 9H 10H JH KH AH", "3C 4C 5C 6C 7C 8C 9C 10C 2D 3D 4D 5S QH", "3H 2H 4H 5H 6H 7H 8H 9H 10H JH KH AH 2C")]

    // A neighbour with nothing to give: both hands stay as they are.
    [InlineData("2H 3H 4H 5H 6H 7H 8H 9H 10H 2D 3D KD AC", "2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC AD", "2H 3H 4H 5H 6H 7H 8H 9H 10H 2D 3D KD AC", "2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC AD")]
    public void ARebalancingStepMovesOneCardEachWay(string hand, string next, string handAfter, string nextAfter)
    {
        var h = Hand(hand);
        var n = Hand(next);
        // The step changes both lists in place and puts a received card at the end, which is why
        // the expected texts are not sorted.
        HeartsDealer.CheckAceTrumphighCard(h, n);
        Assert.Equal(handAfter, Text(h));
        Assert.Equal(nextAfter, Text(n));
    }

    [Fact]
    public void HandZeroCanLoseItsOnlySpadeToTheLastHandsStep()
    {
        // Hand 3 holds only clubs, and its neighbour is hand 0. It takes AS, the first spade
        // there, and gives 10C, its own first low card. Hand 0 had its step earlier and is not
        // balanced again, so it ends without a spade.
        var deck = Hand("AS KH QH JH 10H 9H 8H 7H 6H 5H 4H 3H 2H")
            .Concat(Hand("KS QS JS 10S 9S 8S 7S 6S 5S 4S 3S 2S AH"))
            .Concat(Hand("AD KD QD JD 10D 9D 8D 7D 6D 5D 4D 3D 2D"))
            .Concat(Hand("AC KC QC JC 10C 9C 8C 7C 6C 5C 4C 3C 2C"))
            .ToList();
        var hands = HeartsDealer.Deal(deck);
        Assert.Equal("KH QH JH 10H 9H 8H 7H 6H 5H 4H 3H 2H 10C", Text(hands[0]));
        Assert.Contains("AS", Text(hands[3]), StringComparison.Ordinal);
        Assert.All(hands, h => Assert.Equal(13, h.Count));
    }

    [Fact]
    public void ASortedHandListsSpadesDiamondsClubsHeartsHighToLow()
    {
        var lists = new HandBySuit();
        Assert.Equal("AS 2S 5C KH", Text(lists.Sort(Hand("2S KH AS 5C"))));
        // A second call on the same object shows that Sort starts afresh and keeps nothing of the
        // previous hand.
        Assert.Equal("AS 2S KD 4D 9C 3H", Text(lists.Sort(Hand("3H 4D 9C 2S KD AS"))));
    }

    [Theory]
    [InlineData(1, 0, 3)]
    [InlineData(1, 1, 0)]
    [InlineData(2, 0, 1)]
    [InlineData(2, 3, 0)]
    [InlineData(3, 0, 2)]
    [InlineData(3, 1, 3)]
    [InlineData(4, 0, -1)]
    [InlineData(5, 0, 3)]
    [InlineData(8, 2, -1)]
    public void PassingGoesLeftRightAcrossThenNotAtAll(int deal, int seat, int receiver)
    {
        // The direction repeats every four deals: seat 0 passes to 3, then 1, then 2, then to
        // nobody, which is -1. Deal 5 is therefore like deal 1, and deal 8 like deal 4.
        Assert.Equal(receiver, HeartsRules.PassReceiver(seat, deal));
        Assert.Equal(receiver >= 0, HeartsRules.IsPassingDeal(deal));
    }

    [Theory]
    [InlineData("2C 5C AH KS", "", true, false, "2C")]
    [InlineData("5C KC QS 2H", "1:2C", true, false, "KC 5C")]
    [InlineData("QS 2H 3D KS", "0:2C", true, false, "KS 3D")]
    [InlineData("QS 2H 3H", "0:2C", true, false, "")]
    [InlineData("QS 2H 3D", "0:5C", false, false, "QS 3D 2H")]
    [InlineData("2H 3D 4S", "", false, false, "4S 3D")]
    [InlineData("2H 3H", "", false, false, "3H 2H")]
    [InlineData("2H 3D", "", false, true, "3D 2H")]
    public void LegalCardsFollowTheLeadKeepPointsOffTheFirstTrickAndHeartsUntilBroken(string hand, string trick, bool firstTrick, bool broken, string legal)
    {
        var sorted = new HandBySuit().Sort(Hand(hand));
        // An empty result is valid and means that the seat cannot play, as with "QS 2H 3H" on a
        // first trick led with clubs. Leading hearts before they are broken is allowed only when
        // the hand has nothing else.
        Assert.Equal(legal, Text(HeartsRules.LegalCards(sorted, Trick(trick), firstTrick, broken)));
    }

    [Theory]
    [InlineData("0:5C 1:AS 2:KC 3:2C", 2, 0)]
    [InlineData("0:5H 1:QS 2:KH 3:2C", 2, 15)]
    [InlineData("3:2D 0:3D 1:AH 2:10D", 2, 1)]
    public void TheHighestCardOfTheLedSuitTakesTheTrickAndItsPoints(string trick, int winner, int points)
    {
        var t = Trick(trick);
        // Only the led suit can win, so AS loses to KC when clubs were led. In the second row 5H
        // and KH count 1 each and QS 13, which makes 15. The third row is led by seat 3, so the
        // lead must come from play order and not from the lowest seat.
        Assert.Equal(winner, HeartsRules.Winner(t));
        Assert.Equal(points, HeartsRules.TrickPoints(t));
    }

    [Fact]
    public void HeartsAreBrokenOnlyByAHeartInAFinishedTrick()
    {
        Assert.False(HeartsRules.HeartsBroken([Trick("0:2C 1:3C 2:4C 3:5C")]));
        Assert.True(HeartsRules.HeartsBroken([Trick("0:2C 1:3C 2:4C 3:5C"), Trick("0:6C 1:2H 2:4C 3:5C")]));
    }

    [Theory]
    [InlineData(new[] { 10, 6, 10, 0 }, new[] { 10, 6, 10, 0 }, -1)]
    [InlineData(new[] { 0, 26, 0, 0 }, new[] { 26, 0, 26, 26 }, 1)]
    [InlineData(new[] { 26, 0, 0, 0 }, new[] { 0, 26, 26, 26 }, 0)]
    public void ASeatWithAllTwentySixShootsTheMoon(int[] taken, int[] scored, int moon)
    {
        // The first row also adds up to 26, but over several seats, so its points stay as taken
        // and the moon index is -1.
        var (points, index) = HeartsScoring.ScoreDeal(taken);
        Assert.Equal(scored, points);
        Assert.Equal(moon, index);
    }

    [Fact]
    public void TheMoonMessageNamesTheShooter()
    {
        Assert.Equal(
            "Opponent (Right) got all the Hearts and Q of Spade for <color=#ffff00ff>0 point</color> and others will get <color=#ffff00ff>26 points</color>",
            HeartsScoring.MoonMessage(1));
        Assert.StartsWith("You got all", HeartsScoring.MoonMessage(0), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new[] { 99f, 40f, 60f, 80f }, false, 1)]
    [InlineData(new[] { 100f, 4f, 60f, 80f }, true, 1)]
    [InlineData(new[] { 101f, 45f, 45f, 70f }, true, 1)]
    [InlineData(new[] { 45f, 101f, 45f, 70f }, true, 0)]
    [InlineData(new[] { 30f, 30f, 30f, 104f }, true, 0)]
    public void AHundredEndsTheMatchAndTheLowestTotalWinsTheLowerSeatOnTies(float[] totals, bool over, int winner)
    {
        // The limit is reached at exactly 100, not above it. Winner does not ask whether the match
        // is over: at 99 it still names seat 1, the current lowest.
        Assert.Equal(over, HeartsScoring.IsMatchOver(totals));
        Assert.Equal(winner, HeartsScoring.Winner(totals));
    }
}
