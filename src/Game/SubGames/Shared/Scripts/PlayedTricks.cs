using ZOLLAN_KIT;

/// <summary>
/// What the finished tricks of a deal hold, read the same way by the four trick games' rules and bots. Asked
/// at every card, so it walks the tricks instead of copying them.
/// </summary>
public static class PlayedTricks
{
    /// <summary>A card of <paramref name="suit"/> lies in one of the tricks.</summary>
    public static bool AnyOfSuit(IReadOnlyList<RoundData> tricks, CardType suit)
    {
        ArgumentNullException.ThrowIfNull(tricks);
        for (var i = 0; i < tricks.Count; i++)
        {
            foreach (var (_, cards) in tricks[i].playedCards)
            {
                foreach (var card in cards)
                {
                    if (card.CardType == suit)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }

    /// <summary>The cards of <paramref name="suit"/> above <paramref name="value"/> in the tricks.</summary>
    public static int CountAbove(IReadOnlyList<RoundData> tricks, CardType suit, int value)
    {
        ArgumentNullException.ThrowIfNull(tricks);
        var count = 0;
        for (var i = 0; i < tricks.Count; i++)
        {
            foreach (var (_, cards) in tricks[i].playedCards)
            {
                foreach (var card in cards)
                {
                    if (card.CardType == suit && card.Value > value)
                    {
                        count++;
                    }
                }
            }
        }

        return count;
    }
}
