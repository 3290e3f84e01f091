using System.Text.Json;

using Engine.Core;
using Engine.Platform.Ads;
using Engine.Storage;

namespace Engine.Platform.RemoteConfig;

/// <summary>
/// The desktop's stand-in for remote configuration. The "remote" document is the optional file
/// "remote-config.json" in the data folder, one JSON object of key to value. A fetch that finds it
/// valid answers Remote and keeps a copy; without it (or with a broken one) the last good copy
/// answers Cached; with neither, Default and no values. Answers on the next frame, on the main
/// thread. One per engine run.
/// </summary>
public sealed class RemoteConfigService : IFrameSystem
{
    public const string FileName = "remote-config.json";
    public const string CacheFileName = "remote-config.cached.json";

    /// <summary>A larger document is refused: the configuration is a few switches.</summary>
    public const int MaxFileBytes = 256 * 1024;

    private readonly EngineRuntime _runtime;

    private RemoteConfigService(EngineRuntime runtime) => _runtime = runtime;

    /// <summary>Raised on the main thread after each fetch.</summary>
    public event Action<ConfigResponse>? FetchCompleted;

    public static RemoteConfigService Current => EngineRuntime.Require().GetOrAddSystem(static runtime => new RemoteConfigService(runtime));

    /// <summary>The values of the last fetch (none before one).</summary>
    public RuntimeConfig AppConfig { get; private set; } = RuntimeConfig.Empty;

    public string? EnvironmentId { get; private set; }

    public int Fetches { get; private set; }

    public string FilePath => Path.Combine(_runtime.Options.DataFolder, FileName);

    public string CachePath => Path.Combine(_runtime.Options.DataFolder, CacheFileName);

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public int Order => 124;

    public void SetEnvironmentID(string environmentId) => EnvironmentId = environmentId;

    /// <summary>Fetches the configuration for a signed-in player; the attributes are carried for the service and not read here.</summary>
    public Task FetchConfigsAsync<TUser, TApp>(TUser userAttributes, TApp appAttributes)
        where TUser : struct
        where TApp : struct
    {
        return GamingServices.Current.Answer(() =>
        {
            if (!GamingServices.Current.IsSignedIn)
            {
                throw new GamingServicesException("No player is signed in.");
            }

            Fetches++;
            var response = Fetch();
            FetchCompleted?.Invoke(response);
        });
    }

    public void Tick(EngineRuntime runtime)
    {
        // Nothing runs per frame: the service is a frame system so that each engine run has its own.
    }

    private ConfigResponse Fetch()
    {
        // A folder or a pipe in a file's place is reported like a damaged file, not taken for no file.
        if (TryRead(FilePath, out var values, out var error) || error != "absent")
        {
            if (error == null)
            {
                AppConfig = new RuntimeConfig(values);
                try
                {
                    JsonFile.Write(CachePath, values);
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"The remote configuration could not be cached: {ex.Message}");
                }

                return new ConfigResponse(ConfigOrigin.Remote);
            }

            Log.Warning($"{FileName} is not one JSON object of key to value ({error}); it is ignored.");
        }

        if (TryRead(CachePath, out var cached, out var cacheError) || cacheError != "absent")
        {
            if (cacheError == null)
            {
                AppConfig = new RuntimeConfig(cached);
                return new ConfigResponse(ConfigOrigin.Cached);
            }

            Log.Warning($"The cached remote configuration is damaged ({cacheError}); it is ignored.");
        }

        AppConfig = RuntimeConfig.Empty;
        return new ConfigResponse(ConfigOrigin.Default);
    }

    private static bool TryRead(string path, out Dictionary<string, JsonElement> values, out string? error)
    {
        values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
        if (!JsonFile.TryRead<Dictionary<string, JsonElement>>(path, out var read, out error, maxBytes: MaxFileBytes))
        {
            return false;
        }

        foreach (var (key, value) in read!) // TryRead returns true only with a value
        {
            values[key] = value;
        }

        return true;
    }
}
