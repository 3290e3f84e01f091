/*
 * Makes Nine Card cards and hands for the tests from short names: the last character gives the
 * suit and the rest the rank.
 */
using NineCardGame;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.NineCard;

/// <summary>Nine Card cards from short names ("AS", "10H", "2C").</summary>
internal static class NineCardCards
{
    public static global::NineCardGame.NineCard Card(string name)
    {
        // An unknown suit letter throws, so a mistyped name fails the test at once.
        var suit = name[^1] switch
        {
            'C' => CardType.CLUB,
            'D' => CardType.DIAMOND,
            'H' => CardType.HEART,
            'S' => CardType.SPADE,
            _ => throw new ArgumentException(name, nameof(name)),
        };
        // The ace ranks highest, at 14. Anything but a letter rank must be a number: "10H" leaves
        // "10".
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
    /// ColorRank gives each suit its own run of 13: for suit value 0, a two gets 1 and an ace 13,
    /// and the next suit's two gets 14.
    /// </summary>
    public static global::NineCardGame.NineCard Make(CardType suit, int rank) =>
        new() { CardType = suit, Rank = rank, ColorRank = (13 * (int)suit) + rank - 1 };

    /// <summary>The cards named, separated by spaces, with their slots set to their positions.</summary>
    public static List<global::NineCardGame.NineCard> Hand(string names)
    {
        var hand = names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Card).ToList();
        NineCardUtil.RefreshIndexPerHand(hand);
        return hand;
    }

    /// <summary>
    /// Values the first three cards named; fewer than three throw.
    /// </summary>
    public static int Value(string names)
    {
        var s = Hand(names);
        return NineCardUtil.GetCombinationValue(s[0], s[1], s[2], false);
    }
}
