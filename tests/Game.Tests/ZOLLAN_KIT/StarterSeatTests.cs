/*
 * Plays whole toy matches on a headless host to check which seat starts each deal, and what
 * happens when a deal is dismissed, forced to another starter or resumed from a save. ToyGame logs
 * each deal's starter in the table's ToyLog, and the tests compare that log with the expected
 * rotation. Further tests cover the pause after a dismissal, the call stack's depth over many
 * hands, and the start delay per game type.
 */
namespace Game.Tests.ZollanKit;

using Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

public class StarterSeatTests
{
    /// <summary>
    /// The starter moves on one seat per deal, and a dismissed deal repeats its starter. A forced
    /// starter counts as the seat of the deal just finished: forcing 2 makes the next deal start at
    /// 3, and forcing 3 wraps to 0. Forcing -1 leaves the rotation as in a new match.
    /// </summary>
    [Theory]
    [InlineData("new match", new[] { 0, 1, 2, 3, 0 })]
    [InlineData("first deal dismissed", new[] { 0, 0, 1, 2, 3, 0 })]
    [InlineData("third deal dismissed", new[] { 0, 1, 2, 2, 3, 0 })]
    [InlineData("starter 2 forced", new[] { 0, 3, 0, 1, 2 })]
    [InlineData("last seat forced", new[] { 0, 0, 1, 2, 3 })]
    [InlineData("negative starter forced", new[] { 0, 1, 2, 3, 0 })]
    [InlineData("resumed after two deals", new[] { 2, 3, 0 })]
    public void EachDealStartsWhereTheRotationSays(string scenario, int[] starters)
    {
        var options = scenario switch
        {
            "first deal dismissed" => new ToyOptions { DismissDeals = [0] },
            "third deal dismissed" => new ToyOptions { DismissDeals = [2] },
            "starter 2 forced" => new ToyOptions { ForcedStarters = new() { [0] = 2 } },
            "last seat forced" => new ToyOptions { ForcedStarters = new() { [0] = 3 } },
            "negative starter forced" => new ToyOptions { ForcedStarters = new() { [0] = -1 } },
            _ => new ToyOptions(),
        };
        // The options are init-only, so the scenario's two settings are copied into a new object
        // that also plays five deals at once.
        options = new ToyOptions
        {
            Instant = true,
            DealsPerMatch = 5,
            DismissDeals = options.DismissDeals,
            ForcedStarters = options.ForcedStarters,
        };
        // Two finished deals and none in progress, so the resumed match has deals 2, 3 and 4 left.
        var twoDeals = ToyMatch.Codec.Write(new ToyGameData { AllGameData = [new GameData(), new GameData()] });

        using var match = ToyMatch.Start(options, m =>
        {
            if (scenario == "resumed after two deals")
            {
                // This runs before the host boots, so the file is there when the match looks for a
                // save.
                File.WriteAllBytes(m.SavePath, twoDeals);
            }
        });
        Assert.True(match.RunToEnd());

        Assert.Equal(starters, match.Record.DealStarters);
        // Each seat's pool must be reset once per dismissed deal, and not at all in an ordinary
        // match.
        var resets = match.Pool.players.Select(p => ((FakeCardPool)p.cardPool).Calls.Count(c => c == "Reset"));
        Assert.All(resets, r => Assert.Equal(options.DismissDeals.Count, r));
    }

    [Fact]
    public void ADismissedDealIsSavedClearedAndDealtAgainASecondLater()
    {
        using var match = ToyMatch.Start(new ToyOptions { DismissDeals = [0] });
        var saves = match.CaptureSaves();
        Assert.True(match.Host.RunUntil(() => match.Record.DealStarters.Count == 1));
        // ToyGame logs the starter and dismisses the deal in the same call, so this is also the
        // time of the dismissal.
        var dismissedAt = match.Host.Runtime.Time.TimeSinceStart;
        Assert.True(match.Host.RunUntil(() => match.Record.DealStarters.Count == 2));

        // The clock moves in frames of 0.05 s, so the one-second wait may end up to two frames
        // late.
        Assert.InRange(match.Host.Runtime.Time.TimeSinceStart - dismissedAt, 1.0, 1.1);
        var cleared = ToyMatch.Decode(saves[1]);
        Assert.False(Game.HasDealInProgress(cleared));
        // A dismissed deal leaves no entry among the finished deals, so it does not count towards
        // DealsPerMatch.
        Assert.Empty(cleared.AllGameData);
    }

    [Fact]
    public void ThousandsOfHandsDoNotDeepenTheCallStack()
    {
        // Bots, animations and boards all answer at once: without care every hand would nest in the last.
        using var match = ToyMatch.Start(new ToyOptions { Instant = true, LowestValue = 2, DealsPerMatch = 100, ResumeGame = false, ShouldSave = false });
        Assert.True(match.RunToEnd());

        // Values 2 to 14 in four suits make 52 cards, and a seat is asked once for each card.
        Assert.Equal(100 * 52, match.Record.Asks.Count);
        // The JIT may inline differently once a method tiers up, so frame counts wobble by a few;
        // nested hands would add dozens of frames every deal.
        var depths = match.Record.MaxStackDepth;
        // Deal 1 is the baseline, and deals 2 to 99 may be at most 16 frames deeper.
        Assert.All(Enumerable.Range(2, 98), d => Assert.InRange(depths[d], 0, depths[1] + 16));
    }

    [Theory]
    [InlineData(GameType.TwentyNine_Offline, 2f)]
    [InlineData(GameType.TwentyNine_Mini, 3f)]
    [InlineData(GameType.TwentyNine_Online, 3f)]
    [InlineData(GameType.CallBreak, 3f)]
    [InlineData(null, 3f)]
    public void OnlyTwentyNineOfflineStartsAfterTwoSeconds(GameType? type, float seconds)
    {
        // A game's wait reaches its game manager through the match's scene values; a manager told nothing waits 3 s.
        var wait = type is { } t ? global::Game.Scenes.MatchSettings.For(global::Game.Scenes.GameCatalog.For(t), null).StartDelay : new GameManager().startDelay;
        Assert.Equal(seconds, wait);
    }
}
