namespace Game.Tests.ZollanKit.Rules;

using Game.Tests.SubGames.Shared;
using Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

/// <summary>Short cards ("AS 9H TC") as the kit's rules see them, and tricks of them led by seat 0.</summary>
internal static class KitCards
{
    public static List<ICard> Hand(string text) => ShortCards.Hand(text, One);

    public static ICard One(string code)
    {
        var (suit, value) = ShortCards.Parse(code);
        return new ToyCard { CardType = suit, Value = value };
    }

    public static string Text(IEnumerable<ICard> cards) => string.Join(" ", cards.Select(c => ShortCards.Text(c, ten: "T")));

    /// <summary>A trick from cards in play order, the leader at seat <paramref name="leader"/>.</summary>
    public static RoundData Trick(string text, int leader = 0)
    {
        var trick = new RoundData();
        var seat = leader;
        foreach (var card in Hand(text))
        {
            trick.playedCards.Add(seat, [card]);
            seat = (seat + 1) % 4;
        }

        return trick;
    }
}
