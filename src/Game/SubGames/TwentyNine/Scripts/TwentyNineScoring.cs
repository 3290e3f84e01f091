using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// A deal's worth and where it goes, by mode: only the bidder's side moves, up by the stake when its card
/// points reach the bid, down when they do not (Mini and Plus lose nothing); the match ends at the mode's limit.
/// </summary>
public static class TwentyNineScoring
{
    public const int AllPoints = 28;

    /// <summary>Single hand 3, set 6, redouble 4, double 2, else 1 (2 in Double).</summary>
    public static int Stake(GameType mode, Challenges challenges)
    {
        ArgumentNullException.ThrowIfNull(challenges);
        if (challenges.playSingleHand)
        {
            return 3;
        }

        if (challenges.callset)
        {
            return 6;
        }

        if (challenges.callredouble)
        {
            return 4;
        }

        if (challenges.calldouble)
        {
            return 2;
        }

        return mode == GameType.TwentyNine_Double ? 2 : 1;
    }

    /// <summary>
    /// Applies the deal to the bidder's side's game points. Returns whether the outcome favours the human's side
    /// (TopDown made its bid, or LeftRight failed).
    /// </summary>
    public static bool Apply(GameType mode, int bidder, int bid, Challenges challenges, BothTeamData teams)
    {
        ArgumentNullException.ThrowIfNull(teams);
        var bidders = teams.Of(bidder);
        var opponents = teams.Against(bidder);
        var topDown = SeatTeams.TeamOf(bidder) == 0;
        var made = bidders.score >= bid;
        var stake = Stake(mode, challenges);
        var addsOpponents = mode is GameType.TwentyNine_Mini or GameType.TwentyNine_Plus;
        if (!made)
        {
            if (!addsOpponents)
            {
                bidders.gamePoint -= stake;
            }
        }
        else if (challenges.playSingleHand)
        {
            bidders.gamePoint += 3;
        }
        else
        {
            // Kept as the game has it: only TopDown's all-28 bonus doubles in Double.
            if (bidders.score >= AllPoints)
            {
                bidders.gamePoint += topDown && mode == GameType.TwentyNine_Double ? 2 : 1;
            }

            bidders.gamePoint += stake;
            if (addsOpponents && opponents.gamePoint >= 1)
            {
                bidders.gamePoint += opponents.gamePoint;
            }
        }

        return topDown == made;
    }

    /// <summary>The game points at which a match ends: 3 in Mini, 6 otherwise.</summary>
    public static int Limit(GameType mode) => mode == GameType.TwentyNine_Mini ? 3 : 6;

    /// <summary>Another deal follows while both sides stand strictly inside the limit (Lucky Round plays one deal).</summary>
    public static bool ProceedToNextGame(GameType mode, int topDown, int leftRight)
    {
        if (mode == GameType.TwentyNine_LuckyRound)
        {
            return false;
        }

        var limit = Limit(mode);
        return Math.Abs(topDown) < limit && Math.Abs(leftRight) < limit;
    }

    /// <summary>
    /// The human's side won: TopDown reached the mode's limit or LeftRight fell to minus it. The mode's own
    /// limit, so a Mini match won at +3 counts as won.
    /// </summary>
    public static bool HumanWon(GameType mode, int topDown, int leftRight)
    {
        var limit = Limit(mode);
        return topDown >= limit || leftRight <= -limit;
    }

    /// <summary>The deal is decided once the trump is shown: the bid can no longer be made, or it is made and all 28 are out of reach.</summary>
    public static bool IsDecided(int bid, int bidderPoints, int defenderPoints) =>
        defenderPoints + bid > AllPoints || (defenderPoints >= 1 && bidderPoints >= bid);

    /// <summary>The marriage moves the bid by 4: down (not below 16) for the bidder's side, up (not above 28) against it.</summary>
    public static int MarriageBid(int bid, bool holderOnBidderSide) =>
        holderOnBidderSide ? Math.Max(TwentyNineCallSystem.LowestBid, bid - 4) : Math.Min(TwentyNineCallSystem.HighestBid, bid + 4);
}
