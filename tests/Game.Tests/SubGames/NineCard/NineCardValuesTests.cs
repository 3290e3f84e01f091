/*
 * Checks how three cards are valued and named, and how those values decide a round and then a
 * game. One test walks through every triple of a 52-card deck and compares the value function with
 * a separately written classifier. Smaller tables pin exact values, orderings and tie rules, using
 * helpers that turn text such as "AS KS QS" into cards or a value. Game scoring starts from
 * ready-made round winners, which a small stub passes to a real game component.
 */
using NineCardGame;

using ZOLLAN_KIT;

using static Game.Tests.SubGames.NineCard.NineCardCards;

namespace Game.Tests.SubGames.NineCard;

public sealed class NineCardValuesTests
{
    /// <summary>The kind of three ranks and suits, written apart from the value function.</summary>
    private static string Classify(int[] ranks, bool suited)
    {
        // Sorting high to low means that equal first and last ranks prove all three equal, and
        // that a pair always sits side by side.
        var r = ranks.OrderDescending().ToArray();
        // The ace is 14, so A-K-Q passes the consecutive test, while A-3-2 (14, 3, 2) does not and
        // has to be listed as the one run with a low ace.
        var run = (r[0] == r[1] + 1 && r[1] == r[2] + 1) || r.SequenceEqual(new[] { 14, 3, 2 });
        // This must come before the pair check at the end, because three equal ranks would satisfy
        // that one too.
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
        // Index 0 is the 2 of the first suit, 12 is its ace (2 + 12 = 14), and 13 starts the next
        // suit at 2 again.
        var deck = Enumerable.Range(0, 52).Select(static i => Make((CardType)(i / 13), 2 + (i % 13))).ToList();
        // Each row holds a band's test and the extreme values the deck really reaches. The limits
        // follow the formulas: the lowest colour run 4-3-2 gives 4 × 100000 + 3 + 2 = 400005, the
        // lowest colour 5-3-2 gives 5 × 1000 + 3 + 2 = 5005, and the highest high card A-K-J gives
        // 14 + 13 + 11 = 38.
        var bands = new (string Name, Func<int, bool> Test, int Smallest, int Largest)[]
        {
            ("Troy", static v => v > 1999999, 2000000, 14000000),
            ("Color-Run", static v => v > 199999 && v <= 1999999, 400005, 1400025),
            ("Run", static v => v > 19999 && v <= 199999, 40005, 140025),
            ("Color", static v => v >= 2000 && v <= 19999, 5005, 14024),
            ("Pair", static v => v >= 100 && v < 2000, 100, 700),
            ("High-Card", static v => v < 100, 10, 38),
        };
        // The extremes start reversed, so the first value seen for a kind replaces both.
        var seen = bands.ToDictionary(static b => b.Name, static _ => (Min: int.MaxValue, Max: int.MinValue));
        var triples = 0;
        // Keeping i < j < k visits each set of three once, whatever its order, which makes 52 × 51
        // × 50 / 6 = 22100 triples.
        for (var i = 0; i < 52; i++)
        {
            for (var j = i + 1; j < 52; j++)
            {
                for (var k = j + 1; k < 52; k++)
                {
                    triples++;
                    var (a, b, c) = (deck[i], deck[j], deck[k]);
                    var v = NineCardUtil.GetCombinationValue(a, b, c, false);
                    // Collecting all matching bands catches both a gap between bands (none match)
                    // and an overlap (two match).
                    var inBands = bands.Where(x => x.Test(v)).Select(static x => x.Name).ToList();
                    var kind = Classify([a.Rank, b.Rank, c.Rank], a.CardType == b.CardType && b.CardType == c.CardType);
                    Assert.True(inBands.Count == 1 && inBands[0] == kind && NineCardUtil.NameOf(v) == kind,
                        $"{a} {b} {c} = {v}: bands [{string.Join(",", inBands)}], kind {kind}, name {NineCardUtil.NameOf(v)}");
                    // The same cards in another order must give the same value.
                    Assert.Equal(v, NineCardUtil.GetCombinationValue(c, a, b, false));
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
    [InlineData("2C 2D 2H", "AS KS QS")]  // three 2s beat the best colour run
    [InlineData("AS 3S 2S", "KS QS JS")]  // A-3-2 one suit is above K-Q-J...
    [InlineData("AS KS QS", "AH 3H 2H")]  // ...and below A-K-Q
    [InlineData("5H 3H 2H", "AS AD KC")]  // the smallest colour beats a pair of aces
    [InlineData("AS AD 2C", "AH KD JC")]  // a pair of aces beats every high card
    [InlineData("KS QD 10C", "AH 4D 2C")] // high cards are the sum of their ranks
    [InlineData("KS JS 10S", "KH QH 2H")] // colours by the top card, then the sum of the others
    public void Stronger_set_has_the_higher_value(string stronger, string weaker) =>
        Assert.True(Value(stronger) > Value(weaker), $"{stronger} {Value(stronger)} vs {weaker} {Value(weaker)}");

    /// <summary>
    /// The top card of a run counts 10000 times and of a colour 1000 times, with the other two
    /// ranks added: 14 × 10000 + 3 + 2 = 140005 and 13 × 1000 + 11 + 10 = 13021. A pair is 50 times
    /// its rank, so queens give 600.
    /// </summary>
    [Theory]
    [InlineData("AS 3D 2C", 140005)]
    [InlineData("QC QD 3H", 600)]
    [InlineData("QS QH 9C", 600)]  // a pair's odd card adds nothing
    [InlineData("5C 5D AH", 250)]
    [InlineData("KS JS 10S", 13021)]
    [InlineData("KS QD 10C", 35)]
    public void Values_follow_the_formulas(string names, int value) => Assert.Equal(value, Value(names));

    /// <summary>
    /// The first two rows swap the same sets between seats 0 and 1, so the nine must win from
    /// either seat and not merely by sitting later. In the fourth row both sets have the ranks 9, 7
    /// and 4, worth 20 each.
    /// </summary>
    [Theory]
    [InlineData(new[] { "QC QD 3H", "QS QH 9C", "2C 4D 7H" }, 1)] // equal pairs: the third ranked card decides
    [InlineData(new[] { "QS QH 9C", "QC QD 3H", "2C 4D 7H" }, 0)]
    [InlineData(new[] { "KC 5D 5H", "AC 5S 5C", "2C 4D 7H" }, 1)]
    [InlineData(new[] { "9C 7D 4H", "9D 7H 4S", "2C 3D 5H" }, 1)] // a complete tie goes to the later seat
    [InlineData(new[] { "2C 2D 2H", "AS KS QS", "AH AD AC" }, 2)]
    public void Round_goes_to_the_best_set_and_a_tie_to_the_later_seat(string[] sets, int winner)
    {
        var round = new RoundData();
        for (var seat = 0; seat < sets.Length; seat++)
        {
            round.playedCards[seat] = Hand(sets[seat]).Cast<ICard>().ToList();
        }

        Assert.Equal(winner, CardArrangement.SetShowdown.WinnerIndex(NineCardUtil.Values, round));
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0 }, 0)]
    [InlineData(new[] { 1, 0, 1 }, 1)]
    [InlineData(new[] { 2, 1, 2 }, 2)]
    [InlineData(new[] { 0, 1, 2 }, -1)]
    public void Two_round_wins_take_the_game_and_one_each_is_a_draw(int[] roundWinners, int winner)
    {
        var game = new NineCardGameStub();
        var table = game.CalculateScore(roundWinners.Select(static w => new RoundData { winnerPlayerIndex = w }).ToList());
        // Each round gives exactly one point: winners 1, 0, 1 become one point for seat 0 and two
        // for seat 1.
        Assert.Equal(3, table.Values.Sum());
        // The namespace and the class share a name, so global:: makes the lookup start at the
        // namespace.
        Assert.Equal(winner, global::NineCardGame.NineCardGame.GameWinner(table));
    }

    /// <summary>The deal's scoring alone, on a game that is never added to a scene.</summary>
    private sealed class NineCardGameStub
    {
        private readonly global::NineCardGame.NineCardGame _game;

        public NineCardGameStub()
        {
            _host = new Engine.Hosting.HeadlessHost(new Engine.Core.SceneRegistry());
            _host.Runtime.Enter();
            _game = new Engine.Core.GameObject("Game").AddComponent<global::NineCardGame.NineCardGame>();
        }

        private readonly Engine.Hosting.HeadlessHost _host;

        public OrderedDictionary<int, int> CalculateScore(List<RoundData> rounds)
        {
            // The host is disposed as soon as the score is returned, so one stub can score only
            // once.
            using (_host)
            {
                return _game.CalculateScore(rounds);
            }
        }
    }
}
