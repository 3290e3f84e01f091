using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

namespace Spades;

/// <summary>The seats' side of the Spades screen: the bids, their bubbles and the bid panel, and the saved seat profiles.</summary>
public sealed partial class SpadesUIManager : ISpadesTable
{
    public const float BotBubbleDelay = 1.5f;
    public const float BotBidMin = 1f;
    public const float BotBidMax = 2.5f;

    public BidPanel bidPanel = null!; // scene part

    private TimerHandle? _botBidReveal;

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

    /// <summary>The seats' won / bid readouts are the score boxes of the avatars the profile loader placed; their badges stay unused.</summary>
    protected override void StartSeats()
    {
        if (TableSeats.ScoreTexts(AvatarPos) is { } texts)
        {
            bidTextList = texts.ToList();
            InitializedBidText(texts);
        }
    }

    protected override void AddListeners()
    {
        bidPanel.ApplyMinusBtn(() => bidPanel.SetBidUI(Math.Max(MIN_CALL_VALUE, bidPanel.currentBidValue - 1)));
        bidPanel.ApplyPlusBtn(() => bidPanel.SetBidUI(Math.Min(MAX_CALL_VALUE, bidPanel.currentBidValue + 1)));
    }

    protected override void OnTableReady() => bidPanel.Init(MIN_CALL_VALUE, MAX_CALL_VALUE);
}
