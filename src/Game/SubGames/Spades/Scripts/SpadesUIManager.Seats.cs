using System.Numerics;

using CorvaneKit;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

using MARVIX.Ads;

using ZOLLAN_KIT;

namespace Spades;

/// <summary>The seats' side of the table screen: avatars, bids, speech bubbles, the bid panel and the reward video.</summary>
public sealed partial class SpadesUIManager : ISpadesTable
{
    public const float BotBubbleDelay = 1.5f;
    public const float BotBidMin = 1f;
    public const float BotBidMax = 2.5f;
    public const float HideBubbleDelay = 1f;

    /// <summary>The human's avatar.</summary>
    public AvatarUI? playerAvatar;

    public BidPanel bidPanel = null!; // scene part

    /// <summary>The seats' avatar positions, index = seat; each holds the seat's avatar and its bet fly-off text.</summary>
    public GameObject[] AvatarPos = [];

    /// <summary>Each seat's "-bet" text that flies off when the match starts, index = seat.</summary>
    public Label[] betFlyTexts = [];


    /// <summary>Each seat's emoji and quick-message display, index = seat.</summary>
    public ChatVisual?[] seatChats = [];

    public float animBetTextMaxHeight = 60f;
    public float animBetTextFlyDuration = 0.9f;

    /// <summary>The reward-video popup the three reward buttons play through.</summary>
    public RewardPopupHandler? rewardAdsPopup;

    /// <summary>The popup's own watch button.</summary>
    public Button? btnWatchAds;

    /// <summary>The not-enough-coins notice's watch button.</summary>
    public Button? btnWatchAds_NEC;

    /// <summary>The table's reward button.</summary>
    public Button? btnRewardedAds;

    private TimerHandle? _botBidReveal;

    /// <summary>A reward video for <see cref="UserDataHandler.RewardCoin"/> coins, or the popup's "no video yet".</summary>
    public void ShowRewardedAds() => rewardAdsPopup?.ShowCoinRewardVideo(GameName);

    /// <summary>A bot's bid shows with its ring and speech bubble; the human's opens the bid panel.</summary>
    public void ExposeBid(int seat, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var player = playerList[seat];
        if (player.playerType == PlayerType.CLIENT)
        {
            ShowBid(player.Call, callback);
            return;
        }

        _botBidReveal?.Cancel();
        var loader = AvatarLoaderOf(seat);
        loader?.StartLoad(null);
        AvatarOf(seat)?.ShowSpeechBubble(BotBubbleDelay, player.Call);
        isFirstTimeUserTurn = true;
        _botBidReveal = Invoke(
            () =>
            {
                loader?.StopLoad();
                RevealAllBid();
                callback();
            },
            Rng.Range(BotBidMin, BotBidMax));
    }

    /// <summary>The human's bid panel: the hint holds the estimate, plus and minus step the held bid, Call submits it.</summary>
    public void ShowBid(int suggestedCall, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var human = playerList[0];
        bidPanel.ShowPanel();
        bidPanel.SetBidUI(MIN_CALL_VALUE);
        bidPanel.ApplyHintBtn(() => bidPanel.SetBidUI(Math.Clamp(suggestedCall, MIN_CALL_VALUE, MAX_CALL_VALUE)));
        bidPanel.ApplyConfirmBtn(() =>
        {
            human.Call = Math.Clamp(bidPanel.currentBidValue, MIN_CALL_VALUE, MAX_CALL_VALUE);
            RevealAllBid();
            bidPanel.HidePanel();
            callback();
        });
    }

    /// <summary>Stores the seats' pictures and names on the first save of the match.</summary>
    public void RecordSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (ProfileLoader.instance is not { } profiles)
        {
            return;
        }

        for (var i = 0; i < 4; i++)
        {
            if (record.AllPlayerAvatarIndices.Count < 4)
            {
                record.AllPlayerAvatarIndices[i] = profiles.GetPictureIndexInAllAvatars(i);
                record.AllPlayerAvatarNames[i] = profiles.GetNameByIndex(i);
            }
        }
    }

    /// <summary>Sets the picture and name of a seat's avatar.</summary>
    public void SetAvatar(int seat, Sprite? picture, string name)
    {
        if (AvatarOf(seat) is not { } avatar)
        {
            return;
        }

        if (picture != null)
        {
            avatar.SetPlayerAvatar(picture);
        }

        avatar.avatarName.Text = name;
    }

    /// <summary>Plays a named emoji at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowEmoji(int seat, string message, Action callback) => TableSeats.ShowEmoji(seatChats, seat, message, callback);

    /// <summary>Shows a quick-chat phrase at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowPhrase(int seat, LocalizationData phrase, Action callback) => TableSeats.ShowPhrase(seatChats, seat, phrase, callback);

    private AvatarUI? AvatarOf(int seat) => TableSeats.AvatarOf(AvatarPos, seat);

    private AvatarLoader? AvatarLoaderOf(int seat) => TableSeats.AvatarLoaderOf(AvatarPos, seat);

    private void HideSpeechBubbles() => TableSeats.HideSpeechBubbles(AvatarPos, HideBubbleDelay);

    /// <summary>The seats' won / bid readouts are the score boxes of the avatars the profile loader placed; their badges stay unused.</summary>
    private void StartSeats()
    {
        if (TableSeats.ScoreTexts(AvatarPos) is { } texts)
        {
            bidTextList = texts.ToList();
            InitializedBidText(texts);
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

    /// <summary>"-bet" rises from every seat and shrinks away; the coins sound follows.</summary>
    private void ReduseBetAmountAnim(string bet) => TableSeats.FlyFee(this, betFlyTexts, bet, animBetTextMaxHeight, animBetTextFlyDuration);

    private void AddListeners()
    {
        RewardButtons.AddListeners(rewardAdsPopup, ShowRewardedAds, btnWatchAds, btnWatchAds_NEC, btnRewardedAds);
        bidPanel.ApplyMinusBtn(() => bidPanel.SetBidUI(Math.Max(MIN_CALL_VALUE, bidPanel.currentBidValue - 1)));
        bidPanel.ApplyPlusBtn(() => bidPanel.SetBidUI(Math.Min(MAX_CALL_VALUE, bidPanel.currentBidValue + 1)));
    }

    private void InitBidPanel() => bidPanel.Init(MIN_CALL_VALUE, MAX_CALL_VALUE);

    /// <summary>A resumed match puts back the bots' pictures and names (never the human's).</summary>
    public void RestoreSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (record.AllPlayerAvatarIndices.Count < 4 || ProfileLoader.instance is not { } profiles)
        {
            return;
        }

        for (var i = 1; i < 4; i++)
        {
            SetAvatar(i, profiles.GetSpriteInAllAvatarsByIndex(record.AllPlayerAvatarIndices.GetValueOrDefault(i, -1)), record.AllPlayerAvatarNames.GetValueOrDefault(i, ""));
            TableSeats.ShowSavedBotCoins(AvatarOf(i), record, i);
        }
    }
}
