using CardArrangement;

using Engine.Core;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>
/// A Hazari seat: its hand in play order, three cards a round and the last four in round 4; a bot arranges
/// its hand once a deal, the human by hand until Play.
/// </summary>
public sealed class HazariPlayer : SetSeat<HazariCard>
{
    /// <summary>The table screen the set goes to; null plays without one.</summary>
    public IHazariTable? table;

    /// <summary>The seat arranges its hand as a bot: the greedy grouping, then strongest first.</summary>
    public ArrangeOutcome ArrangeAsBot() => HazariUtil.ApplyBestCombo(myCards, false, false, true);

    /// <summary>The reply to another seat's emoji: draws 0 and 1 take the first answer, 2 the second.</summary>
    public static string Reply(string message, int draw) => SetSeatChat.Reply(message, draw);

    /// <summary>Four once three rounds are finished, else three.</summary>
    protected override int CardsThisRound(List<RoundData>? finishedRounds) => finishedRounds is { Count: >= 3 } ? 4 : 3;

    protected override void BeforeShowing()
    {
        if (playerType == PlayerType.CLIENT)
        {
            Log.Info("getting playing cards :: ");
        }
    }

    protected override bool ShowSet(List<HazariCard> cards, Action finish)
    {
        table?.PlayCards(indexInPlayerPool, cards, finish);
        return table != null;
    }
}
