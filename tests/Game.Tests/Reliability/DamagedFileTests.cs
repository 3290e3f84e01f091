using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

using Engine.Core;
using Engine.Hosting;
using Engine.Platform.Ads;
using Engine.Platform.Consent;
using Engine.Platform.Reachability;
using Engine.Platform.RemoteConfig;
using Engine.Storage;

using Game.Scenes;

namespace Game.Tests.Reliability;

/// <summary>
/// Every file the app reads, in every damaged form: the app must not crash, must say what it found, and
/// must leave the other files as an undamaged run leaves them.
/// </summary>
public static class DamagedFileTests
{
    private const int Shards = 4;

    private const float RunSeconds = 4f;

    // Long enough for every table to deal and save its first hand.
    private const float ProbeSeconds = 15f;

    /// <summary>The files the app reads, the scene that reads each, and a good copy (made by a first run where the app writes it).</summary>
    private static readonly Lazy<IReadOnlyList<KeptFile>> Files = new(FindFiles);

    /// <summary>Every file in every form; split in shards, each its own test class, so that they run side by side.</summary>
    public static TheoryData<string, string> Cases(int shard)
    {
        var data = new TheoryData<string, string>();
        foreach (var file in Files.Value.Where((_, i) => i % Shards == shard))
        {
            foreach (var form in Forms)
            {
                data.Add(file.Name, form);
            }
        }

        return data;
    }

    private static readonly string[] Forms =
    [
        "empty", "truncated", "random bytes", "wrong shape", "wrong types", "huge numbers", "NaN", "deep nesting",
        "oversize", "pipe", "device", "folder", "unreadable",
    ];

    public class Shard0
    {
        [Theory]
        [MemberData(nameof(Cases), 0, MemberType = typeof(DamagedFileTests))]
        public void A_damaged_file_is_reported_and_harms_nothing_else(string name, string form) => Check(name, form);
    }

    public class Shard1
    {
        [Theory]
        [MemberData(nameof(Cases), 1, MemberType = typeof(DamagedFileTests))]
        public void A_damaged_file_is_reported_and_harms_nothing_else(string name, string form) => Check(name, form);
    }

    public class Shard2
    {
        [Theory]
        [MemberData(nameof(Cases), 2, MemberType = typeof(DamagedFileTests))]
        public void A_damaged_file_is_reported_and_harms_nothing_else(string name, string form) => Check(name, form);
    }

    public class Shard3
    {
        [Theory]
        [MemberData(nameof(Cases), 3, MemberType = typeof(DamagedFileTests))]
        public void A_damaged_file_is_reported_and_harms_nothing_else(string name, string form) => Check(name, form);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<Outcome>> Baselines = new(StringComparer.Ordinal);

    private static void Check(string name, string form)
    {
        var file = Files.Value.Single(f => f.Name == name);
        var baseline = Baselines.GetOrAdd(name, _ => new Lazy<Outcome>(() => Run(file, damage: null))).Value;
        var damaged = Run(file, form);

        Assert.True(damaged.Problems.Count == 0, $"{name} {form}: {string.Join(" | ", damaged.Problems)}");
        Assert.True(damaged.Warnings > baseline.Warnings || (file.ValuesUnused && ValueForms.Contains(form)), $"{name} {form}: nothing was said about it");
        foreach (var (other, bytes) in baseline.Others.Where(o => o.Key != file.Copy))
        {
            Assert.True(damaged.Others.TryGetValue(other, out var now) && now.SequenceEqual(bytes), $"{name} {form}: {other} changed");
        }
    }

    /// <param name="Seconds">How long the scene runs before it has read the file.</param>
    /// <param name="Without">A file left out of the folder, so that this one is read at all.</param>
    /// <param name="Copy">A file the app rewrites from this one's values, by design.</param>
    /// <param name="ValuesUnused">Only the file's shape matters (the app never applies its values), so bad values raise nothing.</param>
    private sealed record KeptFile(string Name, string Scene, byte[] Good, float Seconds = RunSeconds, string? Without = null, string? Copy = null, bool ValuesUnused = false);

    private static readonly string[] ValueForms = ["wrong types", "huge numbers", "NaN"];

    private sealed record Outcome(List<string> Problems, int Warnings, Dictionary<string, byte[]> Others);

    /// <summary>Boots the file's scene with every good file in place and this one damaged, and runs it.</summary>
    private static Outcome Run(KeptFile file, string? damage)
    {
        var folder = Path.Combine(Path.GetTempPath(), "cardgames-damage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            foreach (var f in Files.Value.Where(f => f.Name != file.Without))
            {
                File.WriteAllBytes(Path.Combine(folder, f.Name), f.Good);
            }

            var path = Path.Combine(folder, file.Name);
            if (damage != null)
            {
                Damage(path, file.Good, damage);
            }

            DataFile.OpenFault.Value = damage == "unreadable" ? p => p == path ? new UnauthorizedAccessException("Permission denied") : null : null;
            var problems = new List<string>();
            int warnings;
            using (var host = Online(new HeadlessHost(GameSceneRegistry.Create(), folder)))
            {
                host.Boot(file.Scene);
                host.RunFor(file.Seconds);
                problems.AddRange(host.Logs.Where(l => l.Level == LogLevel.Exception).Select(l => l.Message.Split('\n')[0]));
                if (host.Runtime.FatalErrorSeen || host.Runtime.CaughtExceptions > 0)
                {
                    problems.Add("the frame loop caught an exception");
                }

                warnings = host.Logs.Count(l => l.Level is LogLevel.Warning or LogLevel.Error);
            }

            var others = Files.Value.Where(f => f.Name != file.Name && f.Name != file.Without)
                .ToDictionary(f => f.Name, f => File.Exists(Path.Combine(folder, f.Name)) ? File.ReadAllBytes(Path.Combine(folder, f.Name)) : []);
            return new Outcome(problems, warnings, others);
        }
        finally
        {
            DataFile.OpenFault.Value = null;
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Damage(string path, byte[] good, string form)
    {
        File.Delete(path);
        switch (form)
        {
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "truncated":
                File.WriteAllBytes(path, good[..(good.Length / 2)]);
                break;
            case "random bytes":
                var noise = new byte[700];
                new Random(path.Length).NextBytes(noise);
                File.WriteAllBytes(path, noise);
                break;
            case "wrong shape":
                File.WriteAllText(path, "[1, 2, 3]");
                break;
            case "wrong types":
                File.WriteAllText(path, Rewrite(good, v => v.GetValueKind() == System.Text.Json.JsonValueKind.String ? JsonValue.Create(12345) : JsonValue.Create("text")));
                break;
            case "huge numbers":
                File.WriteAllText(path, Rewrite(good, v => v.GetValueKind() == System.Text.Json.JsonValueKind.String ? v.DeepClone() : JsonNode.Parse("99999999999999999999999")!));
                break;
            case "NaN":
                File.WriteAllText(path, Rewrite(good, v => v.GetValueKind() == System.Text.Json.JsonValueKind.String ? v.DeepClone() : JsonValue.Create("NaN")));
                break;
            case "deep nesting":
                File.WriteAllText(path, new string('[', 100_000) + new string(']', 100_000));
                break;
            case "oversize":
                File.WriteAllBytes(path, [.. good, .. Encoding.ASCII.GetBytes(new string(' ', DataFile.MaxReadBytes))]);
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "unreadable":
                File.WriteAllBytes(path, good);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(form), form, null);
        }
    }

    /// <summary>The good document with every number, true/false and string leaf replaced.</summary>
    private static string Rewrite(byte[] good, Func<JsonValue, JsonNode> leaf)
    {
        JsonNode? Walk(JsonNode? node) => node switch
        {
            JsonObject o => new JsonObject(o.Select(p => KeyValuePair.Create(p.Key, Walk(p.Value)))),
            JsonArray a => new JsonArray(a.Select(Walk).ToArray()),
            JsonValue v when v.GetValueKind() is System.Text.Json.JsonValueKind.Number or System.Text.Json.JsonValueKind.True
                or System.Text.Json.JsonValueKind.False or System.Text.Json.JsonValueKind.String => leaf(v),
            _ => node?.DeepClone(),
        };

        return Walk(JsonNode.Parse(good))!.ToJsonString();
    }

    // The remote settings are read only when the machine reports a network.
    private static HeadlessHost Online(HeadlessHost host)
    {
        NetworkState.Current.Simulated = NetworkReachability.ReachableViaLocalAreaNetwork;
        return host;
    }

    private static List<KeptFile> FindFiles()
    {
        // The files only a tester writes.
        var files = new List<KeptFile>
        {
            new(LocalAdNetworkSettings.FileName, SceneNames.Lobby, Encoding.UTF8.GetBytes("""{"LoadSeconds": 0.5, "FailLoads": false, "FullScreenSeconds": 2}""")),
            new(LocalConsentSettings.FileName, SceneNames.Lobby, Encoding.UTF8.GetBytes("""{"FormRequired": false, "UpdateSeconds": 0.2}""")),
            new(RemoteConfigService.FileName, SceneNames.Lobby, Encoding.UTF8.GetBytes("""{"REMOTE_SHOW_BANNER": true, "REMOTE_SHOW_INTERSTIAL": false, "REMOTE_SHOW_APPOPEN": false, "REMOTE_SHOW_REWARD": true}"""), Copy: RemoteConfigService.CacheFileName),
        };

        // What the app writes itself, it reads back: a first run of each scene shows which files those are.
        var scenes = new[] { SceneNames.Lobby, KitDemoSceneBuilder.Name }
            .Concat(GameCatalog.All.Select(e => e.SceneName)).Distinct(StringComparer.Ordinal);
        var seen = new HashSet<string>(files.Select(f => f.Name), StringComparer.Ordinal) { "log.txt", "analytics.jsonl" };
        foreach (var scene in scenes)
        {
            var folder = Path.Combine(Path.GetTempPath(), "cardgames-damage-" + Guid.NewGuid().ToString("N"));
            try
            {
                using var host = Online(new HeadlessHost(GameSceneRegistry.Create(), folder));
                foreach (var planted in files.Take(3))
                {
                    File.WriteAllBytes(Path.Combine(folder, planted.Name), planted.Good);
                }

                host.Boot(scene);
                for (var t = 0f; t < ProbeSeconds; t += 0.5f)
                {
                    host.RunFor(0.5f);
                    foreach (var path in Directory.GetFiles(folder).Order(StringComparer.Ordinal))
                    {
                        var name = Path.GetFileName(path);
                        if (!name.StartsWith('.') && seen.Add(name))
                        {
                            // The cache of the remote settings is read only when the settings file is missing, and
                            // then only to say where the settings came from.
                            var cache = name == RemoteConfigService.CacheFileName;
                            files.Add(new KeptFile(name, scene, File.ReadAllBytes(path), Math.Max(RunSeconds, t + 2f), cache ? RemoteConfigService.FileName : null, ValuesUnused: cache));
                        }
                    }
                }
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        return files;
    }
}
