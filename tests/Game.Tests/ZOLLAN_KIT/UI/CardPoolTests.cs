/*
 * Tests CardPool, the component that shows one seat's cards, through its whole cycle: cards are
 * added and queued, revealed, laid out, flipped, chosen by tap or drag, played, collected and
 * reset. Each test starts a CardTable on a headless host, calls the pool and runs the clock in
 * short spans, because moves and callbacks finish on engine time. Checks just before and just
 * after a due time pin down the durations. Pictures outlive their cards: a collected one is kept
 * as a spare and reused, so one test compares a reused picture with a fresh one.
 */
using System.Numerics;

using Engine.Audio;
using Engine.Core;

namespace Game.Tests.ZollanKit.UI;

using ZOLLAN_KIT;

public class CardPoolTests
{
    /// <summary>
    /// A row centres its cards 100 apart: card 0 of 4 lies at (0 - 1.5) * 100 = -150. An arc
    /// mirrors its two ends, tilts the left one by 10 and the right one by -10, and drops them
    /// below the middle. Seven cards make a narrower, flatter arc than thirteen but keep the same
    /// end tilt, and a single card lies straight on the pivot.
    /// </summary>
    public static TheoryData<PoolStyle, int, int, float, float, float> Slots => new()
    {
        // style, hand size, card, x and y from the pivot, tilt
        { PoolStyle.ROUNDED, 13, 6, 0f, 0f, 0f },
        { PoolStyle.ROUNDED, 13, 0, -391.1f, -30.8f, 10f },
        { PoolStyle.ROUNDED, 13, 12, 391.1f, -30.8f, -10f },
        { PoolStyle.ROUNDED, 7, 0, -196.1f, -7.7f, 10f },
        { PoolStyle.ROUNDED, 7, 6, 196.1f, -7.7f, -10f },
        { PoolStyle.ROUNDED, 1, 0, 0f, 0f, 0f },
        { PoolStyle.STRAIGHT, 4, 0, -150f, 0f, 0f },
        { PoolStyle.STRAIGHT, 4, 1, -50f, 0f, 0f },
        { PoolStyle.STRAIGHT, 4, 2, 50f, 0f, 0f },
        { PoolStyle.STRAIGHT, 4, 3, 150f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void TheHandLiesInAnArcOrARowAroundThePivot(PoolStyle style, int count, int index, float x, float y, float tilt)
    {
        using var table = CardTable.Start(pool => pool.poolStyle = style);
        table.Deal(count);

        var card = table.Pool.RevealedCards[index].Transform;
        var pivot = table.Pool.pivot.LocalPosition;
        // Compared to one decimal place, relative to the pivot, so the expected numbers hold
        // wherever the pivot lies.
        Assert.Equal(x, card.LocalPosition.X - pivot.X, 1);
        Assert.Equal(y, card.LocalPosition.Y - pivot.Y, 1);
        Assert.Equal(tilt, card.LocalRotationZ, 2);
        Assert.Equal(Vector3.One, card.LocalScale);
    }

    /// <summary>
    /// A single card in the rounded style takes the half second of a row, not the shorter arc time.
    /// </summary>
    [Theory]
    [InlineData(PoolStyle.ROUNDED, 5, 0.25f)]
    [InlineData(PoolStyle.ROUNDED, 1, 0.5f)]
    [InlineData(PoolStyle.STRAIGHT, 5, 0.5f)]
    public void ARowMovesInHalfASecondAndAnArcInTheLayoutTime(PoolStyle style, int count, float seconds)
    {
        using var table = CardTable.Start(pool => pool.poolStyle = style);
        table.Deal(count);
        var card = table.Pool.RevealedCards[0].Transform;
        // The slot is read before the card is moved away, so it is the place the layout must bring
        // it back to.
        var slot = card.LocalPosition;
        card.LocalPosition = new Vector3(0f, 300f, 0f);

        table.Pool.UpdateRevealedCardPosition(false);
        // Looks 0.05 s before the due time and then 0.05 s after it, so both a faster and a slower
        // move fail.
        table.Host.RunFor(seconds - 0.05f);
        Assert.NotEqual(slot, card.LocalPosition);
        table.Host.RunFor(0.1f);
        Assert.Equal(slot, card.LocalPosition);
    }

    /// <summary>
    /// The limit itself does not play the card: exactly 40 sends it back, 40.01 plays it.
    /// </summary>
    [Theory]
    [InlineData(40f, false)]
    [InlineData(40.01f, true)]
    public void ADragPlaysTheCardOnlyWhenReleasedMoreThanFortyAboveThePivot(float above, bool plays)
    {
        using var table = CardTable.Start(pool => pool.CardSpacing = 200f);
        var cards = table.Deal(3);
        var chosen = new List<List<ICard>>();
        var pool = table.Pool;
        pool.FlipAllCards();
        pool.GetPlayedCardsFromPlayerInput(chosen.Add, dragToPlay: true);
        table.Host.RunFor(0.5f);
        var card = pool.RevealedCards[1];

        // The pool sits at the world origin: the card follows the pointer to the release point.
        var release = new Vector2(30f, pool.pivot.LocalPosition.Y + above);
        table.Host.Drag(card.Transform.Position.Flat(), release);

        Assert.Equal(plays ? 1 : 0, chosen.Count);
        // The end of the drag is logged whether or not the card is played.
        Assert.Equal(1, table.Count("Drag End"));
        if (plays)
        {
            // A played card is still where it was released; the pool does not pull it back to its
            // slot.
            Assert.Equal(release, card.Transform.LocalPosition.Flat());
            Assert.Same(cards[1], Assert.Single(chosen[0]));
        }
        else
        {
            table.Host.RunFor(1f);
            // A refused card returns to the middle slot of a three-card hand.
            Assert.Equal(pool.HandSlot(1, 3, pool.pivot.LocalPosition).Position, card.Transform.LocalPosition);
        }
    }

    [Fact]
    public void ATapChoosesTheCardUnderThePointer()
    {
        using var table = CardTable.Start(pool => pool.CardSpacing = 200f);
        var cards = table.Deal(3);
        var chosen = new List<ICard>();
        var pool = table.Pool;
        pool.FlipAllCards();
        // Drag play is switched on here too, which shows that it does not stop a plain tap from
        // choosing.
        pool.GetPlayedCardsFromPlayerInput(c => chosen.AddRange(c), dragToPlay: true);
        table.Host.RunFor(0.5f);

        table.Host.Tap(pool.RevealedCards[2].Transform.Position.Flat());

        Assert.Equal([cards[2]], chosen);
        Assert.Equal(1, table.Count(CardVisual.ClickedLog));
    }

    [Fact]
    public void AfterAChoiceNoCardReactsUntilTheHandIsArmedAgain()
    {
        using var table = CardTable.Start();
        var cards = table.Deal(4);
        var chosen = new List<ICard>();
        var pool = table.Pool;
        // Card 3 is disabled by hand, so the first click below must be ignored without using up
        // the turn.
        pool.RevealedCards[3].SetDisabled(true);
        pool.GetPlayedCardsFromPlayerInput(c => chosen.AddRange(c), dragToPlay: true);

        pool.RevealedCards[3].OnPointerClick();
        pool.RevealedCards[2].OnPointerClick();
        // Card 2 has been chosen by now, so this click must do nothing.
        pool.RevealedCards[0].OnPointerClick();
        pool.RevealedCards[1].OnDrag();
        // 500 is far above the drag limit, so only the closed turn can keep this card from being
        // played.
        pool.RevealedCards[1].Transform.LocalPosition = new Vector3(0f, 500f, 0f);
        pool.RevealedCards[1].OnEndDrag();
        Assert.Equal([cards[2]], chosen);

        // Arming again opens one more choice, and card 0, ignored before, now answers.
        pool.GetPlayedCardsFromPlayerInput(c => chosen.AddRange(c), dragToPlay: false);
        pool.RevealedCards[0].OnPointerClick();
        Assert.Equal([cards[2], cards[0]], chosen);
    }

    [Fact]
    public void ACardAddedTwiceIsRefusedWhole()
    {
        using var table = CardTable.Start();
        var pool = table.Pool;
        var card = CardTable.Card(CardType.HEART, 9);
        pool.AddCardInPool(CardTable.Card(CardType.CLUB, 2), true);
        pool.AddCardInPool(card, true);

        // The same card object again, not just an equal suit and value.
        pool.AddCardInPool(card, true);
        table.Host.Step();

        Assert.Equal(2, pool.instantiatedCards.Count);
        Assert.Equal(2, pool.CardsInQueue.Count);
        // Inactive pictures are counted too, so a hidden duplicate left in the tree would be
        // found.
        Assert.Equal(2, pool.GetComponentsInChildren<CardVisual>(includeInactive: true).Length);
        // The refusal is logged as an error that names the card, and nothing is thrown.
        Assert.Contains(table.Host.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("HEART 9", StringComparison.Ordinal));
        Assert.Equal(1, table.Count("\tCLUB 2"));
        Assert.Equal(1, table.Count("Tried to add : HEART 9"));
    }

    [Fact]
    public void AnAddedCardGrowsToTheDealScaleFaceDownInTheSimpleStyle()
    {
        using var table = CardTable.Start();
        table.Pool.AddCardInPool(CardTable.Card(CardType.HEART, 7), false);
        var card = table.Pool.instantiatedCards.Values.Single();

        // Flipped means face down: the back is showing.
        Assert.True(card.Flipped);
        // The picture starts at nothing and has grown to the deal scale 0.4 s later.
        Assert.Equal(Vector3.Zero, card.Transform.LocalScale);
        Assert.True(card.m_MiddleImage.GameObject.ActiveSelf);
        Assert.False(card.m_PatternParent.ActiveSelf);
        // The second argument decides whether the card is queued for a reveal; false leaves the
        // queue empty.
        Assert.Empty(table.Pool.CardsInQueue);
        table.Host.RunFor(0.4f);
        Assert.Equal(new Vector3(CardPool.DealScale), card.Transform.LocalScale);

        // It starts where the builder sits.
        Assert.False(card.GameObject.ActiveSelf);
        Assert.Equal(table.Builder.Transform.Position, card.Transform.Position);
    }

    [Fact]
    public void ARevealAtOnceOfFewerCardsThanQueuedDropsTheRestHidden()
    {
        using var table = CardTable.Start();
        var pool = table.Pool;
        pool.AddCardsInPool(Enumerable.Range(2, 5).Select(v => (ICard)CardTable.Card(CardType.CLUB, v)).ToList());
        // Copied because the reveal empties the queue that the checks below refer to.
        var queued = pool.CardsInQueue.ToList();

        pool.RevealCardsFromQueue(3, false);
        table.Host.RunFor(1f);

        Assert.Equal(queued.Take(3), pool.RevealedCards);
        // The queue is cleared even though only three of its five cards were revealed.
        Assert.Empty(pool.CardsInQueue);
        // The two dropped cards still have their pictures in the pool, but these stay inactive.
        Assert.Equal(5, pool.instantiatedCards.Count);
        Assert.All(queued.Take(3), c => Assert.Equal(pool.pivot.LocalPosition, c.Transform.LocalPosition));
        Assert.All(queued.Skip(3), c => Assert.False(c.GameObject.ActiveSelf));
        Assert.Equal(["CardsInQueue0", "CardsInQueue1", "CardsInQueue2"], table.Host.Logs.Where(l => l.Message.StartsWith("CardsInQueue", StringComparison.Ordinal)).Select(l => l.Message));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, CardPool.DealScale)]
    public void ATimedRevealGivesBotCardsTheirScaleAndLeavesTheHumansAtTheDealScale(bool isPlayer, float scale)
    {
        using var table = CardTable.Start(pool => pool.isPlayerCardPool = isPlayer);
        var pool = table.Pool;
        pool.AddCardsInPool(Enumerable.Range(2, 3).Select(v => (ICard)CardTable.Card(CardType.CLUB, v)).ToList());
        table.Host.RunFor(0.4f);

        pool.RevealAllCardsFromQueue(false);
        table.Host.RunFor(0.2f);
        // After 0.2 s only the first card is out, so the cards are revealed one after another.
        Assert.Single(pool.RevealedCards);
        table.Host.RunFor(1.5f);

        Assert.Equal(3, pool.RevealedCards.Count);
        Assert.Empty(pool.CardsInQueue);
        Assert.All(pool.RevealedCards, c => Assert.Equal(new Vector3(scale), c.Transform.LocalScale));
        // The sign of the half turn does not matter, hence the absolute value.
        Assert.All(pool.RevealedCards, c => Assert.Equal(180f, Math.Abs(c.Transform.RotationZ), 2));
        Assert.Equal(1, table.Count("RevealAllCardsFromQueue is not Twenty Nine"));
    }

    [Fact]
    public void FlipAllCardsLeavesTheExceptedPlacesAsTheyAre()
    {
        using var table = CardTable.Start();
        table.Deal(4);
        var pool = table.Pool;

        // The places listed are left alone: 0 and 2 stay face down while 1 and 3 turn face up.
        pool.FlipAllCards([0, 2]);
        table.Host.RunFor(0.5f);
        Assert.Equal([true, false, true, false], pool.RevealedCards.Select(c => c.Flipped));

        pool.UnFlipAllCards();
        pool.FlipCard(0);
        table.Host.RunFor(0.5f);
        // UnFlipAllCards turns the whole hand face down again, and FlipCard then turns only card 0
        // up.
        Assert.Equal([false, true, true, true], pool.RevealedCards.Select(c => c.Flipped));
        // A face-down card has its front squeezed to zero width and its back at full width.
        Assert.All(pool.RevealedCards.Skip(1), c => Assert.Equal((0f, 1f), (c.m_Front.LocalScale.X, c.m_Back.LocalScale.X)));
    }

    [Fact]
    public void SortingReordersThePicturesAndTheirDrawingOrder()
    {
        using var table = CardTable.Start();
        var cards = table.Deal(4);
        var pool = table.Pool;
        // A card the pool does not hold, to show that sorting passes over it.
        var stranger = CardTable.Card(CardType.DIAMOND, 9);

        pool.SyncRevealedCards([cards[3], stranger, cards[0], cards[2], cards[1]]);
        table.Host.RunFor(1f);

        var order = pool.RevealedCards.Select(v => pool.instantiatedCards.Single(e => e.Value == v).Key).ToList();
        // Each known card takes its index in the given list: card 3 goes to 0, card 0 to 2 and
        // card 2 to 3. The stranger's place 1 falls to card 1, whose own index 4 lies past the end
        // of the hand.
        Assert.Equal(new ICard[] { cards[3], cards[1], cards[0], cards[2] }, order);
        // Sibling order follows the hand, so each card is drawn over the one before it.
        Assert.Equal([0, 1, 2, 3], pool.RevealedCards.Select(v => v.Transform.SiblingIndex));
        Assert.Equal(1, table.Count("Could not find proper CardVisual for ICard DIAMOND 9 in the list of cardVisuals"));
        Assert.Equal(pool.HandSlot(0, 4, pool.pivot.LocalPosition).Position, pool.RevealedCards[0].Transform.LocalPosition);
    }

    [Fact]
    public void PlayedCardsFlyFaceUpToTheSameTargetAndTheCallbackWaitsForTheMove()
    {
        using var table = CardTable.Start(pool => pool.CardPlayedScaling = new Vector3(0.6f));
        var cards = table.Deal(4);
        var pool = table.Pool;
        var done = 0;

        pool.PlayCards([cards[1]], () => done++, false);
        // The heart 4 is a new object that the pool never received; it is logged and left out, and
        // the call still completes.
        pool.PlayCards([cards[3], CardTable.Card(CardType.HEART, 4)], () => done++, true);
        table.Host.RunFor(0.2f);
        // The move is still running after 0.2 s, so neither callback may have come; both have by
        // 0.4 s.
        Assert.Equal(0, done);
        table.Host.RunFor(0.2f);

        Assert.Equal(2, done);
        Assert.Equal([cards[1], cards[3]], pool.playedCards);
        Assert.Equal(2, pool.RevealedCards.Count);
        Assert.All(pool.playedCardVisual, v => Assert.Equal(pool.target.LocalPosition, v.Transform.LocalPosition));
        Assert.All(pool.playedCardVisual, v => Assert.Equal(new Vector3(0.6f), v.Transform.LocalScale));
        Assert.All(pool.playedCardVisual, v => Assert.False(v.Flipped));
        Assert.Equal(1, table.Count("Card To Play\nHEART\t4"));
        // The two cards left are laid out again as a two-card hand.
        Assert.Equal(pool.HandSlot(1, 2, pool.pivot.LocalPosition).Position, pool.RevealedCards[1].Transform.LocalPosition);
    }

    [Fact]
    public void AResumedTricksCardsAppearFaceUpOnTheTable()
    {
        using var table = CardTable.Start();
        var pool = table.Pool;

        // Nothing was dealt, so the pool has to make the picture itself.
        pool.SimulatePlayedCards([CardTable.Card(CardType.SPADE, 12)]);
        table.Host.RunFor(0.5f);

        var card = Assert.Single(pool.playedCardVisual);
        Assert.True(card.GameObject.ActiveSelf);
        Assert.False(card.Flipped);
        Assert.Equal(pool.target.LocalPosition, card.Transform.LocalPosition);
        // The card goes to the table only and never joins the hand.
        Assert.Empty(pool.RevealedCards);
    }

    [Fact]
    public void ACollectedPictureShowsTheNextCardAsAFreshCopyWould()
    {
        using var table = CardTable.Start();
        // The reference is taken before any picture has been collected, so it cannot be the one
        // reused below.
        var fresh = table.Visual(CardType.HEART, 7);
        var pool = table.Pool;
        var cards = table.Deal(1, CardType.CLUB);
        var used = pool.instantiatedCards[cards[0]];
        // From here the picture is changed in the ways a game can leave it: turned, disabled,
        // listened to and restyled. Anything not restored on reuse would show in the comparison.
        used.Flip(0f);
        used.SetDisabled(true, static () => { });
        used.OnPointerClickEvent.AddListener(static () => { });
        used.SetCardStyle(CardStyle.JOKER);
        pool.PlayCards([cards[0]], static () => { }, false);
        table.Host.RunFor(0.5f);
        pool.TakeAwayPlayedCards(Vector3.Zero, static () => { });
        // Longer than the 1.25 s a collection takes, so the picture is already a spare when the
        // next one is asked for.
        table.Host.RunFor(2f);

        var again = table.Visual(CardType.HEART, 7);
        // The very same object comes back, so the equal state below comes from restoring it and
        // not from a new copy.
        Assert.Same(used, again);
        Assert.Equal(Parts(fresh.Transform), Parts(again.Transform));
        Assert.Equal((fresh.Flipped, fresh.Disabled, fresh.cardValue), (again.Flipped, again.Disabled, again.cardValue));
        // A listener left over from the last card would fire when the new one is clicked.
        Assert.Equal(0, again.OnPointerClickEvent.ListenerCount);
        // The reused picture is placed as the builder's last child.
        Assert.Same(again.Transform, table.Builder.Transform.GetChild(table.Builder.Transform.ChildCount - 1));

        static List<string> Parts(Transform t)
        {
            var parts = new List<string>();
            Walk(t, parts);
            return parts;
        }

        // Visits a parent before its children, so two trees of the same shape give lists that
        // match entry by entry.
        static void Walk(Transform t, List<string> parts)
        {
            parts.Add($"{t.GameObject.Name} {t.GameObject.ActiveSelf} {t.LocalPosition} {t.LocalScale} {t.LocalRotationZ}");
            for (var i = 0; i < t.ChildCount; i++)
            {
                Walk(t.GetChild(i), parts);
            }
        }
    }

    [Fact]
    public void TheWinnersCardsPopThenTheTrickIsCollectedAndPutAway()
    {
        using var table = CardTable.Start(pool => pool.CardPlayedScaling = new Vector3(0.5f));
        var cards = table.Deal(3);
        var pool = table.Pool;
        pool.PlayCards([cards[0]], static () => { }, false);
        table.Host.RunFor(0.5f);
        var played = pool.playedCardVisual[0];
        var popped = 0;
        var peak = 0f;

        pool.PopPlayedCard(() => popped++, 0.4f, 0.1f);
        // The condition also samples the scale as the clock runs, since the peak has passed by the
        // time the callback comes.
        table.Host.RunUntil(() => { peak = Math.Max(peak, played.Transform.LocalScale.X); return popped > 0; }, 2f);
        // The card swells from its played scale of 0.5 to 0.6 and then returns to 0.5.
        Assert.Equal(0.6f, peak, 2);
        Assert.Equal(0.5f, played.Transform.LocalScale.X, 3);

        var target = new Vector3(300f, 200f, 0f);
        var start = table.Host.Runtime.Time.TimeSinceStart;
        var collected = false;
        pool.TakeAwayPlayedCards(target, () => collected = true);
        table.Host.RunUntil(() => collected, 3f);

        // Collecting takes 1.25 s, the same as FakeCardPool.TakeAwayTime, with 0.05 s allowed for
        // the last frame.
        Assert.InRange(table.Host.Runtime.Time.TimeSinceStart - start, 1.25, 1.3);
        Assert.False(played.GameObject.ActiveSelf);
        // The collected picture is hidden and kept as a spare instead of being thrown away.
        Assert.Equal(1, SpareCardPictures.ForRun.Count);
        Assert.Empty(pool.playedCards);
        Assert.Empty(pool.playedCardVisual);
        // Three cards were dealt and one collected, so the pool forgets that card and keeps two.
        Assert.Equal(2, pool.instantiatedCards.Count);
        // The target is the pool's local point (0, -250) turned into world space.
        Assert.Equal(new Vector3(pool.Transform.TransformPoint(new Vector2(0f, -250f)), 0f), pool.getTargetPosition());
    }

    [Fact]
    public void APoolWithNothingPlayedStillPopsAndCollectsOnTime()
    {
        using var table = CardTable.Start();
        var calls = new List<string>();

        table.Pool.PopPlayedCard(() => calls.Add("pop"), 0.4f, 0.1f);
        table.Pool.TakeAwayPlayedCards(Vector3.Zero, () => calls.Add("collected"));
        // The pop is due at 0.1 + 0.4 = 0.5 s and the collection at 1.25 s, so only the first has
        // come by 1.2 s. An empty pool must keep these times, or a trick would move on at
        // different moments for different seats.
        table.Host.RunFor(1.2f);
        Assert.Equal(["pop"], calls);
        table.Host.RunFor(0.1f);

        Assert.Equal(["pop", "collected"], calls);
    }

    [Fact]
    public void AResetClearsTheHandTheQueueAndTheTable()
    {
        using var table = CardTable.Start();
        var cards = table.Deal(3);
        var pool = table.Pool;
        pool.PlayCards([cards[0]], static () => { }, false);
        // Now one card is played, one is queued and two are in the hand, so the reset has all
        // three places to clear.
        pool.AddCardInPool(CardTable.Card(CardType.HEART, 2), true);
        table.Host.RunFor(0.5f);
        var hand = pool.RevealedCards[0];
        var y = hand.Transform.LocalPosition.Y;
        var done = false;

        pool.ResetPool(() => done = true);
        table.Host.RunFor(0.2f);
        // The callback is due between 0.2 s and 0.3 s.
        Assert.False(done);
        table.Host.RunFor(0.1f);

        Assert.True(done);
        // The hand slides down by 250 to 300 as it leaves.
        Assert.InRange(hand.Transform.LocalPosition.Y, y - 300f, y - 250f);
        Assert.Empty(pool.instantiatedCards);
        Assert.Empty(pool.RevealedCards);
        Assert.Empty(pool.CardsInQueue);
        Assert.Empty(pool.playedCards);
        // One more frame runs before the tree is searched for leftover pictures.
        table.Host.Step();
        Assert.Empty(pool.GetComponentsInChildren<CardVisual>(includeInactive: true));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void TheLayoutPlaysTheDealSoundOnceOnlyWhenAsked(bool makeSound, int sounds)
    {
        using var table = CardTable.Start();
        table.Deal(5);
        // Lets any sound from the deal itself end, so the count below covers only the layout.
        table.Host.RunFor(2f);

        table.Pool.UpdateRevealedCardPosition(makeSound);

        // Five cards are laid out, yet at most one voice plays: the sound belongs to the layout,
        // not to each card.
        Assert.Equal(sounds, AudioSystem.For(table.Host.Runtime).ActiveVoiceCount);
    }
}
