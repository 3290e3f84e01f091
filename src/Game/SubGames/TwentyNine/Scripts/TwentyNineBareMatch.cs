using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// A bot-only Twenty-Nine match on the rules alone, with no scene and no clock: the deck's and the deal's
/// mixing, the deal, the auction, trump and challenges, the seventh card, the checks before play, eight tricks
/// with the hidden trump, its reveal and the marriage, and the scoring by mode. The benchmarks and the rules'
/// property tests run it; a dismissed deal is dealt again by the same first seat.
/// </summary>
public sealed class TwentyNineBareMatch
{
    private readonly List<ICard> _deck;
    private readonly TwentyNineCallSystem _auction = new();
    private readonly List<IPlayerCall> _callers;
    private readonly List<RoundData> _tricks = new(8);
    private readonly TwentyNineTurn _turn = new();
    private readonly Challenges _challenges = new();
    private readonly List<ICard> _handBefore = new(9);
    private TNCardType _trump;
    private bool _shown;
    private bool _noTrumpInATeam;
    private int _bidder;
    private int _bid;

    public TwentyNineBareMatch(GameType mode, ITwentyNineDraws draws)
    {
        Mode = mode;
        Draws = draws;
        _deck = TwentyNineDeck.NewCards([0, 0, 2, 1, 3, 0, 0, 1]);
        Seats = new TwentyNineBareSeat[4];
        for (var i = 0; i < 4; i++)
        {
            Seats[i] = new TwentyNineBareSeat(i, this);
        }

        _callers = [.. Seats];
        _auction.allPassed = () => _allPassed = true;
    }

    public GameType Mode { get; }

    public ITwentyNineDraws Draws { get; }

    public TwentyNineBareSeat[] Seats { get; }

    public BothTeamData Teams { get; } = new();

    /// <summary>Deals scored in the match so far.</summary>
    public int Deals { get; private set; }

    /// <summary>Deals thrown away and dealt again.</summary>
    public int Dismissals { get; private set; }

    /// <summary>Each card as it is played: the seat, its hand just before, its set-aside seventh card, the trick before the card, the card.</summary>
    public Action<int, List<ICard>, ICard?, RoundData, ICard>? CardPlayed { get; set; }

    /// <summary>Each trick as it is won, before the deal's end clears the played-as-trump marks; the trump kind.</summary>
    public Action<RoundData, TNCardType>? TrickWon { get; set; }

    /// <summary>Each scored deal: its tricks, the bidder, the trump kind and the teams after it.</summary>
    public Action<List<RoundData>, int, TNCardType, BothTeamData>? DealScored { get; set; }

    private bool _allPassed;

    /// <summary>Plays deals until the mode's match ends (one deal in Lucky Round); returns the deals scored.</summary>
    public int PlayMatch(int maxDeals = 500)
    {
        Teams.TopDownTeamData.gamePoint = 0;
        Teams.LeftRightTeamData.gamePoint = 0;
        foreach (var seat in Seats)
        {
            seat.Estimate.myInitialCall = 0;
        }

        Deals = 0;
        Dismissals = 0;
        TwentyNineUtility.ShuffleCards(_deck, TwentyNineDeck.ShufflePasses, TwentyNineDeck.ShuffleChunk, Draws);
        for (var first = 0; Deals < maxDeals; first = (first + 1) % 4)
        {
            while (!PlayDeal(first))
            {
                Dismissals++;
                TwentyNineUtility.ShuffleCards(_deck, TwentyNineDealer.DealPasses, TwentyNineDealer.DealChunk, Draws);
                TwentyNineUtility.ShuffleCards(_deck, TwentyNineDeck.ShufflePasses, TwentyNineDeck.ShuffleChunk, Draws);
            }

            Deals++;
            if (!TwentyNineScoring.ProceedToNextGame(Mode, Teams.TopDownTeamData.gamePoint, Teams.LeftRightTeamData.gamePoint))
            {
                break;
            }

            TwentyNineUtility.ShuffleCards(_deck, TwentyNineDeck.ShufflePasses, TwentyNineDeck.ShuffleChunk, Draws);
        }

        return Deals;
    }

    /// <summary>One deal from <paramref name="first"/>; false when it was dismissed.</summary>
    private bool PlayDeal(int first)
    {
        foreach (var c in _deck)
        {
            ((TwentyNineCard)c).playedAsTrump = false;
        }

        TwentyNineDealer.MixBeforeDeal(_deck, Deals, Draws);
        var hands = TwentyNineDealer.DealFirstFour(_deck);
        Teams.TopDownTeamData.score = 0;
        Teams.LeftRightTeamData.score = 0;
        _challenges.ResetDeal();
        _trump = TNCardType.NONE;
        _shown = false;
        _tricks.Clear();
        for (var i = 0; i < 4; i++)
        {
            Seats[i].Hand.Clear();
            Seats[i].Hand.Sort(hands[i]);
            Seats[i].Call = -1;
            Seats[i].MinCallToGive = TwentyNineCallSystem.LowestBid;
        }

        _allPassed = false;
        _auction.StartCallIteration(_callers, first, static () => { });
        if (_allPassed)
        {
            return false;
        }

        _bidder = _auction.largestCallData.playerIndex;
        _bid = _auction.largestCallData.call;
        var drawn = Mode is GameType.TwentyNine_Blind or GameType.TwentyNine_LuckyRound;
        _trump = drawn ? (TNCardType)Draws.Range(0, 4) : Seats[_bidder].Estimate.preferedTrumpCardType;
        Seats[_bidder].Estimate.preferedTrumpCardType = _trump;

        if (_trump == TNCardType.SEVENTH)
        {
            // The seventh card is the third of the bidder's second four; the challenges come with eight cards.
            var seventh = TwentyNineDealer.SecondFour(_deck, _bidder)[2];
            _trump = (TNCardType)(int)seventh.CardType;
            _challenges.seventhCardPlayerIndex = _bidder;
            DealSecondFour();
            Challenge(8);
            Seats[_bidder].Hand.SetAside(seventh);
            if (!Seats[_bidder].Hand.ListOf(seventh.CardType).Exists(c => TwentyNineUtility.PointOf(c) > 0 && c.Value != seventh.Value))
            {
                return false;
            }
        }
        else
        {
            Challenge(4);
            DealSecondFour();
        }

        for (var i = 0; i < 4; i++)
        {
            var hand = Seats[i].Hand;
            var cards = hand.Cards();
            if (TwentyNineUtility.CalculateData(cards).jackCount >= 4)
            {
                return false;
            }

            hand.FindNotSafeSuit(i == _bidder, _trump);
        }

        for (var i = 0; i < 4; i++)
        {
            var cards = Seats[i].Hand.Cards();
            if (TwentyNineUtility.CalculateData(cards).totalPoints == 0 || cards[0].CardType == cards[^1].CardType)
            {
                return false;
            }
        }

        var suit = TwentyNineUtility.SuitOf(_trump);
        _noTrumpInATeam = suit != CardType.NONE && !Seats[(_bidder + 3) % 4].Hand.HasTrumpCard(_trump) && !Seats[(_bidder + 1) % 4].Hand.HasTrumpCard(_trump);
        var leader = first;
        for (var t = 0; t < 8; t++)
        {
            var trick = new RoundData();
            for (var k = 0; k < 4; k++)
            {
                var seat = (leader + k) % 4;
                if (!Play(seat, trick))
                {
                    return false;
                }
            }

            leader = trick.winnerPlayerIndex = TwentyNineUtility.GetMaxCardHolderIndexWRtoTrump(trick, _trump);
            Teams.Of(leader).score += TwentyNineUtility.GetTotalPoints(trick);
            TrickWon?.Invoke(trick, _trump);
            _tricks.Add(trick);
        }

        foreach (var c in _deck)
        {
            ((TwentyNineCard)c).playedAsTrump = false;
        }

        if (!_shown)
        {
            return false;
        }

        TwentyNineScoring.Apply(Mode, _bidder, _bid, _challenges, Teams);
        DealScored?.Invoke(_tricks, _bidder, _trump, Teams);
        return true;
    }

    /// <summary>A bot's card, with the reveal it asks for; false when the deal is dismissed.</summary>
    private bool Play(int seat, RoundData trick)
    {
        var hand = Seats[seat].Hand;
        var seventh = hand.seventhCard;
        if (CardPlayed != null)
        {
            hand.CopyTo(_handBefore);
        }

        _turn.Seat = seat;
        _turn.Hand = hand;
        _turn.Trump = _trump;
        _turn.TrumpShown = _shown;
        _turn.Bidder = _bidder;
        _turn.SingleHand = false;
        _turn.SingleHandPlayer = -1;
        _turn.Finished = _tricks;
        _turn.Trick = trick;
        var play = TwentyNineBot.Choose(_turn);
        if (play.Dismiss || play.Card == null)
        {
            return false;
        }

        if (play.AskForTrump && !Reveal())
        {
            return false;
        }

        CardPlayed?.Invoke(seat, _handBefore, seventh, trick, play.Card);
        trick.playedCards[seat] = [play.Card];
        return true;
    }

    /// <summary>The trump shows: the seventh card goes back, a side without trumps dismisses, a marriage moves the bid.</summary>
    private bool Reveal()
    {
        _shown = true;
        Seats[_bidder].Hand.AddSeventhCardBackAgain();
        if (_noTrumpInATeam)
        {
            return false;
        }

        if (TwentyNineUtility.SuitOf(_trump) == CardType.NONE)
        {
            return true;
        }

        for (var i = 0; i < 4; i++)
        {
            if (Seats[i].Hand.HasMarriagePairInTrump(_trump))
            {
                _bid = TwentyNineScoring.MarriageBid(_bid, SeatTeams.SameTeam(i, _bidder));
                break;
            }
        }

        return true;
    }

    /// <summary>Double from the opponent before the bidder first, then redouble by the bidder, then set.</summary>
    private void Challenge(int handSize)
    {
        var first = (_bidder + 3) % 4;
        var second = (_bidder + 1) % 4;
        var bidderPoints = Teams.Of(_bidder).gamePoint;
        if (!Seats[first].Estimate.ShouldChallengeDouble(bidderPoints, _bid, handSize, Draws)
            && !Seats[second].Estimate.ShouldChallengeDouble(bidderPoints, _bid, handSize, Draws))
        {
            return;
        }

        _challenges.calldouble = true;
        var bidder = Seats[_bidder];
        if (!bidder.Estimate.ShouldChallengeReDouble(bidder.Hand, bidder.Call, bidderPoints))
        {
            return;
        }

        _challenges.callredouble = true;
        _challenges.callset = Seats[first].Estimate.ShouldChallengeSet() || Seats[second].Estimate.ShouldChallengeSet();
    }

    private void DealSecondFour()
    {
        for (var i = 0; i < 4; i++)
        {
            var hand = Seats[i].Hand;
            var cards = hand.Cards();
            cards.AddRange(TwentyNineDealer.SecondFour(_deck, i));
            hand.Clear();
            hand.Sort(cards);
        }
    }
}
