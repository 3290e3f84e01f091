using System.Globalization;

using ZOLLAN_KIT;

namespace Spades;

/// <summary>The team board's rows for a Spades deal: each seat's bid (Nil or Blind Nil), tricks and Nil points, and each partnership's sums with bags.</summary>
public sealed class SpadesScoreboardItem : TeamScoreRows
{
    /// <summary>A seat's bid as the board shows it.</summary>
    public static string BidText(SpadesPlayer seat)
    {
        ArgumentNullException.ThrowIfNull(seat);
        if (seat.Call <= 0)
        {
            return seat.BlindNilBid ? "Blind Nil" : "Nil";
        }

        return Number(seat.Call);
    }

    /// <summary>A partnership's deal score with its bags.</summary>
    public static string TeamPointsText(int score, float bags) =>
        "<b><size=25>" + Number(score) + " </size></b>\n<size=20>BAG " + Number((int)bags) + "</size>";

    /// <summary>Fills the rows from the deal's record and the seats (team 1 seats 0 and 2, team 2 seats 1 and 3).</summary>
    public void Setup(GameData record, List<SpadesPlayer> team1, List<SpadesPlayer> team2)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(team1);
        ArgumentNullException.ThrowIfNull(team2);
        var bySeat = team1.Concat(team2).ToDictionary(static s => s.indexInPlayerPool);
        var ordered = SeatOrder.Select(i => bySeat[i]).ToList();
        PopulateBid(ordered);
        PopulateMade(ordered);

        var teams = new[] { team1, team2 };
        for (var t = 0; t < 2; t++)
        {
            var key = t == 0 ? SpadesScoring.Team1Deal : SpadesScoring.Team2Deal;
            SetTeam(
                t,
                Number(teams[t].Sum(static s => Math.Max(0, s.Call))),
                Number(teams[t].Sum(static s => s.winCount)),
                TeamPointsText(record.scoreOfAllPlayers.GetValueOrDefault(key), record.extraDataOfAllPlayers?.GetValueOrDefault(key) ?? 0f));
        }

        // Only a Nil, made or failed, gives a seat points of its own.
        SetSeatPoints(seat => record.scoreOfAllPlayers.GetValueOrDefault(seat) is var points and not 0 ? Number(points) : "");
    }

    public void PopulateBid(List<SpadesPlayer> seats)
    {
        ArgumentNullException.ThrowIfNull(seats);
        for (var k = 0; k < seats.Count; k++)
        {
            m_IndividualBidFields[k].Text = BidText(seats[k]);
        }
    }

    public void PopulateMade(List<SpadesPlayer> seats)
    {
        ArgumentNullException.ThrowIfNull(seats);
        for (var k = 0; k < seats.Count; k++)
        {
            m_IndividualMadeFields[k].Text = Number(seats[k].winCount);
        }
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
