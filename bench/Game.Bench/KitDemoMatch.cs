using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Scenes.KitDemo;

namespace Game.Bench;

/// <summary>One bot-only kit demo match through its real scene on the headless host.</summary>
public static class KitDemoMatch
{
    public const float FrameDelta = 1f / 30f;

    /// <summary>Plays from boot to "Match Ended"; calls <paramref name="frame"/> after each frame with its seconds.</summary>
    public static int Play(Action<DemoGame?, double>? frame = null, int seed = 7)
    {
        using var host = new HeadlessHost(GameSceneRegistry.Create(), seed: seed, logToConsole: false) { FrameDelta = FrameDelta };
        host.Boot(KitDemoSceneBuilder.Name);
        var frames = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        DemoGame? game = null;
        while (!host.HasLastLog("Match Ended") && frames < 60 * 60 * 30)
        {
            var start = clock.Elapsed.TotalSeconds;
            host.Step();
            frames++;
            if (frame != null)
            {
                game ??= GameObject.FindObjectOfType<DemoGame>();
                frame(game, clock.Elapsed.TotalSeconds - start);
            }
        }

        return frames;
    }

    private static bool HasLastLog(this HeadlessHost host, string message)
    {
        var logs = host.Logs;
        for (var i = logs.Count - 1; i >= 0 && i >= logs.Count - 8; i--)
        {
            if (logs[i].Message == message)
            {
                return true;
            }
        }

        return false;
    }
}
