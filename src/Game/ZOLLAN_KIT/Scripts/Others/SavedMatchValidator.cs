namespace ZOLLAN_KIT;

/// <summary>
/// Checks a record read from the file before a match resumes with it: what the kit itself reads must be
/// present, fit the table and the deck, and add up (hands against tricks, turn order, numbers in range).
/// </summary>
public static class SavedMatchValidator
{
    /// <summary>No deal of any game scores near this; with <see cref="MaxDeals"/> the totals stay far inside an int.</summary>
    public const int MaxScore = 1_000_000;

    public const int MaxDeals = 1000;

    /// <summary>
    /// Null when the record is usable, else the first reason it is not. <paramref name="heldAside"/> names the
    /// cards a game keeps out of a seat's hand (they count as dealt to it); <paramref name="isStandIn"/> the
    /// cards a seat plays in place of a card (neither in the deck nor dealt).
    /// </summary>
    public static string? Check(
        IGameData record,
        int seatCount,
        IReadOnlyList<ICard> deck,
        Func<int, int, bool> isValidCall,
        IEnumerable<KeyValuePair<int, ICard>>? heldAside = null,
        Func<ICard, bool>? isStandIn = null)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(isValidCall);
        if (record.NonPlayedCards == null || record.PreviousRoundData == null || record.CurrentRoundData == null
            || record.AllGameData == null || record.AllPlayerCallsInLastGame == null
            || record.AllPlayerAvatarIndices == null || record.AllPlayerAvatarNames == null)
        {
            return "a part of the record is missing";
        }

        var cards = new CardLedger(deck, isStandIn);
        if (CheckEntries(record.NonPlayedCards, seatCount, cards, "a hand") is { } hands)
        {
            return hands;
        }

        var aside = new OrderedDictionary<int, List<ICard>>();
        foreach (var (seat, card) in heldAside ?? [])
        {
            if (!aside.TryGetValue(seat, out var list))
            {
                aside.Add(seat, list = new List<ICard>());
            }

            list.Add(card);
        }

        if (CheckEntries(aside, seatCount, cards, "a card held aside") is { } held)
        {
            return held;
        }

        foreach (var trick in record.PreviousRoundData)
        {
            if (trick?.playedCards == null || !IsSeat(trick.winnerPlayerIndex, seatCount))
            {
                return "a broken finished trick";
            }

            if (CheckEntries(trick.playedCards, seatCount, cards, "a trick entry") is { } why)
            {
                return why;
            }
        }

        if (record.CurrentRoundData.playedCards == null || record.CurrentRoundData.playedCards.Count >= seatCount)
        {
            return "a broken current trick";
        }

        if (CheckEntries(record.CurrentRoundData.playedCards, seatCount, cards, "a trick entry") is { } current)
        {
            return current;
        }

        foreach (var (seat, call) in record.AllPlayerCallsInLastGame)
        {
            if (!IsSeat(seat, seatCount) || !isValidCall(seat, call))
            {
                return $"a bid of {call} for seat {seat}";
            }
        }

        foreach (var deal in record.AllGameData)
        {
            if (deal?.scoreOfAllPlayers == null)
            {
                return "a finished deal without scores";
            }
        }

        return CheckConsistency(record, seatCount, aside, isStandIn);
    }

    /// <summary>What the shapes alone do not show: a record whose parts contradict each other stalls the match.</summary>
    private static string? CheckConsistency(IGameData record, int seatCount, OrderedDictionary<int, List<ICard>> aside, Func<ICard, bool>? isStandIn)
    {
        // Every seat was dealt as many cards as the others: its hand, its cards held aside, in finished tricks and in the trick under way.
        var dealt = new long[seatCount];
        foreach (var (seat, hand) in record.NonPlayedCards)
        {
            dealt[seat] += hand.Count;
        }

        foreach (var (seat, held) in aside)
        {
            dealt[seat] += held.Count;
        }

        var tricks = record.PreviousRoundData;
        foreach (var trick in tricks)
        {
            if (trick.playedCards.Count != seatCount)
            {
                return "a finished trick without every seat";
            }

            if (CheckTrick(trick.playedCards, seatCount, null, dealt, isStandIn) is { } why)
            {
                return why;
            }
        }

        // The kit resumes a started trick from the last trick's winner, so that seat must have led it.
        int? leader = tricks.Count > 0 ? tricks[^1].winnerPlayerIndex : null;
        if (CheckTrick(record.CurrentRoundData.playedCards, seatCount, leader, dealt, isStandIn) is { } current)
        {
            return current;
        }

        for (var i = 1; i < seatCount; i++)
        {
            if (dealt[i] != dealt[0])
            {
                return $"seat {i} holds {dealt[i]} cards in all where seat 0 holds {dealt[0]}";
            }
        }

        if (record.AllGameData.Count > MaxDeals)
        {
            return $"{record.AllGameData.Count} finished deals";
        }

        foreach (var deal in record.AllGameData)
        {
            foreach (var (_, score) in deal.scoreOfAllPlayers)
            {
                if (score is > MaxScore or < -MaxScore)
                {
                    return $"a score of {score}";
                }
            }

            foreach (var (_, extra) in deal.extraDataOfAllPlayers ?? new())
            {
                if (!float.IsFinite(extra) || Math.Abs(extra) > MaxScore)
                {
                    return $"a deal value of {extra}";
                }
            }
        }

        foreach (var (seat, picture) in record.AllPlayerAvatarIndices)
        {
            if (!IsSeat(seat, seatCount) || picture < 0)
            {
                return $"a picture index of {picture} for seat {seat}";
            }
        }

        foreach (var (seat, name) in record.AllPlayerAvatarNames)
        {
            if (!IsSeat(seat, seatCount) || name == null)
            {
                return $"a name for seat {seat}";
            }
        }

        return null;
    }

    /// <summary>A trick's seats play in turn from its first, each once and with cards; their cards are counted as dealt.</summary>
    private static string? CheckTrick(OrderedDictionary<int, List<ICard>> entries, int seatCount, int? leader, long[] dealt, Func<ICard, bool>? isStandIn)
    {
        var expected = entries.Count > 0 ? entries.GetAt(0).Key : 0;
        if (leader is { } l && entries.Count > 0 && expected != l)
        {
            return $"a trick led by seat {expected} after seat {l} won the last";
        }

        foreach (var (seat, cards) in entries)
        {
            if (seat != expected)
            {
                return $"seat {seat} playing out of turn";
            }

            if (cards.Count == 0)
            {
                return $"seat {seat} playing no card";
            }

            dealt[seat] += isStandIn == null ? cards.Count : cards.Count(c => c != null && !isStandIn(c));
            expected = SeatIndex.Next(seat, seatCount);
        }

        return null;
    }

    /// <summary>Hands and trick entries alike: seat index to a list of cards.</summary>
    private static string? CheckEntries(OrderedDictionary<int, List<ICard>> entries, int seatCount, CardLedger cards, string what)
    {
        foreach (var (seat, played) in entries)
        {
            if (!IsSeat(seat, seatCount) || played == null)
            {
                return $"{what} for seat {seat}";
            }

            foreach (var card in played)
            {
                if (cards.Take(card) is { } why)
                {
                    return why;
                }
            }
        }

        return null;
    }

    private static bool IsSeat(int seat, int seatCount) => seat >= 0 && seat < seatCount;

    /// <summary>Every card object once, and no card more often than the deck holds it.</summary>
    private sealed class CardLedger
    {
        private readonly HashSet<object> _seen = new(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<(CardType, int), int> _left = new();
        private readonly Func<ICard, bool>? _isStandIn;

        public CardLedger(IReadOnlyList<ICard> deck, Func<ICard, bool>? isStandIn)
        {
            _isStandIn = isStandIn;
            foreach (var card in deck)
            {
                var key = (card.CardType, card.Value);
                _left[key] = _left.GetValueOrDefault(key) + 1;
            }
        }

        public string? Take(ICard? card)
        {
            if (card == null)
            {
                return "a missing card";
            }

            if (card.Value != 0 && (card.Value < 2 || card.Value > 14))
            {
                return $"a card of value {card.Value}";
            }

            if (!Enum.IsDefined(card.CardType))
            {
                return $"a card of suit {(int)card.CardType}";
            }

            if (_isStandIn?.Invoke(card) == true)
            {
                return null;
            }

            if (!_seen.Add(card))
            {
                return $"the {card.CardType} {card.Value} in two places";
            }

            var key = (card.CardType, card.Value);
            var left = _left.GetValueOrDefault(key);
            if (left <= 0)
            {
                return $"more of the {card.CardType} {card.Value} than the deck holds";
            }

            _left[key] = left - 1;
            return null;
        }
    }
}
