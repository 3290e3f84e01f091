/*
 * Checks how a card picture is drawn, restyled, flipped, tapped and disabled, and how the builder
 * sets one up. Each test starts its own headless CardTable, whose scene is already built when
 * Start returns, so no state passes between tests. Most then take a card from Visual, which copies
 * the builder's template, call the card directly and read its public parts. Cards come out
 * inactive unless activeCards is set, which is why the checks read ActiveSelf, an object's own
 * switch. Time moves only when a test steps or runs the host. Shown turns the visible middle parts
 * into a string in a fixed order.
 */
using System.Numerics;

using Engine.Core;
using Engine.UI;

namespace Game.Tests.ZollanKit.UI;

using ZOLLAN_KIT;

public class CardVisualTests
{
    /// <summary>
    /// Values 2 to 10 print as digits, 11 to 14 as J, Q, K and A, and 0 as a single space. Clubs
    /// and spades are black; a card with no suit takes red, like hearts and diamonds.
    /// </summary>
    [Theory]
    [InlineData(CardType.NONE, 0, " ", false)]
    [InlineData(CardType.CLUB, 2, "2", true)]
    [InlineData(CardType.HEART, 10, "10", false)]
    [InlineData(CardType.SPADE, 11, "J", true)]
    [InlineData(CardType.DIAMOND, 12, "Q", false)]
    [InlineData(CardType.CLUB, 13, "K", true)]
    [InlineData(CardType.HEART, 14, "A", false)]
    public void TheFaceShowsTheValueInBothCornersInTheSuitsColour(CardType type, int value, string text, bool black)
    {
        using var table = CardTable.Start();
        var card = table.Visual(type, value);

        Assert.Equal([text, text], new[] { card.m_Text0.Text, card.m_Text1.Text });
        var colour = black ? card.m_Black : card.m_Red;
        Assert.Equal([colour, colour], new[] { card.m_Text0.Color, card.m_Text1.Color });
        // Were both colours the same in the template, the colour check above would pass whichever
        // one the card picked.
        Assert.NotEqual(card.m_Red, card.m_Black);
        Assert.Equal(value, card.cardValue);
        // The court flag covers 11 to 13 only, so an ace (14) is not a court card.
        Assert.Equal(value is >= 11 and <= 13, card.isKingQueenJack);
    }

    [Fact]
    public void TheCornerIconsAndPipsCarryTheSuitAndCourtsTheirPictures()
    {
        using var table = CardTable.Start();
        var b = table.Builder;
        var king = table.Visual(CardType.SPADE, 13);
        var seven = table.Visual(CardType.HEART, 7);
        var joker = table.Visual(CardType.NONE, 0);

        Assert.Same(b.m_Icon_Spade, king.m_Icon0.Sprite);
        Assert.Same(b.m_Image_King, king.m_MiddleImageKingQueenJack.Sprite);
        Assert.Same(b.m_Image_King, king.m_MiddleImage.Sprite);
        // A seven shows only seven of its slots, so this also requires the hidden ones to carry
        // the suit.
        Assert.All(seven.m_PatternChildren, p => Assert.Same(b.m_Icon_Heart, p.Sprite));
        Assert.Same(b.m_Icon_Heart, seven.m_MiddleImage.Sprite);
        Assert.Equal(seven.m_MiddleImageScale1, seven.m_MiddleImage.Transform.LocalScale);

        // The joker: no suit icon, its picture as the middle symbol at the picture scale, red.
        Assert.Null(joker.m_Icon0.Sprite);
        Assert.Same(b.m_Image_Jocker, joker.m_MiddleImage.Sprite);
        Assert.Equal(joker.m_MiddleImageScale0, joker.m_MiddleImage.Transform.LocalScale);
        Assert.True(joker.m_MiddleImage.GameObject.ActiveSelf);
        Assert.Equal(joker.m_Red, joker.m_Text0.Color);
    }

    [Fact]
    public void ThePipTableShowsTheSlotsOfEachValue()
    {
        // Row value - 2 lists the slots lit for that value, as many as the value itself: 5 reads
        // row 3, slots 0, 3, 5, 7 and 10. The numbers are positions in m_PatternChildren, so
        // reordering those children in the template breaks the table.
        int[][] expected =
        [
            [4, 6], [4, 5, 6], [0, 3, 7, 10], [0, 3, 5, 7, 10], [0, 3, 7, 10, 11, 12], [0, 3, 4, 7, 10, 11, 12],
            [0, 3, 4, 6, 7, 10, 11, 12], [0, 1, 2, 3, 5, 7, 8, 9, 10], [0, 1, 2, 3, 4, 6, 7, 8, 9, 10],
        ];
        using var table = CardTable.Start();
        for (var value = 2; value <= 10; value++)
        {
            var card = table.Visual(CardType.DIAMOND, value);
            // The scan runs upwards from slot 0, so the expected rows must be in ascending order
            // to compare equal.
            var shown = Enumerable.Range(0, 13).Where(i => card.m_PatternChildren[i].GameObject.ActiveSelf).ToArray();
            Assert.Equal(expected[value - 2], shown);
            Assert.True(card.m_PatternParent.ActiveSelf);
            Assert.False(card.m_MiddleImage.GameObject.ActiveSelf);
            Assert.False(card.m_MiddleImageKingQueenJack.GameObject.ActiveSelf);
        }
    }

    /// <summary>
    /// An ace has no pip pattern, so it keeps the middle symbol even when DETAILED. Court cards
    /// show their picture in both plain styles, and JOKER adds its picture to the court or pattern
    /// part instead of replacing it.
    /// </summary>
    [Theory]
    [InlineData(7, CardStyle.SIMPLE, "middle")]
    [InlineData(7, CardStyle.DETAILED, "pattern")]
    [InlineData(14, CardStyle.SIMPLE, "middle")]
    [InlineData(14, CardStyle.DETAILED, "middle")]
    [InlineData(13, CardStyle.SIMPLE, "court")]
    [InlineData(13, CardStyle.DETAILED, "court")]
    [InlineData(11, CardStyle.JOKER, "court joker")]
    [InlineData(2, CardStyle.JOKER, "pattern joker")]
    public void EachStyleShowsItsPartsOfTheFace(int value, CardStyle style, string parts)
    {
        using var table = CardTable.Start();
        var card = table.Visual(CardType.CLUB, value);
        card.SetCardStyle(style);

        Assert.Equal(parts, Shown(card));
        Assert.Equal(style != CardStyle.JOKER, card.m_Icon0.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheJokerStyleHidesTheFirstIconAndTheMiddleForGood()
    {
        // Leaving the joker style does not undo all of it: the first icon stays off and the joker
        // picture stays on through both later styles, while the second icon is untouched and the
        // ace's middle symbol is showing at the end.
        using var table = CardTable.Start();
        var ace = table.Visual(CardType.SPADE, 14);
        ace.SetCardStyle(CardStyle.JOKER);
        ace.SetCardStyle(CardStyle.DETAILED);
        ace.SetCardStyle(CardStyle.SIMPLE);

        Assert.False(ace.m_Icon0.GameObject.ActiveSelf);
        Assert.True(ace.m_Icon1.GameObject.ActiveSelf);
        Assert.Equal("middle joker", Shown(ace));
    }

    [Fact]
    public void AReusedPictureDrawsItsNewCardsFace()
    {
        using var table = CardTable.Start();
        var card = table.Visual(CardType.SPADE, 13);

        // Redrawing a king as a five must clear the court flag as well as the court picture.
        // SIMPLE is applied afterwards because a stale flag would make it choose "court" over
        // "middle".
        table.Builder.SetupCard(card, CardTable.Card(CardType.HEART, 5));

        Assert.False(card.isKingQueenJack);
        Assert.Equal("pattern", Shown(card));
        card.SetCardStyle(CardStyle.SIMPLE);
        Assert.Equal("middle", Shown(card));
    }

    /// <summary>
    /// 1 and 15 sit just outside the range 2 to 14, and -1 lies below the joker's 0.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(-1)]
    public void AnInvalidValueDrawsNothing(int value)
    {
        using var table = CardTable.Start();
        var card = table.Visual(CardType.CLUB, 9);

        // Assert.Throws matches the exact type, so the builder must throw
        // ArgumentOutOfRangeException and Init a plain ArgumentException, not a subclass of it.
        Assert.Throws<ArgumentOutOfRangeException>(() => table.Builder.SetupCard(card, CardTable.Card(CardType.CLUB, value)));
        var error = Assert.Throws<ArgumentException>(() => card.Init(value, CardType.CLUB, null, null));
        Assert.StartsWith("Card's value is invalid", error.Message, StringComparison.Ordinal);
        // The nine is still intact after both refusals, so the value has to be checked before any
        // of the face is changed.
        Assert.Equal("9", card.m_Text0.Text);
        Assert.Equal(9, card.cardValue);
    }

    [Fact]
    public void AFlipReportsTheNewSideAtOnceAndFinishesOnTheClock()
    {
        using var table = CardTable.Start();
        var card = table.Visual(CardType.HEART, 4);
        card.GameObject.SetActive(true);
        var done = 0;

        // Flipped changes within the call, while the sides turn over 0.5 s. At 0.3 s the front has
        // closed but the callback has not run; at 0.6 s the back is fully open and it has run
        // once.
        card.Flip(0.5f, () => done++);
        Assert.True(card.Flipped);
        table.Host.RunFor(0.3f);
        Assert.Equal(0f, card.m_Front.LocalScale.X, 3);
        Assert.Equal(0, done);
        table.Host.RunFor(0.3f);
        Assert.Equal((0f, 1f, 1), (card.m_Front.LocalScale.X, card.m_Back.LocalScale.X, done));

        // Breaking a flip ignores the long duration: with no time run, the card is back on its
        // front and the callback has already been called, taking done from 1 to 2.
        card.CallBreakFlip(10f, () => done++);
        Assert.Equal((false, 1f, 0f, 2), (card.Flipped, card.m_Front.LocalScale.X, card.m_Back.LocalScale.X, done));
    }

    [Fact]
    public void TapsReachTheListenersOnlyOnAnEnabledCardThatIsNotBeingDragged()
    {
        using var table = CardTable.Start();
        var card = table.Visual(CardType.CLUB, 3);
        var taps = 0;
        var drags = 0;
        card.OnPointerClickEvent.AddListener(() => taps++);
        card.OnDragEvent.AddListener(() => drags++);

        card.OnPointerClick();
        card.OnDrag();
        // OnDrag marks the card as dragged until OnEndDrag, so this click is swallowed and the
        // next one counts. Of four clicks the first and third reach the listener; the fourth meets
        // a disabled card.
        card.OnPointerClick(); // the release of a drag: up, click, then end drag
        card.OnEndDrag();
        card.OnPointerClick();
        card.SetDisabled(true);
        card.OnPointerClick();
        card.OnDrag();

        Assert.Equal((2, 1), (taps, drags));
        // The click is logged before the drag and disabled checks can drop it, hence four entries
        // for two taps.
        Assert.Equal(4, table.Count(CardVisual.ClickedLog));
        Assert.True(card.m_DisabledOverlay.ActiveSelf);
    }

    [Fact]
    public void TheDisabledCoverRunsOnlyTheLatestCallback()
    {
        using var table = CardTable.Start();
        var card = table.Visual(CardType.CLUB, 3);
        var calls = new List<string>();
        card.SetDisabled(true, () => calls.Add("first"));
        card.SetDisabled(true, () => calls.Add("second"));

        var cover = card.m_DisabledOverlay.GetComponent<Button>()!;
        cover.OnClick.Invoke();
        card.SetDisabled(false);
        // Invoking the button directly bypasses the hidden overlay, so the callback must stay
        // silent by itself once the card is enabled.
        cover.OnClick.Invoke();

        Assert.Equal(["second"], calls);
        Assert.False(card.Disabled);
        Assert.False(card.m_DisabledOverlay.ActiveSelf);
    }

    [Fact]
    public void CopiesShareNoListenersWithTheTemplateOrEachOther()
    {
        using var table = CardTable.Start();
        var template = table.Builder.cardTemplate;
        var calls = new List<string>();
        template.OnPointerClickEvent.AddListener(() => calls.Add("template"));

        var a = table.Visual(CardType.CLUB, 3);
        var b = table.Visual(CardType.CLUB, 4);
        a.SetDisabled(true, () => calls.Add("a"));
        b.SetDisabled(true, () => calls.Add("b"));
        a.OnPointerClick();
        // The latest callback wins on a cover, so if the two copies shared one button this would
        // record "b".
        a.m_DisabledOverlay.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(["a"], calls);
        Assert.NotSame(template.m_Front, a.m_Front);
        // The front's parent is the copy itself, which shows that its part references point into
        // its own hierarchy and not the template's.
        Assert.Same(a.GameObject, a.m_Front.GameObject.Transform.Parent!.GameObject);
    }

    [Fact]
    public void ATapOnTheTableReachesTheCardOrItsCoverThroughTheHitTest()
    {
        // The hit test needs live objects, so the cards are built active here.
        using var table = CardTable.Start(activeCards: true);
        var card = table.Visual(CardType.HEART, 6);
        card.Transform.LocalPosition = new Vector3(-300f, 0f, 0f);
        var face = card.m_Front.GameObject;
        var taps = 0;
        var covered = 0;
        card.OnPointerClickEvent.AddListener(() => taps++);
        table.Host.Step();

        Assert.Same(face, table.Host.Tap(card.Transform.Position.Flat()));
        // A flip of zero length finishes within the call, so the back can be hit with no time run.
        card.Flip(0f);
        Assert.Same(card.m_Back.GameObject, table.Host.Tap(card.Transform.Position.Flat()));
        card.SetDisabled(true, () => covered++);
        Assert.Same(card.m_DisabledOverlay, table.Host.Tap(card.Transform.Position.Flat()));

        // Nothing of the card is hit beside it, not even its sides turned edge-on.
        Assert.Null(table.Host.Tap(new Vector2(300f, 0f)));
        // Front and back taps both count as card taps, while the tap on the cover runs only the
        // cover's callback.
        Assert.Equal((2, 1), (taps, covered));
    }

    [Fact]
    public void TheLuckyRoundIntroShowsTheValueOrTheJoker()
    {
        using var table = CardTable.Start();
        var card = table.Visual(CardType.CLUB, 3);
        var jokerPicture = new GameObject("joker");

        card.InitLuckyRoundIntro(8, table.Builder.m_Icon_Heart, table.Builder.m_Icon_Heart, jokerPicture, isJoker: false);
        Assert.Equal(("8", false), (card.m_Text0.Text, jokerPicture.ActiveSelf));
        Assert.Same(table.Builder.m_Icon_Heart, card.m_MiddleImage.Sprite);

        // The same card is reused with null sprites: the joker intro hides the text and first icon
        // that the value intro had filled.
        card.InitLuckyRoundIntro(0, null, null, jokerPicture, isJoker: true);
        Assert.Equal((false, false, true), (card.m_Text0.GameObject.ActiveSelf, card.m_Icon0.GameObject.ActiveSelf, jokerPicture.ActiveSelf));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(-1, false)]
    public void TheBuilderTakesTheStoredTemplateOrFallsBackToTheFirst(int? stored, bool quiet)
    {
        // The preference has to be written before boot, because the builder already exists when
        // Start returns. A null case leaves the key unset, which is tested apart from a stored 0.
        using var table = CardTable.Start(beforeBoot: host =>
        {
            if (stored is { } index)
            {
                host.Runtime.Prefs.SetInt(CardBuilder.CARD_FRONT_STYLE_INDEX, index);
            }
        });

        Assert.Same(table.Builder.m_CardTemplates[0], table.Builder.cardTemplate);
        // All four cases end on the first template, so the warning naming the key is what
        // separates a rejected index (3 or -1) from a missing or valid one.
        Assert.Equal(quiet, !table.Host.Logs.Any(l => l.Level == LogLevel.Warning && l.Message.Contains(CardBuilder.CARD_FRONT_STYLE_INDEX, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NewCardsAreActiveOnlyWhenTheBuilderSaysSo(bool active)
    {
        using var table = CardTable.Start(activeCards: active);
        var card = table.Builder.BuildCard(CardTable.Card(CardType.CLUB, 5), table.Pool.Transform);

        Assert.Equal(active, card.ActiveSelf);
        Assert.Same(table.Pool.Transform, card.Transform.Parent);
        Assert.False(card.GetComponent<CardVisual>()!.Flipped);
        Assert.Equal(Vector3.One, card.Transform.LocalScale);
    }

    /// <summary>Which of the face's middle parts show: "pattern", "middle", "court", "joker".</summary>
    private static string Shown(CardVisual card) => string.Join(' ', new[]
    {
        (card.m_PatternParent.ActiveSelf, "pattern"),
        (card.m_MiddleImage.GameObject.ActiveSelf, "middle"),
        (card.m_MiddleImageKingQueenJack.GameObject.ActiveSelf, "court"),
        (card.m_MiddleImageJOKER.GameObject.ActiveSelf, "joker"),
    }.Where(p => p.Item1).Select(p => p.Item2));
}
