using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

/// <summary>Twenty-Nine cards written short ("JS", "9H", "10C", "7D"), each with its card points.</summary>
internal static class Cards
{
    private static readonly int[] Points = [0, 0, 2, 1, 3, 0, 0, 1];

    public static TwentyNineCard C(string text)
    {
        var (suit, value) = ShortCards.Parse(text);
        return new TwentyNineCard { CardType = suit, Value = value, CardPoint = Points[value - 7] };
    }

    /// <summary>A card marked as played for trump: "JS*".</summary>
    public static TwentyNineCard Marked(string text)
    {
        var card = C(text.TrimEnd('*'));
        card.playedAsTrump = text.EndsWith('*');
        return card;
    }

    public static List<ICard> Hand(string text) => ShortCards.Hand(text, static t => C(t));

    public static string Text(ICard c) => c.CardType == CardType.NONE ? "--" : ShortCards.Text(c);

    public static string Text(IEnumerable<ICard> cards) => string.Join(" ", cards.Select(Text));

    /// <summary>A trick from "seat:card" pairs in play order; a trailing * marks a card played as trump.</summary>
    public static RoundData Trick(string text) => ShortCards.Trick(text, -1, static t => Marked(t));
}
