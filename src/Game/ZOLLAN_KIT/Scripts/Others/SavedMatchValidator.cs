namespace ZOLLAN_KIT;

/// <summary>
/// Checks a record read from the file before a match resumes with it: what the kit itself reads must be
/// present and fit the table and the deck.
/// </summary>
public static class SavedMatchValidator
{
    /// <summary>Null when the record is usable, else the first reason it is not.</summary>
    public static string? Check(IGameData record, int seatCount, IReadOnlyList<ICard> deck, Func<int, int, bool> isValidCall)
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

        var cards = new CardLedger(deck);
        if (CheckEntries(record.NonPlayedCards, seatCount, cards, "a hand") is { } hands)
        {
            return hands;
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

        public CardLedger(IReadOnlyList<ICard> deck)
        {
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
