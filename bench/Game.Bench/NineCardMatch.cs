using Game.Scenes;

using NineCardGame;

namespace Game.Bench;

/// <summary>One bot-only Nine Card game through the real table: the chips, the deal presentation, the three rounds and the game-over board.</summary>
public static class NineCardMatch
{
    public const string SceneName = "ninecard_bots";
    public const float FrameDelta = 1f / 30f;

    /// <summary>A game ends on its board: the table never goes on by itself.</summary>
    public static bool Ended() => NineCardScoreCardUI.instance is { IsShown: true };

    /// <summary>Plays from boot to the game-over board; returns the frames it took.</summary>
    public static int Play(int seed = 7) => BotMatchRun.Play(SceneName, NineCardSceneBuilder.BuildBotsOnly, seed, FrameDelta, Ended);
}
