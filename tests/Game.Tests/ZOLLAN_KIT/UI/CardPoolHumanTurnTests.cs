/*
 * Checks the human side of CardPool: which cards can be chosen once a turn is armed, and whether a
 * reveal is finished when RevealTime says so. Each test builds a CardTable, acts on its pool and
 * runs the host's clock before looking at the pictures.
 */
namespace Game.Tests.ZollanKit.UI;

using ZOLLAN_KIT;

public class CardPoolHumanTurnTests
{
    [Fact]
    public void OnlyALegalCardCanBeChosenAndTheHandIsEnabledAgainBeforeTheCallback()
    {
        // The wide spacing keeps the cards' centres apart, since the taps below aim at them.
        using var table = CardTable.Start(pool => pool.CardSpacing = 200f);
        var cards = table.Deal(4);
        var pool = table.Pool;
        pool.FlipAllCards();
        var chosen = new List<ICard>();
        var refused = new List<ICard>();
        var enabledAtCallback = false;
        pool.ArmHumanTurn(
            [cards[1], cards[3]],
            c =>
            {
                // Read inside the callback, because checking afterwards could not show that the
                // hand was enabled first.
                enabledAtCallback = pool.RevealedCards.All(v => !v.Disabled);
                chosen.AddRange(c);
            },
            disabledCardTapped: refused.Add);
        table.Host.RunFor(0.5f);

        // Cards 1 and 3 are legal, so 0 and 2 are disabled.
        Assert.Equal([true, false, true, false], pool.RevealedCards.Select(v => v.Disabled));
        table.Host.Tap(pool.RevealedCards[0].Transform.Position.Flat());
        Assert.Empty(chosen);
        // A tap on a disabled card goes to its own callback and leaves the turn open.
        Assert.Equal([cards[0]], refused);

        table.Host.Tap(pool.RevealedCards[3].Transform.Position.Flat());
        Assert.Equal([cards[3]], chosen);
        Assert.True(enabledAtCallback);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 5)]
    [InlineData(true, 1)]
    public void EveryCardHasSettledOnThePivotWhenTheRevealTimeIsUp(bool oneByOne, int count)
    {
        using var table = CardTable.Start();
        var pool = table.Pool;
        pool.AddCardsInPool(Enumerable.Range(2, count).Select(v => (ICard)CardTable.Card(CardType.HEART, v)).ToList());
        table.Host.RunFor(0.5f);
        // Copied now, because revealing takes cards out of the queue.
        var queued = pool.CardsInQueue.ToList();

        if (oneByOne)
        {
            pool.RevealAllCardsFromQueue(false);
        }
        else
        {
            pool.RevealCardsFromQueue(count, false);
        }

        // Runs for just the promised time, so a card still moving would fail the check below.
        table.Host.RunFor(pool.RevealTime(count, oneByOne));

        Assert.Equal(queued, pool.RevealedCards);
        // Revealed cards lie stacked on the pivot; spreading them out is a separate step.
        Assert.All(queued, c => Assert.Equal(pool.pivot.LocalPosition, c.Transform.LocalPosition));
    }
}
