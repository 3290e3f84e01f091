using Spades;

namespace Game.Tests.SubGames.Spades;

using ZOLLAN_KIT;

using static Cards;

public class SpadesBotTests
{
    /// <summary>The bot's card for a seat holding <paramref name="hand"/>; calls and tricks won by seat.</summary>
    private static (string Card, bool Breaks) Play(int seat, string hand, string trick, int[] calls, int[]? wins = null, bool broken = false, params RoundData[] finished)
    {
        wins ??= new int[4];
        var (card, breaks) = SpadesBot.Choose(new SpadesBot.Turn
        {
            Seat = seat,
            Hand = Suits(hand),
            Call = calls[seat],
            WinCount = wins[seat],
            GetAPlayerCall = s => (calls[s], wins[s]),
            IsBreakingSpade = !broken,
            FinishedTricks = finished,
            Trick = Trick(trick),
        });
        return (Text(card), breaks);
    }

    [Fact]
    public void AVoidBotTrumpsOverItsNilPartnersSpade()
    {
        // Seat 1 (Nil) trumped with the 3 of spades; seat 3, void in hearts and short of its side's bid, beats it.
        Assert.Equal(("7S", false), Play(3, "7S 2S 9C 4D", "0:5H 1:3S 2:KH", [3, 0, 2, 4]));
    }

    [Theory]
    [InlineData(3, 1, "2C")] // partner wins with the queen, bid 3 won 1: the lowest club, ace or not
    [InlineData(1, 1, "AC")] // partner has its bid: the bot takes the trick with its cheapest winner
    public void LastToPlayLeavesAPartnerWhoNeedsTheTrick(int partnerCall, int partnerWins, string card)
    {
        var calls = new[] { 0, partnerCall, 0, 3 };
        var wins = new[] { 0, partnerWins, 0, 0 };
        Assert.Equal(card, Play(3, "AC 2C 5D", "0:9C 1:QC 2:3C", calls, wins).Card);
    }

    [Theory]
    [InlineData(0, "2C")] // an opponent on Nil is winning: let it win
    [InlineData(2, "KC")] // an opponent's ordinary bid: the cheapest winner
    public void LastToPlayLetsAnOpponentOnNilTakeTheTrick(int opponentCall, string card) =>
        Assert.Equal(card, Play(3, "AC KC 2C", "0:QC 1:3C 2:4C", [opponentCall, 2, 3, 3]).Card);

    [Fact]
    public void LastToPlayOvertakesAPartnerOnNil() =>
        Assert.Equal("KC", Play(3, "AC KC 2C", "0:4C 1:QC 2:3C", [2, 0, 2, 4]).Card);

    [Theory]
    [InlineData("QC 9C 4C", "9C")] // sheds the highest card that still loses under the jack
    [InlineData("9C 4C", "4C")] // nothing wins either: the lowest
    [InlineData("KC QC", "QC")] // nothing loses: the lowest
    public void ANilBotDucks(string hand, string card) =>
        Assert.Equal(card, Play(1, hand + " 2D", "0:JC", [3, 0, 3, 3]).Card);

    [Fact]
    public void ANilBotVoidInTheSuitThrowsTheHighestCardOfItsLongestSideSuit() =>
        Assert.Equal("KD", Play(1, "AS KD 8D 3D QH 2H", "0:JC", [3, 0, 3, 3]).Card);

    [Theory]
    [InlineData(false, "AS 9C 5C 3C 8D", "3C")] // highest is the ace of spades, unbroken: lowest of the longest side suit
    [InlineData(true, "AS 9C 5C 3C 8D", "AS")]
    [InlineData(false, "AS KS", "AS")] // only spades left
    public void LeadingAnAceOfSpadesWaitsForBrokenSpades(bool broken, string hand, string card) =>
        Assert.Equal(card, Play(0, hand, "", [3, 3, 3, 3], broken: broken).Card);

    [Theory]
    [InlineData(3, 0, "KD")] // the ace fell earlier: the king is boss, the side needs tricks
    [InlineData(1, 4, "3C")] // the side has its bid: lowest of the longest side suit
    public void ABossKingLeadsOnlyWhileThePartnershipNeedsTricks(int call, int won, string card)
    {
        var fallen = Trick("0:AD 1:2D 2:3D 3:4D");
        Assert.Equal(card, Play(0, "KD 9D 9C 5C 3C", "", [call, 3, 0, 3], [won, 0, 0, 0], false, fallen).Card);
    }

    [Fact]
    public void AVoidBotThatNeedsTricksTrumpsLowAndBreaksSpades() =>
        Assert.Equal(("2S", true), Play(2, "KS 2S 9C", "0:5H 1:KH", [3, 3, 3, 3]));

    [Fact]
    public void SeededDealsPlayOnlyLegalCardsAndEveryCardOnce()
    {
        for (var seed = 1; seed <= 400; seed++)
        {
            var log = BareDeal.Play(seed);
            Assert.True(log.Illegal == null, $"seed {seed}: {log.Illegal}");
            Assert.Equal(52, log.Played.Distinct(ReferenceEqualityComparer.Instance).Count());
            Assert.Equal(13, log.Wins.Sum());
        }
    }
}
