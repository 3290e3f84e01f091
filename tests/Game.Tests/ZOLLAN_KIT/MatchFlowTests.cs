namespace Game.Tests.ZollanKit;

using Game.Tests.ZollanKit.Toy;
using ZOLLAN_KIT;

public class MatchFlowTests
{
    [Fact]
    public void AFullDeckMatchPlaysEveryDealAndSavesFiftyFourTimesADeal()
    {
        using var match = ToyMatch.Start(new ToyOptions { LowestValue = 2, DealsPerMatch = 2 });

        Assert.True(match.RunToEnd());

        Assert.Equal(2, match.Record.BoardsShown);
        Assert.Equal(2 * 13, match.Record.DealTricks.Values.Sum(t => t.Split(" | ").Length));
        Assert.Equal(2 * 54, match.Count("Gamedata Saved"));
        Assert.Equal(1, match.Count("Match Ended"));
        Assert.False(File.Exists(match.SavePath));
        Assert.Equal(0, match.Host.Runtime.CaughtExceptions);
    }
}
