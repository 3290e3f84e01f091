/*
 * Turns short card texts into the objects the Hearts tests need, and turns cards back into text so
 * that hands and their order can be compared as plain strings. C parses a single card, and Hand,
 * Trick and Suits build on it; the Text overloads go the other way.
 */
using Hearts;

namespace Game.Tests.SubGames.Hearts;

using ZOLLAN_KIT;

/// <summary>Cards written short: "AS" ace of spades, "10H", "2C"; hands and tricks from such texts.</summary>
internal static class Cards
{
    public static ICard C(string text)
    {
        var suit = text[^1] switch
        {
            'C' => CardType.CLUB,
            'D' => CardType.DIAMOND,
            'H' => CardType.HEART,
            'S' => CardType.SPADE,
            _ => throw new ArgumentException(text),
        };
        // All before the last character is the value: "10H" gives 10 and "AS" gives 14, so an ace
        // ranks highest. Text that is no number makes int.Parse throw.
        var value = text[..^1] switch
        {
            "A" => 14,
            "K" => 13,
            "Q" => 12,
            "J" => 11,
            var n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture),
        };
        return new HeartsCard { CardType = suit, Value = value };
    }

    public static List<ICard> Hand(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(C).ToList();

    public static string Text(ICard c) => (c.Value switch { 14 => "A", 13 => "K", 12 => "Q", 11 => "J", var v => v.ToString(System.Globalization.CultureInfo.InvariantCulture) })
        + c.CardType switch { CardType.CLUB => "C", CardType.DIAMOND => "D", CardType.HEART => "H", _ => "S" };

    public static string Text(IEnumerable<ICard> cards) => string.Join(" ", cards.Select(Text));

    /// <summary>A trick from "seat:card" pairs in play order, e.g. "0:5H 1:3S 2:KH".</summary>
    public static RoundData Trick(string text, int winner = 0)
    {
        var trick = new RoundData { winnerPlayerIndex = winner };
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // The seat is one digit, so the card starts at index 2: "0:10H" gives seat 0 and
            // "10H".
            var seat = part[0] - '0';
            trick.playedCards.Add(seat, new List<ICard> { C(part[2..]) });
        }

        return trick;
    }

    public static HeartsSuitLists Suits(string text)
    {
        var lists = new HeartsSuitLists();
        lists.Sort(Hand(text));
        return lists;
    }
}
