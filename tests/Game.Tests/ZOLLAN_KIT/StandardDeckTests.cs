/*
 * Pins down what StandardDeck.NewCards builds for its two sizes, 52 and 32: the full set of suits
 * and values, the order they come in, and the effect of the dress callback. The deck is built with
 * ToyCard, so the tests need no real game's card type.
 */
namespace Game.Tests.ZollanKit;

using Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

public class StandardDeckTests
{
    [Theory]
    [InlineData(52, false, "CLUB 2", "CLUB 14", "SPADE 14")]
    [InlineData(32, false, "CLUB 7", "CLUB 14", "SPADE 14")]
    [InlineData(52, true, "CLUB 14", "CLUB 13", "SPADE 13")]
    public void EverySuitAndValueOnceInDeckOrder(int size, bool aceFirst, string first, string lastClub, string last)
    {
        var cards = StandardDeck<ToyCard>.NewCards(size, aceFirst);

        // Both decks end at 14, so 15 - lowest gives 13 values per suit from 2, or 8 from 7.
        var lowest = size == 52 ? 2 : 7;
        var expected = from suit in new[] { CardType.CLUB, CardType.DIAMOND, CardType.HEART, CardType.SPADE }
                       from value in Enumerable.Range(lowest, 15 - lowest)
                       select (suit, value);
        // Both sides are in sorted order here, so this proves the content only; the deck's own
        // order is checked below.
        Assert.Equal(expected, cards.Select(static c => (c.CardType, c.Value)).Order());
        Assert.Equal(size, cards.Distinct().Count()); // each its own object
        // The last club sits at size / 4 - 1: index 12 of 52, or 7 of 32.
        Assert.Equal((first, lastClub, last), (Name(cards[0]), Name(cards[(size / 4) - 1]), Name(cards[^1])));
        Assert.Equal(cards.Select(static c => c.CardType).Order(), cards.Select(static c => c.CardType)); // suit by suit
    }

    [Fact]
    public void TheGameDressesEachCardOnceAndNoOtherSizeIsADeck()
    {
        var dressed = 0;
        var cards = StandardDeck<ToyCard>.NewCards(32, dress: c => { dressed++; c.Value += 100; });
        Assert.Equal(32, dressed);
        // Values 7 to 14 plus 100; a card dressed twice would exceed 200.
        Assert.All(cards, static c => Assert.InRange(c.Value, 107, 114));

        Assert.Throws<ArgumentOutOfRangeException>(() => StandardDeck<ToyCard>.NewCards(36));
    }

    private static string Name(ICard card) => card.CardType + " " + card.Value;
}
