/*
 * Checks Hazari rules that need no played table: emoji replies, the end of a match, the ranking of
 * totals and how a seat hands out its cards. Only the last test needs a host, since a seat is a
 * component.
 */
using Hazari;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Hazari;

public sealed class HazariRulesTests
{
    [Theory]
    [InlineData("Cry", 0, "Laugh")]
    [InlineData("Cry", 2, "Wink")]
    [InlineData("Laugh", 1, "Cry")]
    [InlineData("Wink", 2, "Angry")]
    [InlineData("Angry", 0, "Laugh")]
    [InlineData("Sleep", 2, "Laugh")]
    [InlineData("Glass", 0, "Angry")]
    [InlineData("Heart", 0, "")]
    public void A_bot_answers_an_emoji_by_its_table(string incoming, int draw, string reply) =>
        Assert.Equal(reply, HazariPlayer.Reply(incoming, draw));

    /// <summary>
    /// The limit is inclusive, and one seat reaching it is enough: 999 plays on, 1000 ends the
    /// match.
    /// </summary>
    [Theory]
    [InlineData(new[] { 999, 0, 0, 0 }, false)]
    [InlineData(new[] { 1000, 0, 0, 0 }, true)]
    [InlineData(new[] { 10, 400, 1200, 1010 }, true)]
    public void The_match_ends_when_a_total_reaches_a_thousand(int[] totals, bool over) =>
        Assert.Equal(over, HazariScoring.IsMatchOver(totals));

    [Fact]
    public void Equal_totals_rank_in_seat_order()
    {
        var ranked = HazariScoring.Ranked(new OrderedDictionary<int, int> { { 0, 500 }, { 1, 700 }, { 2, 500 }, { 3, 700 } });
        // Both 700s come before both 500s, and within each pair the lower seat is first: 1, 3, 0,
        // 2.
        Assert.Equal([1, 3, 0, 2], ranked.Select(static r => r.Seat));
        Assert.True(HazariScoring.TopsTotals(new OrderedDictionary<int, int> { { 0, 700 }, { 1, 700 }, { 2, 0 }, { 3, 0 } }, 0));
        // Reaching 1000 is not enough to top the table: seat 1 has 1010.
        Assert.False(HazariScoring.TopsTotals(new OrderedDictionary<int, int> { { 0, 1000 }, { 1, 1010 }, { 2, 0 }, { 3, 0 } }, 0));
    }

    [Fact]
    public void Each_seat_shows_three_cards_a_round_and_its_last_four_in_round_four()
    {
        using var host = new Engine.Hosting.HeadlessHost(new Engine.Core.SceneRegistry());
        host.Runtime.Enter();
        var seat = new Engine.Core.GameObject("Seat").AddComponent<HazariPlayer>();
        seat.SetCards(HazariCards.Hand("2C 3C 4C 5C 6C 7C 8C 9C 10C JC QC KC AC").Cast<ICard>().ToList());
        Assert.Equal(Enumerable.Range(0, 13), seat.myCards.Select(static c => c.IndexPerHand));
        var shown = new List<int>();
        var rounds = new List<RoundData>();
        for (var r = 0; r < 4; r++)
        {
            // The number of finished rounds decides how many cards are shown: with 0, 1 or 2
            // finished it is three, with 3 it is the remaining four.
            seat.GetPlayingCards(rounds, new RoundData(), cards => shown.Add(cards.Count));
            rounds.Add(new RoundData());
        }

        Assert.Equal([3, 3, 3, 4], shown);
        Assert.Empty(seat.myCards);
        Assert.Empty(seat.distributedCards);
    }
}
