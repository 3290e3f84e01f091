using System.Collections;

using Engine.Core;
using Engine.UI;

using MARVIX.Ads;

/// <summary>
/// The board after every deal: the four seats ranked by their running totals, each row with rank,
/// picture, name and total. It moves the match on through its next-deal button, or by itself after
/// <see cref="AutoAdvanceSeconds"/>; the continuation runs once per opening. Names and pictures are
/// read from the seats' labels and images when the rows are filled, so a resumed match shows its
/// restored bots.
/// </summary>
public sealed class BasicScoreBoard : Component
{
    public const float AutoAdvanceSeconds = 2f;

    /// <summary>The container of the rows (scene part).</summary>
    public RectTransform Content = null!;

    /// <summary>The fixed rows, top to bottom (scene parts).</summary>
    public List<BasicScoreHandler> playersScoreCardList = new();

    /// <summary>The table's score button: opens the board for a look, with the close cross.</summary>
    public Button? ScoreBtn;

    public Button btnNextRound = null!; // scene part
    public Button? crossButton;
    public Animator anim = null!; // scene part
    public ScrollRect? m_ScrollRect;

    /// <summary>What the board shows (scene part); hidden when closed.</summary>
    public GameObject ContentHolder = null!;

    /// <summary>The seats' picture images: bottom, right, top, left.</summary>
    public List<Image?> playersAvatarList = new(4);

    /// <summary>The seats' name labels: bottom, right, top, left; read when the rows are filled.</summary>
    public List<Label?> playersNameList = new(4);

    /// <summary>The last totals: bottom, top, left, right.</summary>
    public List<string> playersScoreList = new(4);

    /// <summary>True when the human leads the totals: the board plays the win sound, else the lose sound.</summary>
    public bool isPlayerWin;

    /// <summary>Lowest total first (Hearts); the default ranks the highest first.</summary>
    public bool rankAscending;

    public bool isCalledNextRound;

    private int _opening;
    private bool _shown;
    private bool _contentPlaced;
    private Coroutine? _advance;

    // The next-deal action bound last; only it is removed, so the button keeps its click sound.
    private Action? _next;

    public BasicScoreHandler[] PlayerScoresHandlers => playersScoreCardList.ToArray();

    public bool IsShown => _shown;

    public void SetPlayerAvatars(Image? bottom, Image? right, Image? top, Image? left)
    {
        playersAvatarList.Clear();
        playersAvatarList.AddRange([bottom, right, top, left]);
    }

    /// <summary>Keeps the four name labels; their texts are read when the rows are filled.</summary>
    public void SetPlayerNames(Label? bottom, Label? right, Label? top, Label? left)
    {
        playersNameList.Clear();
        playersNameList.AddRange([bottom, right, top, left]);
    }

    /// <summary>Records the totals (bottom, top, left, right) and fills the rows in rank order.</summary>
    public void SetTotalScores(string bottom, string top, string left, string right)
    {
        playersScoreList.Clear();
        playersScoreList.AddRange([bottom ?? "", top ?? "", left ?? "", right ?? ""]);
        var order = ScoreRanking.Order(playersScoreList.Select(ScoreRanking.Parse).ToArray(), rankAscending);
        for (var p = 0; p < order.Length && p < playersScoreCardList.Count; p++)
        {
            var scoreSlot = order[p];

            // Scores come bottom, top, left, right; pictures and names bottom, right, top, left.
            var seat = scoreSlot switch { 0 => 0, 1 => 2, 2 => 3, _ => 1 };
            var row = playersScoreCardList[p];
            if (seat == 0)
            {
                row.SetPlayerBG();
            }
            else
            {
                row.SetNonePlayerBG();
            }

            row.SetScore(playersScoreList[scoreSlot]);
            row.SetAvatarFace(seat < playersAvatarList.Count ? playersAvatarList[seat]?.Sprite : null);
            row.SetName(p + 1, seat < playersNameList.Count ? playersNameList[seat]?.Text ?? "" : "");
        }
    }

    /// <summary>The games hand every deal's four scores here; the board shows only the totals.</summary>
    public void SetScoreinUI(string bottom, string top, string left, string right)
    {
    }

    /// <summary>Opens the board after a deal; <paramref name="callback"/> moves the match on, once.</summary>
    public void ScoreBtnCallback(Action? callback)
    {
        var opening = ++_opening;
        StopAdvance();
        Open();
        crossButton?.GameObject.SetActive(false);
        isCalledNextRound = false;

        ReleaseNextButton();
        btnNextRound.Interactable = true;
        _next = () =>
        {
            if (opening != _opening || isCalledNextRound)
            {
                return;
            }

            isCalledNextRound = true;
            StopAdvance();
            ReleaseNextButton();
            callback?.Invoke();
        };
        btnNextRound.OnClick.AddListener(_next);

        FirebaseAnalyticsController.Instance?.LogEvent("Ads", "RoundCall", "ShowInterstitialAd");
        if (ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_INTERSTIAL: true })
        {
            AdsManager.ShowInterstitialAd(false);
        }

        _advance = StartCoroutine(AdvanceLater(opening, callback));
        if (m_ScrollRect != null)
        {
            m_ScrollRect.VerticalNormalizedPosition = 1f;
        }

        anim.SetTrigger(PanelAnimation.Forward);
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
        {
            audio.PlayAudioClip(isPlayerWin ? clips.WIN : clips.LOSE);
        }
    }

    /// <summary>Opens the board for a look during the match: the close cross shows, nothing moves on.</summary>
    public void ShowForViewing()
    {
        if (!_shown)
        {
            Open();
            anim.SetTrigger(PanelAnimation.Forward);
        }

        crossButton?.GameObject.SetActive(true);
    }

    /// <summary>Closes the board; a pending automatic advance is cancelled.</summary>
    public void HidePanel()
    {
        StopAdvance();
        if (!_shown)
        {
            return;
        }

        _shown = false;
        PanelAnimation.Close(anim, HandleEvent);
    }

    /// <summary>The end of the closing clip: hidden, unless the board was opened again meanwhile.</summary>
    public void HandleEvent()
    {
        if (!_shown)
        {
            ContentHolder.SetActive(false);
        }
    }

    /// <summary>Removes the rows added at run time; the board's own rows stay.</summary>
    public void ClearScoreItems()
    {
        for (var i = Content.ChildCount - 1; i >= 0; i--)
        {
            var child = Content.GetChild(i).GameObject;
            if (child.GetComponent<BasicScoreHandler>() is not { } row || !playersScoreCardList.Contains(row))
            {
                GameObject.Destroy(child);
            }
        }
    }

    protected override void Awake()
    {
        _shown = false;
        ContentHolder.SetActive(false);
        ScoreBtn?.OnClick.AddListener(ShowForViewing);
        crossButton?.OnClick.AddListener(HidePanel);
    }

    protected override void OnDestroy()
    {
        ScoreBtn?.OnClick.RemoveListener(ShowForViewing);
        if (_next != null)
        {
            btnNextRound?.OnClick.RemoveListener(_next);
        }
    }

    private void Open()
    {
        _shown = true;
        ContentHolder.SetActive(true);
        if (!_contentPlaced)
        {
            _contentPlaced = true;
            Content.LocalPosition = System.Numerics.Vector3.Zero;
        }
    }

    private IEnumerator AdvanceLater(int opening, Action? callback)
    {
        yield return new WaitForSeconds(AutoAdvanceSeconds);
        _advance = null;
        if (opening != _opening || isCalledNextRound)
        {
            yield break;
        }

        ReleaseNextButton();
        callback?.Invoke();
    }

    private void ReleaseNextButton()
    {
        if (_next != null)
        {
            btnNextRound.OnClick.RemoveListener(_next);
            _next = null;
        }

        btnNextRound.Interactable = false;
    }

    private void StopAdvance()
    {
        if (_advance != null)
        {
            StopCoroutine(_advance);
            _advance = null;
        }
    }
}
