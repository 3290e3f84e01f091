/*
 * Checks the bots' decisions without a running table: which cards they pass, lead, follow with or
 * discard, and how they answer an emoji. Most tests go through the Choose helper, which builds a
 * turn from card texts and returns the chosen card as text. Finished tricks matter as much as the
 * hand, since they tell the bot whether this is the first trick and whether hearts are broken.
 */
using Hearts;

namespace Game.Tests.SubGames.Hearts;

using ZOLLAN_KIT;

using static Cards;

public class HeartsBotTests
{
    private static readonly RoundData NoHearts = Trick("0:2C 1:3C 2:4C 3:5C");
    private static readonly RoundData WithHeart = Trick("0:6C 1:2H 2:7C 3:8C");

    /// <summary>
    /// Null means that the bot found no card it may play, which is the case that dismisses a deal.
    /// Without winPoints no seat has taken points yet.
    /// </summary>
    private static string? Choose(int seat, string hand, string trick, RoundData[] finished, int[]? winPoints = null)
    {
        var (card, _) = HeartsBot.Choose(new HeartsBot.Turn
        {
            Seat = seat,
            Hand = Suits(hand),
            FinishedTricks = finished,
            Trick = Trick(trick),
            WinPoints = winPoints ?? [0, 0, 0, 0],
        });
        return card == null ? null : Text(card);
    }

    [Theory]
    [InlineData("AS AH KD 5C 3D", "AS AH KD")]
    [InlineData("AS AD AC AH 2C", "AS AD AC")]
    public void ABotPassesItsThreeHighestCardsSpadesFirstOnEqualValues(string hand, string passed)
    {
        // The hand is sorted first, and its suit order settles ties: of four aces the spade,
        // diamond and club are passed and the heart stays.
        var sorted = new HandBySuit().Sort(Hand(hand));
        Assert.Equal(passed, Text(HeartsBot.ChoosePass(sorted)));
    }

    /// <summary>
    /// In "10H JC QD KD" the lead is QD, the lower card of the only two-card suit, although 10H is
    /// the lowest card in the hand.
    /// </summary>
    public static TheoryData<string, string, bool, string> Leads() => new()
    {
        { "2C 9C KD QS", "first", false, "2C" },
        { "3D 3S 9C KH", "second", false, "3S" },
        { "4H 7C 9D", "second", true, "4H" },
        { "10H JC QD KD", "second", true, "QD" },
        { "2H 3H 9H", "second", false, "2H" },
    };

    [Theory]
    [MemberData(nameof(Leads))]
    public void ABotLeadsLow(string hand, string when, bool broken, string led)
    {
        RoundData[] finished = when == "first" ? [] : broken ? [NoHearts, WithHeart] : [NoHearts];
        Assert.Equal(led, Choose(1, hand, "", finished));
    }

    [Theory]

    // Fourth: a harmless trick is taken high, one with points ducked.
    [InlineData(3, "KC 2C", "0:5C 1:9C 2:7C", "KC")]
    [InlineData(3, "KC 2C", "0:5C 1:9C 2:3H", "2C")]

    // Fourth on spades: the queen goes under a king or ace, never over a jack.
    [InlineData(3, "QS 4S", "0:5S 1:AS 2:3S", "QS")]
    [InlineData(3, "QS 4S", "0:5S 1:JS 2:3S", "4S")]

    // Second or third: low, but the queen under a king of spades.
    [InlineData(1, "QS 4S", "0:KS", "QS")]
    [InlineData(1, "KC 2C", "0:5C", "2C")]

    // Void after the first trick: the highest heart, then the queen, then the lowest of the longest suit.
    [InlineData(1, "2H KH 4D", "0:5C", "KH")]
    [InlineData(1, "QS 4D 6D", "0:5C", "QS")]
    [InlineData(1, "KS 4D 6D", "0:5C", "4D")]
    public void ABotFollowsByTheRules(int seat, string hand, string trick, string played)
    {
        Assert.Equal(played, Choose(seat, hand, trick, [NoHearts]));
    }

    [Fact]
    public void ABotStopsASeatHeadingForTheMoon()
    {
        // Seat 1 plays last on a trick that holds one point and that seat 2 is winning with 9C.
        // Normally it ducks with 2C, but once seat 2 alone has 16 points it takes the trick with
        // KC. A single point at another seat, or 15 instead of 16, means no moon threat.
        Assert.Equal("2C", Choose(1, "KC 2C", "2:9C 3:2H 0:5C", [NoHearts], [0, 0, 0, 0]));
        Assert.Equal("KC", Choose(1, "KC 2C", "2:9C 3:2H 0:5C", [NoHearts], [0, 0, 16, 0]));
        Assert.Equal(2, HeartsBot.PlayerLikelyToShootTheMoon([0, 0, 16, 0]));
        Assert.Equal(-1, HeartsBot.PlayerLikelyToShootTheMoon([0, 1, 16, 0]));
        Assert.Equal(-1, HeartsBot.PlayerLikelyToShootTheMoon([0, 0, 15, 0]));
    }

    [Theory]
    [InlineData("3S QS 5H", "3S")]
    [InlineData("QS KS 5H", "KS")]
    [InlineData("9D QS 5H", "9D")]
    [InlineData("QS 5H 9H", null)]
    [InlineData("5H 9H", null)]
    public void OnTheFirstTrickAVoidBotDiscardsNoPointsOrDismissesTheDeal(string hand, string? played)
    {
        // With no finished tricks this is the first one, and the hands have no club to follow
        // with. "QS 5H 9H" holds nothing but points, so the answer is null.
        Assert.Equal(played, Choose(1, hand, "0:2C", []));
    }

    [Fact]
    public void ABotPlaysTheCardOutOfItsHand()
    {
        var hand = Suits("KC 2C 5H");
        var (card, discardsHeart) = HeartsBot.Choose(new HeartsBot.Turn { Seat = 1, Hand = hand, FinishedTricks = [NoHearts], Trick = Trick("0:5D"), WinPoints = [0, 0, 0, 0] });
        // Void in diamonds, the bot throws its heart. Choose also takes the card out of the hand
        // it was given, so a caller must not remove it again.
        Assert.Equal("5H", Text(card!));
        Assert.True(discardsHeart);
        Assert.Equal("KC 2C", Text(hand.Concat()));
    }

    [Theory]
    [InlineData("Cry", 0, "Laugh")]
    [InlineData("Cry", 2, "Wink")]
    [InlineData("Laugh", 1, "Cry")]
    [InlineData("Wink", 2, "Angry")]
    [InlineData("Angry", 0, "Laugh")]
    [InlineData("Sleep", 0, "")]
    public void ABotAnswersAnEmoji(string message, int draw, string answer) => Assert.Equal(answer, HeartsBot.GetReaction(message, draw));
}
