using Spades;

namespace Game.Tests.SubGames.Spades;

using ZOLLAN_KIT;

using Seat = SpadesScoring.SeatResult;

public class SpadesScoringTests
{
    [Theory]
    [InlineData(4, 5, false, 3, 4, false, 70, 2)] // made 7 with 9: +70, 2 bags
    [InlineData(5, 4, false, 4, 4, false, -90, 0)] // set: -90, no bags
    [InlineData(3, 4, false, 0, 0, false, 130, 1)] // a made Nil: 30 + 100
    [InlineData(5, 4, false, 0, 2, false, -50, 1)] // a failed Nil: its tricks count to the partner's bid
    [InlineData(0, 0, false, 0, 0, false, 200, 0)] // both Nil, both made
    [InlineData(0, 6, false, 0, 7, false, -210, 3)] // both Nil failed with 13 tricks: -200, then -10 for 13 bags, 3 left
    [InlineData(0, 0, true, 4, 5, false, 240, 1)] // Blind Nil made: +200, not +300
    [InlineData(0, 1, true, 4, 5, false, -160, 2)] // Blind Nil failed: -200
    [InlineData(1, 12, false, 0, 0, false, 100, 1)] // 11 bags in one deal: 10 + 100, then -10, 1 bag left
    [InlineData(2, 13, false, 1, 0, false, 30, 10)] // 10 bags cost nothing
    public void TeamScore(int callA, int winA, bool blindA, int callB, int winB, bool blindB, int score, int bags) =>
        Assert.Equal((score, bags), SpadesScoring.CalculateTeamScoreForCurrentGame(new Seat(callA, winA, blindA), new Seat(callB, winB, blindB)));

    [Fact]
    public void TheDealRecordKeepsFailedNilsPerSeatAndTheTeamsFirst()
    {
        var record = SpadesScoring.DealRecord(null, [new Seat(0, 1, true), new Seat(3, 4, false), new Seat(5, 4, false), new Seat(0, 0, false)]);
        Assert.Equal([-200, 0, 0, 0, -150, 130, -150, 130], Enumerable.Range(0, 8).Select(k => record.scoreOfAllPlayers[k]));
        Assert.Equal([0f, 1f, 0f, 1f], Enumerable.Range(4, 4).Select(k => record.extraDataOfAllPlayers![k]));
    }

    [Theory]
    [InlineData(8, 5, -10, 3)] // carried 13: -10 and 3 carried
    [InlineData(5, 5, 0, 10)] // exactly 10 costs nothing
    public void CarriedBagsPastTenCostTenPoints(int carried, int dealBags, int penalty, int left)
    {
        var previous = new GameData { extraDataOfAllPlayers = new() };
        previous.scoreOfAllPlayers[6] = 100;
        previous.scoreOfAllPlayers[7] = 0;
        previous.extraDataOfAllPlayers[6] = carried;
        previous.extraDataOfAllPlayers[7] = 0;
        var record = SpadesScoring.DealRecord(previous, [new Seat(2, 2 + dealBags, false), new Seat(1, 1, false), new Seat(0, 0, false), new Seat(0, 0, false)]);
        Assert.Equal(100 + 20 + 100 + penalty, record.scoreOfAllPlayers[6]);
        Assert.Equal(left, record.extraDataOfAllPlayers![6]);
    }

    [Theory]
    [InlineData(240, 0, 260, 0, true, "240", "260", false)]
    [InlineData(250, 3, 250, 7, true, "250", "250", false)] // bags count as tenths
    [InlineData(250, 5, 250, 5, true, "250", "250", true)] // a tie goes to the human's side
    [InlineData(-25, 3, 100, 0, false, "-24", "100", false)] // -24.7 truncates toward zero
    [InlineData(249, 9, 12, 0, false, "249", "12", true)]
    public void MatchEndAndFinalResult(int t1, int b1, int t2, int b2, bool over, string text1, string text2, bool humanWon)
    {
        var last = new GameData { extraDataOfAllPlayers = new() };
        last.scoreOfAllPlayers[6] = t1;
        last.scoreOfAllPlayers[7] = t2;
        last.extraDataOfAllPlayers[6] = b1;
        last.extraDataOfAllPlayers[7] = b2;
        Assert.Equal(over, SpadesScoring.IsMatchOver(last));
        Assert.Equal((text1, text2, humanWon), SpadesScoring.FinalResult(last));
    }
}
