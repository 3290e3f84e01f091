using CardArrangement;

using ZOLLAN_KIT;

namespace NineCardGame;

/// <summary>
/// Nine Card's set values and arrangement: the shared arrangement layer with Nine Card's weights (high
/// cards, colours and runs compared by the top card and then the sum of the other two; a pair by its rank
/// alone), three sets of three, and an ordering pass of six reorderings that re-deals each set's slots and
/// logs nothing.
/// </summary>
public static class NineCardUtil
{
    /// <summary>Degrees to radians as the layouts use it (0.01745, not pi/180).</summary>
    public const float RADIAN_VALUE = 0.01745f;

    /// <summary>The horizontal step between neighbouring cards of a layout.</summary>
    public static readonly float CARD_SPREAD_X = 65f;

    /// <summary>The vertical step between neighbouring cards of a column.</summary>
    public static readonly float CARD_SPREAD_Y = 20f;

    public static readonly SetValueRules Values = new()
    {
        TroyWeight = (int)NineCardCombination.TROY,
        ColorRunWeight = (int)NineCardCombination.COLOR_RUN,
        RunWeight = (int)NineCardCombination.RUN,
        ColorWeight = (int)NineCardCombination.COLOR,
        PairWeight = (int)NineCardCombination.PAIR,
        HighCardWeight = (int)NineCardCombination.HIGH_CARD,
        ColorMiddleFactor = 1,
        ColorLowFactor = 1,
        PairOddFactor = 0,
        HighCardTopFactor = 1,
        HighCardMiddleFactor = 1,
        HighCardLowFactor = 1,
    };

    /// <summary>The arrangement search as Nine Card runs it; no caller sets the divided flag, so windows always step by three with it.</summary>
    public static readonly ArrangementRules Rules = new()
    {
        Values = Values,
        LastSetOfFour = false,
        RedealWhileOrdering = true,
        MaxReorderings = 6,
        LogReached = false,
        PrintCards = false,
        DividedStepUntil = int.MaxValue,
    };

    public static int GetCombinationValue(NineCard c1, NineCard c2, NineCard c3, bool redeal) =>
        Values.Value(c1, c2, c3, redeal);

    /// <summary>Three cards sorted high to low form a run (consecutive steps only when the weight is RUN's).</summary>
    public static bool IsRun(List<NineCard> sorted, int weight)
    {
        ArgumentNullException.ThrowIfNull(sorted);
        return Values.IsRun(sorted[0].Rank, sorted[1].Rank, sorted[2].Rank, weight);
    }

    /// <summary>5 points for a two to a nine, 10 for a ten to an ace.</summary>
    public static int GetScoreFromCardList(List<ICard> cards) => SetShowdown.CardPoints(cards);

    public static List<NineCard> SortNineCard(List<NineCard> hand, SortType type, int start, SortOrder order, bool exchange) =>
        ArrangementSearch.Sort(hand, (HandSortKey)type, start, (HandSortOrder)order, exchange);

    public static void RefreshIndexPerHand(List<NineCard> hand) => ArrangementSearch.RefreshIndexPerHand(hand);

    public static void RearrangeViaUIIndex(List<NineCard> hand) => ArrangementSearch.RearrangeViaUIIndex(hand);

    public static void SwapWith(List<NineCard> hand, int i, int j) => ArrangementSearch.SwapWith(hand, i, j);

    public static void AssignNewIndex(List<NineCard> hand, int from, int to) => ArrangementSearch.AssignNewIndex(hand, from, to);

    public static bool DoesIndexExistInArray(int[] array, int index) => ArrangementSearch.DoesIndexExistInArray(array, index);

    /// <summary>Nine Card writes no hand listing.</summary>
    public static void PrintCards(List<NineCard> hand) => _ = hand;

    public static void ShiftCardsToFitBestGroup(List<NineCard> hand, int sealedIndex, int start) =>
        ArrangementSearch.ShiftCardsToFitBestGroup(hand, sealedIndex, start);

    public static int SortIndexByCombination(List<NineCard> hand, NineCardCombination kind, int sealedIndex, bool divided = false) =>
        ArrangementSearch.SortIndexByCombination(Rules, hand, (int)kind, sealedIndex, divided);

    /// <summary>The greedy grouping and/or the ordering pass (see <see cref="ArrangementSearch.ApplyBestCombo"/>).</summary>
    public static ArrangeOutcome ApplyBestCombo(List<NineCard> hand, bool clientHand, bool divided, bool iteration) =>
        ArrangementSearch.ApplyBestCombo(Rules, hand, clientHand, divided, iteration);

    /// <summary>The name the table shows over a set of this value.</summary>
    public static string NameOf(int value) => Values.NameOf(value);
}
