using System.Diagnostics;

namespace Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

/// <summary>A toy seat: a deterministic bot (seat 0 plays by the same rule), bidding and chat.</summary>
public sealed class ToyPlayer : Player, IPlayerCall, IPlayerChat
{
    public const float ThinkTime = 0.1f;
    public const float ChatShowTime = 1f;

    private ToyTable? _table;

    public int Call { get; set; }

    /// <summary>The toy's own per-deal state, kept in the saved record.</summary>
    public int winCount;

    /// <summary>What this seat showed: ("emoji" or "phrase", name).</summary>
    public List<(string Kind, string Name)> Shown { get; } = new();

    /// <summary>The initial names this seat was asked to react to.</summary>
    public List<string> ReactedTo { get; } = new();

    private ToyTable Table => _table ??= GetComponentInParent<ToyTable>() ?? throw new InvalidOperationException("No toy table.");

    public override void OnCardsSet()
    {
    }

    public override void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed)
    {
        var log = Table.Record;
        var deal = GetComponentInParent<ToyGame>()!.currentGameIndex; // the seat sits under the table
        log.Asks.Add((deal, indexInPlayerPool));
        var depth = new StackTrace().FrameCount;
        log.MaxStackDepth[deal] = Math.Max(log.MaxStackDepth.GetValueOrDefault(deal), depth);

        var card = Choose(currentRoundData);
        After(ThinkTime, () => cardsPlayed(new List<ICard> { card }));
    }

    public override void OnCardsPlayed(List<ICard> playedCards, Action finishCallback)
    {
        foreach (var card in playedCards)
        {
            distributedCards.Remove(card);
        }

        ((FakeCardPool)cardPool).PlayCards(playedCards, finishCallback);
    }

    public void BidCall(Action onCallComplete)
    {
        Call = Math.Max(1, distributedCards.Count(static c => c.Value >= 13));
        After(ThinkTime, onCallComplete);
    }

    public string GetReaction(string initialMessage)
    {
        ReactedTo.Add(initialMessage);
        return "Re" + initialMessage;
    }

    public void ShowEmojiReactInUI(string messageToShow, Action callback)
    {
        Shown.Add(("emoji", messageToShow));
        Invoke(callback, ChatShowTime);
    }

    public void ShowMessageInUI(LocalizationData localizationData, Action callback)
    {
        Shown.Add(("phrase", localizationData.Name));
        Invoke(callback, ChatShowTime);
    }

    public void ShowChatMessageInUI(string messageToShow, Action callback)
    {
        Shown.Add(("text", messageToShow));
        Invoke(callback, ChatShowTime);
    }

    /// <summary>Leads its highest card; follows with the lowest card that wins, else its lowest of the suit; else its lowest.</summary>
    private ICard Choose(RoundData trick)
    {
        var hand = distributedCards.OrderBy(static c => c.Value).ThenBy(static c => c.CardType).ToList();
        if (trick.playedCards.Count == 0)
        {
            return hand[^1];
        }

        var led = trick.playedCards.GetAt(0).Value[0].CardType;
        var best = trick.playedCards.Values.Select(static p => p[0]).Where(c => c.CardType == led).Max(static c => c.Value);
        var follow = hand.Where(c => c.CardType == led).ToList();
        if (follow.Count == 0)
        {
            return hand[0];
        }

        return follow.FirstOrDefault(c => c.Value > best) ?? follow[0];
    }

    private void After(float seconds, Action action)
    {
        if (Table.Options.Instant)
        {
            action();
        }
        else
        {
            Invoke(action, seconds);
        }
    }
}
