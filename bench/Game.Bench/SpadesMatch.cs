using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Bench;

/// <summary>One bot-only Spades match, to 250, through the real deal, trick, seat and card table on the headless host.</summary>
public static class SpadesMatch
{
    public const string SceneName = "spades_bots";
    public const float FrameDelta = 1f / 30f;

    /// <summary>Plays from boot to "Match Ended"; returns the frames it took.</summary>
    public static int Play(int seed = 7)
    {
        var scenes = new SceneRegistry();
        scenes.Register(SceneName, 0, static _ => SpadesGameSceneBuilder.BuildMatch(CommonSceneObjects.AddBackdrop("Table"), null, botsOnly: true));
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
