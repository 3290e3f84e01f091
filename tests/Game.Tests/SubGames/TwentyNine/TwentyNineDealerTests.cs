/*
 * Pins down how a Twenty-Nine deck becomes hands. Deck builds a stacked deck from four chunks of
 * four cards, DealFirstFour turns it into the seats' first hands, and SecondFour reads the later
 * cards from that same list, so it is called after DealFirstFour. Cards are compared as text,
 * which makes their order within a hand count too.
 */
using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using ZOLLAN_KIT;

using static Cards;

public class TwentyNineDealerTests
{
    // Sixteen cards the cut moves to the back: they are the second fours.
    private const string Rest = "7H 8H QH KH 7D 8D QD KD JH 9H AH 10H JD 9D AD 10D";

    /// <summary>A deck whose cut puts the four chunks on top, then <see cref="Rest"/>.</summary>
    private static List<ICard> Deck(params string[] chunks) => Hand(Rest).Concat(chunks.SelectMany(Hand)).ToList();

    /// <summary>
    /// In order, position is the seat and value the chunk it gets: "2 0 1 3" gives seat 0 the third
    /// chunk, and the chunks passed over move up one seat without changing their own order.
    /// </summary>
    [Theory]
    [InlineData("7C 8C QC KC", "7S 8S QS KS", "JC 9C AC 10C", "JS 9S AS 10S", "2 0 1 3")] // third chunk has the first points
    [InlineData("7C 8C QC KC", "JC 9C AC 10C", "7S 8S QS KS", "JS 9S AS 10S", "1 0 2 3")]
    [InlineData("JC 8C QC KC", "7S 8S QS KS", "7C 9C AC 10C", "JS 9S AS 10S", "0 1 2 3")] // first chunk has points
    [InlineData("7C 8C QC KC", "7S 8S QS KS", "7D 8D QD KD", "7H 8H QH KH", "0 1 2 3")] // no chunk has any
    [InlineData("7C 8C QC KC", "7S 8S QS KS", "7D 8D QD KD", "JS 9S AS 10S", "3 0 1 2")]
    public void TheFirstChunkWithPointsGoesToTheHuman(string c0, string c1, string c2, string c3, string order)
    {
        string[] chunks = [c0, c1, c2, c3];
        var hands = TwentyNineDealer.DealFirstFour(Deck(chunks));
        var expected = order.Split(' ').Select(int.Parse).Select(k => chunks[k]).ToArray();
        Assert.Equal(expected, hands.Select(Text).ToArray());
    }

    [Fact]
    public void FourJacksTradeTheFirstJackForTheNextSeatsFirstOtherCard()
    {
        // Seat 3 holds the jacks, so the next seat wraps round to 0. Its 9C goes to the end of
        // seat 3's hand and JC to the end of seat 0's.
        var hands = TwentyNineDealer.DealFirstFour(Deck("9C 8C QC KC", "7S 8S QS KS", "9D 8D QD KD", "JC JD JH JS"));
        Assert.Equal("JD JH JS 9C", Text(hands[3]));
        Assert.Equal("8C QC KC JC", Text(hands[0]));
    }

    [Fact]
    public void TheSecondFoursAreTheCutDecksNextCardsWhateverTheFirstFoursDid()
    {
        var deck = Deck("7C 8C QC KC", "7S 8S QS KS", "JC 9C AC 10C", "JS 9S AS 10S");
        TwentyNineDealer.DealFirstFour(deck);
        Assert.Equal("JH 9H AH 10H", Text(TwentyNineDealer.SecondFour(deck, 2)));
        Assert.Equal("7H 8H QH KH", Text(TwentyNineDealer.SecondFour(deck, 0)));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 15)]
    [InlineData(3, 15)]
    [InlineData(4, 0)]
    [InlineData(8, 0)]
    [InlineData(9, 15)]
    public void TheChunkShuffleSkipsEveryFourthDeal(int finished, int draws)
    {
        // A count of finished deals divisible by four, zero included, must ask for no draw.
        var script = new ScriptedDraws();
        TwentyNineDealer.MixBeforeDeal(TwentyNineDeck.NewCards(new TwentyNineDeck().points), finished, script);
        Assert.Equal(draws, script.Asked.Count);
    }
}
