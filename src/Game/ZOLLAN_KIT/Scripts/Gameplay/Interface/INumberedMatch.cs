namespace ZOLLAN_KIT;

/// <summary>A saved record that carries its match's number in the player's match ledger.</summary>
public interface INumberedMatch
{
    /// <summary>The ledger's number of the match; 0 in a file written before matches were numbered.</summary>
    int MatchNumber { get; set; }
}
