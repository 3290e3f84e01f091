using System.Collections;
using System.Numerics;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

using ZOLLAN_KIT;

namespace Hearts;

/// <summary>The table screen's shared widgets: seats, boards, dialogs and chat.</summary>
public sealed partial class HeartsUIManager
{
    public const string ResumeMessage = "Resume Last Game ?";
    public const float StartUpDelay = 3f;

    /// <summary>The human's seat widget.</summary>
    public AvatarUI? playerAvatar;

    public BasicScoreBoard? ScoreBoard;

    /// <summary>Opens the deal board for a look; usable once the first deal board has opened.</summary>
    public Button? btnStats;

    public BasicFinalScoreBoard? FinalScoreBoard;

    public BasicSettingsPanel? SettingsPanel;

    /// <summary>The seat positions, index = seat; each holds the seat's avatar.</summary>
    public GameObject[] AvatarPos = [];

    /// <summary>Each seat's "-bet" text that flies off when the match starts, index = seat.</summary>
    public Label[] betFlyTexts = [];

    /// <summary>Each seat's emoji and quick-message display, index = seat.</summary>
    public ChatVisual?[] seatChats = [];

    /// <summary>The words over the pass slots, naming where the cards go.</summary>
    public Label? passIndicatorText;

    /// <summary>The reward-video popup the three reward buttons play through.</summary>
    public RewardPopupHandler? rewardAdsPopup;

    /// <summary>The popup's own watch button.</summary>
    public Button? btnWatchAds;

    /// <summary>The not-enough-coins notice's watch button.</summary>
    public Button? btnWatchAds_NEC;

    /// <summary>The table's reward button.</summary>
    public Button? btnRewardedAds;

    /// <summary>A reward video for <see cref="UserDataHandler.RewardCoin"/> coins, or the popup's "no video yet".</summary>
    public void ShowRewardedAds() => rewardAdsPopup?.ShowCoinRewardVideo(GameName);

    public void HideAllTopScorerIndications() => TableSeats.HideTopScorers(AvatarPos);

    /// <summary>The resume offer; without a dialog the match resumes.</summary>
    public void ResumeWindow(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (ConfirmationPanel.instance is not { } dialog)
        {
            callback(true);
            return;
        }

        dialog.ShowConfirmationPanel(ResumeMessage, () => callback(true), () => callback(false), "Resume", "New Game", "Confirm");
    }

    /// <summary>The exit button: yes leaves for the lobby (the saved match stays), no only closes the dialog.</summary>
    public void ShowExitWindow()
    {
        if (ConfirmationPanel.instance is not { } dialog)
        {
            GoBackToMainMenu();
            return;
        }

        dialog.ShowConfirmationPanel(ConfirmationPanel.DEFAULT_QUIT_MESSAGE, GoBackToMainMenu, dialog.HideConfirmationPanel, "Yes", "No", "Confirm");
    }

    public void ShowSettings() => SettingsPanel?.LoadSettingsPanel();

    /// <summary>Closes the deal board; with <paramref name="del"/> its added rows go too.</summary>
    public void HidePlayerScore(bool del)
    {
        ScoreBoard?.HidePanel();
        if (del)
        {
            ScoreBoard?.ClearScoreItems();
        }
    }

    public void HideSCoreBoard() => FinalScoreBoard?.GameObject.SetActive(false);

    /// <summary>Each seat's picture index and name into the record, once per match.</summary>
    public void RecordSeatProfiles(HeartsGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (ProfileLoader.instance is not { } profiles || record.AllPlayerAvatarIndices.Count >= playerList.Count)
        {
            return;
        }

        for (var i = 0; i < playerList.Count; i++)
        {
            record.AllPlayerAvatarIndices[i] = profiles.GetPictureIndexInAllAvatars(i);
            record.AllPlayerAvatarNames[i] = profiles.GetNameByIndex(i);
        }
    }

    /// <summary>The saved pictures and names back on the bots' seats, when the record holds one per seat.</summary>
    public void RestoreSeatProfiles(HeartsGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (ProfileLoader.instance is not { } profiles || record.AllPlayerAvatarIndices.Count != playerList.Count)
        {
            return;
        }

        for (var i = 1; i < playerList.Count; i++)
        {
            SetAvatar(i, profiles.GetSpriteInAllAvatarsByIndex(record.AllPlayerAvatarIndices.GetValueOrDefault(i, -1)), record.AllPlayerAvatarNames.GetValueOrDefault(i, ""));
        }

        AssignPlayersOnScoreBoard();
    }

    /// <summary>Sets the picture and name of a seat's avatar.</summary>
    public void SetAvatar(int i, Sprite? sprite, string name)
    {
        if (AvatarOf(i) is not { } avatar)
        {
            return;
        }

        if (sprite != null)
        {
            avatar.SetPlayerAvatar(sprite);
        }

        avatar.avatarName.Text = name;
    }

    /// <summary>Plays a named emoji at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowEmoji(int seat, string message, Action callback) => TableSeats.ShowEmoji(seatChats, seat, message, callback);

    /// <summary>Shows a quick-chat phrase at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowPhrase(int seat, LocalizationData phrase, Action callback) => TableSeats.ShowPhrase(seatChats, seat, phrase, callback);

    /// <summary>Where the human's three cards go this deal.</summary>
    public static string PassText(int dealNumber) => HeartsRules.PassReceiver(0, dealNumber) switch
    {
        3 => "Pass 3 cards to the left",
        1 => "Pass 3 cards to the right",
        2 => "Pass 3 cards across",
        _ => "",
    };

    private ChatVisual? ChatOf(int seat) => TableSeats.ChatOf(seatChats, seat);

    private AvatarUI? AvatarOf(int seat) => TableSeats.AvatarOf(AvatarPos, seat);

    private AvatarLoader? AvatarLoaderOf(int seat) => TableSeats.AvatarLoaderOf(AvatarPos, seat);

    /// <summary>The seats' point texts are the score boxes of the avatars the profile loader placed.</summary>
    private void StartWidgets()
    {
        RewardButtons.AddListeners(rewardAdsPopup, ShowRewardedAds, btnWatchAds, btnWatchAds_NEC, btnRewardedAds);
        if (TableSeats.ScoreTexts(AvatarPos) is { } texts)
        {
            bidTextList = texts.Cast<Label?>().ToList();
            InitializedBidText(texts);
        }

        foreach (var label in bidTextList)
        {
            if (label != null)
            {
                label.Text = NoPointsText;
            }
        }

        StartCoroutine(StartRoutine());
    }

    private IEnumerator StartRoutine()
    {
        yield return new WaitForSeconds(StartUpDelay);
        CardStackAnim();
    }

    private void SetUpHumanProfile()
    {
        playerAvatar ??= AvatarOf(0);
        if (playerAvatar != null)
        {
            ProfileLoaderTemplate.ShowPlayer(playerAvatar);
        }
    }

    /// <summary>"-bet" rises from every seat and shrinks away; the coins sound follows.</summary>
    private void ReduseBetAmountAnim(string betAmount) => TableSeats.FlyFee(this, betFlyTexts, betAmount, animBetTextMaxHeight, animBetTextFlyDuration);

    /// <summary>The deal board's pictures and names, client, right, top, left.</summary>
    private void AssignPlayersOnScoreBoard() => TableSeats.AssignToScoreBoard(ScoreBoard, AvatarPos, playerAvatar);

    private void AddDealRow(string[] values) => ScoreBoard?.SetScoreinUI(values[0], values[1], values[2], values[3]);

    private void ShowTopScorer(int seat) => AvatarLoaderOf(seat)?.ShowTopScorerIndication(true, seat is 2 or 3);

    private void SetBoardTotals(string[] totals, bool playerWin)
    {
        if (ScoreBoard is not { } board)
        {
            return;
        }

        board.isPlayerWin = playerWin;
        board.SetTotalScores(totals[0], totals[1], totals[2], totals[3]);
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
        if (ScoreBoard is not { } board)
        {
            return false;
        }

        board.ScoreBtnCallback(next);
        return true;
    }

    private void HideDealBoard() => ScoreBoard?.HidePanel();

    private void CloseDealBoardForGood() => ScoreBoard?.HidePanel();

    private void FillFinalBoard(float[] totals) => FinalScoreBoard?.SetScores(totals[0], totals[1], totals[2], totals[3]);

    private void DressFinalBoard(bool won)
    {
        if (FinalScoreBoard is not { } board)
        {
            return;
        }

        board.SetTitle(won ? 1 : 0);
        if (ScoreBoard is { } rows)
        {
            board.SetAvatarsWithNames(rows.PlayerScoresHandlers);
        }
    }
}
