/*
 * Runs the grouping, ordering and sorting of HazariUtil over fixed and seeded hands and checks
 * where the cards land. Hands come from HazariCards with each IndexPerHand equal to its position.
 * The calls reorder the list in place, so a test that needs the starting state copies it first or
 * rebuilds the hand from its names. A thirteen-card hand is read as sets of three at 0, 3 and 6
 * and a last group of four from 9, and results are compared by names, set values or slots.
 */
using CardArrangement;

using Hazari;

using ZOLLAN_KIT;

using static Game.Tests.SubGames.Hazari.HazariCards;

namespace Game.Tests.SubGames.Hazari;

public sealed class HazariArrangementTests
{
    /// <summary>
    /// The last group counts only by its cards at 9 to 11; the thirteenth card, at 12, is a spare
    /// and adds no value.
    /// </summary>
    private static int[] SetValues(List<HazariCard> h) =>
    [
        HazariUtil.GetCombinationValue(h[0], h[1], h[2], false),
        HazariUtil.GetCombinationValue(h[3], h[4], h[5], false),
        HazariUtil.GetCombinationValue(h[6], h[7], h[8], false),
        HazariUtil.GetCombinationValue(h[9], h[10], h[11], false),
    ];

    /// <summary>
    /// IndexPerHand must follow every reordering, because RearrangeViaUIIndex rebuilds the order of
    /// a hand from it.
    /// </summary>
    private static void AssertSlotsArePositions(List<HazariCard> hand, string context)
    {
        for (var i = 0; i < hand.Count; i++)
        {
            Assert.True(hand[i].IndexPerHand == i, $"{context}: slot {hand[i].IndexPerHand} at position {i}");
        }
    }

    [Fact]
    public void Troy_pass_takes_three_twos_before_the_colour_run_can_take_the_two_of_spades()
    {
        // The 2S fits both 2S 3S 4S and the three twos, so the front set shows which grouping
        // claimed it. The names are sorted because the order inside the set does not matter here.
        var hand = Hand("4S 9D 2D KC 3S 7H 2S JD 2H 6C QH 8C 10D");
        HazariUtil.ApplyBestCombo(hand, false, false, true);
        Assert.Equal(["2D", "2H", "2S"], hand.Take(3).Select(Name).Order());
    }

    [Fact]
    public void Pair_pass_groups_a_pair_of_twos()
    {
        var hand = Hand("9D 7S 4C 2C 2H");
        // The pair ends the hand, so its window of three is 4C 2C 2H. That window moves to the
        // front as it stands, and the result 3 is the index just past it.
        Assert.Equal(3, HazariUtil.SortIndexByCombination(hand, HazariCardCombination.PAIR, 0));
        Assert.Equal("4C 2C 2H", Names(hand.Take(3)));
    }

    [Fact]
    public void Of_two_equal_best_windows_the_front_one_moves()
    {
        var hand = Hand("3C 9S 9D 5H JC 2D 9H 9C 5D");
        // Copied before the call, which reorders the hand. The equal windows are 9S 9D 5H at 1 and
        // 9H 9C 5D at 6.
        var front = hand.GetRange(1, 3);
        var s = HazariUtil.SortIndexByCombination(hand, HazariCardCombination.PAIR, 0);
        Assert.Equal(front, hand.GetRange(0, 3));
        // Both windows were grouped, three cards each; 3C JC 2D is left and holds no pair.
        Assert.Equal(6, s);
    }

    [Theory]
    [InlineData("AC AD AH KS QS JS 5D 4C 3H 9C 9D 7H 2S")]         // already strongest first
    [InlineData("KS QS JS 10D 9C 7H 10S 9D 7C 8S 5C 4D 2H")]       // two equal sets keep their order
    public void A_hand_ordered_strongest_first_is_left_as_it_is(string names)
    {
        var hand = Hand(names);
        Assert.Equal(ArrangeOutcome.Ordered, HazariUtil.ApplyBestCombo(hand, true, false, true));
        Assert.Equal(names, Names(hand));
    }

    [Fact]
    public void Search_keeps_the_hand_and_orders_its_sets_over_many_seeded_hands()
    {
        var outcomes = new Dictionary<ArrangeOutcome, int>();
        for (var seed = 0; seed < 2000; seed++)
        {
            foreach (var clientHand in new[] { false, true })
            {
                // A new Random with the same seed deals the same hand for both values of the flag.
                var hand = RandomHand(new Random(seed));
                var before = hand.ToHashSet();
                var outcome = HazariUtil.ApplyBestCombo(hand, clientHand, false, true);
                outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
                var context = $"seed {seed}, client {clientHand}, {outcome}: {Names(hand)}";
                // Both halves are needed: the count catches a card added twice, and the set
                // comparison catches one lost or replaced.
                Assert.True(hand.Count == 13 && before.SetEquals(hand), context);
                AssertSlotsArePositions(hand, context);
                if (outcome == ArrangeOutcome.Ordered)
                {
                    var v = SetValues(hand);
                    Assert.True(v[0] >= v[1] && v[1] >= v[2] && v[2] >= v[3], context + " values " + string.Join(",", v));
                    // The best three of the last four cards must stand at 9 to 11, with the spare
                    // behind them.
                    Assert.Equal(HazariUtil.Values.BestOfFour(hand[9], hand[10], hand[11], hand[12]), v[3]);
                }
            }
        }

        // 2000 seeds with two flag values make 4000 runs, so fewer than 100 may end in another
        // outcome.
        Assert.True(outcomes.GetValueOrDefault(ArrangeOutcome.Ordered) > 3900, string.Join(", ", outcomes));
    }

    [Fact]
    public void Ordering_pass_that_never_settles_falls_back_to_the_greedy_grouping()
    {
        const string names = "KD 3S 4D 10C 5H 4S KC 5D 3C 5S 6H KS 7C";
        var hand = Hand(names);
        Assert.Equal(ArrangeOutcome.FellBack, HazariUtil.ApplyBestCombo(hand, true, false, true));

        // The greedy grouping of the hand as the last reordering left it: the same sets as from the deal.
        var grouped = Hand(names);
        // With the last argument false the call gives the greedy grouping alone, to compare with
        // the fallback.
        HazariUtil.ApplyBestCombo(grouped, false, false, false);
        Assert.Equal(Groups(grouped), Groups(hand));
        AssertSlotsArePositions(hand, names);
    }

    /// <summary>
    /// Names are sorted inside each group, so only membership and the order of the groups count.
    /// The fourth group takes four cards.
    /// </summary>
    private static string[] Groups(List<HazariCard> hand) =>
        Enumerable.Range(0, 4).Select(g => string.Join(" ", hand.Skip(g * 3).Take(g == 3 ? 4 : 3).Select(Name).Order())).ToArray();

    [Fact]
    public void Ordering_a_short_hand_falls_back_instead_of_failing()
    {
        // Twelve cards leave nothing at index 12, the spare's place. The outcome is Failed, but
        // the cards and their slots must still be intact.
        var hand = Hand("KD 3S 4D 10C 5H 4S KC 5D 3C 5S 6H KS");
        Assert.Equal(ArrangeOutcome.Failed, HazariUtil.ApplyBestCombo(hand, true, false, true));
        Assert.Equal(12, hand.Count);
        AssertSlotsArePositions(hand, Names(hand));
    }

    [Fact]
    public void Play_ordering_keeps_the_players_sets_whole_where_the_ordering_pass_breaks_them()
    {
        var brokenBySpecifiedPass = 0;
        for (var seed = 0; seed < 3000; seed++)
        {
            var hand = RandomHand(new Random(seed));
            // Names and sets are taken before OrderPlayerSets moves the cards; the names later
            // rebuild the same deal for the ordering pass.
            var names = Names(hand);
            var triples = new[] { Set(hand, 0, 3), Set(hand, 3, 3), Set(hand, 6, 3) };
            var fourth = Set(hand, 9, 4);

            HazariUtil.OrderPlayerSets(hand);

            var context = $"seed {seed}: {names} -> {Names(hand)}";
            AssertSlotsArePositions(hand, context);
            // The group of four may move forward by its value, but only three of its cards go; the
            // one left over stays last.
            Assert.Contains(Name(hand[12]), fourth);
            var shown = new[] { Set(hand, 0, 3), Set(hand, 3, 3), Set(hand, 6, 3), Set(hand, 9, 3) };
            // One shown set must come from the player's group of four, and the other three must be
            // the player's own triples, in whatever order their values put them.
            Assert.True(shown.Count(s => s.IsSubsetOf(fourth)) == 1 && shown.Count(s => triples.Any(s.SetEquals)) == 3, context);
            var v = SetValues(hand);
            Assert.True(v[0] >= v[1] && v[1] >= v[2] && v[2] >= v[3], context);

            var specified = Hand(names);
            HazariUtil.ApplyBestCombo(specified, true, false, true);
            var first = new[] { Set(specified, 0, 3), Set(specified, 3, 3), Set(specified, 6, 3) };
            // A set that is neither inside the group of four nor equal to a triple mixes cards of
            // different player sets. One such set is enough to count the seed.
            if (first.Any(s => !s.IsSubsetOf(fourth) && !triples.Any(s.SetEquals)))
            {
                brokenBySpecifiedPass++;
            }
        }

        // The reason the Play button does not use the ordering pass.
        Assert.True(brokenBySpecifiedPass > 0);
    }

    private static HashSet<string> Set(List<HazariCard> hand, int from, int count) => hand.GetRange(from, count).Select(Name).ToHashSet();

    [Fact]
    public void Sorting_by_rank_then_by_colour_puts_spades_first_each_suit_ace_down()
    {
        var hand = Hand("2C AS 10H KD 3S 7H 9C JD AH 4D QS 5C 8H");
        HazariUtil.SortHazariCard(hand, SortType.BY_RANK, 0, SortOrder.DESCENDING, true);
        Assert.Equal(hand.Select(static c => c.Rank).OrderDescending(), hand.Select(static c => c.Rank));
        AssertSlotsArePositions(hand, Names(hand));

        // This sorts the list the rank sort left. ColorRank decides, so the suits run spades,
        // hearts, diamonds, clubs, and the expected diamonds read KD JD 4D.
        HazariUtil.SortHazariCard(hand, SortType.BY_COLOR, 0, SortOrder.DESCENDING, true);
        Assert.Equal("AS QS 3S AH 10H 8H 7H JD KD 4D 9C 5C 2C".Replace("JD KD", "KD JD", StringComparison.Ordinal), Names(hand));
    }

    [Fact]
    public void Rearranging_by_slot_skips_a_slot_no_card_holds()
    {
        // The slots become 2C 3, AS 0, 10H 5 and KD 1. No card holds slot 2, so it is passed over,
        // and 10H at slot 5, beyond the four positions, drops out of the result.
        var hand = Hand("2C AS 10H KD");
        hand[0].IndexPerHand = 3;
        hand[1].IndexPerHand = 0;
        hand[2].IndexPerHand = 5;
        hand[3].IndexPerHand = 1;
        HazariUtil.RearrangeViaUIIndex(hand);
        Assert.Equal("AS KD 2C", Names(hand));
    }
}
