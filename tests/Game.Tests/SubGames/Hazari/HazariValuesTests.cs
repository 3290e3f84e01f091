using CardArrangement;

using Hazari;

using ZOLLAN_KIT;

using static Game.Tests.SubGames.Hazari.HazariCards;

namespace Game.Tests.SubGames.Hazari;

public sealed class HazariValuesTests
{
    /// <summary>The kind of three cards from their ranks and suits alone, written apart from the value function.</summary>
    private static string Classify(HazariCard a, HazariCard b, HazariCard c)
    {
        var r = new[] { a.Rank, b.Rank, c.Rank }.OrderDescending().ToArray();
        var suited = a.CardType == b.CardType && b.CardType == c.CardType;
        var run = (r[0] == r[1] + 1 && r[1] == r[2] + 1) || r.SequenceEqual(new[] { 14, 3, 2 });
        if (r[0] == r[2])
        {
            return "Troy";
        }

        if (run)
        {
            return suited ? "Color-Run" : "Run";
        }

        if (suited)
        {
            return "Color";
        }

        return r[0] == r[1] || r[1] == r[2] ? "Pair" : "High-Card";
    }

    [Fact]
    public void Every_triple_lies_in_exactly_one_band_that_names_its_kind()
    {
        var deck = Deck();
        var bands = new (string Name, Func<int, bool> Test, int Smallest, int Largest)[]
        {
            ("Troy", static v => v > 199999999, 200000000, 1400000000),
            ("Color-Run", static v => v > 19999999 && v <= 199999999, 40000005, 140000025),
            ("Run", static v => v > 1999999 && v <= 19999999, 4000005, 14000025),
            ("Color", static v => v > 19999 && v <= 1999999, 53200, 154100),
            ("Pair", static v => v >= 2000 && v <= 19999, 2003, 14013),
            ("High-Card", static v => v < 2000, 532, 1541),
        };
        var seen = bands.ToDictionary(static b => b.Name, static _ => (Min: int.MaxValue, Max: int.MinValue));
        var triples = 0;
        for (var i = 0; i < 52; i++)
        {
            for (var j = i + 1; j < 52; j++)
            {
                for (var k = j + 1; k < 52; k++)
                {
                    triples++;
                    var (a, b, c) = (deck[i], deck[j], deck[k]);
                    var v = HazariUtil.GetCombinationValue(a, b, c, false);
                    var inBands = bands.Where(x => x.Test(v)).Select(static x => x.Name).ToList();
                    var kind = Classify(a, b, c);
                    Assert.True(inBands.Count == 1 && inBands[0] == kind && HazariUtil.Values.NameOf(v) == kind,
                        $"{Names([a, b, c])} = {v}: bands [{string.Join(",", inBands)}], kind {kind}, name {HazariUtil.Values.NameOf(v)}");

                    // The order of the three cards never changes the value.
                    Assert.Equal(v, HazariUtil.GetCombinationValue(c, a, b, false));
                    var (min, max) = seen[kind];
                    seen[kind] = (Math.Min(min, v), Math.Max(max, v));
                }
            }
        }

        Assert.Equal(22100, triples);
        foreach (var band in bands)
        {
            Assert.Equal((band.Smallest, band.Largest), seen[band.Name]);
        }
    }

    [Theory]
    [InlineData("2C 2D 2H", "AS KS QS")]         // three 2s beat the best colour run
    [InlineData("AC AD AH", "KC KD KH")]
    [InlineData("AS 3S 2S", "KS QS JS")]         // A-3-2 one suit is a colour run above K-Q-J...
    [InlineData("AS KS QS", "AH 3H 2H")]         // ...and below A-K-Q
    [InlineData("AS 3D 2C", "KS QD JC")]         // A-3-2 is the second best run
    [InlineData("KC KD AH", "KS KH QC")]         // a pair by its odd card
    [InlineData("KC KD 2H", "QS QH AC")]         // ...after the pair's rank
    [InlineData("4S 3D 2C", "AH KH JH")]         // the smallest run beats the largest colour
    [InlineData("5H 3H 2H", "AS AD KC")]         // the smallest colour beats the largest pair
    [InlineData("2S 2D 3C", "AH KD JC")]         // the smallest pair beats the largest high card
    [InlineData("AH 5D 4C", "KS QD 10C")]        // high cards by their top card first
    [InlineData("KH QD 3C", "KS JD 10C")]
    public void Stronger_set_has_the_higher_value(string stronger, string weaker)
    {
        var s = Hand(stronger);
        var w = Hand(weaker);
        Assert.True(HazariUtil.GetCombinationValue(s[0], s[1], s[2], false) > HazariUtil.GetCombinationValue(w[0], w[1], w[2], false));
    }

    [Theory]
    [InlineData("KH KD AS", 13014)]
    [InlineData("QD AS QC", 12014)]
    [InlineData("KH 2D KS", 13002)]
    [InlineData("AS 3S 2S", 140000005)]
    [InlineData("KS QS JS", 130000023)]
    [InlineData("JD KD QC", 13000023)]
    public void Values_follow_the_formulas(string names, int value)
    {
        var h = Hand(names);
        Assert.Equal(value, HazariUtil.GetCombinationValue(h[0], h[1], h[2], false));
    }

    [Theory]
    [InlineData("7S 7H 2C 7D", 700000000)]       // three 7s whatever the fourth card
    [InlineData("2C 9D KS QS", 1429)]            // the best three are K-Q-9
    [InlineData("5S 3S 4D 2S", 5000007)]         // 5-4-3 run beats 5-3-2 of one suit
    public void A_set_of_four_is_worth_its_best_three(string names, int value)
    {
        var h = Hand(names);
        Assert.Equal(value, HazariUtil.Values.BestOfFour(h[0], h[1], h[2], h[3]));
    }

    [Fact]
    public void Redeal_moves_the_slots_with_the_ranked_positions()
    {
        var h = Hand("3C KD 9S");
        h[0].IndexPerHand = 4;
        h[1].IndexPerHand = 5;
        h[2].IndexPerHand = 6;
        HazariUtil.GetCombinationValue(h[0], h[1], h[2], true);
        Assert.Equal((6, 4, 5), (h[0].IndexPerHand, h[1].IndexPerHand, h[2].IndexPerHand)); // K takes 4, 9 takes 5, 3 takes 6

        HazariUtil.GetCombinationValue(h[0], h[1], h[2], false);
        Assert.Equal((6, 4, 5), (h[0].IndexPerHand, h[1].IndexPerHand, h[2].IndexPerHand));
    }

    /// <summary>Seats show in the order given; the first seat listed led the round.</summary>
    [Theory]
    [InlineData(new[] { 2, 3, 0, 1 }, new[] { "10S 9D 7C", "4H 3S 9C", "10H 9C 7D", "5C 2D 8H" }, 0)]  // equal ranks: the later seat
    [InlineData(new[] { 1, 2, 3, 0 }, new[] { "QS QD 9C", "QH QC 3D", "2S 5D 8C", "4C 6D JS" }, 1)]   // equal pairs by the odd card
    [InlineData(new[] { 0, 1, 2, 3 }, new[] { "7S 7H 2C 7D", "7C 6S 5D 3H", "9S 9H 3C 2D", "AS KD 4C 4S" }, 0)]
    [InlineData(new[] { 3, 0, 1, 2 }, new[] { "KS KD 4C 2S", "KH KC 4D 3C", "2C 3D 5H 7S", "2D 3C 5S 7H" }, 0)] // four cards all count
    [InlineData(new[] { 3, 0, 1, 2 }, new[] { "KS KD 4C 3S", "KH KC 4D 3C", "2C 3D 5H 7S", "2D 3C 5S 7H" }, 0)] // a full tie of four: the later
    public void Round_goes_to_the_best_set_and_a_tie_to_the_later_seat(int[] seats, string[] sets, int winner)
    {
        var round = new RoundData();
        for (var i = 0; i < seats.Length; i++)
        {
            round.playedCards.Add(seats[i], Hand(sets[i]).Cast<ICard>().ToList());
        }

        Assert.Equal(winner, SetShowdown.WinnerIndex(HazariUtil.Values, round));
    }

    [Theory]
    [InlineData("2C 3D 4H 5S 6C 7D 8H 9S 2D 3H 4S 5C", 60)]
    [InlineData("10C JD QH KS AC 10D JH QS KC AD 10H JS", 120)]
    [InlineData("2C 3D 4H 5S 6C 7D 8H 9S 2D 3H 4S 5C 6D 7H 8S 9C", 80)]
    [InlineData("10C JD QH KS AC 10D JH QS KC AD 10H JS QC KD AH AS", 160)]
    public void Round_points_are_five_below_ten_and_ten_from_ten(string cards, int points) =>
        Assert.Equal(points, HazariUtil.GetScoreFromCardList(Hand(cards).Cast<ICard>().ToList()));

    [Fact]
    public void The_deck_holds_360_points_and_its_ranks_and_colour_keys()
    {
        var deck = new HazariDeck().Build();
        Assert.Equal(360, HazariUtil.GetScoreFromCardList(deck));
        var cards = deck.Cast<HazariCard>().ToList();
        Assert.Equal(Enumerable.Range(1, 52), cards.Select(static c => c.ColorRank).Order());
        Assert.All(cards, static c => Assert.Equal((13 * (int)c.CardType) + c.Rank - 1, c.ColorRank));
        Assert.All(cards, static c => Assert.Equal(c.Rank == 14 ? 0 : c.Rank - 1, c.IndexPerHand));
        Assert.Equal(52, cards.Single(static c => c.CardType == CardType.SPADE && c.Rank == 14).ColorRank);
    }
}
