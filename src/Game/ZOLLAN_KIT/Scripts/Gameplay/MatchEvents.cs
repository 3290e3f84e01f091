namespace ZOLLAN_KIT;

/// <summary>
/// The moments of a match, raised by the kit's match, deal, trick and bidding as they happen, for the
/// screen, analytics and tests to follow without reading the log. One instance serves a table's whole
/// match (the deal object owns it and hands it to its trick and bidding); handlers run on the main thread,
/// inside the step that raised them.
/// </summary>
public sealed class MatchEvents
{
    /// <summary>A deal is dealt and shown, and its bidding or first trick begins: (deal index from 0). A dismissed deal dealt again starts again under its index.</summary>
    public event Action<int>? DealStarted;

    /// <summary>A seat's bid is in: (seat, bid).</summary>
    public event Action<int, int>? BidMade;

    /// <summary>A seat played into the trick: (seat, the cards it played).</summary>
    public event Action<int, IReadOnlyList<ICard>>? CardPlayed;

    /// <summary>A trick is over, its winner named and its cards gathered: (winner, the trick).</summary>
    public event Action<int, RoundData>? TrickWon;

    /// <summary>A deal was scored and recorded: (deal index from 0, its record).</summary>
    public event Action<int, GameData>? DealScored;

    /// <summary>A deal was dismissed unscored, to be dealt again under its index: (deal index from 0).</summary>
    public event Action<int>? DealDismissed;

    /// <summary>The match is over and its final score counted.</summary>
    public event Action? MatchEnded;

    public void RaiseDealStarted(int deal) => DealStarted?.Invoke(deal);

    public void RaiseBidMade(int seat, int bid) => BidMade?.Invoke(seat, bid);

    public void RaiseCardPlayed(int seat, IReadOnlyList<ICard> cards) => CardPlayed?.Invoke(seat, cards);

    public void RaiseTrickWon(int winner, RoundData trick) => TrickWon?.Invoke(winner, trick);

    public void RaiseDealScored(int deal, GameData record) => DealScored?.Invoke(deal, record);

    public void RaiseDealDismissed(int deal) => DealDismissed?.Invoke(deal);

    public void RaiseMatchEnded() => MatchEnded?.Invoke();
}
