using System.Diagnostics;
using System.Globalization;

using Engine.Hosting;

namespace Game.Bench;

/// <summary>
/// The headless figures the bench script prints, measured directly in a few seconds (BenchmarkDotNet's
/// runs give the careful ones): mid-deal frame time, allocation and gen-2 collections per match.
/// </summary>
public static class Quick
{
    public static void Run(int matches)
    {
        using var scene = new KitDemoMatch();
        scene.PlayNext(); // warm up the JIT and what a run makes once
        var frameTimes = new List<double>();
        var allocated = 0L;
        var gen2 = 0;
        var clock = Stopwatch.StartNew();
        for (var m = 0; m < matches; m++)
        {
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var gen2Before = GC.CollectionCount(2);
            scene.PlayNext((game, seconds) =>
            {
                if (game != null && game.previousRoundData.Count is > 0 and < 12)
                {
                    frameTimes.Add(seconds);
                }
            });
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            gen2 += GC.CollectionCount(2) - gen2Before;
        }

        var sceneSeconds = clock.Elapsed.TotalSeconds;
        frameTimes.Sort();
        using var bare = new HeadlessHost(new Engine.Core.SceneRegistry());
        const int BareMatches = 200;
        BareDemoRules.PlayMatches(bare, 20);
        var bareBytes = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        BareDemoRules.PlayMatches(bare, BareMatches);
        var bareSeconds = clock.Elapsed.TotalSeconds;
        bareBytes = GC.GetAllocatedBytesForCurrentThread() - bareBytes;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"headless frame_median_us={frameTimes[frameTimes.Count / 2] * 1e6:F1} frame_mean_us={frameTimes.Average() * 1e6:F1} match_mb={allocated / (double)matches / 1e6:F3} gen2_per_match={gen2 / (double)matches:F2} matches_per_s={matches / sceneSeconds:F2} bare_match_mb={bareBytes / (double)BareMatches / 1e6:F3} bare_matches_per_s={BareMatches / bareSeconds:F0}"));
        RunCallbreak(matches);
        RunCallBridge(matches);
    }

    /// <summary>The same figures for Call Bridge: bot-only matches through its table, and its rules bare.</summary>
    private static void RunCallBridge(int matches)
    {
        CallBridgeMatch.Play(); // warm up
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var m = 0; m < matches; m++)
        {
            CallBridgeMatch.Play(seed: 7 + m);
        }

        var sceneSeconds = clock.Elapsed.TotalSeconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        using var bare = CallBridgeBareRules.Host();
        var rules = new CallBridgeBareRules(bare);
        const int BareMatches = 200;
        rules.PlayMatches(20);
        var bareBytes = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        rules.PlayMatches(BareMatches);
        var bareSeconds = clock.Elapsed.TotalSeconds;
        bareBytes = GC.GetAllocatedBytesForCurrentThread() - bareBytes;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"callbridge match_mb={bytes / (double)matches / 1e6:F3} matches_per_s={matches / sceneSeconds:F2} bare_match_mb={bareBytes / (double)BareMatches / 1e6:F3} bare_matches_per_s={BareMatches / bareSeconds:F0}"));
    }

    /// <summary>The same figures for Callbreak: bot-only matches through its table, and its rules bare.</summary>
    private static void RunCallbreak(int matches)
    {
        CallbreakMatch.Play(); // warm up
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var m = 0; m < matches; m++)
        {
            CallbreakMatch.Play(seed: 7 + m);
        }

        var sceneSeconds = clock.Elapsed.TotalSeconds;
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        using var bare = CallbreakBareRules.Host();
        var rules = new CallbreakBareRules(bare);
        const int BareMatches = 200;
        rules.PlayMatches(20);
        var bareBytes = GC.GetAllocatedBytesForCurrentThread();
        clock.Restart();
        rules.PlayMatches(BareMatches);
        var bareSeconds = clock.Elapsed.TotalSeconds;
        bareBytes = GC.GetAllocatedBytesForCurrentThread() - bareBytes;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"callbreak match_mb={bytes / (double)matches / 1e6:F3} matches_per_s={matches / sceneSeconds:F2} bare_match_mb={bareBytes / (double)BareMatches / 1e6:F3} bare_matches_per_s={BareMatches / bareSeconds:F0}"));
    }
}
