using Engine.Core;
using Engine.Hosting;

using Game.Scenes;

namespace Game.Bench;

/// <summary>Bot-only Callbreak matches through the real table scene, each on a fresh headless host.</summary>
public static class CallbreakMatch
{
    public const string SceneName = "callbreak_bots";
    public const float FrameDelta = 1f / 30f;
    private const int MaxFrames = 60 * 60 * 30;

    /// <summary>The real table scene with its bottom seat a bot too (set before the seats are made at the start).</summary>
    public static void BuildBotsOnly(Scene scene)
    {
        CallbreakGameSceneBuilder.Build(scene);
        foreach (var pool in GameObject.FindObjectsOfType<CallBreakPlayerPool>())
        {
            pool.botsOnly = true;
        }
    }

    /// <summary>Boots the table with four bots and runs it to "Match Ended"; returns the frames it took.</summary>
    public static int Play(int seed = 7)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create(), seed: seed, logToConsole: false) { FrameDelta = FrameDelta };
        host.Boot(CallbreakGameSceneBuilder.Name);
        GameObject.FindObjectOfType<CallBreakPlayerPool>()!.botsOnly = true; // the scene carries one
        var read = 0;
        for (var frames = 1; frames <= MaxFrames; frames++)
        {
            host.Step();
            var logs = host.Logs;
            for (; read < logs.Count; read++)
            {
                if (logs[read].Message == "Match Ended")
                {
                    return frames;
                }
            }
        }

        throw new InvalidOperationException("No Callbreak match ended.");
    }
}
