namespace Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

/// <summary>
/// Cards written short, as the game tests write them: "AS" ace of spades, "10H" (or "TH"), "2C". Each game's own
/// card helper supplies the card type.
/// </summary>
internal static class ShortCards
{
    public static (CardType Suit, int Value) Parse(string text)
    {
        var suit = text[^1] switch
        {
            'C' => CardType.CLUB,
            'D' => CardType.DIAMOND,
            'H' => CardType.HEART,
            'S' => CardType.SPADE,
            _ => throw new ArgumentException(text),
        };
        var value = text[..^1] switch
        {
            "A" => 14,
            "K" => 13,
            "Q" => 12,
            "J" => 11,
            "T" => 10,
            var n => int.Parse(n, System.Globalization.CultureInfo.InvariantCulture),
        };
        return (suit, value);
    }

    public static List<ICard> Hand(string text, Func<string, ICard> card) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(card).ToList();

    public static string Text(ICard c, string ten = "10") => (c.Value switch { 14 => "A", 13 => "K", 12 => "Q", 11 => "J", 10 => ten, var v => v.ToString(System.Globalization.CultureInfo.InvariantCulture) })
        + c.CardType switch { CardType.CLUB => "C", CardType.DIAMOND => "D", CardType.HEART => "H", _ => "S" };

    public static string Text(IEnumerable<ICard> cards) => string.Join(" ", cards.Select(c => Text(c)));

    /// <summary>A trick from "seat:card" pairs in play order, e.g. "0:5H 1:3S 2:KH".</summary>
    public static RoundData Trick(string text, int winner, Func<string, ICard> card)
    {
        var trick = new RoundData { winnerPlayerIndex = winner };
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var seat = part[0] - '0';
            trick.playedCards.Add(seat, new List<ICard> { card(part[2..]) });
        }

        return trick;
    }
}
