using Game.Scenes;

namespace Game.Bench;

/// <summary>One bot-only Twenty-Nine Offline match, to 6 game points, through the real deal, trick, seat and card table on the headless host.</summary>
public static class TwentyNineMatch
{
    public const string SceneName = "twentynine_bots";
    public const float FrameDelta = 1f / 30f;

    /// <summary>Plays from boot to "Match Ended"; returns the frames it took.</summary>
    public static int Play(int seed = 7) => BotMatchRun.Play(SceneName, Build, seed, FrameDelta);

    /// <summary>The table with four bots and no screen.</summary>
    public static void Build(Engine.Core.Scene scene) =>
        TwentyNineGameSceneBuilder.BuildMatch(CommonSceneObjects.AddBackdrop("Table"), null, GameCatalog.For(GameType.TwentyNine_Offline), botsOnly: true);
}
