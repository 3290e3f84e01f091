using System.Globalization;

using CorvaneKit;

using Engine.Core;
using Engine.UI;

/// <summary>
/// A partnership game's board: after each deal the two partnerships' rows and totals with Next Round (which
/// also goes on by itself after 2 s until it has been pressed once), and at the match end the final result
/// with Play Again and Lobby. The game fills the rows and totals with its own texts.
/// </summary>
public abstract class TeamScoreBoard : Component
{
    public const float AutoNextSeconds = 2f;

    public GameObject m_Holder = null!; // scene part
    public Button btnStatusShow = null!; // scene part
    public Button btnCross = null!; // scene part
    public Button btnNextRound = null!; // scene part
    public Button btnPlayAgain = null!; // scene part
    public Button btnLobby = null!; // scene part
    public GameObject goRoundScore = null!; // scene part
    public Label textTeam1FianlResult = null!; // scene part
    public Label textTeam2FianlResult = null!; // scene part

    /// <summary>The heading, which tells the deal's board from the final one.</summary>
    public Label? textTitle;

    /// <summary>The game whose entry fee Play Again charges (scene value).</summary>
    public GameType gameType;

    public GameObject goNotEnoughCoin = null!; // scene part

    /// <summary>The notice's reward-video button, wired by the table screen.</summary>
    public Button? WatchVideoButton;

    /// <summary>Run once by <see cref="Close"/>.</summary>
    public Action? OncloseAction;

    /// <summary>Next Round was pressed on a board of this scene.</summary>
    public bool isCalledNextRound;

    public bool IsShown => m_Holder.ActiveSelf;

    /// <summary>The final layout is showing.</summary>
    public bool IsFinal { get; private set; }

    /// <summary>Opens the deal's board; Next Round, or 2 s while it has never been pressed, runs <paramref name="action"/> once.</summary>
    public void ScoreBtnCallback(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        IsFinal = false;
        GameObject.SetActive(true);
        m_Holder.SetActive(true);
        goRoundScore.SetActive(true);
        btnPlayAgain.GameObject.SetActive(false);
        btnLobby.GameObject.SetActive(false);
        btnCross.GameObject.SetActive(false);
        btnNextRound.GameObject.SetActive(true);
        if (textTitle != null)
        {
            textTitle.Text = "Round Score";
        }

        var done = false;
        void Next()
        {
            if (done)
            {
                return;
            }

            done = true;
            btnNextRound.OnClick.RemoveAllListeners();
            btnNextRound.Interactable = false;
            action();
        }

        btnNextRound.OnClick.RemoveAllListeners();
        btnNextRound.Interactable = true;
        btnNextRound.OnClick.AddListener(() =>
        {
            Next();
            isCalledNextRound = true;
        });
        Invoke(
            () =>
            {
                if (!isCalledNextRound)
                {
                    Next();
                }
            },
            AutoNextSeconds);
    }

    /// <summary>The final layout with the two results, Play Again and Lobby.</summary>
    public void ShowFinalScore(string team1, string team2)
    {
        IsFinal = true;
        GameObject.SetActive(true);
        m_Holder.SetActive(true);
        btnPlayAgain.GameObject.SetActive(true);
        btnLobby.GameObject.SetActive(true);
        goRoundScore.SetActive(true);
        btnNextRound.GameObject.SetActive(false);

        // The final board stays until the player leaves by Play Again or Lobby.
        btnCross.GameObject.SetActive(false);
        textTeam1FianlResult.Text = team1;
        textTeam2FianlResult.Text = team2;
        if (textTitle != null)
        {
            textTitle.Text = "Final Result";
        }

        FinalShown();
    }

    /// <summary>Charges the entry fee again and reloads the table, or shows the not-enough-coins panel.</summary>
    public void OnClickPlayAgainButton()
    {
        var player = UserDataHandler.Instance;
        if (player == null)
        {
            SceneLoader.instance?.ReloadCurrentGameScene();
            return;
        }

        var fee = player.GameData[(int)gameType].PlayerStats.MinimumBet;
        if (player.Coin < fee)
        {
            FirebaseAnalyticsController.Instance?.LogEvent(gameType.ToString(), "Lobby", Number(player.Coin));
            goNotEnoughCoin.SetActive(true);
            return;
        }

        FirebaseAnalyticsController.Instance?.LogEvent(gameType.ToString(), "Lobby", Number(fee));
        MatchLedger.PayEntry(gameType, fee);
        SceneLoader.instance?.ReloadCurrentGameScene();
    }

    /// <summary>Opens the board for a look during the match (the Scores button): the close cross shows, nothing moves on.</summary>
    public void ShowForViewing()
    {
        m_Holder.SetActive(true);
        btnCross.GameObject.SetActive(true);
    }

    public void OnClickLobbyButton() => SceneLoader.instance?.LoadMainMenu(false);

    public void Close()
    {
        m_Holder.SetActive(false);
        var action = OncloseAction;
        OncloseAction = null;
        action?.Invoke();
    }

    public void HidePanel() => m_Holder.SetActive(false);

    /// <summary>The final layout has just been filled: a game's own step there (an advert).</summary>
    protected virtual void FinalShown()
    {
    }

    protected override void Awake()
    {
        m_Holder.SetActive(false);
        goNotEnoughCoin.SetActive(false);
    }

    protected override void Start()
    {
        btnPlayAgain.OnClick.AddListener(OnClickPlayAgainButton);
        btnLobby.OnClick.AddListener(OnClickLobbyButton);
        btnStatusShow.OnClick.AddListener(() => btnCross.GameObject.SetActive(true));
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
