using Engine.Core;

using Game.Tests.ZollanKit.Toy;

namespace Game.Tests.ZollanKit.UI;

using ZOLLAN_KIT;

public sealed class DealRevealTests
{
    // A pool that shows its cards slower than the reveal waits: a slow machine's frames, in effect.
    private const float SlowSpawn = 0.6f;

    [Fact]
    public void A_hand_still_being_shown_is_laid_out_only_once_every_card_has_arrived()
    {
        using var table = CardTable.Start(pool => pool.cardSpawnTime = SlowSpawn);
        var seat = new GameObject("Seat").AddComponent<ToyPlayer>();
        seat.cardPool = table.Pool;
        var cards = Enumerable.Range(2, 13).Select(v => (ICard)CardTable.Card(CardType.HEART, v)).ToList();
        table.Pool.AddCardsInPool(cards);
        var paused = false;
        var done = false;
        var reveal = new DealReveal { Pause = goOn => { paused = true; goOn(); } };

        seat.StartCoroutine(reveal.Run([seat], () => done = true));

        Assert.True(table.Host.RunUntil(() => done, 30f), "the reveal never finished");
        Assert.True(paused);
        table.Host.RunFor(5f);
        var places = table.Pool.RevealedCards.Select(static c => c.Transform.LocalPosition).ToList();
        Assert.Equal(13, places.Count);
        Assert.Equal(13, places.Distinct().Count()); // none left lying on another at the pivot
    }
}
