using Engine.Core;
using Engine.UI;

/// <summary>
/// A team board's rows for one deal: a bid, tricks and points cell per seat, the human's partnership first,
/// and each partnership's sums. A game fills them with its own texts.
/// </summary>
public class TeamScoreRows : Component
{
    /// <summary>Per seat, in the order 0, 2, 1, 3: the human's partnership first.</summary>
    public static readonly int[] SeatOrder = [0, 2, 1, 3];

    public Label[] m_IndividualBidFields = new Label[4];
    public Label[] m_IndividualMadeFields = new Label[4];
    public Label[] m_IndividualPointsFields = new Label[4];
    public Label[] m_TeamBidFields = new Label[2];
    public Label[] m_TeamMadeFields = new Label[2];
    public Label[] m_TeamPointsFields = new Label[2];

    /// <summary>A partnership's three sums (team 0 is seats 0 and 2).</summary>
    public void SetTeam(int team, string bid, string made, string points)
    {
        m_TeamBidFields[team].Text = bid;
        m_TeamMadeFields[team].Text = made;
        m_TeamPointsFields[team].Text = points;
    }

    /// <summary>Each seat's points cell, from the seat's number.</summary>
    public void SetSeatPoints(Func<int, string> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        for (var k = 0; k < SeatOrder.Length && k < m_IndividualPointsFields.Length; k++)
        {
            m_IndividualPointsFields[k].Text = points(SeatOrder[k]);
        }
    }
}
