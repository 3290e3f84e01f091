using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>The two sides: seats 0 and 2 (TopDown, the human's) and seats 1 and 3 (LeftRight).</summary>
public sealed class BothTeamData
{
    public TeamData TopDownTeamData = new();

    public TeamData LeftRightTeamData = new();

    /// <summary>The side of a seat: even seats TopDown, odd seats LeftRight.</summary>
    public TeamData Of(int seat) => SeatTeams.TeamOf(seat) == 0 ? TopDownTeamData : LeftRightTeamData;

    /// <summary>The other side from a seat's.</summary>
    public TeamData Against(int seat) => SeatTeams.TeamOf(seat) == 0 ? LeftRightTeamData : TopDownTeamData;
}
