using System.Globalization;

using Engine.Core;

using ZOLLAN_KIT;

namespace Hearts;

// The passing phase: a bot's three cards, the human's picking and put-back, and the cards received.
public sealed partial class HeartsPlayer
{
    public const int CardsToPass = 3;
    public const float RepickDelay = 0.5f;
    public const float PutBackSyncDelay = 0.05f;
    public const float ReceiveSyncDelay = 1f;

    private TimerHandle? _repick;

    /// <summary>The human is picking; false once the cards have been passed.</summary>
    public bool IsPicking { get; private set; }

    /// <summary>Starts this seat's passing: a bot chooses at once, the human starts picking.</summary>
    public void ChooseThreeCardsToPass()
    {
        cardsToPass.Clear();
        if (playerType == PlayerType.CLIENT)
        {
            IsPicking = true;
            GetThreeCardsFromClientPlayer();
            return;
        }

        var chosen = HeartsBot.ChoosePass(distributedCards);
        foreach (var card in chosen)
        {
            cardsToPass.Add(card);
            distributedCards.Remove(card);
        }

        Pool?.PickCards(chosen);
    }

    /// <summary>Arms the human's hand for one pick.</summary>
    public void GetThreeCardsFromClientPlayer()
    {
        _repick = null;
        if (!IsPicking || cardsToPass.Count >= CardsToPass)
        {
            return;
        }

        Log.Info("Get PICKED CARDS");
        MediumTap();
        uiManager?.SetPassIndicator(true);
        uiManager?.SetPassButton(false);
        EnableAllCardsInUI();
        Pool?.GetPlayedCardsFromPlayerInput(chosen => OnCardPicked(chosen[0]), dragToPlay: true);
    }

    /// <summary>The passing is over for this seat: no pick or put-back runs any more.</summary>
    public void EndPicking()
    {
        IsPicking = false;
        _repick?.Cancel();
        _repick = null;
    }

    /// <summary>Gives this seat the three cards passed to it, with their pictures.</summary>
    public void AddCards(List<ICard> cardsToAdd, List<CardVisual> cardsToAddVis)
    {
        ArgumentNullException.ThrowIfNull(cardsToAdd);
        ArgumentNullException.ThrowIfNull(cardsToAddVis);
        Log.Info(indexInPlayerPool.ToString(CultureInfo.InvariantCulture) + " Adding cards to distributed cards");
        if (distributedCards.Count >= HeartsDealer.DISTRIBUTION_PER_PLAYER)
        {
            return;
        }

        distributedCards.AddRange(cardsToAdd);
        Pool?.AddPassedCards(cardsToAdd, cardsToAddVis);
        if (playerType == PlayerType.CLIENT)
        {
            Pool?.FlipAllCards();
        }

        SortCards(false);
        Invoke(() => Pool?.SyncRevealedCards(distributedCards), ReceiveSyncDelay);
    }

    public void EnableAllCardsInUI()
    {
        if (Pool is not { } pool)
        {
            return;
        }

        foreach (var visual in pool.RevealedCards)
        {
            visual.SetDisabled(false);
        }
    }

    /// <summary>Reorders the hand's pictures to the hand and lays them out.</summary>
    public void SyncCards() => Pool?.SyncRevealedCards(distributedCards);

    private void OnCardPicked(ICard card)
    {
        // Only a card of the hand, while picking, and never a fourth.
        if (!IsPicking || cardsToPass.Count >= CardsToPass || !distributedCards.Contains(card))
        {
            return;
        }

        cardsToPass.Add(card);
        distributedCards.Remove(card);
        Pool?.PickCard(card, OnCardPutBack);
        if (cardsToPass.Count == CardsToPass)
        {
            uiManager?.SetPassIndicator(false);
            MediumTap();
            uiManager?.SetPassButton(true);
            if (Pool is { } pool)
            {
                foreach (var visual in pool.RevealedCards)
                {
                    visual.SetDisabled(true);
                }
            }

            return;
        }

        EnableAllCardsInUI();
        ScheduleRepick(RepickDelay);
    }

    private void OnCardPutBack(ICard card)
    {
        // A card that is not among the picked ones (already passed, or never picked) stays where it is.
        if (!IsPicking || !cardsToPass.Remove(card))
        {
            return;
        }

        uiManager?.SetPassButton(false);
        distributedCards.Add(card);
        SortCards(false);
        Invoke(SyncCards, PutBackSyncDelay);
        ScheduleRepick(RepickDelay);
    }

    private void ScheduleRepick(float delay)
    {
        _repick?.Cancel();
        _repick = Invoke(GetThreeCardsFromClientPlayer, delay);
    }
}
