/*
 * Builds match kinds for the live match tests, with each call returning a new object, so a test
 * may spoil one without touching another.
 */
using Engine.Platform;

using VUROTV;

namespace Game.Tests.SubGames.VURO_TV;

internal static class Kinds
{
    public static LiveMatchData Callbreak() => new()
    {
        name = "Callbreak",
        gameScene = "callbreak_game_scene",
        noOfPlayers = NumberOfPlayers.FOUR,
        minScoreLimit = -5,
        maxScoreLimit = 8,
        scoreHasFractionalPart = true,
        minBagScoreLimit = 0,
        maxBagScoreLimit = 3,
        maxGameCount = 4,
        sceneOrientation = ScreenOrientation.LandscapeLeft,
    };

    /// <summary>
    /// Fraction and bag settings are left at their defaults, so these kinds differ from Callbreak
    /// in more than name and scene.
    /// </summary>
    public static LiveMatchData Other(string name, string scene, NumberOfPlayers players = NumberOfPlayers.FOUR, bool team = false) => new()
    {
        name = name,
        gameScene = scene,
        noOfPlayers = players,
        isPlayedInTeam = team,
        minScoreLimit = 0,
        maxScoreLimit = 26,
        maxGameCount = 3,
    };
}
