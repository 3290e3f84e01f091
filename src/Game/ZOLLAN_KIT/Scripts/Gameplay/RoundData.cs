namespace ZOLLAN_KIT;

/// <summary>One trick: what each seat played, in play order (the first entry is the leader), and the winner.</summary>
public sealed class RoundData
{
    public OrderedDictionary<int, List<ICard>> playedCards = new();

    /// <summary>Set when the trick's last hand is done; 0 before.</summary>
    public int winnerPlayerIndex;
}
