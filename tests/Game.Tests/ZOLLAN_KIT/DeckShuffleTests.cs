/*
 * Checks that the deck's shuffle and Util.Shuffle reorder a list in place, keep the same card
 * objects and leave no card where it was. Both go through AssertOneCycle with a copy taken
 * beforehand, from empty up to a full deck. A second test pins the reference equality of cards
 * that these checks and hand lookups rest on.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.ZollanKit;

using Game.Tests.ZollanKit.Toy;

using ZOLLAN_KIT;

public class DeckShuffleTests
{
    /// <summary>
    /// Suit runs modulo 4 and value modulo 13, so 52 cards are all different: card 13 has suit 1
    /// and value 2.
    /// </summary>
    private static List<ICard> Cards(int count) =>
        Enumerable.Range(0, count).Select(i => (ICard)new ToyCard { CardType = (CardType)(i % 4), Value = 2 + (i % 13) }).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(52)]
    public void BothShufflesKeepTheObjectsAndMoveEveryCardOfTwoOrMore(int count)
    {
        using var host = new HeadlessHost(new SceneRegistry());
        var deck = new GameObject("Deck").AddComponent<ToyDeck>();
        for (var seed = 1; seed <= 30; seed++)
        {
            host.Runtime.Random.Reseed(seed);
            deck.cards = Cards(count);
            // Holds the list itself, to prove the deck still uses it after shuffling.
            var list = deck.cards;
            var before = list.ToList();
            deck.ShuffleCards();
            AssertOneCycle(before, list, deck.cards, count, seed);

            var other = Cards(count);
            var otherBefore = other.ToList();
            Util.Shuffle(other);
            AssertOneCycle(otherBefore, other, other, count, seed);
        }
    }

    [Fact]
    public void CardsWithTheSameSuitAndValueAreDifferentCards()
    {
        var a = new ToyCard { CardType = CardType.HEART, Value = 12 };
        var b = new ToyCard { CardType = CardType.HEART, Value = 12 };
        var hand = new List<ICard> { a };

        Assert.NotEqual<ICard>(a, b);
        Assert.DoesNotContain(b, hand);
        Assert.False(hand.Remove(b));
    }

    private static void AssertOneCycle(List<ICard> before, List<ICard> list, List<ICard> after, int count, int seed)
    {
        Assert.Same(list, after);
        Assert.Equal(count, after.Count);
        // Compares by reference; with the equal count above, no card can be lost or doubled.
        Assert.True(new HashSet<object>(before, ReferenceEqualityComparer.Instance).SetEquals(after), $"seed {seed}: the cards changed");
        for (var i = 0; i < count; i++)
        {
            // Two cards must therefore swap on each seed, while a single card has nowhere to go.
            if (count >= 2)
            {
                Assert.False(ReferenceEquals(before[i], after[i]), $"seed {seed}: card {i} of {count} kept its place");
            }
            else
            {
                Assert.Same(before[i], after[i]);
            }
        }
    }
}
