using System.Globalization;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>One seat's line on the game-over board: its name, picture and rounds won this game.</summary>
public sealed class Scores
{
    public int Seat;
    public string PlayerName = "";
    public int Score;
    public Sprite? PP_img;
}

/// <summary>One row of the game-over board.</summary>
public sealed class ScoreCard
{
    public Image? UI_BG_IMG;
    public Label? RankText;
    public Label? ScoreText;
    public Label? NameText;
    public Image? ProfilePic;
}

/// <summary>
/// The game-over board: counts each seat's round wins, and at the game end ranks the seats, marks the
/// human's row, pays a won game and counts it, and offers a new game or the lobby.
/// </summary>
public sealed class NineCardScoreCardUI : Component
{
    public static readonly Color Highlight = new(1f, 0.92156863f, 0.015686275f, 1f);

    public GameObject? m_GameOverPanel;
    public List<ScoreCard> m_ScoreCards = new();
    public List<Scores> m_Scores = new();
    public Color MyBG = Color.White;
    public Color OtherBG = Color.White;
    public Label? ResultText;
    public Button? newGameBtn;
    public Button? backToLobbyBtn;

    /// <summary>The table whose game end opens the board; the scene sets it.</summary>
    public NineCardUiManager? table;

    /// <summary>Counts the game in the statistics and pays a human win, once (the match results keep count).</summary>
    public Action<bool>? settle;

    /// <summary>Shows the not-enough-coins popup.</summary>
    public Action? showNotEnoughCoins;

    /// <summary>Won by the human, as the last board showed it.</summary>
    public bool LastWon { get; private set; }

    public static NineCardScoreCardUI? instance => Instances.Of<NineCardScoreCardUI>();

    private static int Fee => UserDataHandler.Instance?.GameData.ElementAtOrDefault((int)GameType.NineCards)?.PlayerStats.MinimumBet ?? 0;

    protected override void Awake()
    {
        Instances.Set(this);
        if (m_Scores.Count == 0)
        {
            for (var seat = 0; seat < 3; seat++)
            {
                m_Scores.Add(new Scores { Seat = seat });
            }
        }

        HideScoreBoard();
    }

    protected override void Start()
    {
        if (table != null)
        {
            table.OnWin += OnCurrentGameEnd;
            table.OnDraw += OnDrawGame;
        }

        newGameBtn?.OnClick.AddListener(Restart);
        backToLobbyBtn?.OnClick.AddListener(BackYesBtn);
    }

    protected override void OnDestroy()
    {
        if (table != null)
        {
            table.OnWin -= OnCurrentGameEnd;
            table.OnDraw -= OnDrawGame;
        }

        newGameBtn?.OnClick.RemoveAllListeners();
        backToLobbyBtn?.OnClick.RemoveAllListeners();
    }

    public void HideScoreBoard() => m_GameOverPanel?.SetActive(false);

    public bool IsShown => m_GameOverPanel?.ActiveInHierarchy ?? false;

    public void AddScore(int seat)
    {
        if (seat >= 0 && seat < m_Scores.Count)
        {
            m_Scores[seat].Score++;
        }
    }

    public void OnCurrentGameEnd(int winner, Action continuation)
    {
        FillBoard(won: true);
        m_GameOverPanel?.SetActive(true);
        FirebaseAnalyticsController.Instance?.LogEvent("NineCards Ads", "RoundCall", "ShowInterstitialAd");
        if (ApplyRemoteConfigSettings.Instance?.REMOTE_SHOW_INTERSTIAL ?? false)
        {
            AdsManager.ShowInterstitialAd(false);
        }
    }

    public void OnDrawGame(Action continuation)
    {
        FillBoard(won: false);
        m_GameOverPanel?.SetActive(true);
    }

    /// <summary>
    /// Ranks the seats by rounds won, ties in seat order. The human's row is the one of seat 0: a bot
    /// may carry the player's name, and must be neither highlighted nor paid.
    /// </summary>
    public void FillBoard(bool won)
    {
        var user = UserDataHandler.Instance;
        var profiles = ProfileLoader.instance;
        foreach (var s in m_Scores)
        {
            var name = s.Seat == 0 ? user?.Name : profiles?.GetNameByIndex(s.Seat);
            s.PlayerName = string.IsNullOrEmpty(name) ? (s.Seat == 0 ? "You" : "Seat " + s.Seat.ToString(CultureInfo.InvariantCulture)) : name;
            s.PP_img = s.Seat == 0
                ? user?.LocalAvaters.ElementAtOrDefault(user.LocalAvaterIndex) is { } face ? new Sprite(face) : null
                : profiles?.GetProfilePicByIndex(s.Seat);
        }

        var ranked = m_Scores.OrderByDescending(static s => s.Score).ToList(); // stable: ties keep seat order
        for (var i = 0; i < ranked.Count && i < m_ScoreCards.Count; i++)
        {
            var s = ranked[i];
            var row = m_ScoreCards[i];
            var mine = s.Seat == 0;
            SetText(row.RankText, (i + 1).ToString(CultureInfo.InvariantCulture) + ".", mine);
            SetText(row.NameText, s.PlayerName, mine);
            SetText(row.ScoreText, s.Score.ToString(CultureInfo.InvariantCulture), mine);
            if (row.ProfilePic != null)
            {
                row.ProfilePic.Sprite = s.PP_img;
            }

            if (row.UI_BG_IMG != null)
            {
                row.UI_BG_IMG.Color = mine ? MyBG : OtherBG;
            }
        }

        LastWon = won && ranked.Count > 0 && ranked[0].Seat == 0;
        if (ResultText != null)
        {
            ResultText.Text = !won ? "A draw: no one took two rounds" : LastWon ? "You won the game!" : "You lost the game";
            ResultText.Color = LastWon ? Highlight : Color.White;
        }

        settle?.Invoke(LastWon);
        PlayClip(LastWon);
    }

    private static void SetText(Label? label, string text, bool mine)
    {
        if (label != null)
        {
            label.Text = text;
            label.Color = mine ? Highlight : Color.White;
        }
    }

    /// <summary>A new game for the fee (coins equal to it are enough), or the popup when short.</summary>
    public void Restart()
    {
        if (UserDataHandler.Instance is not { } user)
        {
            return;
        }

        if (user.Coin < Fee)
        {
            showNotEnoughCoins?.Invoke();
            return;
        }

        user.ReduceCoin(Fee);
        SceneLoader.instance?.ReloadCurrentGameScene();
    }

    public void BackYesBtn()
    {
        GoToLobby();
        FirebaseAnalyticsController.Instance?.LogEvent("NineCards Ads", "RoundCall", "ShowInterstitialAd");
        if (ApplyRemoteConfigSettings.Instance?.REMOTE_SHOW_APPOPEN ?? false)
        {
            AppOpenAd.ShowAd();
        }
    }

    public static void GoToLobby() => SceneLoader.instance?.LoadMainMenu(false);

    private static void PlayClip(bool win)
    {
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } db)
        {
            audio.PlayAudioClip(win ? db.WIN : db.LOSE);
        }
    }
}
