using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Tweening;

namespace ZOLLAN_KIT;

/// <summary>
/// One seat's cards on the table: the hand laid out in a row or an arc around the pivot, the queue of
/// dealt cards not yet shown, and the cards played into the current trick. It builds, moves, turns and
/// clears the card pictures; which cards are dealt, legal or played is the caller's business.
/// </summary>
public partial class CardPool : Component, ICardPool
{
    /// <summary>The scale a card grows to when it is added, before it is laid out.</summary>
    public const float DealScale = 0.41667f;
    public const float DealGrowDuration = 0.35f;
    public const float FlipDuration = 0.25f;
    public const float StraightMoveDuration = 0.5f;
    public const float RevealSpinDuration = 0.5f;
    public const float DragPlayThreshold = 40f;
    public const float TakeAwayPause = 0.5f;
    public const float ResetDrop = 300f;
    public const float ResetDuration = 0.25f;
    public const float DefaultCardSpacing = 100f;

    private static readonly string[] ValueNames = Enumerable.Range(0, 15).Select(static v => v.ToString(CultureInfo.InvariantCulture)).ToArray();

    public PoolStyle poolStyle = PoolStyle.STRAIGHT;
    public float CardSpacing = DefaultCardSpacing;
    public Vector3 CardScaling = Vector3.One;
    public int m_CardCapacity = 13;
    public bool isPlayerCardPool;
    public float m_CurveAngleOffset = 9f;
    public float m_LocalAngleOffset = 10f;
    public float m_CurveRadiusMultiplier = 25f;
    public Vector3 CardPlayedScaling = Vector3.One;

    /// <summary>Centre of the hand (a child of the pool).</summary>
    public Transform pivot = null!; // scene reference, set with the table

    /// <summary>Where this seat's played cards lie (a child of the pool).</summary>
    public Transform target = null!; // scene reference, set with the table

    public float m_revealDuration = 0.5f;
    public float cardSpawnTime = 0.38f;
    public float m_UpdatePosMoveDuration = 0.25f;
    public float m_UpdatePosRotateDuration = 0.25f;
    public float m_TakeAwayMoveDuration = 0.25f;

    // The plays and reveals wait after every card: their waits are made once.
    private readonly WaitCache _waits = new();

    /// <summary>The hand, left (0) to right.</summary>
    public List<CardVisual> RevealedCards = new();

    /// <summary>Cards added but not yet revealed.</summary>
    public List<CardVisual> CardsInQueue = new();

    /// <summary>Every card of this pool still on the table, by card object (cards have no value equality).</summary>
    public OrderedDictionary<ICard, CardVisual> instantiatedCards = new(ReferenceEqualityComparer.Instance);

    public List<ICard> playedCards = new();
    public List<CardVisual> playedCardVisual = new();

    public OrderedDictionary<ICard, CardVisual> InstantiatedCards => instantiatedCards;

    public float RevealDuration => m_revealDuration;

    public float UpdatePosMoveDuration => m_UpdatePosMoveDuration;

    public float UpdatePosRotateDuration => m_UpdatePosRotateDuration;

    private Vector3 PivotLocal => pivot.LocalPosition;

    /// <summary>Builds the card's picture into the pool, face down; queues it when asked. A card already here is refused.</summary>
    public void AddCardInPool(ICard card, bool addInQueue)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (instantiatedCards.ContainsKey(card))
        {
            // Refused whole: a second picture of one card would be queued, played and never collected.
            Log.Error($"An item with the same key has already been added. Key: {Describe(card)}", GameObject);
            foreach (var registered in instantiatedCards.Keys)
            {
                Log.Info("\t" + Describe(registered));
            }

            Log.Info("Tried to add : " + Describe(card));
            return;
        }

        var builder = CardBuilder.instance ?? throw new InvalidOperationException("The scene has no card builder.");
        var go = builder.BuildCard(card, builder.Transform);
        go.Transform.SetParent(Transform, worldPositionStays: true);
        go.Transform.LocalScale = Vector3.Zero;
        go.Transform.ScaleTo(DealScale, DealGrowDuration);
        var visual = go.GetComponent<CardVisual>()!; // every card is a copy of a template carrying one
        visual.SetCardStyle(CardStyle.SIMPLE);
        visual.Flip(0f);
        instantiatedCards.Add(card, visual);
        if (addInQueue)
        {
            CardsInQueue.Add(visual);
        }
    }

    public void AddCardsInPool(List<ICard> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        foreach (var card in cards)
        {
            AddCardInPool(card, true);
        }
    }

    protected static string Describe(ICard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        return string.Concat(SuitName(card.CardType), " ", ValueName(card.Value));
    }

    /// <summary>The suit as its enum name, without boxing it: every play logs every card of the hand.</summary>
    protected static string SuitName(CardType type) => type switch
    {
        CardType.NONE => nameof(CardType.NONE),
        CardType.CLUB => nameof(CardType.CLUB),
        CardType.DIAMOND => nameof(CardType.DIAMOND),
        CardType.HEART => nameof(CardType.HEART),
        CardType.SPADE => nameof(CardType.SPADE),
        _ => type.ToString(),
    };

    /// <summary>The value as invariant digits, the card values' texts made once.</summary>
    protected static string ValueName(int value) =>
        value is >= 0 and < 15 ? ValueNames[value] : value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The card a hand picture shows: the one map entry whose picture it is.</summary>
    private ICard CardOf(CardVisual visual) => instantiatedCards.Single(e => ReferenceEquals(e.Value, visual)).Key;

    /// <summary>The latest move of a card wins: moves, turns and scalings still running on it stop.</summary>
    private static void Settle(CardVisual visual) => Tweens.StopForTarget(visual.Transform);

    private static void PlayDealSound() => CardTableServices.Current.Sounds?.PlayCardDeal();
}
