using System.Globalization;

using Engine.Core;

using ZOLLAN_KIT;

namespace Game.Tests.SubGames.CallBreak;

public class CallBreakRulesTests
{
    [Fact]
    public void TheDeckHoldsFiftyTwoDistinctCardsTwoToAce()
    {
        using var host = Cards.BareHost();
        var deck = new GameObject("Deck").AddComponent<CallBreakDeck>().Build();
        Assert.Equal(52, deck.Count);
        Assert.Equal(52, deck.Select(c => (c.CardType, c.Value)).Distinct().Count());
        Assert.All(deck, c => Assert.InRange(c.Value, 2, 14));
        Assert.All(Enum.GetValues<CardType>().Where(t => t != CardType.NONE), t => Assert.Equal(13, deck.Count(c => c.CardType == t)));
    }

    [Theory]
    // Four aces: the first ace goes to the neighbour, whose first non-ace comes back.
    [InlineData("AC AD AH AS 2C 3D", "KS 2S 3H", "QS KH", "JS KC", "AD AH AS 2C 3D KS", "2S 3H AC", "QS KH", "JS KC")]
    // No spade: the neighbour's first spade comes over, the first low non-spade goes back.
    [InlineData("KH 5D 9C", "7S 3S QD", "QS KC", "JS AH", "KH 9C 7S", "3S QD 5D", "QS KC", "JS AH")]
    // No card above 10: the neighbour's first high card comes over, the first low card goes back.
    [InlineData("5C 6D 7H 8S", "KD AS", "QS KH", "JS AH", "6D 7H 8S KD", "AS 5C", "QS KH", "JS AH")]
    // The neighbour has no spade to give: the step is skipped; nor a low card to take back: skipped too.
    [InlineData("KH 5D 9C", "QD AC", "QS KC", "JS AH", "KH 5D 9C", "QD AC", "QS KC", "JS AH")]
    // The neighbour has no high card: hand 0 keeps its hand; hand 1 then mends itself from hand 2.
    [InlineData("5C 6D 7S", "2S 3D", "QS KC", "JS AH", "5C 6D 7S", "3D QS", "KC 2S", "JS AH")]
    // Counts are taken once: the only spade was the ace given away, and no spade is asked for.
    [InlineData("AS AC AD AH 5C", "2D 3S", "QS KH", "JS KC", "AC AD AH 5C 2D", "3S AS", "QS KH", "JS KC")]
    // Hand 3 mends itself from hand 0 after hand 0's own pass: hand 0 loses the spade it had received.
    [InlineData("KH 5D 9C", "7S 3S QD", "QS KC", "JH 5H", "KH 9C 5H", "3S QD 5D", "QS KC", "JH 7S")]
    public void TheDealFixingMendsHandsInOnePass(string h0, string h1, string h2, string h3, string e0, string e1, string e2, string e3)
    {
        var hands = new List<List<ICard>> { Cards.Parse(h0), Cards.Parse(h1), Cards.Parse(h2), Cards.Parse(h3) };
        CallBreakGame.CheckAceTrumpHighCard(hands);
        Assert.Equal([e0, e1, e2, e3], hands.Select(Cards.Write));
    }

    [Fact]
    public void TheRankingGivesTheStrongestHandToTheLowestTotalAndRatesAfreshAtEachComparison()
    {
        var hands = new List<List<ICard>> { Cards.Parse("2C"), Cards.Parse("5C"), Cards.Parse("3C"), Cards.Parse("5D") };
        var strength = new Dictionary<string, int> { ["2C"] = 2, ["5C"] = 5, ["3C"] = 1, ["5D"] = 5 };
        var ratings = 0;
        CallBreakGame.SortCardListByStrength(hands, h =>
        {
            ratings++;
            return strength[Cards.Write(h)];
        });
        Assert.Equal(["5C", "5D", "2C", "3C"], hands.Select(Cards.Write));
        Assert.Equal(12, ratings);

        using var host = Cards.BareHost();
        var seats = new[] { 4.2f, -3f, 4.2f, 1.1f }.Select((t, i) =>
        {
            var s = new GameObject("Seat " + i).AddComponent<CallBreakPlayer>();
            s.indexInPlayerPool = i;
            s.total = t;
            return s;
        }).ToList();
        Assert.Equal([1, 3, 2, 0], CallBreakGame.SortPlayersByTotalPoints(seats).Select(s => s.indexInPlayerPool));
        seats.ForEach(s => s.total = 0f);
        Assert.Equal([0, 1, 2, 3], CallBreakGame.SortPlayersByTotalPoints(seats).Select(s => s.indexInPlayerPool));
    }

    [Fact]
    public void AHandIsSortedIntoSpadesDiamondsClubsHeartsHighestFirst()
    {
        using var host = Cards.BareHost();
        var seat = Cards.Seat("2H AS 9D KC 5S TD QH 3C");
        Assert.Equal("AS 5S TD 9D KC 3C QH 2H", Cards.Write(seat.distributedCards));
        Assert.Equal("KC 3C", Cards.Write(seat.clubList));
        Assert.Equal("QH 2H", Cards.Write(seat.heartList));
    }

    [Theory]
    [InlineData("AS KS 5S 9C 8C 7C 6C 9D 8D 7D 9H 8H 7H", 0f, 2)]
    [InlineData("9S 8S 7S 6S 5S AC KC 9D 8D 7D 9H 8H 7H", 0f, 5)]
    [InlineData("AS 9C 8C 7C 6C 9D 8D 7D 6D 9H 8H 7H 6H", 0f, 1)]
    [InlineData("2S 9C 8C 7C 6C 9D 8D 7D 6D 9H 8H 7H 6H", 0f, 0)]
    // A four-card side suit with its queen earns a trick only on a draw above 0.65.
    [InlineData("9S 8S 7S QC 5C 4C 3C 9D 8D 7D 9H 8H 7H", 0.65f, 0)]
    [InlineData("9S 8S 7S QC 5C 4C 3C 9D 8D 7D 9H 8H 7H", 0.66f, 1)]
    // A king counts in a suit of two to four cards only.
    [InlineData("9S 8S 7S KC 5C 4C 3C 2C 8D 7D 9H 8H 7H", 1f, 1)]
    public void TheEstimatorWorksOutTheDocumentedCases(string hand, float draw, int expected)
    {
        using var host = Cards.BareHost();
        var seat = Cards.Seat(hand);
        Assert.Equal(expected, CallBreakUtility.GetCardPackStrength(seat.clubList, seat.diamondList, seat.heartList, seat.spadeList, () => draw));
    }

    [Fact]
    public void TheQueenBonusAndTheTopCoinTossFollowTheirChancesOnSeededDraws()
    {
        using var host = Cards.BareHost();
        var seat = Cards.Seat("9S 8S 7S QC 5C 4C 3C 9D 8D 7D 9H 8H 7H");
        const int n = 4000;
        var queens = Enumerable.Range(0, n).Count(_ => CallBreakUtility.GetCardPackStrength(seat.clubList, seat.diamondList, seat.heartList, seat.spadeList) == 1);
        var eights = Enumerable.Range(0, n).Count(_ => CallBreakPlayer.ClampCall(9, static () => Rng.Value) == 8);
        Assert.InRange(queens / (double)n, 0.31, 0.39);
        Assert.InRange(eights / (double)n, 0.46, 0.54);
    }

    [Theory]
    [InlineData(-1, 0f, 1)]
    [InlineData(0, 1f, 1)]
    [InlineData(1, 0f, 1)]
    [InlineData(7, 1f, 7)]
    [InlineData(8, 0.5f, 7)]
    [InlineData(8, 0.51f, 8)]
    [InlineData(12, 1f, 8)]
    [InlineData(12, 0f, 7)]
    public void ABotBidIsTheEstimateKeptWithinOneToEight(int estimate, float draw, int bid) =>
        Assert.Equal(bid, CallBreakPlayer.ClampCall(estimate, () => draw));

    [Theory]
    [InlineData(1, "BID_1")]
    [InlineData(8, "BID_8")]
    [InlineData(9, null)]
    [InlineData(0, "NIL")]
    public void EachBidHasItsVoiceAndABidBeyondTheClipsHasNone(int call, string? clip)
    {
        using var host = Cards.BareHost();
        var calls = new GameObject("Calls").AddComponent<CallBreakCallSystem>();
        calls.m_CallAudios = Enumerable.Range(1, 8).Select(b => new CustomAudioClip(Engine.Audio.SoundSynth.Silence(0.01f, "BID_" + b), 1f)).ToList();
        calls.m_BlindNilAudio = new CustomAudioClip(Engine.Audio.SoundSynth.Silence(0.01f, "NIL"), 1f);
        Assert.Equal(clip, calls.VoiceOf(call)?.Clip?.Name);
    }

    [Theory]
    [InlineData(4, 4, 4, 0, "4.0")]
    [InlineData(4, 6, 4, 2, "4.2")]
    [InlineData(4, 3, -4, 0, "-4.0")]
    [InlineData(8, 8, 13, 0, "13.0")]
    [InlineData(8, 9, 13, 1, "13.1")]
    [InlineData(1, 11, 1, 10, "1.1")]
    [InlineData(1, 10, 1, 9, "1.9")]
    public void ADealScoresTheBidAgainstTheTricksWithAPointWhateverTheLanguage(int bid, int tricks, int score, int over, string text)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal((score, over), CallBreakScore.Result(bid, tricks));
            Assert.Equal(text, CallBreakScore.Format(CallBreakScore.DealValue(score, over)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void TenOvertricksReadAsASmallerDecimalThanNine() =>
        Assert.True(CallBreakScore.DealValue(1, 10) < CallBreakScore.DealValue(1, 9));

    [Theory]
    [InlineData(new[] { 1f, 5f, 2f, 5f }, 3)]
    [InlineData(new[] { 5f, 1f, 5f, 2f }, 0)]
    [InlineData(new[] { 3.1f, 2f, 3.1f, 3.1f }, 0)]
    [InlineData(new[] { 1f, 2f, 3f, 4f }, 3)]
    [InlineData(new[] { -4f, -8f, -4f, -5f }, 0)]
    public void TheHighestTotalWinsTheLatestSeatAmongEqualsTheHumanOnAnyTie(float[] totals, int winner) =>
        Assert.Equal(winner, CallBreakGameController.Winner(totals));

    [Fact]
    public void TiesAreFoundWhateverOrderTheDealValuesWereAddedIn()
    {
        var a = 0f;
        var b = 0f;
        foreach (var v in new[] { 4.2f, 3.1f, -5f, 13.1f, 2.3f })
        {
            a += v;
        }

        foreach (var v in new[] { 13.1f, 2.3f, -5f, 4.2f, 3.1f })
        {
            b += v;
        }

        Assert.Equal(0, CallBreakGameController.Winner([a, 0f, b, 0f]));
    }

    [Theory]
    [InlineData("KH 3H 5C", "QH", "KH")]
    [InlineData("3H 5H 9C", "QH", "5H 3H")]
    [InlineData("9H 4H 9S 3S", "5H 5S", "9H 4H")]
    [InlineData("9S 3S 4C", "5H 5S", "9S")]
    [InlineData("3S 4C", "5H 5S", "3S 4C")]
    [InlineData("AH 3H", "5H KH 2S", "AH 3H")]
    [InlineData("KS 2S 5C", "QS", "KS 2S")]
    [InlineData("2S 4D", "QS 3S", "2S")]
    [InlineData("4D 7H", "QS 3S", "4D 7H")]
    [InlineData("4S 9C", "5H", "4S")]
    [InlineData("9C 2C", "5H", "9C 2C")]
    [InlineData("AS 9C 2H", "", "AS 9C 2H")]
    public void TheHumanFollowsSuitBeatsWhenItCanAndTrumpsWhenVoid(string hand, string trick, string legal)
    {
        using var host = Cards.BareHost();
        var seat = Cards.Seat(hand, PlayerType.CLIENT);
        Assert.Equal(legal, Cards.Write(CallBreakPlayer.LegalCards(seat.distributedCards, Cards.Trick(trick))));
    }

    [Theory]
    // Leads: an ace, a boss, else the lowest card of the longest side suit.
    [InlineData("AS 3S 2D", "", "", "AS")]
    [InlineData("QD 3D 5C", "AD KD 2C 3C", "", "QD")]
    [InlineData("KD 9D 3D QC 4C 2C 8C 6H", "", "", "2C")]
    [InlineData("9S 4S", "", "", "4S")]
    // Follows: the ace or a boss before the cheapest winner when not last; the cheapest winner when last.
    [InlineData("AH 9H 3H 4C", "", "5H", "AH")]
    [InlineData("KH 2H 7C", "AH 2C 3C 4C", "5H", "KH")]
    [InlineData("QH JH 5C", "", "TH 3H 4H", "JH")]
    [InlineData("KS 3S 4C", "", "9S", "KS")]
    [InlineData("QH 3H 4C", "", "KH", "3H")]
    // A trumped trick: the lowest of the led suit, else an over-trump, else the lowest card.
    [InlineData("AH 9H 2H", "", "5H 3S", "2H")]
    [InlineData("4S 9C 2D", "", "5H 3S KH", "4S")]
    [InlineData("TS 3S 4C", "", "5H 9S", "TS")]
    [InlineData("3S 4C 8D 7D", "", "5H 9S", "7D")]
    // Void and nobody trumped: the lowest spade, else the lowest card of the longest side suit.
    [InlineData("9S 2S 4C", "", "5H", "2S")]
    [InlineData("9C 4C 8D", "", "5H", "4C")]
    public void TheBotChoosesItsCardByTheLeadAndFollowRules(string hand, string earlier, string trick, string expected)
    {
        using var host = Cards.BareHost();
        var seat = Cards.Seat(hand);
        var previous = earlier.Length == 0 ? new List<RoundData>() : [Cards.Trick(earlier)];
        var card = seat.ChooseCard(previous, Cards.Trick(trick));
        Assert.Equal(expected, Cards.Write(card));
        Assert.DoesNotContain(card, seat.SuitList(card.CardType));
    }

    [Theory]
    [InlineData("5H 3S KH 2H", 2)]
    [InlineData("5H 3S KH 4S", 0)]
    [InlineData("QS 3S AS 2H", 3)]
    [InlineData("5D KH 3C 9D", 0)]
    [InlineData("5D KH 3C 4D", 1)]
    public void TheHighestSpadeElseTheHighestOfTheLedSuitTakesTheTrick(string trick, int winner) =>
        Assert.Equal(winner, CallBreakRound.Winner(Cards.Trick(trick)));
}
