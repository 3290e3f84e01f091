using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Bench;

/// <summary>One bot-only Call Bridge match, to 13, through the real table screen, deal, trick, seats and card table on the headless host.</summary>
public static class CallBridgeMatch
{
    public const string SceneName = "callbridge_bots";
    public const float FrameDelta = 1f / 30f;

    /// <summary>Plays from boot to "Match Ended"; returns the frames it took.</summary>
    public static int Play(int seed = 7)
    {
        var scenes = new SceneRegistry();
        scenes.Register(SceneName, 0, static _ => CallbridgeGameSceneBuilder.BuildTable(botsOnly: true));
        using var host = new HeadlessHost(scenes, seed: seed, logToConsole: false) { FrameDelta = FrameDelta };
        host.Boot(SceneName);
        var frames = 0;
        while (!Ended(host) && frames < 60 * 60 * 30)
        {
            host.Step();
            frames++;
        }

        return frames;
    }

    private static bool Ended(HeadlessHost host)
    {
        var logs = host.Logs;
        for (var i = logs.Count - 1; i >= 0 && i >= logs.Count - 8; i--)
        {
            if (logs[i].Message == "Match Ended")
            {
                return true;
            }
        }

        return false;
    }
}
