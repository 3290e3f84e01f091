using TwentyNine;

namespace Game.Tests.SubGames.TwentyNine;

using ZOLLAN_KIT;

using static Cards;

public class TwentyNineBotTests
{
    private static (string Card, bool Ask, TwentyNineHand Hand) Play(int seat, string hand, string trick, TNCardType trump, bool shown, int bidder, string finished = "", string seventh = "")
    {
        var suits = new TwentyNineHand();
        suits.Sort(Hand(hand));
        if (seventh.Length > 0)
        {
            suits.seventhCard = C(seventh);
            suits.hasSeventhCard = true;
        }

        var turn = new TwentyNineTurn
        {
            Seat = seat,
            Hand = suits,
            Trump = trump,
            TrumpShown = shown,
            Bidder = bidder,
            Finished = finished.Length > 0 ? [Trick(finished)] : [],
            Trick = Trick(trick),
        };
        var play = TwentyNineBot.Choose(turn);
        Assert.False(play.Dismiss);
        var card = play.Card!; // a turn with cards in hand always plays one
        Assert.DoesNotContain(card, suits.Cards());
        return (Text(card) + (((TwentyNineCard)card).playedAsTrump ? "*" : ""), play.AskForTrump, suits);
    }

    [Theory]
    // A defender void with the trump hidden asks for it even without a trump, and plays its lowest card.
    [InlineData(1, "9D 7D KC 8C", "", "0:JH", TNCardType.SPADE, false, 0, "", "7D", true)]
    // The void bidder takes its seventh card back, trumps with it and reveals.
    [InlineData(0, "9S 7S JD 8D", "KH", "3:10C", TNCardType.HEART, false, 0, "", "KH*", true)]
    // A void bidder without trumps discards its lowest and reveals nothing.
    [InlineData(0, "9S 7S JD 8D", "", "3:10C", TNCardType.HEART, false, 0, "", "7S", false)]
    // Last, partner winning, void: the last A, 10 or 9 in hand order.
    [InlineData(3, "KS 9C AH 10H", "", "0:10D 1:AD 2:7D", TNCardType.SPADE, false, 0, "", "10H", false)]
    // Two jacks at the top: the earlier suit in hand order is led.
    [InlineData(2, "JS 7S JD 8C", "", "", TNCardType.HEART, false, 0, "", "JS", false)]
    // Second with the master of the led suit (the jack has fallen), or else the weakest.
    [InlineData(1, "9C 8C KD QD", "", "0:7C", TNCardType.HEART, false, 0, "0:JC 1:7H 2:8H 3:QH", "9C", false)]
    [InlineData(1, "9C 8C KD QD", "", "0:7C", TNCardType.HEART, false, 0, "", "8C", false)]
    // Third: the top card to a partner winning with a jack, else the weakest.
    [InlineData(2, "AD 8D KC QC", "", "0:JD 1:7D", TNCardType.HEART, false, 1, "", "AD", false)]
    [InlineData(2, "AD 8D KC QC", "", "0:10D 1:9D", TNCardType.HEART, false, 1, "", "8D", false)]
    // Last on a side suit: the top card when it beats the table or the partner wins, else the weakest.
    [InlineData(3, "AD 7D 8S 9S", "", "0:KD 1:10D 2:QD", TNCardType.HEART, false, 0, "", "AD", false)]
    [InlineData(3, "AD 7D 8S 9S", "", "0:KD 1:9D 2:QD", TNCardType.HEART, false, 0, "", "AD", false)]
    [InlineData(3, "AD 7D 8S 9S", "", "0:9D 1:KD 2:QD", TNCardType.HEART, false, 0, "", "7D", false)]
    // The shown trump led, last: the weakest trump that beats the table, else the weakest trump.
    [InlineData(3, "9D KD 8D 7S", "", "0:AD 1:7D 2:10D", TNCardType.DIAMOND, true, 0, "", "9D", false)]
    [InlineData(3, "KD 8D 7S QS", "", "0:AD 1:7D 2:10D", TNCardType.DIAMOND, true, 0, "", "8D", false)]
    // A trump on the table and cards of the led suit: the weakest of them.
    [InlineData(2, "KH 8H 9C 7C", "", "0:AH 1:7S*", TNCardType.SPADE, true, 0, "", "8H", false)]
    // A spent hand with the seventh card still aside plays that card, even to a winning partner.
    [InlineData(0, "", "KH", "1:7C 2:JC 3:8C", TNCardType.HEART, false, 0, "", "KH", false)]
    public void TheBotsCard(int seat, string hand, string seventh, string trick, TNCardType trump, bool shown, int bidder, string finished, string card, bool ask)
    {
        var (played, asked, _) = Play(seat, hand, trick, trump, shown, bidder, finished, seventh);
        Assert.Equal((card, ask), (played, asked));
    }

    [Fact]
    public void ASingleHandIsNeverAskedToReveal()
    {
        var suits = new TwentyNineHand();
        suits.Sort(Hand("9D 7D KC 8C"));
        var play = TwentyNineBot.Choose(new TwentyNineTurn { Seat = 1, Hand = suits, Trump = TNCardType.NONE, Bidder = 0, SingleHand = true, SingleHandPlayer = 0, Finished = [], Trick = Trick("0:JH") });
        Assert.False(play.AskForTrump);
    }

    [Fact]
    public void ALeadWithOnlyTheSetAsideSeventhCardLeftDismisses()
    {
        var suits = new TwentyNineHand { seventhCard = C("KH"), hasSeventhCard = true };
        var play = TwentyNineBot.Choose(new TwentyNineTurn { Seat = 0, Hand = suits, Trump = TNCardType.HEART, Bidder = 0, Finished = [], Trick = new RoundData() });
        Assert.True(play.Dismiss);
        Assert.Null(play.Card);
    }

    [Theory]
    [InlineData("0:10H 1:AH", TNCardType.SPADE, 1)] // equal points: the higher value
    [InlineData("0:KH 1:QH 2:8H", TNCardType.SPADE, 0)]
    [InlineData("0:10H 1:JS 2:AH", TNCardType.SPADE, 2)] // an unmarked trump does not win
    [InlineData("0:10H 1:9S* 2:JS 3:AH", TNCardType.SPADE, 2)] // after a marked trump, a stronger trump wins marked or not
    [InlineData("0:10H 1:JS* 2:9S*", TNCardType.SPADE, 1)]
    [InlineData("0:10H 1:JS* 2:JH", TNCardType.SPADE, 1)]
    [InlineData("0:10H 1:JS* 2:AH", TNCardType.NONE, 2)] // no trump: only the led suit counts
    [InlineData("0:9S 1:JS 2:7H", TNCardType.SPADE, 1)] // trump led
    public void TheTrickWinner(string trick, TNCardType trump, int winner)
    {
        Assert.Equal(winner, TwentyNineUtility.GetMaxCardHolderIndexWRtoTrump(Trick(trick), trump));
    }
}
