/*
 * Checks the saved match in three steps: the codec's round trip, the rule for when a match is
 * over, and the test of whether a record's values fit. FullRecord supplies one filled, valid
 * record, which the first test writes and reads back and the last one spoils a single field at a
 * time. MatchEnded looks at the recorded scores and the mode, while Fits looks at the record
 * alone. Nothing here needs a host or a file, since the codec works on byte arrays.
 */
using System.Text;

using TwentyNine;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.TwentyNine;

/// <summary>The saved Twenty-Nine match: its record through the file's codec, and when a saved match may be resumed.</summary>
public class TwentyNineSavedMatchTests
{
    /// <summary>
    /// Derives the card points from the value: 11 gives 3, 9 gives 2, 10 and 14 give 1, the rest 0.
    /// That makes 7 a suit and 28 over four suits.
    /// </summary>
    private static TwentyNineCard Card(CardType suit, int value, bool trump = false) =>
        new() { CardType = suit, Value = value, CardPoint = value == 11 ? 3 : value == 9 ? 2 : value is 10 or 14 ? 1 : 0, playedAsTrump = trump };

    /// <summary>
    /// Holds the shapes a round trip could lose: keys out of order, a null seventh card, an empty
    /// card, negative points and an avatar index of -1. It must also stay valid for Fits, or the
    /// spoiling test would prove nothing.
    /// </summary>
    private static TwentyNineGameData FullRecord()
    {
        var seventh = Card(CardType.HEART, 11);
        var trumped = Card(CardType.HEART, 9, trump: true);
        return new TwentyNineGameData
        {
            NonPlayedCards = new() { [1] = [Card(CardType.CLUB, 7)], [0] = [Card(CardType.SPADE, 14), Card(CardType.SPADE, 10)] },
            PreviousRoundData = [new RoundData { playedCards = new() { [2] = [Card(CardType.CLUB, 13)], [3] = [trumped], [0] = [Card(CardType.CLUB, 8)], [1] = [TwentyNineCard.Empty()] }, winnerPlayerIndex = 3 }],
            CurrentRoundData = new RoundData { playedCards = new() { [3] = [Card(CardType.DIAMOND, 12)] } },
            AllGameData = [new GameData { scoreOfAllPlayers = new() { [0] = 2, [1] = -1 } }],
            AllPlayerCallsInLastGame = new() { [0] = 0, [1] = 18, [2] = 0, [3] = 0 },
            trumpCardType = TNCardType.HEART,
            MarriageHolderIndex = 2,
            teamData = new BothTeamData { TopDownTeamData = new TeamData { score = 5, gamePoint = 2 }, LeftRightTeamData = new TeamData { score = 3, gamePoint = -1 } },
            gameChallanges = new Challenges { calldouble = true, callredouble = true, singleHandPlayerIndex = -1, seventhCardPlayerIndex = 1 },
            seventhCardOfPlayers = new() { [0] = null, [1] = seventh, [2] = null, [3] = null },
            notSafeCardType = new() { [0] = CardType.NONE, [1] = CardType.CLUB, [2] = CardType.NONE, [3] = CardType.SPADE },
            AllPlayerAvatarIndices = new() { [0] = -1, [1] = 4, [2] = 9, [3] = 2 },
            AllPlayerAvatarNames = new() { [0] = "Guest", [1] = "Rina", [2] = "Dev", [3] = "Arjun" },
            hasTrumpRevealed = true,
            topBidderIndex = 1,
            heighestBid = 18,
            lastDealerIndex = 0,
        };
    }

    [Fact]
    public void EveryFieldReadsBackAndWritesTheSameBytes()
    {
        var codec = new SavedMatchCodec(typeof(TwentyNineGameData), [typeof(TwentyNineCard)]);
        var record = FullRecord();
        var bytes = codec.Write(record);
        var back = Assert.IsType<TwentyNineGameData>(codec.Read(bytes));

        // Writing the read record again catches any field that was written but not read back, even
        // one not checked below. A field missing from both texts would pass here, which is why the
        // values are also compared one by one. Comparing text keeps a failure readable.
        Assert.Equal(Encoding.UTF8.GetString(bytes), Encoding.UTF8.GetString(codec.Write(back)));
        Assert.Equal((TNCardType.HEART, 2, true, 1, 18, 0), (back.trumpCardType, back.MarriageHolderIndex, back.hasTrumpRevealed, back.topBidderIndex, back.heighestBid, back.lastDealerIndex));
        Assert.Equal((5, 2, 3, -1), (back.teamData.TopDownTeamData.score, back.teamData.TopDownTeamData.gamePoint, back.teamData.LeftRightTeamData.score, back.teamData.LeftRightTeamData.gamePoint));
        Assert.Equal((true, true, false, 1), (back.gameChallanges.calldouble, back.gameChallanges.callredouble, back.gameChallanges.callset, back.gameChallanges.seventhCardPlayerIndex));
        Assert.Null(back.seventhCardOfPlayers[0]);
        Assert.Equal((CardType.HEART, 11, 3), (back.seventhCardOfPlayers[1]!.CardType, back.seventhCardOfPlayers[1]!.Value, back.seventhCardOfPlayers[1]!.CardPoint));
        Assert.Equal([CardType.NONE, CardType.CLUB, CardType.NONE, CardType.SPADE], back.notSafeCardType.Values);
        var trick = back.PreviousRoundData[0].playedCards;
        // The cast succeeds only if the card came back as a TwentyNineCard, the type handed to the
        // codec, with its own field filled.
        Assert.True(((TwentyNineCard)trick[3][0]).playedAsTrump);
        Assert.Equal(CardType.NONE, trick[1][0].CardType);
        Assert.Equal("Rina", back.AllPlayerAvatarNames[1]);
        Assert.True(TwentyNineResume.Fits(back));

        // The kit's fields first, the deal's own between them and the trick in progress, the last four after it.
        var text = Encoding.UTF8.GetString(bytes);
        string[] order = ["NonPlayedCards", "AllPlayerCallsInLastGame", "trumpCardType", "notSafeCardType", "AllPlayerAvatarIndices", "CurrentRoundData", "hasTrumpRevealed", "lastDealerIndex"];
        // Sorting the names by where they first stand in the text must leave the list unchanged.
        // The quotes keep a name from matching inside a longer one, and a missing name gives -1
        // and would move to the front.
        Assert.Equal(order, order.OrderBy(n => text.IndexOf("\"" + n + "\"", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The limit counts in both directions and for either side: 5 to -5 is still on, 6 or -6 is
    /// over, and so is -7 beyond it. Mini ends at 3 instead. A lucky round is over at 0 to 0 as
    /// soon as one deal is recorded.
    /// </summary>
    [Theory]
    [InlineData(GameType.TwentyNine_Offline, 5, -5, false)]
    [InlineData(GameType.TwentyNine_Offline, 6, 0, true)]
    [InlineData(GameType.TwentyNine_Online, 0, -6, true)]
    [InlineData(GameType.TwentyNine_Mini, 2, -2, false)]
    [InlineData(GameType.TwentyNine_Mini, 3, 0, true)]
    [InlineData(GameType.TwentyNine_Mini, 0, -4, true)]
    [InlineData(GameType.TwentyNine_Plus, 5, 4, false)]
    [InlineData(GameType.TwentyNine_Double, -7, 0, true)]
    [InlineData(GameType.TwentyNine_LuckyRound, 0, 0, true)]
    public void AMatchResumesOnlyWhileBothSidesStandInsideTheModesLimit(GameType mode, int topDown, int leftRight, bool ended)
    {
        var record = new TwentyNineGameData { AllGameData = [new GameData { scoreOfAllPlayers = new() { [0] = topDown, [1] = leftRight } }] };
        Assert.Equal(ended, TwentyNineResume.MatchEnded(record, mode));
        Assert.False(TwentyNineResume.MatchEnded(new TwentyNineGameData(), mode)); // no finished deal: still on
    }

    [Fact]
    public void ARecordWhoseOwnFieldsDoNotFitIsNotOfferedBack()
    {
        // An empty record fits, so a new match's default values are not what makes the records
        // below fail.
        Assert.True(TwentyNineResume.Fits(new TwentyNineGameData()));
        // Each action breaks one rule: an undefined trump value, a seat beyond 3, a bid above 28,
        // a team score above 28, missing challenges, a card with a value but no suit, and a deal
        // with only one side's score.
        Assert.All(
            new Action<TwentyNineGameData>[]
            {
                r => r.trumpCardType = (TNCardType)9,
                r => r.topBidderIndex = 4,
                r => r.heighestBid = 29,
                r => r.teamData.TopDownTeamData.score = 40,
                r => r.gameChallanges = null!,
                r => r.seventhCardOfPlayers[1] = new TwentyNineCard { CardType = CardType.NONE, Value = 3 },
                r => r.AllGameData.Add(new GameData { scoreOfAllPlayers = new() { [0] = 1 } }),
            },
            spoil =>
            {
                // A fresh record for each action; with a shared one, the first damage would make
                // all later cases fail Fits as well.
                var record = FullRecord();
                spoil(record);
                Assert.False(TwentyNineResume.Fits(record));
            });
    }
}
