/*
 * Fills one row from the values passed to Init, which picks the seat layout, gathers its seat
 * views and score labels, draws the scores and starts the viewer ticks. All random numbers here
 * come through DrawInt, so replacing it before Init fixes the whole result. The drawn values stay
 * readable on the row, and a tap passes the row itself to the listeners of Tapped. Init may run
 * again on the same row, because it first drops the timer and tap listener of the earlier run.
 */
using System.Globalization;

using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace VUROTV;

/// <summary>
/// One live match on the TV screen: the game's name, the bots' pictures and names, invented totals and a
/// drifting viewer count. A tap hands the match over through its screen.
/// </summary>
public sealed class MatchInfo : Component
{
    public const string SCORE_TAG = "TV_Player_Score";
    public const float ViewFirstDelay = 0.2f;
    public const float ViewMinPeriod = 2f;
    public const float ViewMaxPeriod = 10f;
    public const int MaxStartViews = 600;

    public GameObject? TeamConfig;
    public GameObject? TwoPlayerConfig;
    public GameObject? ThreePlayerConfig;
    public GameObject? FourPlayerConfig;
    public GameObject? FivePlayerConfig;
    public Label? TeamScores;
    public Button MainButton = null!; // scene part
    public Label? Views;
    public Label? GameName;
    public int viewCount;
    public GameObject? ConfigurationObj;

    /// <summary>The row's "WATCH" mark, hidden on a row whose game no table can watch.</summary>
    public GameObject? WatchMark;

    /// <summary>Draws an integer between its bounds, both included; tests script it.</summary>
    public Func<int, int, int> DrawInt = static (min, max) => Rng.Range(min, max + 1);

    private TimerHandle? _viewTicks;

    /// <summary>Raised by a tap on the row.</summary>
    public event Action<MatchInfo>? Tapped;

    public string SceneToLoad { get; private set; } = "";

    public ScreenOrientation Orientation { get; private set; }

    public bool IsTeamPlay { get; private set; }

    public int GameCount { get; private set; }

    public string Game { get; private set; } = "";

    public MatchScores Scores { get; private set; } = MatchScores.From([], [], 0);

    public int MinScoreLimit { get; private set; }

    public int MaxScoreLimit { get; private set; }

    /// <summary>The seat views of the layout in use, in child order.</summary>
    public List<TvSeatView> SeatViews { get; private set; } = new();

    public List<Label> ScoreTexts { get; private set; } = new();

    public void Init(int index, bool isTeamPlay, int totalPlayersNum, string gameName, int minScoreLimit, int maxScoreLimit, bool hasFractionalScore, int minBagScore, int maxBagScore, int gameCount, string sceneToLoad, ScreenOrientation orientation)
    {
        IsTeamPlay = isTeamPlay;
        SceneToLoad = sceneToLoad;
        Orientation = orientation;
        GameCount = gameCount;
        Game = gameName;
        MinScoreLimit = minScoreLimit;
        MaxScoreLimit = maxScoreLimit;
        // Team play wins over the player count; a count outside 2 to 5 keeps the layout already in
        // ConfigurationObj.
        var layout = isTeamPlay ? TeamConfig : totalPlayersNum switch
        {
            2 => TwoPlayerConfig,
            3 => ThreePlayerConfig,
            4 => FourPlayerConfig,
            5 => FivePlayerConfig,
            _ => ConfigurationObj,
        };
        // Hides the layout of an earlier Init before the chosen one is shown.
        foreach (var other in new[] { TeamConfig, TwoPlayerConfig, ThreePlayerConfig, FourPlayerConfig, FivePlayerConfig })
        {
            other?.SetActive(false);
        }

        ConfigurationObj = layout;
        layout?.SetActive(true);
        SeatViews = layout?.GetComponentsInChildren<TvSeatView>().ToList() ?? new();
        ScoreTexts = layout?.GetComponentsInChildren<Label>().Where(static l => l.GameObject.CompareTag(SCORE_TAG)).ToList() ?? new();
        if (GameName != null)
        {
            GameName.RichText = false;
            GameName.Text = gameName;
        }

        var profiles = ProfileLoader.instance;
        for (var k = 0; k < SeatViews.Count; k++)
        {
            // Seats take consecutive profiles from the row's index: index 3 with four seats uses 3
            // to 6. Without a loader the seats read "Player 1", "Player 2" and so on, with picture
            // index -1.
            var seat = profiles != null
                ? new TvSeat(profiles.GetPictureIndexInAllAvatars(index + k), profiles.GetNameByIndex(index + k))
                : new TvSeat(-1, "Player " + (k + 1).ToString(CultureInfo.InvariantCulture));
            SeatViews[k].Show(seat, profiles?.GetProfilePicByIndex(index + k));
        }

        // A team match draws two totals however many labels the layout has; otherwise each tagged
        // label gets one.
        var places = isTeamPlay ? 2 : ScoreTexts.Count;
        Scores = MatchScores.Draw(places, gameCount, minScoreLimit, maxScoreLimit, hasFractionalScore, minBagScore, maxBagScore, DrawInt);
        var texts = Scores.Texts(isTeamPlay, hasFractionalScore);
        // Labels and texts can differ in number, so the shorter list ends the loop.
        for (var p = 0; p < ScoreTexts.Count && p < texts.Length; p++)
        {
            ScoreTexts[p].RichText = false;
            ScoreTexts[p].Text = texts[p];
        }

        viewCount = DrawInt(0, MaxStartViews - 1);
        // Without this, a second Init would leave two timers moving the same count.
        _viewTicks?.Cancel();
        // The draw of 0 to 1000 scales to 2 to 10 seconds, so 500 gives 6; the period then holds
        // until the next Init.
        var period = ViewMinPeriod + ((ViewMaxPeriod - ViewMinPeriod) * DrawInt(0, 1000) / 1000f);
        _viewTicks = InvokeRepeating(SetViewCount, ViewFirstDelay, period);
        MainButton.OnClick.RemoveAllListeners();
        MainButton.OnClick.AddListener(() => Tapped?.Invoke(this));
    }

    /// <summary>One tick: the count shown (never below 0), then it drifts by -10 to 9.</summary>
    public void SetViewCount()
    {
        // The drift below can leave a negative count between ticks: 3 may become -7, which the
        // next tick raises to 0 before showing it.
        if (viewCount < 0)
        {
            viewCount = 0;
        }

        if (Views != null)
        {
            Views.Text = viewCount.ToString(CultureInfo.InvariantCulture);
        }

        viewCount += DrawInt(-10, 9);
    }

    /// <summary>
    /// A disabled row stops ticking, and only Init starts a new timer.
    /// </summary>
    protected override void OnDisable() => _viewTicks?.Cancel();

    protected override void OnDestroy() => _viewTicks?.Cancel();
}
