using Engine.Core;
using Engine.Storage;

namespace Engine.Hosting;

/// <summary>
/// Runs the engine with no window, GPU or audio device, on a deterministic clock: every frame
/// advances by <see cref="FrameDelta"/>. Tests drive it frame by frame.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? _tempFolder;

    public HeadlessHost(SceneRegistry scenes, string? dataFolder = null, int? seed = 12345, bool development = true, bool logToConsole = false)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        if (dataFolder == null)
        {
            _tempFolder = Path.Combine(Path.GetTempPath(), "cardgames-test-" + Guid.NewGuid().ToString("N"));
            dataFolder = _tempFolder;
        }

        Runtime = new EngineRuntime(new EngineOptions
        {
            DataFolder = DataFolder.Prepare(dataFolder),
            Scenes = scenes,
            Seed = seed,
            Development = development,
            LogToConsole = logToConsole,
            Headless = true,
            CaptureLog = true,
        });
    }

    /// <summary>A host for the executable's headless mode: the given options, no log capture.</summary>
    public HeadlessHost(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Runtime = new EngineRuntime(options);
    }

    public EngineRuntime Runtime { get; }

    /// <summary>Seconds of one frame.</summary>
    public float FrameDelta { get; set; } = 1f / 60f;

    /// <summary>Every line logged since the host started (empty when not captured).</summary>
    public IReadOnlyList<LogEntry> Logs => Runtime.Logger.Capture ?? (IReadOnlyList<LogEntry>)Array.Empty<LogEntry>();

    public string DataFolderPath => Runtime.Options.DataFolder;

    /// <summary>Loads the first scene (build index 0 unless named) without running a frame.</summary>
    public HeadlessHost Boot(string? sceneName = null)
    {
        Runtime.Boot(sceneName);
        return this;
    }

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.BeginFrame(FrameDelta);
            Runtime.EndFrame();
        }
    }

    /// <summary>Runs simulated seconds as fast as the CPU allows.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameDelta);
        for (var i = 0; i < frames && !Runtime.QuitRequested; i++)
        {
            Step();
        }
    }

    /// <summary>Runs until the predicate holds or the simulated cap passes; true when it held.</summary>
    public bool RunUntil(Func<bool> predicate, float maxSeconds = 60f)
    {
        ArgumentNullException.ThrowIfNull(predicate);
        var frames = (int)Math.Ceiling(maxSeconds / FrameDelta);
        for (var i = 0; i < frames; i++)
        {
            if (predicate())
            {
                return true;
            }

            Step();
        }

        return predicate();
    }

    /// <summary>The executable's headless run: simulated seconds (until quit when none); returns the exit code.</summary>
    public int Run(string? scene, float? seconds)
    {
        Boot(scene);
        var frames = seconds.HasValue ? (long)Math.Ceiling(seconds.Value / FrameDelta) : long.MaxValue;
        for (long i = 0; i < frames && !Runtime.QuitRequested && !Runtime.FatalErrorSeen; i++)
        {
            Step();
        }

        return Runtime.FatalErrorSeen ? 1 : 0;
    }

    public bool HasLog(string fragment) => Logs.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Runtime.NotifyQuit();
        Runtime.Dispose();
        if (_tempFolder != null)
        {
            try
            {
                Directory.Delete(_tempFolder, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
