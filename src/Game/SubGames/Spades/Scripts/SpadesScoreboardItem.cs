using System.Globalization;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

namespace Spades;

/// <summary>The board's rows for one deal: each seat's bid, tricks and Nil points, and each partnership's sums.</summary>
public sealed class SpadesScoreboardItem : Component
{
    /// <summary>Per seat, in the order 0, 2, 1, 3: the human's partnership first.</summary>
    public static readonly int[] SeatOrder = [0, 2, 1, 3];

    public Label[] m_IndividualBidFields = new Label[4];
    public Label[] m_IndividualMadeFields = new Label[4];
    public Label[] m_IndividualPointsFields = new Label[4];
    public Label[] m_TeamBidFields = new Label[2];
    public Label[] m_TeamMadeFields = new Label[2];
    public Label[] m_TeamPointsFields = new Label[2];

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
            m_TeamBidFields[t].Text = Number(teams[t].Sum(static s => Math.Max(0, s.Call)));
            m_TeamMadeFields[t].Text = Number(teams[t].Sum(static s => s.winCount));
            var key = t == 0 ? SpadesScoring.Team1Deal : SpadesScoring.Team2Deal;
            m_TeamPointsFields[t].Text = TeamPointsText(record.scoreOfAllPlayers.GetValueOrDefault(key), record.extraDataOfAllPlayers?.GetValueOrDefault(key) ?? 0f);
        }

        for (var k = 0; k < 4; k++)
        {
            var points = record.scoreOfAllPlayers.GetValueOrDefault(SeatOrder[k]);
            m_IndividualPointsFields[k].Text = points != 0 ? Number(points) : "";
        }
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
