using Engine.Core;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>
/// The auction from 16 to 28: each new seat challenges the holder, the earlier seat may hold (equal) the
/// later one's bid, the later must raise, a pass is final; nobody bidding dismisses the deal.
/// </summary>
public sealed class TwentyNineCallSystem : Call
{
    public const string NoCallInterfaceLog = "TWENTYNINE_CALLSYSTEM : Game has callsystem but Player did not implement IPlayerCall interface";
    public const int LowestBid = 16;
    public const int HighestBid = 28;

    public List<IPlayerCall> players = new();

    public int currentCallingPlayerIndex;

    /// <summary>The asked seat must bid above the holder; false: it may equal the holder's bid.</summary>
    public bool mustCallHeigher;

    public CallData largestCallData = new();

    public Action? CallCompletionAction;

    /// <summary>The lowest bid that counts; an auction whose highest bid is below it is dismissed.</summary>
    public int MinCallToGive = LowestBid;

    /// <summary>The lowest bid offered to the seat being asked.</summary>
    public int MinCall = LowestBid;

    /// <summary>Plays the bid clips and the pass; none in a match nobody watches.</summary>
    public ITwentyNineTable? table;

    /// <summary>Runs when every seat passed (the deal dismisses itself); the deal sets it.</summary>
    public Action? allPassed;

    /// <summary>Raised for every answer judged: the seat and its call (0 for a pass).</summary>
    public event Action<int, int>? BidMade;

    private Action? _onCallComplete;

    public override void StartCallIteration(List<IPlayerCall> callablePlayers, int gameCount, Action callIterationComplete)
    {
        ArgumentNullException.ThrowIfNull(callablePlayers);
        players = callablePlayers;
        CallCompletionAction = callIterationComplete;
        largestCallData = new CallData();
        mustCallHeigher = false;
        MinCall = LowestBid;
        currentCallingPlayerIndex = SeatIndex.Wrap(gameCount, players.Count);
        NextCall(players[currentCallingPlayerIndex]);
    }

    /// <summary>Makes <paramref name="seat"/> the holder at <paramref name="bid"/> (a single hand declares at 28).</summary>
    public void SetHolder(int seat, int bid)
    {
        largestCallData.playerIndex = seat;
        largestCallData.call = bid;
    }

    public void NextCall(IPlayerCall? seat)
    {
        if (seat is not ITwentyNineCaller)
        {
            Log.Error(NoCallInterfaceLog);
            return;
        }

        seat.BidCall(_onCallComplete ??= OnCallComplete);
    }

    /// <summary>Judges the asked seat's answer, left in its <see cref="IPlayerCall.Call"/>.</summary>
    public void OnCallComplete()
    {
        var asked = currentCallingPlayerIndex;
        var seat = (ITwentyNineCaller)players[asked];
        var a = seat.Call;
        var holder = largestCallData.call;
        var pass = a < LowestBid || (mustCallHeigher ? a <= holder : a < holder);
        if (pass)
        {
            seat.Call = 0;
            table?.PlayClip(TwentyNineStrings.PassClip);
            Made(asked, 0);
            var after = SeatIndex.Next(asked, players.Count);
            currentCallingPlayerIndex = players[after].Call == -1 ? after : SeatIndex.Next(largestCallData.playerIndex, players.Count);
            MoveToNextPlayer();
            return;
        }

        var former = largestCallData.playerIndex;
        var bid = seat.IsBot ? Math.Max(LowestBid, mustCallHeigher ? holder + 1 : holder) : a;
        seat.Call = bid;
        SetHolder(asked, bid);
        if (former < 0 || mustCallHeigher)
        {
            table?.PlayBidClip(bid);
        }

        Made(asked, bid);
        currentCallingPlayerIndex = former < 0 ? SeatIndex.Next(asked, players.Count) : former;
        MoveToNextPlayer();
    }

    /// <summary>A seat's answer, a pass as 0: to the auction's own listeners and to the match's moments, as in every game.</summary>
    private void Made(int seat, int bid)
    {
        BidMade?.Invoke(seat, bid);
        Events.RaiseBidMade(seat, bid);
    }

    /// <summary>Asks the next seat, or ends the auction when the turn reaches a passed seat or the holder.</summary>
    public void MoveToNextPlayer()
    {
        var s = SeatIndex.Wrap(currentCallingPlayerIndex, players.Count);
        currentCallingPlayerIndex = s;
        var seat = players[s];
        if (seat.Call == 0 || s == largestCallData.playerIndex)
        {
            End();
            return;
        }

        // Until someone bids the minimum stays 16: the holder's bid plus one would offer 1.
        var next = Math.Max(LowestBid, largestCallData.call + 1);
        if (seat.Call >= LowestBid && seat.Call < largestCallData.call && mustCallHeigher)
        {
            MinCall = largestCallData.call;
            mustCallHeigher = false;
        }
        else
        {
            MinCall = next;
            mustCallHeigher = true;
        }

        if (seat is ITwentyNineCaller caller)
        {
            caller.MinCallToGive = MinCall;
        }

        NextCall(seat);
    }

    private void End()
    {
        if (largestCallData.call < MinCallToGive)
        {
            Log.Info("TWENTYNINE_CALLSYSTEM : Everybody passed");
            allPassed?.Invoke();
            return;
        }

        ((IPlayerCall)players[largestCallData.playerIndex]).Call = largestCallData.call;
        Log.Info("TWENTYNINE_CALLSYSTEM : Highest bidder " + largestCallData.playerIndex + " with " + largestCallData.call
            + " (" + string.Join(", ", players.Select(static p => p.Call)) + ")");
        CallCompletionAction?.Invoke();
    }
}
