using System.Collections;
using System.Numerics;

using Engine.Core;
using Engine.Tweening;

using ZOLLAN_KIT;

namespace CardArrangement;

// The deal presentation: the hands appear, the human's cards are dealt one by one into their groups and turned up.
public abstract partial class SetTableScreen<TCard, TSeat, TSlots>
{
    /// <summary>The buttons' panel at rest during the arrangement, and hidden below the screen.</summary>
    public Vector3 buttonPanelShown = new(0f, -48f, 1f);
    public Vector3 buttonPanelHidden = new(0f, -250f, 1f);

    /// <summary>Where the human's cards gather before the one-by-one deal, in the holder's space.</summary>
    public Vector3 gatherPoint;

    /// <summary>Where every seat's cards appear in its holder's space, before they move to their slots.</summary>
    public Vector3 cardAppearPoint;

    private Tween _panelMove;

    /// <summary>Every routine of the deal presentation, stopped with the screen's routines at a deal's end.</summary>
    public void BringCardsToUI()
    {
        Hand.isLockUI = false;
        ChooseDealView();
        StartCoroutine(PresentDeal());
    }

    /// <summary>The human's layout for the deal about to be shown.</summary>
    protected abstract void ChooseDealView();

    private IEnumerator PresentDeal()
    {
        yield return new WaitForSeconds(0.1f);
        if (TotalPotValue != null)
        {
            TotalPotValue.Text = "Pot : " + NumberFormatter.FormatNumber((long)PotLabelFees * Fee);
        }

        yield return new WaitForSeconds(0.1f);
        Play(static db => db.CARD_SORT);
        for (var seat = 0; seat < PlayerList.Count && seat < CardHolderParents.Count; seat++)
        {
            RevealCards(seat);
        }
    }

    /// <summary>A seat's hand appears: the bots' on their arcs face down, the human's gathered in one stack.</summary>
    public void RevealCards(int seat)
    {
        var builder = CardBuilder.instance;
        if (builder == null)
        {
            return;
        }

        var holder = CardHolderParents[seat];
        var hand = PlayerList[seat].myCards;
        var slots = seat == 0 ? GetPlayerCardSlotsBySettings() : SeatSlots(seat, hand.Count);
        if (seat == 0)
        {
            botCardSlots = slots;
            playerGoCard = new List<ArrangedCard>(hand.Count);
        }

        for (var i = 0; i < hand.Count; i++)
        {
            var go = builder.BuildCard(hand[i], holder);
            var visual = go.GetComponent<CardVisual>()!; // every built card carries its picture
            go.Transform.LocalScale = Vector3.Zero;
            visual.Flip(0f);
            go.Transform.LocalScale = new Vector3(0.67f);
            go.Name = "CARD_" + hand[i].ColorRank.ToString(System.Globalization.CultureInfo.InvariantCulture);
            go.Transform.LocalPosition = cardAppearPoint;
            visual.SetCardStyle(CardStyle.SIMPLE);
            go.Transform.RotationZ = slots.Rotations[i].Z;
            if (seat != 0)
            {
                go.Transform.MoveLocalTo(new Vector3(slots.Positions[i], 0f), InitialAnimDuration).WithEase(masterTweenEase);
                go.Transform.ScaleTo(defaultCardScale / 3f, InitialAnimDuration).WithEase(masterTweenEase);
                continue;
            }

            var card = AddTouchAndID(go, visual, hand[i].ColorRank, i);
            playerGoCard.Add(card);
            go.Transform.ScaleTo(defaultCardScale, InitialAnimDuration).WithEase(masterTweenEase);
            var move = go.Transform.MoveLocalTo(gatherPoint, cardGoesUpTime).WithEase(masterTweenEase);
            if (i == hand.Count - 1)
            {
                move.WhenDone(() => StartCoroutine(WaitForSingelCardGiven()));
            }
        }

        if (seat == 0)
        {
            Hand.Begin(new List<ArrangedCard>(playerGoCard), slots.Positions, slots.Rotations.Select(static r => r.Z).ToList());
        }
    }

    /// <summary>Marks a card object with its card id and slot and binds its drag.</summary>
    public ArrangedCard AddTouchAndID(GameObject go, CardVisual visual, int id, int slot)
    {
        ArgumentNullException.ThrowIfNull(go);
        var card = go.GetComponent<ArrangedCard>() ?? go.AddComponent<ArrangedCard>();
        card.uniqueID = id;
        card.indexID = slot;
        card.myIndex = slot;
        card.Bind(Hand, visual);
        return card;
    }

    /// <summary>The human's cards leave the stack one by one from the last, then slide into their groups and turn up.</summary>
    private IEnumerator WaitForSingelCardGiven()
    {
        saveFirstCardPosition = firstCardStartPosition;
        Play(static db => db.CARD_DEAL);
        var cards = playerGoCard;
        var slots = botCardSlots;
        var n = Math.Min(cards.Count, slots.Positions.Count);
        for (var i = n - 1; i >= 0; i--)
        {
            var t = cards[i].Transform;
            var move = t.MoveLocalTo(new Vector3(firstCardStartPosition, slots.Positions[i].Y, 0f), singelCardMovingTime).WithEase(masterTweenEase);
            if (i == 0)
            {
                move.WhenDone(SingleGivenCardGoesItPlace);
            }
            else
            {
                yield return new WaitForSeconds(WaitTimeReleasingNextCard);
                firstCardStartPosition += cardSpreadPositionWhenFirstGiven;
            }
        }

        firstCardStartPosition = saveFirstCardPosition;
    }

    /// <summary>Every card slides to its slot's x at once, opening the groups' gaps.</summary>
    private void SingleGivenCardGoesItPlace()
    {
        var cards = playerGoCard;
        var slots = botCardSlots;
        Tween last = default;
        for (var i = 0; i < cards.Count && i < slots.Positions.Count; i++)
        {
            // A card dragged meanwhile already stands where the drag left it.
            if (!cards[i].IsDestroyed && cards[i].Transform.Parent == Hand.holder)
            {
                last = cards[i].Transform.MoveLocalXTo(slots.Positions[cards[i].indexID >= 0 ? cards[i].indexID : i].X, cardGoesItPlaceTime).WithEase(masterTweenEase);
            }
        }

        if (last.IsAlive)
        {
            last.WhenDone(() => StartCoroutine(FlipPlayerCard()));
        }
        else
        {
            StartCoroutine(FlipPlayerCard());
        }
    }

    private IEnumerator FlipPlayerCard()
    {
        var cards = playerGoCard.ToList();
        foreach (var card in cards)
        {
            if (!card.IsDestroyed && card.GameObject.GetComponent<CardVisual>() is { flipped: true } visual)
            {
                visual.Flip(0.2f);
            }

            yield return new WaitForSeconds(cardFlidWaitTime);
        }

        ShowComboHint();
        ShowAllButton();
        MediumTap();
        if (!HumanSeated)
        {
            PressPlay();
        }
    }

    /// <summary>The emoji panel, Play and Sort come up with their panel.</summary>
    public void ShowAllButton()
    {
        goEmojiPanel?.SetActive(true);
        PlayBtn?.GameObject.SetActive(true);
        SortBtn?.GameObject.SetActive(true);
        MovePanel(buttonPanelShown, 0.5f);
    }

    public void HideAllButton()
    {
        MovePanel(buttonPanelHidden, 0.35f);
        PlayBtn?.GameObject.SetActive(false);
        SortBtn?.GameObject.SetActive(false);
    }

    /// <summary>One move of the buttons' panel at a time: a later one takes over from where the panel stands.</summary>
    private void MovePanel(Vector3 to, float seconds)
    {
        if (playerMoveAblePanel == null)
        {
            return;
        }

        if (_panelMove.IsAlive)
        {
            _panelMove.Stop();
        }

        _panelMove = playerMoveAblePanel.MoveLocalTo(to, seconds).WithEase(masterTweenEase);
    }

    /// <summary>The human's hand takes the slots of the layout now chosen, unless it is locked in play.</summary>
    protected void RelayHumanHand()
    {
        if (isLockUI)
        {
            return;
        }

        botCardSlots = GetPlayerCardSlotsBySettings();
        Hand.slotPositions = botCardSlots.Positions;
        Hand.slotRotations = botCardSlots.Rotations.Select(static r => r.Z).ToList();
        RepositionToCenter(0, 0f);
    }

    /// <summary>A seat's remaining cards move onto the slots of its current layout, in child order.</summary>
    public void RepositionToCenter(int seat, float delay)
    {
        if (seat >= CardHolderParents.Count)
        {
            return;
        }

        var holder = CardHolderParents[seat];
        var n = holder.ChildCount;
        var slots = seat == 0 ? GetPlayerCardSlotsBySettings() : SeatSlots(seat, n);
        for (var k = 0; k < n && k < slots.Positions.Count; k++)
        {
            var t = holder.GetChild(k);
            var move = t.MoveLocalTo(new Vector3(slots.Positions[k], 0f), 0.4f).WithEase(masterTweenEase).WithDelay(delay);
            t.RotateLocalTo(slots.Rotations[k].Z, 0.4f).WithEase(masterTweenEase).WithDelay(delay);
            if (k == n - 1)
            {
                move.WhenDone(ShowComboHint);
            }
        }
    }
}
