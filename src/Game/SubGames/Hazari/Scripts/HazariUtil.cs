using CardArrangement;

using ZOLLAN_KIT;

namespace Hazari;

/// <summary>
/// Hazari's set values and arrangement: the shared arrangement layer with Hazari's weights, a last set of
/// four, and an ordering pass of five reorderings that logs when it is done.
/// </summary>
public static class HazariUtil
{
    /// <summary>The match target: a thousand points.</summary>
    public const int HAZAR_VALUE = 1000;

    /// <summary>Degrees to radians as the layouts use it (0.01745, not pi/180).</summary>
    public const float RADIAN_VALUE = 0.01745f;

    /// <summary>The horizontal step between neighbouring cards of a layout.</summary>
    public static readonly float CARD_SPREAD_X = 65f;

    /// <summary>The vertical step between neighbouring cards of a column.</summary>
    public static readonly float CARD_SPREAD_Y = 20f;

    /// <summary>The set values: each kind's weight, and the factors its ranked cards get.</summary>
    public static readonly SetValueRules Values = new()
    {
        TroyWeight = (int)HazariCardCombination.TROY,
        ColorRunWeight = (int)HazariCardCombination.COLOR_RUN,
        RunWeight = (int)HazariCardCombination.RUN,
        ColorWeight = (int)HazariCardCombination.COLOR,
        PairWeight = (int)HazariCardCombination.PAIR,
        HighCardWeight = (int)HazariCardCombination.HIGH_CARD,
        ColorMiddleFactor = 1000,
        ColorLowFactor = 100,
        PairOddFactor = 1,
        HighCardTopFactor = 100,
        HighCardMiddleFactor = 10,
        HighCardLowFactor = 1,
    };

    /// <summary>The arrangement search as Hazari runs it.</summary>
    public static readonly ArrangementRules Rules = new()
    {
        Values = Values,
        LastSetOfFour = true,
        RedealWhileOrdering = false,
        MaxReorderings = 5,
        LogReached = true,
        PrintCards = true,
        DividedStepUntil = 9,
    };

    public static int GetCombinationValue(HazariCard c1, HazariCard c2, HazariCard c3, bool redeal) =>
        Values.Value(c1, c2, c3, redeal);

    /// <summary>Three cards sorted high to low form a run (consecutive steps only when the weight is RUN's).</summary>
    public static bool IsRun(List<HazariCard> sorted, int weight)
    {
        ArgumentNullException.ThrowIfNull(sorted);
        return Values.IsRun(sorted[0].Rank, sorted[1].Rank, sorted[2].Rank, weight);
    }

    /// <summary>5 points for a two to a nine, 10 for a ten to an ace.</summary>
    public static int GetScoreFromCardList(List<ICard> cards) => SetShowdown.CardPoints(cards);

    public static List<HazariCard> SortHazariCard(List<HazariCard> hand, SortType type, int start, SortOrder order, bool exchange, bool print = false)
    {
        _ = print;
        return ArrangementSearch.Sort(hand, (HandSortKey)type, start, (HandSortOrder)order, exchange);
    }

    public static void RefreshIndexPerHand(List<HazariCard> hand) => ArrangementSearch.RefreshIndexPerHand(hand);

    /// <summary>Puts the hand in slot order, in place (the list the caller holds is the arranged one).</summary>
    public static void RearrangeViaUIIndex(List<HazariCard> hand) => ArrangementSearch.RearrangeViaUIIndex(hand);

    public static void SwapWith(List<HazariCard> hand, int i, int j) => ArrangementSearch.SwapWith(hand, i, j);

    public static void AssignNewIndex(List<HazariCard> hand, int from, int to) => ArrangementSearch.AssignNewIndex(hand, from, to);

    public static bool DoesIndexExistInArray(int[] array, int index) => ArrangementSearch.DoesIndexExistInArray(array, index);

    public static void PrintCards(List<HazariCard> hand) => ArrangementSearch.PrintCards(hand);

    public static void ShiftCardsToFitBestGroup(List<HazariCard> hand, int sealedIndex, int start) =>
        ArrangementSearch.ShiftCardsToFitBestGroup(hand, sealedIndex, start);

    public static int SortIndexByCombination(List<HazariCard> hand, HazariCardCombination kind, int sealedIndex, bool divided = false) =>
        ArrangementSearch.SortIndexByCombination(Rules, hand, (int)kind, sealedIndex, divided);

    /// <summary>The greedy grouping and/or the ordering pass (see <see cref="ArrangementSearch.ApplyBestCombo"/>).</summary>
    public static ArrangeOutcome ApplyBestCombo(List<HazariCard> hand, bool clientHand, bool divided, bool iteration) =>
        ArrangementSearch.ApplyBestCombo(Rules, hand, clientHand, divided, iteration);

    /// <summary>The Play button's ordering: the player's own sets, strongest first, each kept whole.</summary>
    public static void OrderPlayerSets(List<HazariCard> hand) => ArrangementSearch.OrderKeepingSets(Rules, hand);
}
