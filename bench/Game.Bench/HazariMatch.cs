using Game.Scenes;

namespace Game.Bench;

/// <summary>One bot-only Hazari match, to 1000, through the real table: the deal presentation, the four rounds and the score card.</summary>
public static class HazariMatch
{
    public const string SceneName = "hazari_bots";
    public const float FrameDelta = 1f / 30f;

    /// <summary>Plays from boot to "Match Ended"; returns the frames it took.</summary>
    public static int Play(int seed = 7) => BotMatchRun.Play(SceneName, HazariSceneBuilder.BuildBotsOnly, seed, FrameDelta);
}
