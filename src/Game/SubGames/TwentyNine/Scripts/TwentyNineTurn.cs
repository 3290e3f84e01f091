using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>What a bot sees at its turn: its seat and hand, the deal's trump state and bidder, and the tricks.</summary>
public sealed class TwentyNineTurn
{
    public int Seat;

    public TwentyNineHand Hand = null!; // set before every turn

    public TNCardType Trump = TNCardType.NONE;

    public bool TrumpShown;

    public int Bidder = -1;

    public bool SingleHand;

    public int SingleHandPlayer = -1;

    public List<RoundData> Finished = null!; // set before every turn

    public RoundData Trick = null!; // set before every turn
}
