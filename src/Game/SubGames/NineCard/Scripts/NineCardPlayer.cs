using CardArrangement;

using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>A Nine Card seat: nine cards in play order, three shown a round from the front.</summary>
public sealed class NineCardPlayer : SetSeat<NineCard>
{
    public const int CardsPerRound = 3;

    /// <summary>The table screen the set goes to; null plays without one.</summary>
    public INineCardTable? table;

    /// <summary>The seat arranges its hand as a bot: the greedy grouping, then strongest first.</summary>
    public ArrangeOutcome ArrangeAsBot() => NineCardUtil.ApplyBestCombo(myCards, false, false, true);

    protected override int CardsThisRound(List<RoundData>? finishedRounds) => CardsPerRound;

    protected override bool ShowSet(List<NineCard> cards, Action finish)
    {
        table?.PlayCards(indexInPlayerPool, cards, finish);
        return table != null;
    }
}
