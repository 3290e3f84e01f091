using System.Diagnostics;
using System.Globalization;

using Engine.Core;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>
/// For the benchmarks (the app's --tour): opens every game's table from the catalog, then the TV and
/// the lobby, each for a while, so that a window run's peak memory is the one after visiting them all.
/// Given a report, it says at the end of each stop what the process holds (a line of key=value pairs).
/// </summary>
public sealed class TableTour : Component
{
    private IReadOnlyList<string> _stops = [];
    private float _seconds;
    private float _left;
    private int _next;
    private string _at = "";
    private Action<string>? _report;

    /// <summary>Starts the tour when the first scene has loaded; each stop lasts <paramref name="secondsEach"/>.</summary>
    public static void Attach(EngineRuntime runtime, float secondsEach, Action<string>? report = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var stops = GameCatalog.All.Select(static e => e.SceneName).Distinct().Where(GameCatalog.HasTable)
            .Concat([SceneNames.VuroTv, SceneNames.Lobby]).ToArray();
        void Begin(Scene scene, bool additive)
        {
            runtime.Scenes.SceneLoaded -= Begin;
            var guide = new GameObject("Table tour");
            GameObject.DontDestroyOnLoad(guide);
            var tour = guide.AddComponent<TableTour>();
            tour._stops = stops;
            tour._seconds = secondsEach;
            tour._left = secondsEach;
            tour._at = scene.Name;
            tour._report = report;
        }

        runtime.Scenes.SceneLoaded += Begin;
    }

    protected override void Update()
    {
        _left -= Time.UnscaledDeltaTime;
        if (_left > 0f || _next > _stops.Count)
        {
            return;
        }

        _left = _seconds;
        _report?.Invoke(Figures(_at));
        if (_next == _stops.Count)
        {
            _next++; // the last stop reported: the tour is over
            return;
        }

        _at = _stops[_next++];
        EngineRuntime.Require().Scenes.Load(_at);
    }

    private static string Figures(string scene)
    {
        const double mb = 1024.0 * 1024.0;
        using var process = Process.GetCurrentProcess();
        var textures = SceneRenderer.Current.Textures;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"tour scene={scene} working_set_mb={process.WorkingSet64 / mb:F1} peak_mb={process.PeakWorkingSet64 / mb:F1} managed_mb={GC.GetTotalMemory(false) / mb:F1} textures={textures.Count} texture_mb={textures.PixelBytes / mb:F1}");
    }
}
