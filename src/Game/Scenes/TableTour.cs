using Engine.Core;

namespace Game.Scenes;

/// <summary>
/// For the benchmarks (the app's --tour): opens every game's table from the catalog, then the TV and
/// the lobby, each for a while, so that a window run's peak memory is the one after visiting them all.
/// </summary>
public sealed class TableTour : Component
{
    private IReadOnlyList<string> _stops = [];
    private float _seconds;
    private float _left;
    private int _next;

    /// <summary>Starts the tour when the first scene has loaded; each stop lasts <paramref name="secondsEach"/>.</summary>
    public static void Attach(EngineRuntime runtime, float secondsEach)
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
        }

        runtime.Scenes.SceneLoaded += Begin;
    }

    protected override void Update()
    {
        _left -= Time.UnscaledDeltaTime;
        if (_left > 0f || _next >= _stops.Count)
        {
            return;
        }

        _left = _seconds;
        EngineRuntime.Require().Scenes.Load(_stops[_next++]);
    }
}
