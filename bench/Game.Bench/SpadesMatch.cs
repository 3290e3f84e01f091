using Game.Scenes;

namespace Game.Bench;

/// <summary>One bot-only Spades match, to 250, through the real deal, trick, seat and card table on the headless host.</summary>
public static class SpadesMatch
{
    public const string SceneName = "spades_bots";
    public const float FrameDelta = 1f / 30f;

    /// <summary>Plays from boot to "Match Ended"; returns the frames it took.</summary>
    public static int Play(int seed = 7) => BotMatchRun.Play(SceneName, Build, seed, FrameDelta);

    /// <summary>The table with four bots.</summary>
    public static void Build(Engine.Core.Scene scene) => SpadesGameSceneBuilder.BuildMatch(CommonSceneObjects.AddBackdrop("Table"), null, botsOnly: true);
}
