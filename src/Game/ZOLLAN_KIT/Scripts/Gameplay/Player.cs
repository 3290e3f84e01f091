using Engine.Core;

namespace ZOLLAN_KIT;

/// <summary>One seat, human or bot: its hand and its place on the table.</summary>
public abstract class Player : Component
{
    /// <summary>0 is the human's seat at the bottom; 1 right, 2 top, 3 left.</summary>
    public int indexInPlayerPool;

    public PlayerType playerType;

    public ICardPool cardPool = null!; // set by PlayerPool.AddPlayer right after the seat is created

    /// <summary>The cards dealt to the seat and not yet played.</summary>
    public List<ICard> distributedCards = new();

    /// <summary>The seat has chosen its cards: take them out of the hand, animate them, then run the action once.</summary>
    public virtual void OnCardsPlayed(List<ICard> playedCards, Action finishCallback)
    {
        ArgumentNullException.ThrowIfNull(finishCallback);
        finishCallback();
    }

    /// <summary>The hand has just been assigned.</summary>
    public abstract void OnCardsSet();

    /// <summary>The seat's turn: choose the cards and run <paramref name="cardsPlayed"/> exactly once.</summary>
    public abstract void GetPlayingCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> cardsPlayed);

    /// <summary>Takes that very list as the hand.</summary>
    public void SetCards(List<ICard> distributedCards)
    {
        this.distributedCards = distributedCards;
        OnCardsSet();
    }

    public List<ICard> GetCards() => distributedCards;

    /// <summary>The seat chooses, its <see cref="OnCardsPlayed"/> removes and animates, then the hand is complete.</summary>
    public void PlayCards(List<RoundData> previousRoundsData, RoundData currentRoundData, Action<List<ICard>> onHandCompleteCallback)
    {
        // A seat is asked again only once its last hand is done: the hand's state lives in fields and the
        // delegates are made once, not per card.
        _handDone = onHandCompleteCallback;
        GetPlayingCards(previousRoundsData, currentRoundData, _cardsChosen ??= CardsChosen);
    }

    private Action<List<ICard>>? _handDone;
    private List<ICard>? _handCards;
    private Action<List<ICard>>? _cardsChosen;
    private Action? _cardsShown;

    private void CardsChosen(List<ICard> cards)
    {
        _handCards = cards;
        OnCardsPlayed(cards, _cardsShown ??= CardsShown);
    }

    private void CardsShown() => _handDone!(_handCards!); // both set with the hand being played
}
