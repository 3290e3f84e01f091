using System.Collections;
using System.Globalization;

using Engine.Core;
using Engine.UI;

namespace VUROTV;

/// <summary>
/// The TV screen: after a short wait it lists one to five invented live matches drawn from the match
/// kinds. A tap on a watchable match hands it to its table as a watched match; the first tap that
/// launches turns every row off.
/// </summary>
public sealed class TvLobbyLoader : Component
{
    public const float MinWait = 2f;
    public const float MaxWait = 5f;
    public const int MaxRows = 5;
    public const int ProfilesPerRow = 5;
    public const string NoHolderLog = "Data Holder is null !!!!!!!!";
    public const string NoWaitTextLog = "WaitText is null !!!!!!!!!";
    public const string NoProfilesLog = "Profile loader is null !!!!!!!!!";
    public const string NoMatchesText = "No live matches right now. Come back soon!";
    public const string NotWatchableText = "This match can't be watched yet. Try a Callbreak match!";
    public const float MessageSeconds = 2f;

    public LiveMatchData[] AllMatchData = [];

    /// <summary>The row copied for every match (inactive template).</summary>
    public MatchInfo? RowTemplate;

    public Transform? Content;

    public GameObject? WaitTxt;

    /// <summary>Shown in place of the list when no match kind is left.</summary>
    public Label? EmptyText;

    /// <summary>Creates the hand-over holder; off, no holder is made (and no match can be watched).</summary>
    public bool MatchDataHolder = true;

    /// <summary>The tables that can play a watched match, by scene, with their seat count.</summary>
    public Dictionary<string, int> WatchableSeats = new(StringComparer.Ordinal);

    public bool SoundOn;
    public bool VibrationOn;

    /// <summary>Draws an integer between its bounds, both included; tests script it.</summary>
    public Func<int, int, int> DrawInt = static (min, max) => Rng.Range(min, max + 1);

    private bool _launched;

    public List<MatchInfo> Rows { get; } = new();

    public bool IsListed { get; private set; }

    public void GoBack() => SceneLoader.instance?.LoadMainMenu(false);

    /// <summary>
    /// A tap on a row: a match no table can watch keeps the player here with a message; otherwise the
    /// holder takes the match, is checked, every row turns off and the table loads.
    /// </summary>
    public void Launch(MatchInfo row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (_launched)
        {
            return;
        }

        var holder = TV_MatchData.instance;
        if (holder == null || !WatchableSeats.TryGetValue(row.SceneToLoad, out var seats))
        {
            Refuse(holder == null ? "no holder" : "no table watches " + row.SceneToLoad);
            return;
        }

        var past = row.Scores;
        holder.SetData(row.Game, row.SeatViews.Select(static v => v.Seat).ToList(), past.ScoresPerGame, past.IntTotals, past.BagsPerGame, row.MinScoreLimit, row.MaxScoreLimit, row.GameCount, row.viewCount, row.SceneToLoad, row.Orientation, row.IsTeamPlay);
        if (holder.MismatchFor(seats) is { } why)
        {
            holder.HasLiveMatchData = false;
            Refuse(why);
            return;
        }

        _launched = true;
        foreach (var other in Rows)
        {
            other.MainButton.Interactable = false;
        }

        if (SceneLoader.instance is { } loader)
        {
            loader.LoadGameScene(row.SceneToLoad, row.Orientation);
        }
        else
        {
            SceneManager.LoadScene(row.SceneToLoad);
        }
    }

    protected override void Start()
    {
        var wait = MinWait + ((MaxWait - MinWait) * DrawInt(0, 1000) / 1000f);
        BackButtonPressHandler.CustomAction = null;
        TV_MatchData.instance?.DestroySelf();
        StartCoroutine(Build(wait));
    }

    private void Refuse(string why)
    {
        Log.Warning("The live match cannot be watched: " + why);
        ToastNotification.instance?.Show(NotWatchableText, true, MessageSeconds);
    }

    private IEnumerator Build(float wait)
    {
        yield return new WaitForEndOfFrame();
        if (MatchDataHolder)
        {
            var holder = new GameObject("TV_MatchData").AddComponent<TV_MatchData>();
            if (!holder.CheckInternet())
            {
                yield break;
            }
        }
        else
        {
            Log.Warning(NoHolderLog);
        }

        yield return new WaitForSeconds(wait);
        if (WaitTxt != null)
        {
            WaitTxt.SetActive(false);
        }
        else
        {
            Log.Warning(NoWaitTextLog);
        }

        IsListed = true;
        if (AllMatchData.Length == 0 || RowTemplate == null || Content == null)
        {
            if (EmptyText != null)
            {
                EmptyText.Text = NoMatchesText;
                EmptyText.GameObject.SetActive(true);
            }

            yield break;
        }

        var count = DrawInt(1, MaxRows);
        if (ProfileLoader.instance is { } profiles)
        {
            profiles.MakeProfiles(ProfilesPerRow * count);
        }
        else
        {
            Log.Warning(NoProfilesLog);
        }

        for (var i = 0; i < count; i++)
        {
            var kind = AllMatchData[DrawInt(0, AllMatchData.Length - 1)];
            var players = kind.noOfPlayers == NumberOfPlayers.RANDOM_BETWEEN_TWO_INT ? DrawInt(kind.minNumOfPlayers, kind.maxNumOfPlayers) : (int)kind.noOfPlayers;
            var games = DrawInt(1, kind.maxGameCount);
            var row = GameObject.Instantiate(RowTemplate, Content);
            row.GameObject.Name = "Match " + i.ToString(CultureInfo.InvariantCulture);
            row.GameObject.SetActive(true);
            row.DrawInt = DrawInt;
            row.Init(i * players, kind.isPlayedInTeam, players, kind.name, kind.minScoreLimit, kind.maxScoreLimit, kind.scoreHasFractionalPart, kind.minBagScoreLimit, kind.maxBagScoreLimit, games, kind.gameScene, kind.sceneOrientation);
            row.Tapped += Launch;
            row.WatchMark?.SetActive(WatchableSeats.ContainsKey(row.SceneToLoad));
            Rows.Add(row);
        }
    }
}
