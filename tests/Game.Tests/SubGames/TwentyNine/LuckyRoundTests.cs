/*
 * Checks the random conditions of a Lucky Round, the arithmetic of its result and the board that
 * shows it. The first two tests call LuckyRoundData directly, with fixed seeds or fixed scores.
 * The last one starts the real scene in a host, lets the intro panel come and go, and then drives
 * the manager's two score calls in turn on the same board.
 */
using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>The Lucky Round's drawn conditions and its result board.</summary>
public class LuckyRoundTests
{
    [Fact]
    public void TheDrawsCoverEveryKindAndStayInTheirRanges()
    {
        // Fixed seeds make the 600 draws the same on each run, so the coverage asserts below
        // cannot fail by chance.
        const int seed = 29;
        var random = new Random(seed);
        var enums = new EnumHelper(new Random(seed + 1));
        var kinds = new HashSet<(TrumpSuitTypes, CallTypes, RoundTypes)>();
        var trumps = new HashSet<CardType>();
        for (var i = 0; i < 600; i++)
        {
            var data = LuckyRoundData.Draw(enums, random.Next);
            kinds.Add((data.TrumpSuitTypes, data.CallType, data.RoundType));
            if (data.TrumpSuitTypes == TrumpSuitTypes.FixedTrump)
            {
                trumps.Add(data.CardType);
                Assert.InRange(data.CardValue, 2, 9);
            }
            else
            {
                Assert.Equal(0, data.CardValue);
            }

            if (data.CallType == CallTypes.FixedCall)
            {
                Assert.InRange(data.CallValue, 18, 22);
            }
            else
            {
                Assert.Equal(0, data.CallValue);
            }
        }

        Assert.Equal(12, kinds.Count);
        // Trumps are collected from fixed-trump draws only. NONE sorts first because Order
        // compares signed values, and CLUB must not turn up.
        Assert.Equal([CardType.NONE, CardType.DIAMOND, CardType.HEART, CardType.SPADE], trumps.Order());

        // The members run by their unsigned values: -1 comes last.
        Assert.Equal(CardType.CLUB, enums.GetRandomEnumValueInRange<CardType>(0, 0));
        Assert.Equal(CardType.NONE, enums.GetRandomEnumValueInRange<CardType>(4, 4));
    }

    [Theory]
    [InlineData(1, 0, true, true, new[] { 2, 2, 0, 0 })]
    [InlineData(0, 0, true, false, new[] { 0, 0, 2, 2 })]
    [InlineData(0, -1, false, true, new[] { 0, 0, -1, -1 })]
    [InlineData(-1, 0, false, false, new[] { -1, -1, 0, 0 })]
    [InlineData(0, 0, false, false, new[] { 0, 0, 0, 0 })]
    public void TheResultIsAWinOnlyAboveAndADoubleRoundShowsTwo(int us, int them, bool doubleRound, bool won, int[] scores)
    {
        // A double round shows 2 for the winning side and 0 for the other, whatever the inputs: 0
        // and 0 is no win, so it gives 0 0 2 2. A single round shows the inputs unchanged.
        var result = LuckyRoundData.Result(us, them, doubleRound);
        Assert.Equal(won, result.Won);
        Assert.Equal(scores, result.Scores);
        Assert.Equal([0, 0, 1, 1], LuckyRoundData.LostSingleHandScores);
    }

    [Fact]
    public void TheResultBoardShowsTheSidesInSeatOrder()
    {
        using var host = TwentyNineScreenHost.Start(GameType.TwentyNine_LuckyRound);
        var manager = TwentyNineVariationManager.Instance!;
        host.RunFor(0.5f);
        Assert.NotNull(manager.LuckyRoundRandomData);
        Assert.True(manager.luckyRoundIntroPanel!.IsShown);
        host.RunFor(3f);
        Assert.False(manager.luckyRoundIntroPanel.IsShown);

        // Replaces the drawn conditions with a normal round, so the scores logged below do not
        // depend on the draw.
        manager.LuckyRoundRandomData = new LuckyRoundData { RoundType = RoundTypes.NormalRound };
        manager.ShowFinalScoreOfLuckyRound();
        host.RunFor(1.5f);
        var board = manager.FinalScoreBoard!;
        Assert.Equal(0, board.status);
        manager.ShowFinalScoreAfterResult(1, -1);
        host.RunFor(1.5f);
        Assert.Equal(1, board.status);
        Assert.True(host.HasLog("LUCKY: 1,-1"));
    }
}
