/*
 * Checks how the Spades dealer sorts hands, spots a favoured hand, seats the four hands and trades
 * cards between neighbours. Most tests start from Plain or from hands written as text, and compare
 * the results as text, so card order counts as well as content. Draws are passed in as functions,
 * which lets a test fix the coin toss or count the calls. The last test runs seeded shuffles
 * through the whole deal and checks only what must hold for each of them.
 */
using Spades;

namespace Game.Tests.SubGames.Spades;

using Engine.Core;

using ZOLLAN_KIT;

using static Cards;

public class SpadesDealerTests
{
    // A whole deck in four hands that trade nothing and none of which is favoured.
    private static readonly string[] Plain =
    [
        "AC AS 2S 3S 2C 3C 4C 5C 6C 2D 3D 4D 5D",
        "AD 4S 5S 6S 7C 8C 9C 10C 6D 7D 8D 9D 10D",
        "AH 7S 8S 9S JC QC KC 2H 3H 4H 5H 6H 7H",
        "10S JS QS KS JD QD KD 8H 9H 10H JH QH KH",
    ];

    /// <summary>
    /// Exchanges two cards wherever they lie and leaves every other position alone, so the deck
    /// stays whole. Swapping 5D and 10S gives hand 0 a fourth spade beside its aces, which makes it
    /// favoured.
    /// </summary>
    private static string[] Swapped(string a, string b) =>
        Plain.Select(h => string.Join(' ', h.Split(' ').Select(c => c == a ? b : c == b ? a : c))).ToArray();

    /// <summary>
    /// Joins the hands end to end, so hand k takes up cards 13k to 13k + 12 of the deck.
    /// </summary>
    private static List<ICard> Deck(IEnumerable<string> hands) => hands.SelectMany(Hand).ToList();

    [Fact]
    public void SortedHandIsSpadesDiamondsClubsHeartsHighFirst()
    {
        // Sort is checked for both its results: the list it returns and the suit lists it fills on
        // the object.
        var suits = new HandBySuit();
        var sorted = suits.Sort(Hand("2H AC 10S KD 3S QH 5C"));
        Assert.Equal("10S 3S KD AC 5C QH 2H", Text(sorted));
        Assert.Equal("AC 5C", Text(suits.clubList));
    }

    [Fact]
    public void APlainDealGivesHandKToSeatKAndDrawsNothing()
    {
        // Counts the calls to the draw, since a deal with no favoured hand must not use up a
        // random number.
        var draws = 0;
        var seats = SpadesDealer.Deal(Deck(Plain), () => { draws++; return 1f; });
        Assert.Equal(Plain, seats.Select(Text).ToArray());
        Assert.Equal(0, draws);
    }

    [Theory]
    [InlineData("AC AD AH 2S 3S 4C 5C 6C 2D 3D 4D 5D 6D", true)] // three aces
    [InlineData("AC 2S 3S 4S 5S 4C 5C 6C 2D 3D 4D 5D 6D", true)] // an ace and four spades
    [InlineData("AC 2S 3S 4S 5C 4C 6C 7C 2D 3D 4D 5D 6D", false)] // an ace and three spades
    [InlineData("KC 2S 3S 4S 5S 6S 4C 6C 2D 3D 4D 5D 6D", false)] // no ace, five spades
    [InlineData("KC 2S 3S 4S 5S 6S 7S 8S 2D 3D 4D 5D 6D", true)] // seven spades
    [InlineData("2C 3C 4C 5C 6C 7C 8C 9C 10C 2D 3D 4D 5D", true)] // nothing at all
    public void AHandIsFavouredForThreeAcesAnAceWithFourSpadesSevenSpadesOrNothing(string hand, bool favoured)
    {
        // With a single hand in the list the answer is its index 0, or -1 when no hand is
        // favoured.
        Assert.Equal(favoured ? 0 : -1, SpadesDealer.FavouredHand([Hand(hand)]));
    }

    [Theory]
    [InlineData("5D", "10S", 0, 0.51f, new[] { 0, 2, 1, 3 })] // favoured 0 to seat 0, companion 1 to seat 2
    [InlineData("5D", "10S", 0, 0.5f, new[] { 1, 2, 0, 3 })] // a draw of exactly 0.5 gives the favoured hand to the partner
    [InlineData("AS", "JD", 3, 0.9f, new[] { 3, 1, 0, 2 })] // favoured 3: companion hand 0; seat 1 gets hand 1, seat 3 hand 2
    [InlineData("AS", "JD", 3, 0.1f, new[] { 0, 1, 3, 2 })]
    public void TheFavouredHandAndTheNextOneGoToTheHumansPartnership(string a, string b, int favoured, float draw, int[] handOfSeat)
    {
        var hands = Swapped(a, b);
        Assert.Equal(favoured, SpadesDealer.FavouredHand(hands.Select(Hand).ToList()));
        // The draw only chooses which partner, seat 0 or seat 2, gets the favoured hand; its
        // companion is the next hand, wrapping from 3 to 0.
        var seats = SpadesDealer.Deal(Deck(hands), () => draw);
        // handOfSeat is read by seat: { 0, 2, 1, 3 } means seat 1 holds hand 2 and seat 2 holds
        // hand 1.
        Assert.Equal(handOfSeat.Select(k => hands[k]).ToArray(), seats.Select(Text).ToArray());
    }

    [Fact]
    public void FourAcesGiveOneToTheNextHandForItsFirstCardThatIsNotAnAce()
    {
        var dealt = new[]
        {
            Hand("AC AD AH AS 2S 3S 2C 3C 4C 2D 3D 4D 5D"),
            Hand("KS 4S 5S 7C 8C 9C 10C 7D 8D 9D 10D 2H 3H"),
            Hand("QH 6S 7S JC QC KC 4H 5H 6H 7H 8H 9H 10H"),
            Hand("6D 8S 9S 10S JD QD KD JH QH KH JS QS 5C"),
        };
        // Hand 0 gives up AC, its first ace, and takes KS, the first card of hand 1 that is not an
        // ace. Traded cards leave their place and go to the end of the other hand, as the expected
        // texts show.
        SpadesDealer.CheckAceTrumphighCard(dealt);
        Assert.Equal("AD AH AS 2S 3S 2C 3C 4C 2D 3D 4D 5D KS", Text(dealt[0]));
        Assert.Equal("4S 5S 7C 8C 9C 10C 7D 8D 9D 10D 2H 3H AC", Text(dealt[1]));
    }

    [Fact]
    public void AHandWithoutSpadesTakesTheNeighboursFirstAndGivesBackItsFirstLowSideCard()
    {
        var dealt = new[]
        {
            Hand("2C 3C 4C 5C 6C 7C 2D 3D 4D 5D 6D 7D 2H"),
            Hand("AS KS 8C 9C 10C 8D 9D 10D 3H 4H 5H 6H 7H"),
            Hand("AH 6S 7S JC QC KC 4H 5H 6H 8H 9H 10H JH"),
            Hand("2S 3S 4S 5S 8S 9S 10S JS QS KH AC AD QH"),
        };
        SpadesDealer.CheckAceTrumphighCard(dealt);

        // The ace of spades is also its court card, so the third step takes nothing more.
        Assert.Equal("3C 4C 5C 6C 7C 2D 3D 4D 5D 6D 7D 2H AS", Text(dealt[0]));
        // The 2C given back is the first card of hand 0, and it lands at the end here because
        // trades append.
        Assert.Equal("KS 8C 9C 10C 8D 9D 10D 3H 4H 5H 6H 7H 2C", Text(dealt[1]));
    }

    [Fact]
    public void AStepWithNothingToTakeIsSkippedAndEveryHandKeepsThirteen()
    {
        // Clubs, diamonds, hearts, spades: the first two hands find no spade next door.
        var dealt = new[] { "C", "D", "H", "S" }.Select(s => Hand(string.Join(' ', "A K Q J 10 9 8 7 6 5 4 3 2".Split(' ').Select(v => v + s)))).ToArray();
        // The trades change these lists in place; nothing is returned.
        SpadesDealer.CheckAceTrumphighCard(dealt);
        Assert.All(dealt, h => Assert.Equal(13, h.Count));
        Assert.All(dealt[0], c => Assert.Equal(CardType.CLUB, c.CardType));
        Assert.All(dealt[1], c => Assert.Equal(CardType.DIAMOND, c.CardType));
        // Only the hearts hand has spades next door. It takes the first of them, the ace, which
        // ends up last in the hand.
        Assert.Equal("AS", Text(dealt[2][^1]));
    }

    [Fact]
    public void SeededDealsGiveThirteenDistinctCardsAndAtMostThreeAcesEach()
    {
        // The seed is named in the failure messages, so a failing deal can be replayed alone.
        for (var seed = 0; seed < 300; seed++)
        {
            var random = new RandomSource(seed);
            var deck = Enumerable.Range(0, 52).Select(static i => (ICard)new SpadesCard { CardType = (CardType)(i / 13), Value = 2 + (i % 13) }).ToList();
            for (var n = deck.Count - 1; n > 0; n--)
            {
                var k = random.Range(0, n);
                (deck[n], deck[k]) = (deck[k], deck[n]);
            }

            var seats = SpadesDealer.Deal(deck, () => random.Value);
            Assert.True(seats.All(static h => h.Count == 13), $"seed {seed}");
            // Compares by reference, so the same card object dealt twice would lower the count
            // below 52.
            Assert.Equal(52, seats.SelectMany(static h => h).Distinct(ReferenceEqualityComparer.Instance).Count());
            Assert.True(seats.All(static h => TrumpHand.Count(h).Aces <= 3), $"seed {seed}: four aces kept");
        }
    }
}
