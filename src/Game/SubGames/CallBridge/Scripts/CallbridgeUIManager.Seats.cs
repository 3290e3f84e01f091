using System.Numerics;

using CallBridge;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

using ZOLLAN_KIT;

/// <summary>The seats' side of the table screen: avatars, bids, speech bubbles, the bid panel and the fee animation.</summary>
public sealed partial class CallbridgeUIManager
{
    public const float BotBubbleDelay = 1.5f;
    public const float BotBidMinDelay = 1f;
    public const float BotBidMaxDelay = 2.5f;
    public const float HideBubbleDelay = 1f;
    public const float BetMinusDelay = 0.8f;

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

    public void HideAllTopScorerIndications()
    {
        for (var i = 0; i < AvatarPos.Length; i++)
        {
            AvatarLoaderOf(i)?.ShowTopScorerIndication(false, false);
        }
    }

    /// <summary>Plays a named emoji at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowEmoji(int seat, string message, Action callback)
    {
        if (ChatOf(seat) is not { } chat)
        {
            return false;
        }

        chat.PlayMessageAnimation(message, callback);
        return true;
    }

    /// <summary>Shows a quick-chat phrase at a seat; false when the seat has nowhere to show it.</summary>
    public bool ShowPhrase(int seat, LocalizationData phrase, Action callback)
    {
        if (ChatOf(seat) is not { } chat)
        {
            return false;
        }

        chat.ShowPopupMessage(phrase, callback);
        return true;
    }

    private ChatVisual? ChatOf(int seat) => seat >= 0 && seat < seatChats.Length ? seatChats[seat] : null;

    private AvatarUI? AvatarOf(int seat) =>
        seat >= 0 && seat < AvatarPos.Length ? AvatarPos[seat].GetComponentInChildren<AvatarUI>(includeInactive: true) : null;

    private AvatarLoader? AvatarLoaderOf(int seat) =>
        seat >= 0 && seat < AvatarPos.Length ? AvatarPos[seat].GetComponentInChildren<AvatarLoader>(includeInactive: true) : null;

    private void HideAllSpeechBubbles()
    {
        for (var i = 0; i < AvatarPos.Length; i++)
        {
            AvatarOf(i)?.HideSpeechBubble(HideBubbleDelay);
        }
    }

    /// <summary>The seats' won / bid labels are the score boxes of the avatars the profile loader placed.</summary>
    private void StartSeats()
    {
        var texts = new List<Label>();
        for (var i = 0; i < AvatarPos.Length; i++)
        {
            if (AvatarOf(i) is { } avatar)
            {
                avatar.TotalBidText.Transform.Parent?.GameObject.SetActive(false);
                avatar.ScoreText.Text = NoBidText;
                texts.Add(avatar.ScoreText);
            }
        }

        if (texts.Count == 4)
        {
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
    private void AssignPlayersOnScoreBoard()
    {
        if (ScoreBoard == null || AvatarPos.Length < 4)
        {
            return;
        }

        var seats = Enumerable.Range(0, 4).Select(i => i == 0 ? playerAvatar ?? AvatarOf(0) : AvatarOf(i)).ToArray();
        ScoreBoard.SetPlayerAvatars(seats[0]?.AvatarImage, seats[1]?.AvatarImage, seats[2]?.AvatarImage, seats[3]?.AvatarImage);
        ScoreBoard.SetPlayerNames(seats[0]?.avatarName, seats[1]?.avatarName, seats[2]?.avatarName, seats[3]?.avatarName);
    }

    /// <summary>"-bet" rises from every seat and shrinks away; the coins sound follows.</summary>
    private void ReduseBetAmountAnim(string betAmount)
    {
        foreach (var text in betFlyTexts)
        {
            text.Text = "-" + betAmount;
            text.GameObject.SetActive(true);
            var t = text.Transform;
            var start = t.LocalPosition;
            t.LocalScale = Vector3.One;
            Tweens.Animate(() => t.LocalPosition.Y, y => t.LocalPosition = new Vector3(start.X, y, start.Z), start.Y + animBetTextMaxHeight, animBetTextFlyDuration)
                .WithTarget(t)
                .WithEase(Easing.SineIn)
                .WhenDone(() => Tweens.Animate(() => t.LocalScale.X, s => t.LocalScale = new Vector3(s), 0f, 0.3f).WithTarget(t).WithEase(Easing.SineIn));
        }

        PlayBetReduseSound();
    }

    private void PlayBetReduseSound() =>
        Invoke(
            () =>
            {
                if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
                {
                    audio.PlayAudioClip(clips.BET_MINUS);
                }
            },
            BetMinusDelay);

    private void AddListeners()
    {
        bidPanel?.ApplyMinusBtn(() => bidPanel.StepBid(-1));
        bidPanel?.ApplyPlusBtn(() => bidPanel.StepBid(1));
    }
}
