using System.Globalization;
using System.Text;
using System.Text.Json;

using Engine.Core;
using Engine.Platform.Ads;
using Engine.Storage;

namespace Engine.Platform.Analytics;

/// <summary>
/// The desktop's stand-in for an analytics platform. Its dependency check answers on the next frame;
/// every event goes as one JSON line (time, name, parameter, value) to "analytics.jsonl" in the data
/// folder, and to the log in development builds. One platform per engine run.
/// </summary>
public sealed class AnalyticsPlatform : IFrameSystem
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The file is rolled to "analytics.jsonl.1" past this size.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly EngineRuntime _runtime;
    private readonly string _path;
    private AnalyticsApp? _app;

    private AnalyticsPlatform(EngineRuntime runtime)
    {
        _runtime = runtime;
        _path = Path.Combine(runtime.Options.DataFolder, FileName);
    }

    public static AnalyticsPlatform Current => EngineRuntime.Require().GetOrAddSystem(static runtime => new AnalyticsPlatform(runtime));

    /// <summary>Test hook: what the dependency check answers.</summary>
    public DependencyStatus Answer { get; set; } = DependencyStatus.Available;

    /// <summary>The default application object; null until a check has answered Available.</summary>
    public AnalyticsApp? DefaultInstance => _app;

    public string FilePath => _path;

    /// <summary>Events written in this run.</summary>
    public int EventsSent { get; private set; }

    /// <summary>Every event as it is sent, (name, parameter, value), whether or not its line reaches the file.</summary>
    public event Action<string, string, string>? Sent;

    public FramePhase Phase => FramePhase.BeforeUpdate;

    public int Order => 122;

    /// <summary>Checks (and, where it can, fixes) what the platform needs; answers on the main thread on the next frame.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var answer = new TaskCompletionSource<DependencyStatus>();
        var status = Answer;

        // Posted to the frame loop's queue: it runs when the next frame begins.
        _runtime.Context.Post(_ =>
        {
            if (status == DependencyStatus.Available)
            {
                _app ??= new AnalyticsApp("[DEFAULT]");
            }

            answer.SetResult(status);
        }, null);
        return answer.Task;
    }

    /// <summary>Sends one event with one text parameter.</summary>
    public void LogEvent(string name, string parameterName, string parameterValue)
    {
        ArgumentNullException.ThrowIfNull(name);
        var line = Line(_runtime.Time.UtcNow, name, parameterName ?? string.Empty, parameterValue ?? string.Empty);
        EventsSent++;
        Log.Info($"Analytics event: {name} {parameterName}={parameterValue}");
        Sent?.Invoke(name, parameterName ?? string.Empty, parameterValue ?? string.Empty);
        try
        {
            if (!DataFile.IsAbsentOrRegular(_path))
            {
                // Opening a pipe with no reader would block the game for ever.
                throw new IOException($"{FileName} is not a regular file");
            }

            var info = new FileInfo(_path);
            if (info.Exists && info.Length > MaxFileBytes)
            {
                File.Move(_path, _path + ".1", overwrite: true);
            }

            File.AppendAllText(_path, line + "\n", new UTF8Encoding(false));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // An event that cannot be written is lost, as on a phone without storage; the game goes on.
            Log.Warning("Analytics event not written: " + ex.Message);
        }
    }

    public void Tick(EngineRuntime runtime)
    {
        // Nothing runs per frame: the platform is a frame system so that each engine run has its own.
    }

    internal static string Line(DateTime utc, string name, string parameter, string value)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToUniversalTime().ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            json.WriteString("parameter", parameter);
            json.WriteString("value", value);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
