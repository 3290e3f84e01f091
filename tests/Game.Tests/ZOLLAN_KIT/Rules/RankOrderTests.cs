/*
 * Checks the card orders that decide ranks and points, and the seat arithmetic that pairs four
 * players into two teams. Cards come from short codes through KitCards.
 */
namespace Game.Tests.ZollanKit.Rules;

using ZOLLAN_KIT;

using static Game.Tests.ZollanKit.Rules.KitCards;

public class RankOrderTests
{
    [Fact]
    public void Twenty_nine_ranks_jack_nine_ace_ten_king_queen_eight_seven_and_its_points_make_28()
    {
        var order = RankOrder.TwentyNine;
        var suit = Hand("JH 9H AH TH KH QH 8H 7H");

        Assert.Equal(suit, suit.OrderByDescending(order.Rank));
        Assert.Equal([3, 2, 1, 1, 0, 0, 0, 0], suit.Select(order.Points));
        // Each suit gives 3 + 2 + 1 + 1 = 7 points, so four suits make 28.
        Assert.Equal(28, Hand("JH 9H AH TH JS 9S AS TS JD 9D AD TD JC 9C AC TC").Sum(order.Points));
        Assert.Equal(6, order.Points(Trick("JH 9H AD 7S")));
        // A 2 is not among the eight ranks listed above, and ranks 0 instead of failing.
        Assert.Equal(0, order.Rank(One("2H")));
    }

    [Fact]
    public void Ace_high_ranks_by_face_value_and_carries_no_points()
    {
        var cards = Hand("AS KS QS JS TS 2S");
        Assert.Equal(cards.Select(c => c.Value), cards.Select(RankOrder.AceHigh.Rank));
        Assert.All(cards, c => Assert.Equal(0, RankOrder.AceHigh.Points(c)));
    }

    [Fact]
    public void An_order_names_each_value_once()
    {
        Assert.Throws<ArgumentException>(() => new RankOrder([14, 13, 14], []));
        // Nothing repeats here; the value 15 itself is refused.
        Assert.Throws<ArgumentException>(() => new RankOrder([15], []));
    }

    [Theory]
    [InlineData(0, 2, 0)]
    [InlineData(1, 3, 1)]
    [InlineData(3, 1, 1)]
    [InlineData(-1, 1, 1)]
    public void Seats_0_and_2_play_against_1_and_3(int seat, int partner, int team)
    {
        // Seat numbers wrap: -1 stands for seat 3, whose partner is 1 on team 1.
        Assert.Equal((partner, team), (SeatTeams.Partner(seat), SeatTeams.TeamOf(seat)));
        Assert.True(SeatTeams.SameTeam(seat, partner));
        // For seat 3 the neighbour is passed as 4, which has to count as seat 0.
        Assert.False(SeatTeams.SameTeam(seat, seat + 1));
    }

    [Fact]
    public void A_teams_value_goes_to_both_its_seats()
    {
        var bySeat = SeatTeams.BySeat("us", "them");

        Assert.All(Enumerable.Range(0, SeatTeams.Seats), seat => Assert.Equal(SeatTeams.TeamOf(seat) == 0 ? "us" : "them", bySeat[seat]));
    }
}
