using System.Globalization;

using Game.Scenes;

using Xunit.Abstractions;

namespace Game.Tests.Reliability;

/// <summary>
/// Every registered scene under a few thousand random events. A new scene joins by being in the registry.
/// Longer runs: tools/random-input.sh, which sets RANDOM_INPUT_EVENTS, RANDOM_INPUT_SEED and RANDOM_INPUT_SCENE.
/// </summary>
public static class RandomInputTests
{
    private const int DefaultEvents = 2000;
    private const int Shards = 4;

    /// <summary>The registry's scenes, split in shards, each its own test class, so that they run side by side.</summary>
    public static TheoryData<string, int> Scenes(int shard)
    {
        // One scene asked for: every shard plays it, each with the next seed, so a long run covers four.
        var only = Environment.GetEnvironmentVariable("RANDOM_INPUT_SCENE");
        var data = new TheoryData<string, int>();
        if (!string.IsNullOrEmpty(only))
        {
            data.Add(only, shard);
            return data;
        }

        foreach (var entry in GameSceneRegistry.Create().All.OrderBy(e => e.Name, StringComparer.Ordinal).Where((_, i) => i % Shards == shard))
        {
            data.Add(entry.Name, 0);
        }

        return data;
    }

    public class Shard0(ITestOutputHelper output)
    {
        [Theory]
        [MemberData(nameof(Scenes), 0, MemberType = typeof(RandomInputTests))]
        public void A_scene_survives_random_input(string scene, int seedOffset) => Play(scene, seedOffset, output);
    }

    public class Shard1(ITestOutputHelper output)
    {
        [Theory]
        [MemberData(nameof(Scenes), 1, MemberType = typeof(RandomInputTests))]
        public void A_scene_survives_random_input(string scene, int seedOffset) => Play(scene, seedOffset, output);
    }

    public class Shard2(ITestOutputHelper output)
    {
        [Theory]
        [MemberData(nameof(Scenes), 2, MemberType = typeof(RandomInputTests))]
        public void A_scene_survives_random_input(string scene, int seedOffset) => Play(scene, seedOffset, output);
    }

    public class Shard3(ITestOutputHelper output)
    {
        [Theory]
        [MemberData(nameof(Scenes), 3, MemberType = typeof(RandomInputTests))]
        public void A_scene_survives_random_input(string scene, int seedOffset) => Play(scene, seedOffset, output);
    }

    private static void Play(string scene, int seedOffset, ITestOutputHelper output)
    {
        var events = Setting("RANDOM_INPUT_EVENTS", DefaultEvents);

        // Each scene its own default seed, so that they do not all see the same moves.
        var seed = Setting("RANDOM_INPUT_SEED", scene.Aggregate(17, (h, c) => unchecked((h * 31) + c)) & 0xFFFF) + seedOffset;
        using var run = new RandomInputRun(scene, seed);

        run.Play(events);
        output.WriteLine(run.Report());

        Assert.True(run.Problems.Count == 0, run.Report());
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
}
