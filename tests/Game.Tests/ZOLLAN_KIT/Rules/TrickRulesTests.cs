/*
 * Checks who wins a trick and which cards a seat may play, under different trumps, card orders and
 * duties. The tables give hands and tricks as short codes, and a rule name in each row is turned
 * into a TrickRules object. Fixed trumps are shared objects, while a hidden trump carries its own
 * revealed state, so tests that reveal one make a new one. A last test deals random hands to
 * compare the list of legal cards with the question asked card by card.
 */
namespace Game.Tests.ZollanKit.Rules;

using ZOLLAN_KIT;

using static Game.Tests.ZollanKit.Rules.KitCards;

public class TrickRulesTests
{
    private static readonly TrickRules NoTrump = new(TrumpRule.None, RankOrder.AceHigh);
    private static readonly TrickRules SpadesTrump = new(TrumpRule.Spades, RankOrder.AceHigh);

    // Led by seat 0; the winner is a seat.
    [Theory]
    [InlineData("none", "5H KH 2S AD", 1)]
    [InlineData("spades", "5H KH 2S AD", 2)]
    [InlineData("spades", "5H KH 2S 3S", 3)]
    [InlineData("spades", "2S AH AD AC", 0)]
    [InlineData("hearts", "5S AS 2H KS", 2)]
    [InlineData("hidden", "5S AS 2H KS", 1)]
    [InlineData("revealed", "5S AS 2H KS", 2)]
    [InlineData("29", "AH JH 9H TH", 1)]
    [InlineData("29", "KH 9H AH 7D", 1)]
    [InlineData("29 revealed", "JH 7D 8D QS", 2)]
    public void The_highest_trump_else_the_highest_led_card_takes_the_trick(string rules, string played, int winner)
    {
        // In "5H KH 2S AD" without trump, KH wins at seat 1, since AD did not follow the led
        // hearts; with spades as trump, 2S wins at seat 2. A hidden heart trump leaves "5S AS 2H
        // KS" to the ace until it is revealed.
        Assert.Equal(winner, Rules(rules).Winner(Trick(played)));
    }

    [Fact]
    public void A_hidden_trump_counts_in_the_trick_in_progress_from_its_reveal()
    {
        var trump = TrumpRule.Hidden(CardType.DIAMOND);
        var rules = new TrickRules(trump, RankOrder.TwentyNine);
        var trick = Trick("JH 7D");

        Assert.Equal((0, false, CardType.NONE), (rules.Winner(trick), trump.IsRevealed, trump.Active));
        // The same rules and trick are asked again after this call, so the trump has to be read at
        // each question. The winner moves from JH at seat 0 to 7D at seat 1.
        trump.Reveal();
        Assert.Equal((1, true, CardType.DIAMOND), (rules.Winner(trick), trump.IsRevealed, trump.Active));
        Assert.Equal(CardType.DIAMOND, trump.Suit);
    }

    [Fact]
    public void An_empty_trick_has_no_winning_card_and_no_led_suit()
    {
        // Seat 0 is also a real winner's seat, so the null card is what tells an empty trick
        // apart.
        Assert.Equal((0, (ICard?)null), SpadesTrump.Winning(new RoundData()));
        Assert.Equal(CardType.NONE, TrickRules.LedSuit(new RoundData()));
    }

    [Fact]
    public void Fixed_rules_are_shared_and_never_change_and_a_trump_is_a_suit()
    {
        // Reveal has to leave these shared objects unchanged, or one user of them would alter the
        // rules of all the others.
        TrumpRule.Spades.Reveal();
        TrumpRule.None.Reveal();
        Assert.Same(TrumpRule.Spades, TrumpRule.Fixed(CardType.SPADE));
        Assert.Equal((CardType.SPADE, CardType.NONE), (TrumpRule.Spades.Active, TrumpRule.None.Active));
        Assert.Throws<ArgumentOutOfRangeException>(() => TrumpRule.Hidden(CardType.NONE));
        // A cast can make a CardType that names no suit, so the number is checked as well as NONE.
        Assert.Throws<ArgumentOutOfRangeException>(() => TrumpRule.Fixed((CardType)7));
    }

    // Hand order is kept; "lead" leads, anything else is the trick so far (led by seat 0).
    [Theory]
    [InlineData("spades follow", "AH 3H 2S KC", "5H", "AH 3H")]
    [InlineData("spades follow", "2S KC", "5H", "2S KC")]
    [InlineData("spades lead", "AS 3H KC", "", "3H KC")]
    [InlineData("spades lead", "AS 3S", "", "AS 3S")]
    [InlineData("spades lead broken", "AS 3H KC", "", "AS 3H KC")]
    [InlineData("bridge", "2S 4S KC", "5H", "2S 4S")]
    [InlineData("bridge", "2S 4S KC", "5H 3S", "2S 4S KC")]
    [InlineData("bridge", "KC 3D", "5H", "KC 3D")]
    [InlineData("callbreak", "AH 3H 2S", "5H KH", "AH")]
    [InlineData("callbreak", "QH 3H 2S", "5H KH", "QH 3H")]
    [InlineData("callbreak", "AH 3H", "5H 2S", "AH 3H")]
    [InlineData("callbreak", "AS 3S 2H", "5S KS", "AS 3S")]
    [InlineData("callbreak", "AS 3S KC", "5H 4S", "AS")]
    [InlineData("callbreak", "3S 2S KC", "5H 4S", "3S 2S KC")]
    [InlineData("callbreak", "3S 2S KC", "5H", "3S 2S")]
    [InlineData("callbreak", "AS 3H KC", "", "AS 3H KC")]
    [InlineData("29 over", "JH 9D 7D", "8D KD", "9D")]
    [InlineData("29 over", "JH QD 7D", "KD", "QD 7D")]
    public void A_seat_plays_what_the_lead_and_its_duties_allow(string rules, string hand, string trick, string legal)
    {
        // The third argument is the suit that may not be led until broken, unless the hand holds
        // nothing else. With mustBeat, a follower has to beat the winning card if it can, but "5H
        // 2S" is already trumped, so any heart will do. VoidDuty.Trump asks a void seat for a
        // trump only while none is down; OverTrump asks for a higher one, and frees the seat if it
        // has none.
        var (r, broken) = rules switch
        {
            "spades follow" or "spades lead" => (new TrickRules(TrumpRule.Spades, RankOrder.AceHigh, CardType.SPADE), false),
            "spades lead broken" => (new TrickRules(TrumpRule.Spades, RankOrder.AceHigh, CardType.SPADE), true),
            "bridge" => (new TrickRules(TrumpRule.Spades, RankOrder.AceHigh, CardType.SPADE, voidDuty: VoidDuty.Trump), false),
            "callbreak" => (new TrickRules(TrumpRule.Spades, RankOrder.AceHigh, mustBeat: true, voidDuty: VoidDuty.OverTrump), false),
            _ => (new TrickRules(TrumpRule.None, RankOrder.TwentyNine, mustBeat: true), false),
        };
        var cards = Hand(hand);

        var allowed = r.LegalCards(cards, Trick(trick), broken);

        Assert.Equal(legal, Text(allowed));
        Assert.All(cards, c => Assert.Equal(allowed.Contains(c), r.IsLegal(c, cards, Trick(trick), broken)));
    }

    [Fact]
    public void Only_a_card_in_the_hand_is_legal()
    {
        var hand = Hand("AH 3H");
        // One makes a new card with the same suit and value as the ace in the hand, so legality
        // goes by the card object held and not by its face.
        Assert.False(NoTrump.IsLegal(One("AH"), hand, new RoundData(), leadBroken: true));
    }

    // Any card of the hand answers the same by the list and by the single question, under every set of rules.
    [Fact]
    public void IsLegal_agrees_with_LegalCards_over_random_deals()
    {
        var rulesets = new[]
        {
            NoTrump,
            new TrickRules(TrumpRule.Spades, RankOrder.AceHigh, CardType.SPADE),
            new TrickRules(TrumpRule.Spades, RankOrder.AceHigh, CardType.SPADE, voidDuty: VoidDuty.Trump),
            new TrickRules(TrumpRule.Spades, RankOrder.AceHigh, mustBeat: true, voidDuty: VoidDuty.OverTrump),
            new TrickRules(TrumpRule.Fixed(CardType.HEART), RankOrder.TwentyNine, CardType.HEART, mustBeat: true, voidDuty: VoidDuty.OverTrump),
        };
        var deck = Hand("AS KS QS JS TS 9S 8S 7S 6S 5S 4S 3S 2S AH KH QH JH TH 9H 8H 7H 6H 5H 4H 3H 2H "
            + "AD KD QD JD TD 9D 8D 7D 6D 5D 4D 3D 2D AC KC QC JC TC 9C 8C 7C 6C 5C 4C 3C 2C");
        // The seed fixes the whole deal, so the seed in a failure message is enough to repeat it.
        for (var seed = 0; seed < 300; seed++)
        {
            var random = new Random(seed);
            var shuffled = deck.OrderBy(_ => random.Next()).ToList();
            // The upper bound is exclusive, so a hand has 1 to 13 cards.
            var hand = shuffled.Take(random.Next(1, 14)).ToList();
            var trick = new RoundData();
            // Zero to three cards are down, which leaves the trick open for one more.
            var down = random.Next(0, 4);
            for (var i = 0; i < down; i++)
            {
                // Positions 20 to 22 lie beyond the longest possible hand, so no card is both held
                // and played.
                trick.playedCards.Add(i, [shuffled[20 + i]]);
            }

            foreach (var rules in rulesets)
            {
                var broken = random.Next(2) == 0;
                var legal = rules.LegalCards(hand, trick, broken);
                // A seat that holds cards must have something to play, whatever the duties, or the
                // game could not go on.
                Assert.True(legal.Count > 0, $"seed {seed}: no legal card");
                Assert.All(hand, c => Assert.True(legal.Contains(c) == rules.IsLegal(c, hand, trick, broken), $"seed {seed}: {c} answered twice differently"));
            }
        }
    }

    /// <summary>
    /// Names without an arm of their own get the last one, so a misspelt name in a table row is
    /// tested as "29 revealed".
    /// </summary>
    private static TrickRules Rules(string name) => name switch
    {
        "none" => NoTrump,
        "spades" => SpadesTrump,
        "hearts" => new TrickRules(TrumpRule.Fixed(CardType.HEART), RankOrder.AceHigh),
        "hidden" => new TrickRules(TrumpRule.Hidden(CardType.HEART), RankOrder.AceHigh),
        "revealed" => new TrickRules(Revealed(CardType.HEART), RankOrder.AceHigh),
        "29" => new TrickRules(TrumpRule.None, RankOrder.TwentyNine),
        _ => new TrickRules(Revealed(CardType.DIAMOND), RankOrder.TwentyNine),
    };

    private static TrumpRule Revealed(CardType suit)
    {
        // Reveal changes the object, so each call makes its own.
        var trump = TrumpRule.Hidden(suit);
        trump.Reveal();
        return trump;
    }
}
