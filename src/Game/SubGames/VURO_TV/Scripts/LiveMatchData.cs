using System.Globalization;

using Engine.Core;
using Engine.Platform;

namespace VUROTV;

/// <summary>One kind of invented live match, as the app's match-kinds asset lists it.</summary>
public sealed class LiveMatchData
{
    public const int MinPlayers = 2;
    public const int MaxPlayers = 5;

    public string name = "";
    public string gameScene = "";
    public NumberOfPlayers noOfPlayers = NumberOfPlayers.FOUR;
    public int minNumOfPlayers = MinPlayers;
    public int maxNumOfPlayers = MaxPlayers;
    public bool isPlayedInTeam;
    public int minScoreLimit;
    public int maxScoreLimit;
    public bool scoreHasFractionalPart;
    public int minBagScoreLimit;
    public int maxBagScoreLimit;
    public int maxGameCount = 1;
    public ScreenOrientation sceneOrientation = ScreenOrientation.LandscapeLeft;

    public int GetTotalPlayersNumber() =>
        noOfPlayers == NumberOfPlayers.RANDOM_BETWEEN_TWO_INT ? Rng.Range(minNumOfPlayers, maxNumOfPlayers + 1) : (int)noOfPlayers;

    public int GetRandomGameCount() => Rng.Range(1, maxGameCount + 1);

    /// <summary>
    /// Why the kind cannot make a row, or null when it can: a name and a scene, a known player count of
    /// 2 to 5 (drawn limits within that and ordered), ordered score and bag ranges, non-negative bags,
    /// at least one past game, and team play only with four players.
    /// </summary>
    public string? Problem()
    {
        if (string.IsNullOrWhiteSpace(name) || string.IsNullOrWhiteSpace(gameScene))
        {
            return "no name or scene";
        }

        if (!Enum.IsDefined(noOfPlayers))
        {
            return "unknown player count " + ((int)noOfPlayers).ToString(CultureInfo.InvariantCulture);
        }

        if (noOfPlayers == NumberOfPlayers.RANDOM_BETWEEN_TWO_INT
            && (minNumOfPlayers < MinPlayers || maxNumOfPlayers > MaxPlayers || minNumOfPlayers > maxNumOfPlayers))
        {
            return "player limits out of 2 to 5 or reversed";
        }

        if (isPlayedInTeam && noOfPlayers != NumberOfPlayers.FOUR)
        {
            return "team play needs four players";
        }

        if (minScoreLimit > maxScoreLimit)
        {
            return "score range reversed";
        }

        if (scoreHasFractionalPart && (minBagScoreLimit < 0 || minBagScoreLimit > maxBagScoreLimit))
        {
            return "bag range reversed or negative";
        }

        if (maxGameCount < 1)
        {
            return "no past game";
        }

        return Enum.IsDefined(sceneOrientation) ? null : "unknown orientation";
    }
}
