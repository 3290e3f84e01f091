using Engine.Core;
using Engine.Platform;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The match-end board: a won or lost title with spinning glows and win particles, the four seats
/// ranked by their final totals, play again for the entry fee and the way back to the lobby. Play
/// again charges the fee once: its button turns off after the first accepted tap.
/// </summary>
public sealed class BasicFinalScoreBoard : Component
{
    public const string GlowRotationID = "GlowRotationID";
    public const float PopInSeconds = 1f;
    public const float WinGlowTurnSeconds = 0.25f;
    public const float LoseGlowTurnSeconds = 1f;
    public const float GlowTurnDegrees = 5f;

    /// <summary>Play again charges the fee of the Twenty-Nine mode being played.</summary>
    public bool isTwentyNine;

    /// <summary>The board's game: names the analytics event and, outside Twenty-Nine, chooses the fee.</summary>
    public GameType gameType;

    public GameObject? goNotEnoughCoin;

    /// <summary>The notice's reward-video button, wired by the table screen.</summary>
    public Button? WatchVideoButton;

    /// <summary>Twenty-Nine's plain score texts.</summary>
    public Label?[] scores = new Label?[4];

    /// <summary>The ranked rows, top to bottom (scene parts).</summary>
    public BasicScoreHandler[] playerScoreHandlers = [];

    public RectTransform? win_glow1;
    public RectTransform? win_glow2;
    public RectTransform? lose_glow;
    public ParticleBurst? winEffect;

    /// <summary>Triggers "Win" and "Lose" (scene part).</summary>
    public Animator anim = null!;

    public Button? playAgainButton;

    /// <summary>The dimmed backdrop, shown while the board is; kept apart so that the pop-in grows the board, not the whole screen.</summary>
    public GameObject? backdrop;

    /// <summary>The last title status; -1 until a title is set.</summary>
    public int status = -1;

    public string TweenID = GlowRotationID;

    /// <summary>Lowest total first (Hearts); the default ranks the highest first.</summary>
    public bool rankAscending;

    private bool _charged;

    /// <summary>Fills and ranks the rows (bottom, top, left, right) and pops the board in.</summary>
    public void SetScores(float bottom, float top, float left, float right)
    {
        float[] values = [bottom, top, left, right];
        var order = ScoreRanking.Order(values.Select(v => (double)v).ToArray(), rankAscending);
        for (var p = 0; p < order.Length && p < playerScoreHandlers.Length; p++)
        {
            var row = playerScoreHandlers[p];
            if (order[p] == 0)
            {
                row.SetPlayerBG();
            }
            else
            {
                row.SetNonePlayerBG();
            }

            row.SetScore(ScoreRanking.Format(values[order[p]]));
        }

        Transform.LocalScale = new System.Numerics.Vector3(0f, 0f, 1f);
        GameObject.SetActive(true);
        Transform.ScaleTo(1f, PopInSeconds).WithEase(Easing.SineOut);
    }

    /// <summary>
    /// Copies the deal board's ranked rows: picture, rank, name and score, and whose row it is, so that
    /// a row never shows one seat's name beside another seat's mark.
    /// </summary>
    public void SetAvatarsWithNames(IReadOnlyList<BasicScoreHandler> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        for (var i = 0; i < rows.Count && i < playerScoreHandlers.Length; i++)
        {
            var target = playerScoreHandlers[i];
            target.SetAvatarFace(rows[i].AvatarFace);
            target.SetName(i + 1, rows[i].UserName);
            target.SetScore(rows[i].UserScore);
            if (rows[i].IsPlayerRow)
            {
                target.SetPlayerBG();
            }
            else
            {
                target.SetNonePlayerBG();
            }
        }
    }

    public void TwentyNineScore(float bottom, float top, float left, float right)
    {
        float[] values = [bottom, top, left, right];
        for (var i = 0; i < values.Length && i < scores.Length; i++)
        {
            if (scores[i] is { } label)
            {
                label.Text = ScoreRanking.Format(values[i]);
            }
        }
    }

    /// <summary>Shows the board as won (non-zero) or lost (0).</summary>
    public void SetTitle(int status)
    {
        this.status = status;
        Tweens.StopWithId(TweenID);
        winEffect?.GameObject.SetActive(true);
        if (status != 0)
        {
            if (winEffect is { IsPlaying: false })
            {
                winEffect.Play();
            }

            Spin(win_glow1, GlowTurnDegrees, WinGlowTurnSeconds);
            Spin(win_glow2, -GlowTurnDegrees, WinGlowTurnSeconds);
        }
        else
        {
            winEffect?.Stop();
            Spin(lose_glow, GlowTurnDegrees, LoseGlowTurnSeconds);
        }

        GameObject.SetActive(true);
        anim.SetTrigger(status != 0 ? "Win" : "Lose");
    }

    /// <summary>Play again: charges the entry fee and reloads the table, or shows the not-enough-coins notice.</summary>
    public void LoadCurrentGameScene()
    {
        if (_charged)
        {
            return;
        }

        var record = UserDataHandler.Instance;
        if (record == null)
        {
            Log.Warning("Play again: no player record to charge");
            return;
        }

        var index = isTwentyNine ? (int)record.CurrentGameType : (int)gameType;
        if (index < 0 || index >= record.GameData.Count)
        {
            Log.Error("Play again: no record for game type " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        var fee = record.GameData[index].PlayerStats.MinimumBet;
        var analytics = FirebaseAnalyticsController.Instance;
        if (record.Coin < fee)
        {
            analytics?.LogEvent(gameType.ToString(), "Lobby", record.Coin.ToString(System.Globalization.CultureInfo.InvariantCulture));
            goNotEnoughCoin?.SetActive(true);
            return;
        }

        _charged = true;
        if (playAgainButton != null)
        {
            playAgainButton.Interactable = false;
        }

        analytics?.LogEvent(gameType.ToString(), "Lobby", fee.ToString(System.Globalization.CultureInfo.InvariantCulture));
        MatchLedger.PayEntry((GameType)index, fee);
        if (SceneLoader.instance is { } loader)
        {
            loader.ReloadCurrentGameScene();
        }
        else
        {
            SceneLoader.ReloadActiveScene();
        }
    }

    /// <summary>Back to the lobby.</summary>
    public void LoadMainMenu()
    {
        if (SceneLoader.instance is { } loader)
        {
            loader.LoadGameScene(SceneLoader.LobbySceneName, ScreenOrientation.Portrait);
        }
        else
        {
            SceneManager.LoadScene(SceneLoader.LobbySceneName);
        }
    }

    protected override void OnEnable() => backdrop?.SetActive(true);

    protected override void OnDisable()
    {
        Tweens.StopWithId(TweenID);
        backdrop?.SetActive(false);
    }

    private void Spin(RectTransform? glow, float degrees, float seconds)
    {
        if (glow == null)
        {
            return;
        }

        glow.RotateLocalTo(degrees, seconds, shortestPath: false)
            .AsOffset()
            .WithEase(Easing.Linear)
            .LoopForever(LoopStyle.Incremental)
            .WithId(TweenID);
    }
}
