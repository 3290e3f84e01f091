using Engine.Core;
using Engine.Hosting;

namespace Game.Bench;

/// <summary>Runs a bot-only match scene on the headless host from boot to "Match Ended", or to its own end.</summary>
public static class BotMatchRun
{
    /// <summary>Gives up after an hour of frames at 60 per second, so a stuck match still ends the run.</summary>
    public const int MaxFrames = 60 * 60 * 30;

    /// <summary>Plays the scene and returns the frames it took; <paramref name="ended"/> replaces "Match Ended" as the end.</summary>
    public static int Play(string sceneName, Action<Scene> build, int seed, float frameDelta, Func<bool>? ended = null)
    {
        var scenes = new SceneRegistry();
        scenes.Register(sceneName, 0, build);
        using var host = new HeadlessHost(scenes, seed: seed, logToConsole: false) { FrameDelta = frameDelta };
        host.Boot(sceneName);
        var frames = 0;
        while (!(ended?.Invoke() ?? Ended(host)) && frames < MaxFrames)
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

    /// <summary>
    /// True when "Match Ended" was logged since the last call. The captured log is dropped once read, so it
    /// does not grow for the whole run.
    /// </summary>
    public static bool EndedSinceLastCheck(HeadlessHost host)
    {
        var logs = host.Runtime.Logger.Capture;
        var ended = false;
        if (logs != null)
        {
            foreach (var entry in logs)
            {
                ended |= entry.Message == "Match Ended";
            }

            logs.Clear();
        }

        return ended;
    }
}
