using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// Whether a saved Twenty-Nine match may be resumed: only while its match is still on, that is while both
/// sides of the latest finished deal stand inside the mode's own limit (3 in Mini, 6 otherwise); a Lucky
/// Round is one deal, so any finished deal means its match has ended.
/// </summary>
public static class TwentyNineResume
{
    public const string FoundLog = "Data Was Found !!!";
    public const string FoundLog2 = "Data Was Found 2 !!!";
    public const string ScratchLog = "START FROM SCRATCH >>>>>>>>>>>>>>";
    public const string ErrorLogPrefix = "Resume : ";
    public const float PromptDelay = 0.5f;
    public const int TopDownKey = 0;
    public const int LeftRightKey = 1;

    /// <summary>The game points at which a mode's match ends.</summary>
    public static int LimitOf(GameType mode) => mode == GameType.TwentyNine_Mini ? 3 : 6;

    /// <summary>True when the record's match is over, so it must start afresh instead of being offered.</summary>
    public static bool MatchEnded(IGameData record, GameType mode)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.AllGameData.Count == 0)
        {
            return false;
        }

        if (mode == GameType.TwentyNine_LuckyRound)
        {
            return true;
        }

        var last = record.AllGameData[^1].scoreOfAllPlayers;
        var limit = LimitOf(mode);
        return Math.Abs(last.GetValueOrDefault(TopDownKey)) >= limit || Math.Abs(last.GetValueOrDefault(LeftRightKey)) >= limit;
    }

    /// <summary>The record's own fields fit a table of four seats; a record that does not is dropped, never offered.</summary>
    public static bool Fits(TwentyNineGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return record.teamData is { TopDownTeamData: not null, LeftRightTeamData: not null }
            && record.gameChallanges != null
            && record.seventhCardOfPlayers != null
            && record.notSafeCardType != null
            && record.AllPlayerAvatarIndices != null
            && record.AllPlayerAvatarNames != null
            && Enum.IsDefined(record.trumpCardType)
            && record.MarriageHolderIndex is >= -1 and < 4
            && record.topBidderIndex is >= -1 and < 4
            && record.heighestBid is 0 or (>= 16 and <= 28)
            && record.lastDealerIndex is >= 0 and < 4
            && record.gameChallanges.singleHandPlayerIndex is >= -1 and < 4
            && record.gameChallanges.seventhCardPlayerIndex is >= -1 and < 4
            && record.teamData.TopDownTeamData.score is >= 0 and <= 28
            && record.teamData.LeftRightTeamData.score is >= 0 and <= 28
            && record.seventhCardOfPlayers.All(static e => e.Key is >= 0 and < 4 && (e.Value == null || IsCard(e.Value)))
            && record.notSafeCardType.All(static e => e.Key is >= 0 and < 4 && Enum.IsDefined(e.Value))
            && record.AllGameData.All(static d => d.scoreOfAllPlayers.ContainsKey(TopDownKey) && d.scoreOfAllPlayers.ContainsKey(LeftRightKey));
    }

    private static bool IsCard(TwentyNineCard card) => card.CardType is >= CardType.CLUB and <= CardType.SPADE && card.Value is >= 7 and <= 14;
}
