using System.Buffers;
using System.Runtime.InteropServices;

using ZOLLAN_KIT;

/// <summary>
/// The hand sort the four-suit trick games share: a stable high-to-low sort, the split into suit lists,
/// and the hand order spades, diamonds, clubs, hearts.
/// </summary>
public static class SuitSort
{
    /// <summary>The cards from the highest value to the lowest; the middle card is the pivot, equal values go after it.</summary>
    public static List<ICard> QuickSort(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var sorted = new List<ICard>(cards);
        SortInPlace(sorted);
        return sorted;
    }

    /// <summary>Sorts the list itself into the order <see cref="QuickSort"/> returns.</summary>
    public static void SortInPlace(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var scratch = ArrayPool<ICard>.Shared.Rent(Math.Max(1, cards.Count));
        try
        {
            Sort(CollectionsMarshal.AsSpan(cards), scratch);
        }
        finally
        {
            ArrayPool<ICard>.Shared.Return(scratch, clearArray: true);
        }
    }

    /// <summary>Sorts the hand itself, refills the four suit lists from it, and leaves the hand in hand order.</summary>
    public static void SortHand(List<ICard> hand, List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(diamonds);
        ArgumentNullException.ThrowIfNull(hearts);
        ArgumentNullException.ThrowIfNull(spades);
        SortInPlace(hand);
        clubs.Clear();
        diamonds.Clear();
        hearts.Clear();
        spades.Clear();
        Split(hand, clubs, diamonds, hearts, spades);
        FillHand(hand, clubs, diamonds, hearts, spades);
    }

    // In place, in the same steps as splitting into new lists: the higher cards in their order, the
    // pivot, the rest in their order, each part then sorted the same way (a hand is sorted every deal).
    private static void Sort(Span<ICard> cards, ICard[] scratch)
    {
        if (cards.Length <= 1)
        {
            return;
        }

        var middle = cards.Length / 2;
        var pivot = cards[middle];
        var n = 0;
        for (var i = 0; i < cards.Length; i++)
        {
            if (i != middle && cards[i].Value > pivot.Value)
            {
                scratch[n++] = cards[i];
            }
        }

        var higher = n;
        scratch[n++] = pivot;
        for (var i = 0; i < cards.Length; i++)
        {
            if (i != middle && cards[i].Value <= pivot.Value)
            {
                scratch[n++] = cards[i];
            }
        }

        scratch.AsSpan(0, n).CopyTo(cards);
        Sort(cards[..higher], scratch);
        Sort(cards[(higher + 1)..], scratch);
    }

    /// <summary>Appends each card to its suit's list, in the order given, and returns the hand in hand order.</summary>
    public static List<ICard> ArrangeCards(List<ICard> cards, List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(diamonds);
        ArgumentNullException.ThrowIfNull(hearts);
        ArgumentNullException.ThrowIfNull(spades);
        Split(cards, clubs, diamonds, hearts, spades);
        return AddCardList(clubs, diamonds, hearts, spades);
    }

    /// <summary>A new list in hand order: spades, diamonds, clubs, hearts.</summary>
    public static List<ICard> AddCardList(List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(diamonds);
        ArgumentNullException.ThrowIfNull(hearts);
        ArgumentNullException.ThrowIfNull(spades);
        var hand = new List<ICard>(spades.Count + diamonds.Count + clubs.Count + hearts.Count);
        FillHand(hand, clubs, diamonds, hearts, spades);
        return hand;
    }

    private static void Split(List<ICard> cards, List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades) =>
        TrumpHand.ArrangeCards(cards, clubs, diamonds, hearts, spades);

    /// <summary>Refills <paramref name="hand"/> in hand order, in place (a seat's hand is the list the saved record holds).</summary>
    public static void FillHand(List<ICard> hand, List<ICard> clubs, List<ICard> diamonds, List<ICard> hearts, List<ICard> spades)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(diamonds);
        ArgumentNullException.ThrowIfNull(hearts);
        ArgumentNullException.ThrowIfNull(spades);
        hand.Clear();
        hand.AddRange(spades);
        hand.AddRange(diamonds);
        hand.AddRange(clubs);
        hand.AddRange(hearts);
    }
}
