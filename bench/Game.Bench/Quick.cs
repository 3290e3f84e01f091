using System.Diagnostics;
using System.Globalization;

using Engine.Core;
using Engine.Hosting;

using Game.Scenes;
using Game.Scenes.KitDemo;

using ZOLLAN_KIT;

namespace Game.Bench;

/// <summary>
/// The headless figures the bench script prints, measured directly in a few seconds (BenchmarkDotNet's
/// runs give the careful ones): the kit demo's mid-deal frame time, and for every game with a table the
/// allocation, gen-2 collections and matches per second of bot-only matches through its scene, beside
/// its rules in a bare loop.
/// </summary>
public static class Quick
{
    private const int BareMatches = 200;

    public static void Run(int matches)
    {
        RunSavePoints();
        RunKitDemo(matches);
        Report("callbreak", matches, BareLoop(static () =>
        {
            var host = CallbreakBareRules.Host();
            var rules = new CallbreakBareRules(host);
            return (host, n => rules.PlayMatches(n));
        }));
        Report("callbridge", matches, BareLoop(static () =>
        {
            var host = CallBridgeBareRules.Host();
            var rules = new CallBridgeBareRules(host);
            return (host, n => rules.PlayMatches(n));
        }));
        Report("spades", matches, BareLoop(static () =>
        {
            var host = new HeadlessHost(new Engine.Core.SceneRegistry());
            return (host, n => BareSpadesRules.PlayMatches(host, n));
        }));
        Report("hearts", matches, BareLoop(static () =>
        {
            var host = new HeadlessHost(new Engine.Core.SceneRegistry());
            return (host, n => BareHeartsRules.PlayMatches(host, n));
        }));
        Report("hazari", matches, BareLoop(static () =>
        {
            var host = new HeadlessHost(new Engine.Core.SceneRegistry());
            return (host, n => HazariBareRules.PlayMatches(host, n));
        }));
        Report("ninecard", matches, BareLoop(static () =>
        {
            var host = new HeadlessHost(new Engine.Core.SceneRegistry());
            return (host, n => NineCardBareRules.PlayMatches(host, n));
        }));
        Report("twentynine", matches, BareLoop(static () =>
        {
            var host = new HeadlessHost(new Engine.Core.SceneRegistry());
            return (host, n => TwentyNineBareRules.PlayMatches(host, n));
        }));
    }

    /// <summary>The kit demo plays its matches one after another on one host, as the scene does; its frames are timed too.</summary>
    private static void RunKitDemo(int matches)
    {
        using var scene = new KitDemoMatch();
        scene.PlayNext(); // warm up the JIT and what a run makes once
        var frameTimes = new List<double>();
        var match = new Measure();
        for (var m = 0; m < matches; m++)
        {
            match.Start();
            scene.PlayNext((game, seconds) =>
            {
                if (game != null && game.previousRoundData.Count is > 0 and < 12)
                {
                    frameTimes.Add(seconds);
                }
            });
            match.Stop();
        }

        frameTimes.Sort();
        var bare = BareLoop(static () =>
        {
            var host = new HeadlessHost(new Engine.Core.SceneRegistry());
            return (host, n => BareDemoRules.PlayMatches(host, n));
        });
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"headless frame_median_us={frameTimes[frameTimes.Count / 2] * 1e6:F1} frame_mean_us={frameTimes.Average() * 1e6:F1} {match.Figures(matches)} {bare.Figures(BareMatches, "bare_")}"));
    }

    private const int SavePoints = 1000;

    /// <summary>
    /// What a mid-deal save of the kit demo costs the main thread, written at once and through the
    /// window's writer thread: each save is timed with the writer idle, as in play, where a card takes
    /// far longer than its write.
    /// </summary>
    private static void RunSavePoints()
    {
        // A player's build: the development log would write a line per save.
        using var host = new HeadlessHost(GameSceneRegistry.Create(), development: false) { FrameDelta = KitDemoMatch.FrameDelta };
        host.Boot(KitDemoSceneBuilder.Name);
        host.RunUntil(static () => GameObject.FindObjectOfType<DemoGame>()?.previousRoundData.Count >= 5, 300f);
        var controller = GameObject.FindObjectOfType<DemoGameController>()!; // the demo's table is up
        double[] Time()
        {
            var times = new double[SavePoints];
            for (var i = -20; i < SavePoints; i++)
            {
                host.Runtime.Files.Flush();
                var start = Stopwatch.GetTimestamp();
                controller.SaveGamedatas();
                var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                if (i >= 0)
                {
                    times[i] = ms;
                }
            }

            Array.Sort(times);
            return times;
        }

        var inline = Time();
        host.Runtime.Files.RunInBackground(host.Runtime.Context);
        var background = Time();
        static double P(double[] t, double q) => t[Math.Min(t.Length - 1, (int)(t.Length * q))];
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"save p50_ms={P(background, 0.5):F3} p99_ms={P(background, 0.99):F3} max_ms={background[^1]:F3} inline_p50_ms={P(inline, 0.5):F3} inline_p99_ms={P(inline, 0.99):F3} inline_max_ms={inline[^1]:F3}"));
    }

    /// <summary>Matches one after another on one host, the table loaded anew for each, after one to warm up.</summary>
    private static void Report(string game, int matches, Measure bare)
    {
        using var run = TableMatches.Of(game);
        run.PlayNext();
        var match = new Measure();
        for (var m = 0; m < matches; m++)
        {
            match.Start();
            run.PlayNext();
            match.Stop();
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{game} {match.Figures(matches)} {bare.Figures(BareMatches, "bare_")}"));
    }

    private static Measure BareLoop(Func<(HeadlessHost Host, Func<int, int> Play)> make)
    {
        var (host, play) = make();
        using (host)
        {
            play(20);
            var bare = new Measure();
            bare.Start();
            play(BareMatches);
            bare.Stop();
            return bare;
        }
    }

    /// <summary>Bytes, gen-2 collections and seconds added up over the brackets it was started and stopped around.</summary>
    private sealed class Measure
    {
        private readonly Stopwatch _clock = new();
        private long _bytes;
        private long _bytesAtStart;
        private int _gen2;
        private int _gen2AtStart;

        public void Start()
        {
            _gen2AtStart = GC.CollectionCount(2);
            _bytesAtStart = GC.GetAllocatedBytesForCurrentThread();
            _clock.Start();
        }

        public void Stop()
        {
            _clock.Stop();
            _bytes += GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
            _gen2 += GC.CollectionCount(2) - _gen2AtStart;
        }

        public string Figures(int matches, string prefix = "") => string.Create(
            CultureInfo.InvariantCulture,
            $"{prefix}match_mb={_bytes / (double)matches / 1e6:F3} {prefix}gen2_per_match={_gen2 / (double)matches:F2} {prefix}matches_per_s={matches / _clock.Elapsed.TotalSeconds:F2}");
    }
}
