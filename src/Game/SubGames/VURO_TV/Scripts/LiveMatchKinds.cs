using System.Text.Json;
using System.Text.Json.Serialization;

using Engine.Core;
using Engine.Storage;

namespace VUROTV;

/// <summary>
/// The live match kinds, from "tv/LiveMatchData.json" in the app's assets: a JSON array of kinds. The
/// asset may be damaged like any file: a kind that does not make sense is skipped with a warning, and an
/// unreadable asset gives no kinds.
/// </summary>
public static class LiveMatchKinds
{
    public const string AssetName = "LiveMatchData";

    /// <summary>Fields by name, enums by name or number.</summary>
    public static readonly JsonSerializerOptions Options = new(JsonFile.Options)
    {
        Converters = { new JsonStringEnumConverter() },
    };

    public static string AssetPath => Path.Combine(EngineRuntime.Require().Options.AssetsFolder, "tv", AssetName + ".json");

    public static LiveMatchData[] Load() => Load(AssetPath);

    public static LiveMatchData[] Load(string path)
    {
        if (!JsonFile.TryRead<LiveMatchData?[]>(path, out var kinds, out var error, Options))
        {
            Log.Warning($"The live match kinds could not be read ({error}); no live matches are listed.");
            return [];
        }

        return Valid(kinds!); // TryRead gives a value when it succeeds
    }

    /// <summary>The kinds that make sense, in order; the others are logged and left out.</summary>
    public static LiveMatchData[] Valid(IEnumerable<LiveMatchData?> kinds)
    {
        ArgumentNullException.ThrowIfNull(kinds);
        var valid = new List<LiveMatchData>();
        var i = 0;
        foreach (var kind in kinds)
        {
            var problem = kind == null ? "empty" : kind.Problem();
            if (problem == null)
            {
                valid.Add(kind!); // a kind with no problem is there
            }
            else
            {
                Log.Warning($"Live match kind {i} skipped: {problem}");
            }

            i++;
        }

        return valid.ToArray();
    }
}
