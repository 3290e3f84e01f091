/*
 * Builds Hazari cards from short names, deals repeatable random hands and writes cards back as
 * names for comparison. Card and Deck both go through Make, which fills the suit, rank and
 * ColorRank; Hand and RandomHand then set each slot to its position.
 */
using Hazari;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.Hazari;

/// <summary>Hazari cards from short names ("AS", "10H", "2C"), and seeded hands.</summary>
internal static class HazariCards
{
    public static HazariCard Card(string name)
    {
        // The suit is the last character and the rank is all before it, which lets "10H" have two
        // digits. An unknown suit throws.
        var suit = name[^1] switch
        {
            'C' => CardType.CLUB,
            'D' => CardType.DIAMOND,
            'H' => CardType.HEART,
            'S' => CardType.SPADE,
            _ => throw new ArgumentException(name, nameof(name)),
        };
        var rank = name[..^1] switch
        {
            "A" => 14,
            "K" => 13,
            "Q" => 12,
            "J" => 11,
            var n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture),
        };
        return Make(suit, rank);
    }

    /// <summary>
    /// ColorRank numbers the deck without gaps: with clubs as 0 and spades as 3, 2C gets 1, AC 13,
    /// 2D 14 and AS 52.
    /// </summary>
    public static HazariCard Make(CardType suit, int rank) =>
        new() { CardType = suit, Rank = rank, ColorRank = (13 * (int)suit) + rank - 1 };

    /// <summary>The cards named, separated by spaces, with their slots set to their positions.</summary>
    public static List<HazariCard> Hand(string names)
    {
        var hand = names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToList();
        for (var i = 0; i < hand.Count; i++)
        {
            hand[i].IndexPerHand = i;
        }

        return hand;
    }

    public static List<HazariCard> Deck() =>
        Enumerable.Range(0, 52).Select(static i => Make((CardType)(i / 13), 2 + (i % 13))).ToList();

    /// <summary>Thirteen cards of a seeded shuffle, slots set to positions.</summary>
    public static List<HazariCard> RandomHand(Random random)
    {
        var deck = Deck();
        for (var n = deck.Count - 1; n > 0; n--)
        {
            // The bound n + 1 lets a card stay where it is, as an even shuffle needs.
            var k = random.Next(n + 1);
            (deck[n], deck[k]) = (deck[k], deck[n]);
        }

        var hand = deck.Take(13).ToList();
        for (var i = 0; i < hand.Count; i++)
        {
            hand[i].IndexPerHand = i;
        }

        return hand;
    }

    public static string Names(IEnumerable<HazariCard> cards) => string.Join(" ", cards.Select(Name));

    /// <summary>
    /// The reverse of Card. The suit's number indexes "CDHS", so the enum must count in that order
    /// from 0.
    /// </summary>
    public static string Name(HazariCard c) => (c.Rank switch { 14 => "A", 13 => "K", 12 => "Q", 11 => "J", var r => r.ToString(System.Globalization.CultureInfo.InvariantCulture) }) + "CDHS"[(int)c.CardType];
}
