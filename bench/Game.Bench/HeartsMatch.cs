using Game.Scenes;

namespace Game.Bench;

/// <summary>One bot-only Hearts match, to 100, through the real deal, passing, trick, seat and card table on the headless host.</summary>
public static class HeartsMatch
{
    public const string SceneName = "hearts_bots";
    public const float FrameDelta = 1f / 30f;

    /// <summary>Plays from boot to "Match Ended"; returns the frames it took.</summary>
    public static int Play(int seed = 7) => BotMatchRun.Play(SceneName, Build, seed, FrameDelta);

    /// <summary>The table with four bots.</summary>
    public static void Build(Engine.Core.Scene scene) => HeartsGameSceneBuilder.BuildMatch(CommonSceneObjects.AddBackdrop("Table"), botsOnly: true);
}
