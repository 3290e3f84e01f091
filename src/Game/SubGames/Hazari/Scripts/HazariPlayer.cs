using CardArrangement;

using Engine.Core;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>
/// A Hazari seat: its hand in play order, three cards a round and the last four in round 4; a bot arranges
/// its hand once a deal, the human by hand until Play.
/// </summary>
public sealed class HazariPlayer : Player, IPlayerChat
{
    /// <summary>The seat's remaining hand in play order.</summary>
    public List<HazariCard> myCards = new();

    /// <summary>The table screen the set goes to; null plays without one.</summary>
    public IHazariTable? table;

    /// <summary>The seat's chat visual on the table; null chats nothing.</summary>
    public ChatVisual? chat;

    public override void OnCardsSet()
    {
        myCards.Clear();
        for (var i = 0; i < distributedCards.Count; i++)
        {
            var card = (HazariCard)distributedCards[i];
            card.IndexPerHand = i;
            myCards.Add(card);
        }
    }

    /// <summary>The next set from the front of the hand: four once three rounds are finished, else three.</summary>
    public override void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed)
    {
        ArgumentNullException.ThrowIfNull(cardsPlayed);
        ModifyCards();
        if (playerType == PlayerType.CLIENT)
        {
            Log.Info("getting playing cards :: ");
        }

        var n = previousRoundsData is { Count: >= 3 } ? 4 : 3;
        n = Math.Min(n, myCards.Count);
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
            t.PlayCards(indexInPlayerPool, playedCards.Cast<HazariCard>().ToList(), finishCallback);
            return;
        }

        finishCallback();
    }

    /// <summary>A hook of the seat's own, run before every play.</summary>
    public void ModifyCards()
    {
    }

    /// <summary>The seat arranges its hand as a bot: the greedy grouping, then strongest first.</summary>
    public ArrangeOutcome ArrangeAsBot() => HazariUtil.ApplyBestCombo(myCards, false, false, true);

    public string GetReaction(string message) => SetSeatChat.GetReaction(message);

    /// <summary>The reply to another seat's emoji: draws 0 and 1 take the first answer, 2 the second.</summary>
    public static string Reply(string message, int draw) => SetSeatChat.Reply(message, draw);

    public void ShowEmojiReactInUI(string emoji, Action callback) => SetSeatChat.ShowEmoji(chat, emoji, callback);

    public void ShowMessageInUI(LocalizationData message, Action callback) => SetSeatChat.ShowMessage(chat, message, callback);

    public void ShowChatMessageInUI(string message, Action callback) => SetSeatChat.ShowChatMessage(chat, message, callback);
}
