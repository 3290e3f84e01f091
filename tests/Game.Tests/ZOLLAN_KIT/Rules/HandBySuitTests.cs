/*
 * Checks how HandBySuit sorts a hand, splits it into four suit lists and finds its highest and
 * lowest cards. Hands are built from short codes such as "AS" and turned back into text for
 * comparison, so a failure shows the cards themselves.
 */
namespace Game.Tests.ZollanKit.Rules;

using ZOLLAN_KIT;

using static Game.Tests.ZollanKit.Rules.KitCards;

public class HandBySuitTests
{
    [Theory]
    [InlineData("ace high", "3H AS 2C KD TH 4S QC", "AS 4S KD QC 2C TH 3H")]
    [InlineData("29", "7H AS JS KD TH 9H 8C JC", "JS AS KD JC 8C 9H TH 7H")]
    public void A_hand_sorts_into_spades_diamonds_clubs_hearts_each_high_to_low(string order, string hand, string sorted)
    {
        var suits = new HandBySuit(new(), new(), new(), new(), order == "29" ? RankOrder.TwentyNine : RankOrder.AceHigh);
        var cards = Hand(hand);

        Assert.Equal(sorted, Text(suits.Sort(cards)));
        suits.SortInPlace(cards);
        Assert.Equal(sorted, Text(cards));
        // The expected spades are the sorted codes that end in S, so the suit list has to keep the
        // order of the sorted hand.
        Assert.Equal(sorted.Split(' ').Where(c => c.EndsWith('S')), Text(suits.spadeList).Split(' '));
        Assert.Equal(sorted, Text(suits.Concat()));
    }

    [Fact]
    public void A_seat_s_own_lists_are_the_split_and_a_removed_card_leaves_its_suit()
    {
        var spades = new List<ICard>();
        var suits = new HandBySuit(new(), new(), new(), spades);
        var hand = Hand("3S KH AS 2D");
        suits.Split(hand);

        Assert.Equal("AS 3S", Text(spades));
        Assert.True(suits.Remove(hand[2]));
        Assert.False(suits.Remove(hand[2]));
        // Three of the four cards remain, and two of them, KH and 2D, lie outside the spade suit
        // passed in.
        Assert.Equal(("3S", 3, 2), (Text(spades), suits.Count, suits.SideCardCount(CardType.SPADE)));
    }

    [Theory]
    [InlineData("KH AS 2D AC", "AS", "2D")]
    [InlineData("KH 5D 5C", "KH", "5D")]
    [InlineData("", null, null)]
    public void The_extremes_are_the_first_in_hand_order(string hand, string? highest, string? lowest)
    {
        var suits = new HandBySuit();
        suits.Split(Hand(hand));

        // An empty hand gives null; on a tie, as with AS and AC, the first one stands.
        Assert.Equal(highest, suits.HighestInHandOrder() is { } h ? Text([h]) : null);
        Assert.Equal(lowest, suits.LowestInHandOrder() is { } l ? Text([l]) : null);
    }
}
