using Spades;

namespace Game.Tests.SubGames.Spades;

using Game.Tests.SubGames.Shared;

using ZOLLAN_KIT;

/// <summary>Cards written short: "AS" ace of spades, "10H", "2C"; hands and tricks from such texts.</summary>
internal static class Cards
{
    public static ICard C(string text)
    {
        var (suit, value) = ShortCards.Parse(text);
        return new SpadesCard { CardType = suit, Value = value };
    }

    public static List<ICard> Hand(string text) => ShortCards.Hand(text, C);

    public static string Text(ICard c) => ShortCards.Text(c);

    public static string Text(IEnumerable<ICard> cards) => ShortCards.Text(cards);

    /// <summary>A trick from "seat:card" pairs in play order, e.g. "0:5H 1:3S 2:KH".</summary>
    public static RoundData Trick(string text, int winner = 0) => ShortCards.Trick(text, winner, C);

    public static HandBySuit Suits(string text)
    {
        var lists = new HandBySuit();
        lists.Sort(Hand(text));
        return lists;
    }
}
