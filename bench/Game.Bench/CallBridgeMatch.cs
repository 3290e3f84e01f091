using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Bench;

/// <summary>One bot-only Call Bridge match, to 13, through the real table screen, deal, trick, seats and card table on the headless host.</summary>
public static class CallBridgeMatch
{
    public const string SceneName = "callbridge_bots";
    public const float FrameDelta = 1f / 30f;

    /// <summary>The table with four bots.</summary>
    public static void Build(Scene scene) => CallbridgeGameSceneBuilder.BuildTable(botsOnly: true);

    /// <summary>Plays from boot to "Match Ended"; returns the frames it took.</summary>
    public static int Play(int seed = 7)
    {
        var scenes = new SceneRegistry();
        scenes.Register(SceneName, 0, Build);
        using var host = new HeadlessHost(scenes, seed: seed, logToConsole: false) { FrameDelta = FrameDelta };
        host.Boot(SceneName);
        var frames = 0;
        var seen = 0;
        while (frames < 60 * 60 * 30)
        {
            host.Step();
            frames++;

            // The final board logs after the match's end line, so every new line is looked at once.
            var logs = host.Logs;
            for (; seen < logs.Count; seen++)
            {
                if (logs[seen].Message == "Match Ended")
                {
                    return frames;
                }
            }
        }

        return frames;
    }
}
