/*
 * Calls the static card helpers directly, with no host or table: deck contents, shuffle and cut,
 * sorting, and the choice of strongest, eligible and trump-marked cards. Hands and tricks are
 * written as short text, parsed before the call and printed after it, so most results are compared
 * as strings and their order counts. The shuffles run on scripted draws, which fix where each
 * chunk starts and record the range that was asked for.
 */
using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using ZOLLAN_KIT;

using static Cards;

public class TwentyNineCardsTests
{
    [Fact]
    public void TheDeckIs32DistinctCardsOf28PointsSevenPerSuit()
    {
        var deck = TwentyNineDeck.NewCards(new TwentyNineDeck().points);
        Assert.Equal(32, deck.Select(Text).Distinct().Count());
        Assert.Equal(28, TwentyNineUtility.CalculateData(deck).totalPoints);
        Assert.All(deck.GroupBy(static c => c.CardType), static g => Assert.Equal(7, g.Sum(TwentyNineUtility.PointOf)));
        Assert.Equal(4, TwentyNineUtility.CalculateData(deck).jackCount);
    }

    [Fact]
    public void MixingMovesChunksToTheFrontAndKeepsTheCardSet()
    {
        var deck = TwentyNineDeck.NewCards(new TwentyNineDeck().points);
        var before = deck.ToList();
        var draws = new ScriptedDraws([5, 22, 0, 13, 7]);
        TwentyNineUtility.ShuffleCards(deck, TwentyNineDeck.ShufflePasses, TwentyNineDeck.ShuffleChunk, draws);
        // The highest start that still leaves room for nine cards is 32 - 9 = 23.
        Assert.All(draws.Asked, static a => Assert.Equal((0, 23), a));
        Assert.Equal(before.OrderBy(Text), deck.OrderBy(Text));

        // The last move took cards 7 to 15 of the order before it to the front.
        var one = before.ToList();
        // Starting at 22, the chunk is cards 22 to 30, so card 31 stays last behind the 22 cards
        // that were pushed back.
        TwentyNineUtility.ShuffleCards(one, 1, 9, new ScriptedDraws([22]));
        Assert.Equal(before.Skip(22).Take(9).Concat(before.Take(22)).Concat(before.Skip(31)), one);
    }

    [Fact]
    public void AShortListMovesHalfItsLengthLessOne()
    {
        var list = Hand("7C 8C 9C 10C JC QC");
        var draws = new ScriptedDraws([4]);
        // Nine cards cannot be taken from six, so the chunk becomes 6 / 2 - 1 = 2. Starts then run
        // from 0 to 6 - 2 = 4, and the draw of 4 brings JC QC to the front.
        TwentyNineUtility.ShuffleCards(list, 1, 9, draws);
        Assert.Equal((0, 4), draws.Asked.Single());
        Assert.Equal("JC QC 7C 8C 9C 10C", Text(list));
    }

    [Fact]
    public void TheCutPutsTheLastHalfInFront()
    {
        var deck = TwentyNineDeck.NewCards(new TwentyNineDeck().points);
        var before = deck.ToList();
        TwentyNineUtility.CutDeckInHalf(deck);
        Assert.Equal(before.Skip(16).Concat(before.Take(16)), deck);
    }

    [Theory]
    [InlineData("7S 8S QS KS 10S AS 9S JS")]
    [InlineData("JS 9S AS 10S KS QS 8S 7S")]
    [InlineData("10S 7S JS KS 8S 9S QS AS")]
    public void ASuitSortsJNineAceTenKingQueenEightSeven(string hand)
    {
        List<ICard> c = [], d = [], h = [], s = [];
        Assert.Equal("JS 9S AS 10S KS QS 8S 7S", Text(TwentyNineUtility.SortHand(Hand(hand), c, d, h, s)));
    }

    [Fact]
    public void AHandSortsSpadesDiamondsClubsHearts()
    {
        List<ICard> c = [], d = [], h = [], s = [];
        // Besides returning the whole hand, the call fills the caller's suit lists, each sorted
        // strongest first. The lists are passed clubs, diamonds, hearts, spades, which is not the
        // order of the suits in the result.
        var sorted = TwentyNineUtility.SortHand(Hand("7H JC AS 9D KH 10C 8S QD"), c, d, h, s);
        Assert.Equal("AS 8S 9D QD JC 10C KH 7H", Text(sorted));
        Assert.Equal("JC 10C", Text(c));
        Assert.Equal("KH 7H", Text(h));
    }

    [Theory]
    [InlineData("JS 9S 7S", TNCardType.SPADE, 0)] // trumps only
    [InlineData("7S 9D AH JS", TNCardType.SPADE, 1)]
    [InlineData("JS 9D AH 7C", TNCardType.SPADE, 0)] // a first trump stays unless a card beats it
    [InlineData("10S AD KH 9H", TNCardType.NONE, 3)]
    [InlineData("10S AD KH AH", TNCardType.HEART, 1)] // the ace of hearts is a trump
    public void TheStrongestCardOutsideTheTrump(string hand, TNCardType trump, int index)
    {
        // The first card is the starting best even if it is a trump, and later trumps are passed
        // over. In 7S 9D AH JS with spades, 9D beats 7S, AH does not beat 9D, and JS is ignored,
        // giving index 1.
        Assert.Equal(index, TwentyNineUtility.GetMaxCardIndex(Hand(hand), trump));
    }

    [Theory]
    [InlineData("9H 7H KS 8C", "0:JH", "9H 7H")] // follow suit
    [InlineData("9D 7D KS 8C", "0:JH", "9D 7D KS 8C")] // void: anything, asking first or not
    [InlineData("9D 7D KS 8C", "", "9D 7D KS 8C")] // leading
    public void TheHumansEligibleCards(string hand, string trick, string eligible)
    {
        Assert.Equal(eligible, Text(TwentyNineUtility.EligibleCards(Hand(hand), Trick(trick))));
    }

    [Theory]
    [InlineData("9D 7S KS 8C", TNCardType.SPADE, "7S KS")] // after asking: only trumps
    [InlineData("9D 7D KH 8C", TNCardType.SPADE, "9D 7D KH 8C")] // none held: the whole hand
    [InlineData("9D 7S KS 8C", TNCardType.NONE, "9D 7S KS 8C")]
    public void AfterAskingForTheTrump(string hand, TNCardType trump, string eligible)
    {
        Assert.Equal(eligible, Text(TwentyNineUtility.TrumpsOrAll(Hand(hand), trump)));
    }

    [Theory]
    [InlineData("7S", "JH", true, TNCardType.SPADE, true)]
    [InlineData("7S", "JH", false, TNCardType.SPADE, false)] // hidden: an off-suit trump is not marked
    [InlineData("7S", "JS", true, TNCardType.SPADE, false)] // following the trump led
    [InlineData("7S", null, true, TNCardType.SPADE, false)] // leading
    [InlineData("7S", "JH", true, TNCardType.NONE, false)]
    public void AHumansCardCountsAsATrumpOnlyOnceTheTrumpIsShown(string card, string? led, bool shown, TNCardType trump, bool marked)
    {
        // The mark needs all of these at once: a shown trump, a card already led, a led suit other
        // than the trump, and a card of the trump suit.
        Assert.Equal(marked, TwentyNineUtility.PlaysAsTrump(C(card), led == null ? null : C(led), shown, trump));
    }
}
