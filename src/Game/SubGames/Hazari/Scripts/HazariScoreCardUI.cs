using System.Globalization;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>
/// The card after every deal: the seats by match total. Between deals its Okay starts the next deal; at the
/// match end it shows the player's win or loss, pays a won match, and offers New Game and the lobby.
/// </summary>
public sealed class HazariScoreCardUI : Component
{
    public GameObject? ContentHolder;
    public GameObject? WinGO;
    public GameObject? LooseGO;
    public List<ScoreCard> cards = new();
    public Button? okayBtn;
    public Button? newGameBtn;
    public Button? backToLobbyBtn;
    public List<GameObject> winEffect = new();
    public Color MyItemBG = Color.White;
    public Color OpponenetItemBG = Color.White;

    /// <summary>The card was re-opened from the score-board button: its Okay only closes it.</summary>
    public bool isButtonCalled;

    public Color initialColor = Color.White;

    /// <summary>Pays a won match (once; the match results keep count).</summary>
    public Action<bool>? payOut;

    /// <summary>Shows the not-enough-coins popup.</summary>
    public Action? showNotEnoughCoins;

    /// <summary>The last loaded match end: won, and over.</summary>
    public bool LastWon { get; private set; }

    public bool LastOver { get; private set; }

    private Action? _pending;

    private int Fee => UserDataHandler.Instance?.GameData.ElementAtOrDefault((int)GameType.Hazari)?.PlayerStats.MinimumBet ?? 0;

    public void HideScoreCard()
    {
        ContentHolder?.SetActive(false);
        StopAllParticle();
    }

    public void StopAllParticle()
    {
        foreach (var effect in winEffect)
        {
            effect.SetActive(false);
        }
    }

    public void PlayAllParticle()
    {
        foreach (var effect in winEffect)
        {
            effect.SetActive(true);
        }
    }

    public void ShowScoreCard()
    {
        ContentHolder?.SetActive(true);
        FirebaseAnalyticsController.Instance?.LogEvent("Ads", "Hazari RoundCall", "ShowInterstitialAd");
        if (ApplyRemoteConfigSettings.Instance?.REMOTE_SHOW_INTERSTIAL ?? false)
        {
            AdsManager.ShowInterstitialAd(false);
        }
    }

    /// <summary>
    /// Fills the rows, highest total first (ties in seat order). At the match end the player wins only when
    /// topping the totals; the deal itself was counted in the statistics when it was scored.
    /// </summary>
    public void LoadScoreCard(OrderedDictionary<int, int> totals, bool over, Action continuation)
    {
        ArgumentNullException.ThrowIfNull(totals);
        ArgumentNullException.ThrowIfNull(continuation);
        var ranked = HazariScoring.Ranked(totals);
        var user = UserDataHandler.Instance;
        var profiles = ProfileLoader.instance;
        for (var i = 0; i < ranked.Count && i < cards.Count; i++)
        {
            var (seat, total) = ranked[i];
            var row = cards[i];
            var mine = seat == 0;
            var color = mine ? Color.White : initialColor;
            foreach (var label in new[] { row.RankText, row.NameText, row.ScoreText })
            {
                if (label != null)
                {
                    label.Color = color;
                }
            }

            if (row.ItemBG != null)
            {
                row.ItemBG.Color = mine ? MyItemBG : OpponenetItemBG;
            }

            if (row.ScoreText != null)
            {
                row.ScoreText.Text = total.ToString(CultureInfo.InvariantCulture);
            }

            if (row.ProfilePic != null)
            {
                row.ProfilePic.Sprite = mine
                    ? user?.LocalAvaters.ElementAtOrDefault(user.LocalAvaterIndex) is { } face ? new Sprite(face) : null
                    : profiles?.GetProfilePicByIndex(seat);
            }

            if (row.NameText != null)
            {
                row.NameText.Text = mine ? user?.Name ?? "You" : profiles?.GetNameByIndex(seat) ?? "";
            }
        }

        var topped = ranked.Count > 0 && ranked[0].Seat == 0;
        PlayClip(topped);
        LastOver = over;
        LastWon = over && topped;
        isButtonCalled = false;
        if (!over)
        {
            WinGO?.SetActive(false);
            LooseGO?.SetActive(false);
            ShowOkayButton(continuation);
            return;
        }

        if (LastWon)
        {
            payOut?.Invoke(true);
            PlayAllParticle();
        }

        WinGO?.SetActive(LastWon);
        LooseGO?.SetActive(!LastWon);
        _pending = null;
        continuation();
        ShowNewGameButton(NewGame);
    }

    public void ShowOkayButton(Action action)
    {
        newGameBtn?.GameObject.SetActive(false);
        backToLobbyBtn?.GameObject.SetActive(false);
        _pending = action;
        if (okayBtn != null)
        {
            okayBtn.GameObject.SetActive(true);
            okayBtn.OnClick.RemoveAllListeners();
            okayBtn.OnClick.AddListener(OnOkay);
        }
    }

    public void ShowNewGameButton(Action? action)
    {
        okayBtn?.GameObject.SetActive(false);
        backToLobbyBtn?.GameObject.SetActive(true);
        if (newGameBtn != null)
        {
            newGameBtn.GameObject.SetActive(true);
            newGameBtn.OnClick.RemoveAllListeners();
            newGameBtn.OnClick.AddListener(() =>
            {
                action?.Invoke();
                HideScoreCard();
            });
        }
    }

    /// <summary>Okay: the deal's continuation runs once; a card re-opened for viewing only closes.</summary>
    public void OnOkay()
    {
        if (_pending is { } next)
        {
            _pending = null;
            isButtonCalled = false;
            HideScoreCard();
            next();
            return;
        }

        isButtonCalled = false;
        HideScoreCard();
    }

    /// <summary>Another match for the entry fee, or the popup when the coins fall short.</summary>
    public void NewGame()
    {
        if (UserDataHandler.Instance is not { } user)
        {
            return;
        }

        var fee = Fee;
        if (user.Coin < fee)
        {
            showNotEnoughCoins?.Invoke();
            return;
        }

        user.ReduceCoin(fee);
        SceneLoader.instance?.ReloadCurrentGameScene();
    }

    public void BackYesBtn()
    {
        GoToLobby();
        FirebaseAnalyticsController.Instance?.LogEvent("Ads", "Hazari", "ShowInterstitialAd");
        if (ApplyRemoteConfigSettings.Instance?.REMOTE_SHOW_APPOPEN ?? false)
        {
            AppOpenAd.ShowAd();
        }
    }

    public static void GoToLobby() => SceneLoader.instance?.LoadMainMenu(false);

    protected override void Awake()
    {
        WinGO?.SetActive(false);
        LooseGO?.SetActive(false);
        HideScoreCard();
        if (cards.Count > 0 && cards[0].RankText is { } rank)
        {
            initialColor = rank.Color;
        }
    }

    private static void PlayClip(bool win)
    {
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } db)
        {
            audio.PlayAudioClip(win ? db.WIN : db.LOSE);
        }
    }
}
