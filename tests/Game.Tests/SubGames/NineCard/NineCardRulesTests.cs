/*
 * Checks Nine Card dealing, the grouping of nine cards into three sets, their order in play and a
 * bot's emoji reply. A hand is one flat list in which cards 0 to 2, 3 to 5 and 6 to 8 are the
 * sets, and ApplyBestCombo rearranges that list in place. With its second argument false it may
 * regroup the cards; with true it keeps the sets and only orders them.
 */
using CardArrangement;

using Engine.Core;
using Engine.Hosting;

using NineCardGame;

using ZOLLAN_KIT;

using static Game.Tests.SubGames.NineCard.NineCardCards;

namespace Game.Tests.SubGames.NineCard;

public sealed class NineCardRulesTests
{
    [Fact]
    public void Three_seats_take_nine_cards_from_deck_positions_thirteen_apart_and_show_three_a_round()
    {
        using var host = new HeadlessHost(new SceneRegistry());
        host.Runtime.Enter();
        var game = new GameObject("Game").AddComponent<global::NineCardGame.NineCardGame>();
        game.cards = new NineCardDeck().Build();
        var seats = Enumerable.Range(0, 3).Select(static i => new GameObject("Seat " + i).AddComponent<NineCardPlayer>()).ToList();
        game.players = seats.Cast<Player>().ToList();
        game.DistributeCards();

        for (var k = 0; k < 3; k++)
        {
            // Seat k gets nine cards from position 13 * k: 0 to 8, 13 to 21 and 26 to 34.
            Assert.Equal(game.cards.GetRange(13 * k, 9), seats[k].myCards.Cast<ICard>());
            Assert.Equal(Enumerable.Range(0, 9), seats[k].myCards.Select(static c => c.IndexPerHand));
        }

        var shown = new List<int>();
        for (var r = 0; r < 3; r++)
        {
            // The callback runs within the call, and the cards shown leave the hand, so three
            // rounds empty it.
            seats[1].GetPlayingCards([], new RoundData(), cards => shown.Add(cards.Count));
        }

        Assert.Equal([3, 3, 3], shown);
        Assert.Empty(seats[1].myCards);
    }

    /// <summary>
    /// The twos start in different sets, so they can only meet if the hand is regrouped.
    /// </summary>
    [Fact]
    public void The_bots_group_three_twos_as_a_troy_and_a_pair_of_twos_as_a_pair()
    {
        var hand = Hand("2C 9D 2H KS 5C 2S 7H JD 4S");
        NineCardUtil.ApplyBestCombo(hand, false, false, true);
        Assert.Equal("Troy", NineCardUtil.NameOf(NineCardUtil.GetCombinationValue(hand[0], hand[1], hand[2], false)));

        // With 3S in place of 2S only a pair is left. The test asks that one set holds both twos,
        // whichever set that is.
        var pairs = Hand("2C 9D 2H KS 5C 3S 7H JD 4S");
        NineCardUtil.ApplyBestCombo(pairs, false, false, true);
        Assert.Contains(Enumerable.Range(0, 3), i => pairs.Skip(3 * i).Take(3).Count(static c => c.Rank == 2) == 2);
    }

    /// <summary>
    /// A straight flush, a pair of nines and a high card already stand from strongest to weakest,
    /// so nothing has to move.
    /// </summary>
    [Fact]
    public void A_hand_already_strongest_first_keeps_its_order_and_the_ordering_pass_logs_nothing()
    {
        var hand = Hand("AS KS QS 9C 9D 4H 8C 6D 3H");
        var before = hand.ToList();
        var outcome = NineCardUtil.ApplyBestCombo(hand, true, false, true);
        Assert.Equal(ArrangeOutcome.Ordered, outcome);
        Assert.Equal(before, hand);
    }

    /// <summary>
    /// Tries 200 shuffled hands for each seed. The seed fixes the hands, so a failure can be
    /// repeated from the seed and hand number in its message.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Play_keeps_the_players_sets_whole_and_shows_them_strongest_first(int seed)
    {
        var random = new Random(seed);
        for (var n = 0; n < 200; n++)
        {
            // Builds the 52 cards from one index: 0 gives suit 0 with rank 2, and 51 gives suit 3
            // with rank 14. Sorting by random keys shuffles them.
            var deck = Enumerable.Range(0, 52).Select(static i => Make((CardType)(i / 13), 2 + (i % 13))).OrderBy(_ => random.Next()).ToList();
            var hand = deck.Take(9).ToList();
            NineCardUtil.RefreshIndexPerHand(hand);
            // The sets are noted before any reordering, and as sets, because the order of cards
            // inside one may change.
            var sets = Enumerable.Range(0, 3).Select(i => hand.Skip(3 * i).Take(3).ToHashSet()).ToList();

            NineCardUtil.RearrangeViaUIIndex(hand);
            NineCardUtil.ApplyBestCombo(hand, true, false, true);

            var shown = Enumerable.Range(0, 3).Select(i => hand.Skip(3 * i).Take(3).ToHashSet()).ToList();
            Assert.All(shown, s => Assert.Contains(sets, o => o.SetEquals(s)));
            var values = Enumerable.Range(0, 3).Select(i => NineCardUtil.GetCombinationValue(hand[3 * i], hand[(3 * i) + 1], hand[(3 * i) + 2], false)).ToList();
            // Equal values may stand side by side; only a stronger set behind a weaker one fails.
            Assert.True(values[0] >= values[1] && values[1] >= values[2], $"seed {seed} hand {n}: {string.Join(",", values)}");
        }
    }

    /// <summary>
    /// The draw is passed in, so the reply does not depend on chance.
    /// </summary>
    [Theory]
    [InlineData("Cry", 0, "Laugh")]
    [InlineData("Glass", 2, "Laugh")]
    [InlineData("Heart", 0, "")]
    public void A_bot_answers_an_emoji_as_at_every_set_table(string incoming, int draw, string reply) =>
        Assert.Equal(reply, SetSeatChat.Reply(incoming, draw));
}
