using CardArrangement;

using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>
/// A Nine Card seat: nine cards in play order, three shown a round from the front; a bot arranges its hand
/// once after the deal, the human by hand until Play.
/// </summary>
public sealed class NineCardPlayer : Player, IPlayerChat
{
    public const int CardsPerRound = 3;

    /// <summary>The seat's remaining hand in play order.</summary>
    public List<NineCard> myCards = new();

    /// <summary>The table screen the set goes to; null plays without one.</summary>
    public INineCardTable? table;

    /// <summary>The seat's chat visual on the table; null chats nothing.</summary>
    public ChatVisual? chat;

    public override void OnCardsSet()
    {
        myCards.Clear();
        for (var i = 0; i < distributedCards.Count; i++)
        {
            var card = (NineCard)distributedCards[i];
            card.IndexPerHand = i;
            myCards.Add(card);
        }
    }

    /// <summary>The next three cards from the front of the hand.</summary>
    public override void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed)
    {
        ArgumentNullException.ThrowIfNull(cardsPlayed);
        ModifyCards();
        var n = Math.Min(CardsPerRound, myCards.Count);
        var set = new List<ICard>(n);
        for (var i = 0; i < n; i++)
        {
            set.Add(myCards[i]);
            distributedCards.Remove(myCards[i]);
        }

        myCards.RemoveRange(0, n);
        cardsPlayed(set);
    }

    public override void OnCardsPlayed(List<ICard> playedCards, Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(playedCards);
        ArgumentNullException.ThrowIfNull(finishCallback);
        if (table is { } t)
        {
            t.PlayCards(indexInPlayerPool, playedCards.Cast<NineCard>().ToList(), finishCallback);
            return;
        }

        finishCallback();
    }

    /// <summary>A hook of the seat's own, run before every play.</summary>
    public void ModifyCards()
    {
    }

    /// <summary>The seat arranges its hand as a bot: the greedy grouping, then strongest first.</summary>
    public ArrangeOutcome ArrangeAsBot() => NineCardUtil.ApplyBestCombo(myCards, false, false, true);

    public string GetReaction(string message) => SetSeatChat.GetReaction(message);

    public void ShowEmojiReactInUI(string emoji, Action callback) => SetSeatChat.ShowEmoji(chat, emoji, callback);

    public void ShowMessageInUI(LocalizationData message, Action callback) => SetSeatChat.ShowMessage(chat, message, callback);

    public void ShowChatMessageInUI(string message, Action callback) => SetSeatChat.ShowChatMessage(chat, message, callback);
}
