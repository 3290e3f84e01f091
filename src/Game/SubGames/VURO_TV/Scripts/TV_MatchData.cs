using System.Globalization;

using Engine.Core;
using Engine.Platform;
using Engine.Platform.Reachability;

using StandaloneFeatrues;

namespace VUROTV;

/// <summary>
/// The hand-over of a watched match from the TV screen to the game's table: the seats (picture index and
/// name, not widgets of the TV screen), the invented past games, the viewer count and the scene. One
/// lives at a time, across scene changes; a later copy destroys itself.
/// </summary>
public sealed class TV_MatchData : Component
{
    public const string TVSceneName = "vurotv_game_scene";
    public const string NoInternetText = "No Internet ! To watch Live match connect to Internet.";
    public const float NoInternetToastSeconds = 2f;

    public bool HasLiveMatchData;
    public string CurrentGameName = "";

    /// <summary>The tapped row's seats in its seat order.</summary>
    public List<TvSeat> AllAvatars = new();

    public List<List<int>> AllScoresPerGame = new();
    public List<int> AllScores = new();
    public List<List<int>> AllBagScoresPerGame = new();
    public int minScoreLimit;
    public int maxScoreLimit;
    public int gameCount;
    public int ViewCount;
    public int povIndex;

    /// <summary>Set by the game's table when it starts; called when the fake loading bar is full.</summary>
    public Action? OnLoadComplete;

    public float StreamStartTime;
    public string CurrentSceneName = "";
    public ScreenOrientation CurrentSceneOrientation;

    /// <summary>The row's kind played in teams (no table can watch such a match yet).</summary>
    public bool IsTeamPlay;

    public static TV_MatchData? instance => Instances.Of<TV_MatchData>();

    /// <summary>True while a live holder carries a match.</summary>
    public static bool IsWatching => instance is { HasLiveMatchData: true };

    public void SetData(string gameName, IReadOnlyList<TvSeat> allAvatars, List<List<int>> allScoresPerGame, List<int> allScores, List<List<int>> allBagScoresPerGame, int minScoreLimit, int maxScoreLimit, int gameCount, int viewCount, string sceneName, ScreenOrientation orientation, bool isTeamPlay = false)
    {
        ArgumentNullException.ThrowIfNull(allAvatars);
        ArgumentNullException.ThrowIfNull(allScoresPerGame);
        ArgumentNullException.ThrowIfNull(allScores);
        ArgumentNullException.ThrowIfNull(allBagScoresPerGame);
        CurrentGameName = gameName ?? "";
        AllAvatars = allAvatars.ToList();
        AllScoresPerGame = allScoresPerGame.ToList();
        AllScores = allScores.ToList();
        AllBagScoresPerGame = allBagScoresPerGame.ToList();
        this.minScoreLimit = minScoreLimit;
        this.maxScoreLimit = maxScoreLimit;
        this.gameCount = gameCount;
        ViewCount = viewCount;
        CurrentSceneName = sceneName ?? "";
        CurrentSceneOrientation = orientation;
        IsTeamPlay = isTeamPlay;
        HasLiveMatchData = true;
    }

    /// <summary>
    /// Why a table of <paramref name="seats"/> seats cannot watch the carried match, or null when it can:
    /// the same seat count, no teams, and every past game with a score and a bag per seat.
    /// </summary>
    public string? MismatchFor(int seats)
    {
        if (!HasLiveMatchData)
        {
            return "no live match";
        }

        if (IsTeamPlay)
        {
            return "team matches cannot be watched";
        }

        if (AllAvatars.Count != seats)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{AllAvatars.Count} seats for a table of {seats}");
        }

        if (gameCount < 1 || AllScoresPerGame.Count != gameCount || AllBagScoresPerGame.Count != gameCount
            || AllScoresPerGame.Any(g => g.Count != seats) || AllBagScoresPerGame.Any(g => g.Count != seats))
        {
            return "past games do not fit the seats";
        }

        return null;
    }

    /// <summary>Without a network: the toast and back to the lobby (false); with one, nothing (true).</summary>
    public bool CheckInternet()
    {
        if (NetworkState.Current.InternetReachability != NetworkReachability.NotReachable)
        {
            return true;
        }

        if (SceneLoader.instance is { } loader)
        {
            loader.LoadMainMenu(false);
        }
        else
        {
            SceneManager.LoadScene(SceneLoader.LobbySceneName);
        }

        PendingToast.ShowOnNextScreen(NoInternetText, NoInternetToastSeconds);
        return false;
    }

    public void CalculateAndSendStreamTime(string prefix)
    {
        var seconds = Time.TimeSinceStart - StreamStartTime;
        Log.Info("Time Spent " + seconds.ToString(CultureInfo.InvariantCulture));
        SAFManager.instance?.AnalyticsManager?.LogEvent(prefix + "_stream_time", "time_spent", (int)seconds);
    }

    public void DestroySelf() => GameObject.Destroy(GameObject);

    protected override void Awake() => Instances.Claim(this);

    protected override void OnDestroy() => Log.Info("TV_MATCH_DATA Destroyed !");
}
