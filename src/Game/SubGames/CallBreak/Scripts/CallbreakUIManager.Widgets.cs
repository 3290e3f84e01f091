using System.Collections;
using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

/// <summary>The table screen's shared widgets: seats, bid panel, boards, dialogs and chat.</summary>
public sealed partial class CallbreakUIManager
{
    public const float BidBubbleDelay = 1.5f;
    public const float StartSequenceDelay = 3f;
    public const float BetShrinkSeconds = 0.3f;
    public const float BetSoundDelay = 0.8f;

    /// <summary>The bots' profiles and every seat's avatar (seat order).</summary>
    public ProfileLoader? profileLoader;

    /// <summary>The human's avatar; taken from the profile loader's seat 0 when not set.</summary>
    public AvatarUI? playerAvatar;

    public BidPanel? bidPanel;

    public BasicScoreBoard? ScoreBoard;

    public BasicFinalScoreBoard? FinalScoreBoard;

    public BasicSettingsPanel? SettingsPanel;

    public Button? btnStats;

    public Button? btnSettings;

    public Button? btnExit;

    /// <summary>The reward-video popup the three reward buttons play through.</summary>
    public RewardPopupHandler? rewardAdsPopup;

    /// <summary>The popup's own watch button.</summary>
    public Button? btnWatchAds;

    /// <summary>The not-enough-coins notice's watch button.</summary>
    public Button? btnWatchAds_NEC;

    /// <summary>The table's reward button.</summary>
    public Button? btnRewardedAds;

    /// <summary>Index = seat: each seat's avatar place; its first child is the text of the fee leaving the seat.</summary>
    public GameObject?[] AvatarPos = new GameObject?[4];

    /// <summary>Index = seat: where the seat's emoji and phrases play.</summary>
    public ChatVisual?[] chatVisuals = new ChatVisual?[4];

    public float animBetTextMaxHeight = 70f;

    public float animBetTextFlyDuration = 1f;

    /// <summary>The pictures a saved seat index may name; null when the table has no profile list.</summary>
    public int? AvatarCount => profileLoader?.AllAvatars.Count;

    /// <summary>A reward video for <see cref="UserDataHandler.RewardCoin"/> coins, or the popup's "no video yet".</summary>
    public void ShowRewardedAds() => rewardAdsPopup?.ShowCoinRewardVideo(GameName);

    /// <summary>Hides the deal board and, with <paramref name="_del"/>, clears its rows.</summary>
    public void HidePlayerScore(bool _del)
    {
        ScoreBoard?.HidePanel();
        if (_del)
        {
            ScoreBoard?.ClearScoreItems();
        }
    }

    /// <summary>Hides the final board.</summary>
    public void HideSCoreBoard() => FinalScoreBoard?.GameObject.SetActive(false);

    /// <summary>Loads the lobby, logs it and shows an app-open ad under its switch.</summary>
    public static void GoBackToMainMenu()
    {
        SceneLoader.instance?.LoadMainMenu(false);
        FirebaseAnalyticsController.Instance?.LogEvent("Ads", GameName, "ShowInterstitialAd");
        if (ApplyRemoteConfigSettings.Instance?.REMOTE_SHOW_APPOPEN ?? false)
        {
            AppOpenAd.ShowAd();
        }
    }

    /// <summary>The exit question; "Yes" leaves for the lobby and the saved match waits for the next visit.</summary>
    public void ShowExitWindow()
    {
        if (ConfirmationPanel.instance is not { } dialog)
        {
            return;
        }

        dialog.ShowConfirmationPanel(
            ConfirmationPanel.DEFAULT_QUIT_MESSAGE,
            static () =>
            {
                BackButtonPressHandler.CustomAction = null;
                GoBackToMainMenu();
            },
            null,
            "Yes",
            "No",
            "Confirm");
    }

    public void ShowSettings() => SettingsPanel?.LoadSettingsPanel();

    /// <summary>Starts seat <paramref name="_i"/>'s thinking ring; its bubble tells its bid a moment later.</summary>
    public void ShowAvatarLoad(int _i)
    {
        isFirstTimeUserTurn = true;
        Loader(_i)?.StartLoad(null);
        if (Seat(_i) is { } seat && playerList.ElementAtOrDefault(_i) is { } player)
        {
            seat.ShowSpeechBubble(BidBubbleDelay, player.Call);
        }
    }

    /// <summary>Starts seat <paramref name="_i"/>'s thinking ring while it plays: no bid bubble, which is for the bidding.</summary>
    public void ShowPlayThinking(int _i) => Loader(_i)?.StartLoad(null);

    public void HideAvatarLoad(int _i) => Loader(_i)?.StopLoad();

    /// <summary>Hides the top-scorer star of every seat that has an avatar ring.</summary>
    public void HideAllTopScorerIndications()
    {
        for (var i = 0; i < 4; i++)
        {
            Loader(i)?.ShowTopScorerIndication(false, false);
        }
    }

    /// <summary>Shows the middle card stack and hides it again after a while.</summary>
    public void CardStackAnim()
    {
        if (goMiddleCardStack is not { } stack)
        {
            return;
        }

        stack.SetActive(true);
        Invoke(() => stack.SetActive(false), cardDeckDisappearTime);
    }

    /// <summary>The resume offer; without a dialog the match resumes.</summary>
    public void ResumeWindow(Action<bool> _callback)
    {
        ArgumentNullException.ThrowIfNull(_callback);
        if (ConfirmationPanel.instance is not { } dialog)
        {
            _callback(true);
            return;
        }

        dialog.ShowConfirmationPanel("Resume Last Game ?", () => _callback(true), () => _callback(false), "Resume", "New Game", "Confirm");
    }

    /// <summary>Each seat's picture index and name into the record, once per match.</summary>
    public void RecordSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (profileLoader is not { } loader)
        {
            return;
        }

        record.AllPlayerAvatarIndices.Clear();
        record.AllPlayerAvatarNames.Clear();
        for (var k = 0; k < playerList.Count; k++)
        {
            record.AllPlayerAvatarIndices.Add(k, loader.GetPictureIndexInAllAvatars(k));
            record.AllPlayerAvatarNames.Add(k, loader.GetNameByIndex(k));
        }
    }

    /// <summary>
    /// The saved bots' pictures and names back on their seats. The human's seat keeps the player's own
    /// picture and name, which the record of bot profiles does not hold.
    /// </summary>
    public void RestoreSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (profileLoader is not { } loader)
        {
            return;
        }

        for (var k = 1; k < playerList.Count; k++)
        {
            if (record.AllPlayerAvatarIndices.TryGetValue(k, out var index) && record.AllPlayerAvatarNames.TryGetValue(k, out var name))
            {
                SetAvatar(k, loader.GetSpriteInAllAvatarsByIndex(index), name);
                Seat(k)?.ShowBotCoins(k, index, name);
            }
        }
    }

    /// <summary>The picture and name of seat <paramref name="_i"/> on its avatar.</summary>
    public void SetAvatar(int _i, Sprite? _sprite, string _name)
    {
        if (Seat(_i) is not { } seat)
        {
            return;
        }

        if (_sprite != null)
        {
            seat.SetPlayerAvatar(_sprite);
        }

        seat.GetAvatarText().Text = _name ?? "";
    }

    /// <summary>Plays a named emoji at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowEmoji(int seat, string message, Action callback) => TableSeats.ShowEmoji(chatVisuals, seat, message, callback);

    /// <summary>Shows a quick-chat phrase at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowPhrase(int seat, LocalizationData phrase, Action callback) => TableSeats.ShowPhrase(chatVisuals, seat, phrase, callback);

    private AvatarUI? Seat(int i) => profileLoader?.allAvatarUIs.ElementAtOrDefault(i);

    private AvatarLoader? Loader(int i) => Seat(i)?.GetComponent<AvatarLoader>();

    private void StartWidgets()
    {
        btnExit?.OnClick.AddListener(ShowExitWindow);
        btnSettings?.OnClick.AddListener(ShowSettings);
        RewardButtons.AddListeners(rewardAdsPopup, ShowRewardedAds, btnWatchAds, btnWatchAds_NEC, btnRewardedAds);
        btnStats?.OnClick.AddListener(() => ScoreBoard?.ShowForViewing());
        if (btnStats != null)
        {
            btnStats.Interactable = false;
        }

        TurnIndicator?.SetActive(false);
        goMiddleCardStack?.SetActive(false);
        StartCoroutine(StartSequence());
    }

    private IEnumerator StartSequence()
    {
        yield return new WaitForSeconds(StartSequenceDelay);
        CardStackAnim();
        bidPanel?.Init(1, CallBreakScore.MaxBid);
    }

    private void SetUpHumanProfile()
    {
        if (profileLoader != null)
        {
            bidTextList = profileLoader.allAvatarUIs.Select(static a => a.TotalBidText).ToList();
            foreach (var label in bidTextList)
            {
                label.RichText = false;
                label.Text = NoBidText;
            }
        }

        ShowSeatTotals(new float[profileLoader?.allAvatarUIs.Count ?? 0]);
        playerAvatar ??= Seat(0);

        // A watched match's bottom seat is a bot the TV mode has dressed.
        if (playerAvatar != null && !isWatchedMatch)
        {
            ProfileLoaderTemplate.ShowPlayer(playerAvatar);
        }
    }

    /// <summary>Each seat pays its fee: "-fee" rises from the seat and shrinks away.</summary>
    private void ReduseBetAmountAnim(string _betAmount)
    {
        var any = false;
        foreach (var place in AvatarPos)
        {
            if (place == null || place.Transform.ChildCount == 0 || place.Transform.GetChild(0).GameObject.GetComponent<Label>() is not { } text)
            {
                continue;
            }

            any = true;
            var t = text.Transform;
            var start = t.LocalPosition;
            text.Text = "-" + _betAmount;
            text.GameObject.SetActive(true);
            t.LocalScale = Vector3.One;
            t.MoveLocalTo(start + new Vector3(0f, animBetTextMaxHeight, 0f), animBetTextFlyDuration).WithEase(Easing.SineIn).WhenDone(() =>
                t.ScaleTo(0f, BetShrinkSeconds).WithEase(Easing.SineIn).WhenDone(() =>
                {
                    text.GameObject.SetActive(false);
                    t.LocalPosition = start;
                }));
        }

        if (any)
        {
            Invoke(
                static () =>
                {
                    if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
                    {
                        audio.PlayAudioClip(clips.BET_MINUS);
                    }
                },
                BetSoundDelay);
        }
    }

    /// <summary>The deal board's pictures and names, seats 0, 1, 2, 3.</summary>
    private void AssignPlayersOnScoreBoard()
    {
        if (ScoreBoard == null)
        {
            return;
        }

        ScoreBoard.SetPlayerAvatars(Seat(0)?.GetProfilePicImage(), Seat(1)?.GetProfilePicImage(), Seat(2)?.GetProfilePicImage(), Seat(3)?.GetProfilePicImage());
        ScoreBoard.SetPlayerNames(Seat(0)?.GetAvatarText(), Seat(1)?.GetAvatarText(), Seat(2)?.GetAvatarText(), Seat(3)?.GetAvatarText());
    }

    private void HideAllSpeechBubbles(float delay)
    {
        for (var i = 0; i < 4; i++)
        {
            Seat(i)?.HideSpeechBubble(delay);
        }
    }

    /// <summary>
    /// Opens the bid panel at 1 with the estimate behind the hint; minus and plus keep the bid within 1
    /// to 8, and "Call" hands over what the panel shows.
    /// </summary>
    private bool OpenBidPanel(int suggested, Action<int> confirm)
    {
        if (bidPanel is not { } panel)
        {
            return false;
        }

        panel.ShowPanel();
        panel.ApplyBidText("1");
        panel.ApplyHintBtn(() => panel.ApplyBidText(ClampBid(suggested).ToString(CultureInfo.InvariantCulture)));
        panel.ApplyMinusBtn(() => panel.ApplyBidText(Math.Max(1, panel.currentBidValue - 1).ToString(CultureInfo.InvariantCulture)));
        panel.ApplyPlusBtn(() => panel.ApplyBidText(Math.Min(CallBreakScore.MaxBid, panel.currentBidValue + 1).ToString(CultureInfo.InvariantCulture)));
        panel.ApplyConfirmBtn(() => confirm(panel.currentBidValue));
        return true;
    }

    private void AddDealRow(string[] values) => ScoreBoard?.SetScoreinUI(values[0], values[1], values[2], values[3]);

    /// <summary>The star on seat <paramref name="seat"/>'s ring; the top and left seats carry it on their other side.</summary>
    private void ShowTopScorer(int seat) => Loader(seat)?.ShowTopScorerIndication(true, seat is 2 or 3);

    private void SetBoardTotals(string[] totals, bool playerWin)
    {
        if (ScoreBoard == null)
        {
            return;
        }

        ScoreBoard.isPlayerWin = playerWin;
        ScoreBoard.SetTotalScores(totals[0], totals[1], totals[2], totals[3]);
    }

    /// <summary>Each seat's match total in its avatar's score box.</summary>
    private void ShowSeatTotals(float[] bySeat)
    {
        for (var i = 0; i < bySeat.Length; i++)
        {
            if (Seat(i)?.GetScoreText() is { } text)
            {
                text.Text = CallBreakScore.Format(bySeat[i]);
            }
        }
    }

    private void EnableStatsButton()
    {
        if (btnStats != null)
        {
            btnStats.Interactable = true;
        }
    }

    private bool OpenDealBoard(Action next)
    {
        if (ScoreBoard == null)
        {
            return false;
        }

        ScoreBoard.ScoreBtnCallback(next);
        return true;
    }

    public void HideDealBoard() => ScoreBoard?.HidePanel();

    private void FillFinalBoard(float[] totals) => FinalScoreBoard?.SetScores(totals[0], totals[1], totals[2], totals[3]);

    private void DressFinalBoard(bool won)
    {
        if (FinalScoreBoard == null)
        {
            return;
        }

        FinalScoreBoard.SetTitle(won ? 1 : 0);
        if (ScoreBoard != null)
        {
            FinalScoreBoard.SetAvatarsWithNames(ScoreBoard.PlayerScoresHandlers);
        }
    }
}
