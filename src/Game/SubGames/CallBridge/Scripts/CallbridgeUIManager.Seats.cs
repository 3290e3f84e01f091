using System.Numerics;

using CallBridge;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

using ZOLLAN_KIT;

/// <summary>The seats' side of the table screen: avatars, bids, speech bubbles, the bid panel and the fee animation.</summary>
public sealed partial class CallbridgeUIManager
{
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

    public const float BotBubbleDelay = 1.5f;
    public const float BotBidMinDelay = 1f;
    public const float BotBidMaxDelay = 2.5f;
    public const float HideBubbleDelay = 1f;

    /// <summary>The human's avatar.</summary>
    public AvatarUI? playerAvatar;

    public BidPanel? bidPanel;

    /// <summary>The seats' avatar anchors, index = seat; each holds the seat's avatar.</summary>
    public GameObject[] AvatarPos = [];

    /// <summary>Each seat's "-bet" text that flies off when the match starts, index = seat.</summary>
    public Label[] betFlyTexts = [];

    /// <summary>Each seat's emoji and quick-message display, index = seat.</summary>
    public ChatVisual?[] seatChats = [];

    public float animBetTextMaxHeight = 1.5f;

    public float animBetTextFlyDuration = 1.5f;

    public TimerHandle? bidExposeSequence;

    /// <summary>A bot's bid shows with its ring and speech bubble; the human's opens the bid panel.</summary>
    public void ExposeBid(int pIndex, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var seat = playerList.ElementAtOrDefault(pIndex);
        if (seat is { playerType: PlayerType.CLIENT })
        {
            ShowBid(seat.Call, callback);
            return;
        }

        bidExposeSequence?.Cancel();
        AvatarLoaderOf(pIndex)?.StartLoad(null);
        AvatarOf(pIndex)?.ShowSpeechBubble(BotBubbleDelay, seat?.Call ?? 0);
        isFirstTimeUserTurn = true;
        bidExposeSequence = ExposeBidRoutine(Rng.Range(BotBidMinDelay, BotBidMaxDelay), callback, pIndex);
    }

    /// <summary>The end of a bot's bid reveal: the ring stops, the labels show the bid, the bidding goes on.</summary>
    public TimerHandle ExposeBidRoutine(float delay, Action callback, int pIndex) =>
        Invoke(
            () =>
            {
                bidExposeSequence = null;
                AvatarLoaderOf(pIndex)?.StopLoad();
                RevealAllBid();
                callback();
            },
            delay);

    /// <summary>
    /// The human's bid panel, starting at 2; the hint shows the estimate. Plus and minus step the held
    /// bid, so the bid confirmed is the one shown, kept within 2 to 8. Without a panel the estimate stands.
    /// </summary>
    public void ShowBid(int suggestedCall, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var human = playerList.ElementAtOrDefault(0);
        if (bidPanel == null)
        {
            Confirm(suggestedCall);
            return;
        }

        // The message box sits over the panel's title: the panel is what the player reads now.
        messageBox?.HideMessage();
        bidPanel.ShowPanel();
        bidPanel.ApplyBidText(Number(MIN_CALL_VALUE));
        bidPanel.ApplyHintBtn(() => bidPanel.SetBidUI(CallBridgeScore.ClampBid(suggestedCall)));
        bidPanel.ApplyConfirmBtn(() =>
        {
            Confirm(bidPanel.currentBidValue);
            bidPanel.HidePanel();
        });

        void Confirm(int bid)
        {
            if (human != null)
            {
                human.Call = CallBridgeScore.ClampBid(bid);
            }

            RevealAllBid();
            callback();
        }
    }

    /// <summary>Takes the bot seats' labels from the given list; seat 0's stays.</summary>
    public void InitializedBidText(List<Label> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        for (var i = 1; i < texts.Count && i < bidTextList.Count; i++)
        {
            bidTextList[i] = texts[i];
        }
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

        avatar.avatarName.Text = name ?? "";
    }

    /// <summary>A resumed match puts back the bots' pictures and names (never the human's).</summary>
    public void RestoreSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (ProfileLoader.instance is not { } profiles)
        {
            return;
        }

        for (var i = 1; i < record.AllPlayerAvatarIndices.Count; i++)
        {
            SetAvatar(i, profiles.GetSpriteInAllAvatarsByIndex(record.AllPlayerAvatarIndices.GetValueOrDefault(i, -1)), record.AllPlayerAvatarNames.GetValueOrDefault(i, ""));
        }
    }

    public void HideAllTopScorerIndications() => TableSeats.HideTopScorers(AvatarPos);

    /// <summary>Plays a named emoji at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowEmoji(int seat, string message, Action callback) => TableSeats.ShowEmoji(seatChats, seat, message, callback);

    /// <summary>Shows a quick-chat phrase at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowPhrase(int seat, LocalizationData phrase, Action callback) => TableSeats.ShowPhrase(seatChats, seat, phrase, callback);

    private ChatVisual? ChatOf(int seat) => TableSeats.ChatOf(seatChats, seat);

    private AvatarUI? AvatarOf(int seat) => TableSeats.AvatarOf(AvatarPos, seat);

    private AvatarLoader? AvatarLoaderOf(int seat) => TableSeats.AvatarLoaderOf(AvatarPos, seat);

    private void HideAllSpeechBubbles() => TableSeats.HideSpeechBubbles(AvatarPos, HideBubbleDelay);

    /// <summary>The seats' won / bid labels are the score boxes of the avatars the profile loader placed.</summary>
    private void StartSeats()
    {
        if (TableSeats.ScoreTexts(AvatarPos) is { } texts)
        {
            foreach (var text in texts)
            {
                text.Text = NoBidText;
            }

            bidTextList = texts;
        }
    }

    private void ShowHumanProfile()
    {
        playerAvatar ??= AvatarOf(0);
        if (playerAvatar != null)
        {
            ProfileLoaderTemplate.ShowPlayer(playerAvatar);
        }
    }

    /// <summary>The deal board reads the seats' pictures and names when it is filled: bottom, right, top, left.</summary>
    private void AssignPlayersOnScoreBoard() => TableSeats.AssignToScoreBoard(ScoreBoard, AvatarPos, playerAvatar);

    /// <summary>"-bet" rises from every seat and shrinks away; the coins sound follows.</summary>
    private void ReduseBetAmountAnim(string betAmount) => TableSeats.FlyFee(this, betFlyTexts, betAmount, animBetTextMaxHeight, animBetTextFlyDuration);

    private void AddListeners()
    {
        bidPanel?.ApplyMinusBtn(() => bidPanel.StepBid(-1));
        bidPanel?.ApplyPlusBtn(() => bidPanel.StepBid(1));
    }
}
