using Spades;

namespace Game.Tests.SubGames.Spades;

using static Cards;

public class SpadesTrickTests
{
    [Theory]
    [InlineData("0:5H 1:3S 2:7S 3:AH", 2)] // two spades on a heart lead: the higher spade, not the ace of hearts
    [InlineData("1:4S 2:AS 3:KS 0:2S", 2)] // a spade lead: the highest spade
    [InlineData("3:9C 0:KD 1:AH 2:2C", 3)] // no spade, nobody else follows: the leader
    [InlineData("0:5H 1:KH 2:AD 3:QH", 1)]
    public void TheHighestSpadeElseTheHighestOfTheLedSuitWins(string trick, int winner) =>
        Assert.Equal(winner, SpadesTrick.Winner(Trick(trick)));

    [Theory]
    [InlineData("KH 3H 9C 2S", "0:5H", false, "KH 3H")] // follow suit, no duty to beat
    [InlineData("9C 4D 2S", "0:5H 1:AS", false, "2S 4D 9C")] // void: anything, a low spade under a higher one too
    [InlineData("AS 9C 4D", "", false, "4D 9C")] // leading, spades unbroken: no spade
    [InlineData("AS 9C 4D", "", true, "AS 4D 9C")] // broken: anything
    [InlineData("AS 3S", "", false, "AS 3S")] // only spades: a spade may lead
    public void LegalCards(string hand, string trick, bool broken, string legal)
    {
        var cards = Suits(hand).Concat();
        Assert.Equal(legal, Text(SpadesTrick.LegalCards(cards, Trick(trick), broken)));
    }

    [Fact]
    public void SpadesBreakOnlyOnceASpadeLiesInAFinishedTrick()
    {
        Assert.False(SpadesTrick.SpadesBroken([Trick("0:5H 1:KH 2:AH 3:2H")]));
        Assert.True(SpadesTrick.SpadesBroken([Trick("0:5H 1:KH 2:AH 3:2H"), Trick("2:5D 3:2S 0:AD 1:KD", 3)]));
    }
}
