using ZOLLAN_KIT;

namespace CardArrangement;

/// <summary>
/// A seat at a set game's table: its hand in play order, shown a set at a time from the front; a bot
/// arranges its hand once a deal, the human by hand until Play. A game says how many cards a round shows
/// and where a shown set goes.
/// </summary>
public abstract class SetSeat<TCard> : Player, IPlayerChat
    where TCard : class, IArrangeCard
{
    /// <summary>The seat's remaining hand in play order.</summary>
    public List<TCard> myCards = new();

    /// <summary>The seat's chat visual on the table; null chats nothing.</summary>
    public ChatVisual? chat;

    public override void OnCardsSet()
    {
        myCards.Clear();
        for (var i = 0; i < distributedCards.Count; i++)
        {
            var card = (TCard)distributedCards[i];
            card.IndexPerHand = i;
            myCards.Add(card);
        }
    }

    /// <summary>The next set from the front of the hand.</summary>
    public override void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed)
    {
        ArgumentNullException.ThrowIfNull(cardsPlayed);
        ModifyCards();
        BeforeShowing();
        var n = Math.Min(CardsThisRound(previousRoundsData), myCards.Count);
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
        if (!ShowSet(playedCards.Cast<TCard>().ToList(), finishCallback))
        {
            finishCallback();
        }
    }

    /// <summary>A hook of the seat's own, run before every play.</summary>
    public void ModifyCards()
    {
    }

    public string GetReaction(string message) => SetSeatChat.GetReaction(message);

    public void ShowEmojiReactInUI(string emoji, Action callback) => SetSeatChat.ShowEmoji(chat, emoji, callback);

    public void ShowMessageInUI(LocalizationData message, Action callback) => SetSeatChat.ShowMessage(chat, message, callback);

    public void ShowChatMessageInUI(string message, Action callback) => SetSeatChat.ShowChatMessage(chat, message, callback);

    /// <summary>How many cards the seat shows in the round after <paramref name="finishedRounds"/>.</summary>
    protected abstract int CardsThisRound(List<RoundData>? finishedRounds);

    /// <summary>Hands the shown set to the table, which runs <paramref name="finish"/>; false when there is no table.</summary>
    protected abstract bool ShowSet(List<TCard> cards, Action finish);

    /// <summary>Runs as the seat is asked for its set, before it is taken.</summary>
    protected virtual void BeforeShowing()
    {
    }
}
