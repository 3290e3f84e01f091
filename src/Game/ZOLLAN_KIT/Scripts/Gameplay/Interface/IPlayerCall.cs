namespace ZOLLAN_KIT;

/// <summary>A seat that bids.</summary>
public interface IPlayerCall
{
    /// <summary>The seat's bid for the current deal; the kit sets it when a deal is resumed.</summary>
    int Call { get; set; }

    /// <summary>Asks for the bid: the seat stores it in <see cref="Call"/>, then runs the action exactly once.</summary>
    void BidCall(Action onCallComplete);
}
