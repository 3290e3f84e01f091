namespace Game.Tests.CorvaneKit;

public class UserDataHandlerTests
{
    [Fact]
    public void FreshStartHasTheDefaults()
    {
        using var host = PlayerRecordHost.Start();
        var record = UserDataHandler.Instance!;

        Assert.Equal("Guest", record.Name);
        Assert.Equal("A1B2C3D4E5F6", record.PlayerID);
        Assert.Equal(100000, record.Coin);
        Assert.Equal(0, record.LocalAvaterIndex);
        Assert.Equal(1, record.UserLevel);
        Assert.Equal("Beginner", record.UserRank);
        Assert.Equal(13, record.GameData.Count);
        Assert.All(record.GameData, g => Assert.Equal((0, 0), (g.PlayerStats.MatchePlayed, g.PlayerStats.MatchesWon)));
        Assert.True(host.HasLog("No value found in the preference store for CallBreakGamesWon"));
    }
}
