using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Scenes.KitDemo;

/// <summary>
/// A seat of the demo, always played by a bot. The bottom seat plays through the human's road: its
/// hand is armed for a tap or a drag, cards it may not play are disabled, and when no one at the
/// window chooses, the bot taps its card itself.
/// </summary>
public sealed class DemoPlayer : Player, IPlayerChat
{
    public const float ThinkMin = 0.4f;
    public const float ThinkMax = 0.75f;
    public const float AutoTapSeconds = 1f;
    public const float BubbleSeconds = 1.6f;

    private static readonly Dictionary<string, string> EmojiTexts = new(StringComparer.Ordinal)
    {
        ["Laugh"] = "Ha ha ha!",
        ["Cry"] = "Boo hoo...",
        ["Angry"] = "Grrr!",
        ["Wink"] = "Nice one ;)",
    };

    private static readonly Dictionary<string, string> Answers = new(StringComparer.Ordinal)
    {
        ["Laugh"] = "Angry",
        ["Cry"] = "Laugh",
        ["Angry"] = "Wink",
        ["Wink"] = "Laugh",
    };

    public DemoTable table = null!; // set by the seat pool
    public DemoGame game = null!; // set by the seat pool

    private CardPool Pool => (CardPool)cardPool;

    public override void OnCardsSet()
    {
    }

    public override void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed)
    {
        table.SetTurn(indexInPlayerPool);
        if (playerType == PlayerType.CLIENT)
        {
            ArmHand(currentRoundData, cardsPlayed);
            return;
        }

        var card = DemoRules.Choose(distributedCards, currentRoundData);
        Invoke(() => cardsPlayed(new List<ICard> { card }), Rng.Range(ThinkMin, ThinkMax));
    }

    public override void OnCardsPlayed(List<ICard> playedCards, Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(playedCards);
        foreach (var card in playedCards)
        {
            distributedCards.Remove(card);
            game.OnCardPlayed(indexInPlayerPool, card);
        }

        Pool.PlayCards(playedCards, finishCallback, false);
    }

    public string GetReaction(string initialMessage) => Answers.GetValueOrDefault(initialMessage, "Laugh");

    public void ShowEmojiReactInUI(string messageToShow, Action callback) =>
        table.ShowBubble(indexInPlayerPool, EmojiTexts.GetValueOrDefault(messageToShow, messageToShow), BubbleSeconds, callback);

    public void ShowMessageInUI(LocalizationData localizationData, Action callback)
    {
        ArgumentNullException.ThrowIfNull(localizationData);
        table.ShowBubble(indexInPlayerPool, localizationData.DisplayText, BubbleSeconds, callback);
    }

    public void ShowChatMessageInUI(string messageToShow, Action callback) =>
        table.ShowBubble(indexInPlayerPool, messageToShow, BubbleSeconds, callback);

    private void ArmHand(RoundData trick, Action<List<ICard>> cardsPlayed)
    {
        if (AudioManager.instance is { } audio && CommonCardGameAudioClipDB.instance is { } clips)
        {
            audio.PlayAudioClip(clips.CLIENT_TURN);
        }

        var answered = false;
        Pool.ArmHumanTurn(
            DemoRules.Legal(distributedCards, trick),
            chosen =>
            {
                answered = true;
                cardsPlayed(chosen);
            });

        // Nobody at the window took the turn: the bot taps its card, through the card's own tap. A card
        // held in a drag cannot be tapped, so the bot waits for the drag to end.
        var pick = Pool.InstantiatedCards[DemoRules.Choose(distributedCards, trick)];
        void Tap()
        {
            if (answered)
            {
                return;
            }

            if (Pool.RevealedCards.Any(static c => c.isDragging))
            {
                Invoke(Tap, 0.3f);
                return;
            }

            pick.OnPointerClick();
        }

        Invoke(Tap, AutoTapSeconds);
    }
}
