using CallBridge;

using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

/// <summary>The seats' side of the Call Bridge screen: the bids, their bubbles and the bid panel, the won / bid labels and the saved seat profiles.</summary>
public sealed partial class CallbridgeUIManager
{
    public const float BotBubbleDelay = 1.5f;
    public const float BotBidMinDelay = 1f;
    public const float BotBidMaxDelay = 2.5f;

    public BidPanel? bidPanel;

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

    /// <summary>Stores the seats' pictures and names on the first save of the match.</summary>
    public void RecordSeatProfiles(IGameData record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (ProfileLoader.instance is not { } profiles || record.AllPlayerAvatarIndices.Count >= playerList.Count)
        {
            return;
        }

        for (var k = 0; k < playerList.Count; k++)
        {
            record.AllPlayerAvatarIndices[k] = profiles.GetPictureIndexInAllAvatars(k);
            record.AllPlayerAvatarNames[k] = profiles.GetNameByIndex(k);
        }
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
            TableSeats.ShowSavedBotCoins(AvatarOf(i), record, i);
        }
    }

    /// <summary>The seats' won / bid labels are the score boxes of the avatars the profile loader placed.</summary>
    protected override void StartSeats()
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

    protected override void AddListeners()
    {
        bidPanel?.ApplyMinusBtn(() => bidPanel.StepBid(-1));
        bidPanel?.ApplyPlusBtn(() => bidPanel.StepBid(1));
    }
}
