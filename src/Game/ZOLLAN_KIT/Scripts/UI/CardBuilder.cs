using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace ZOLLAN_KIT;

/// <summary>Makes the card pictures of the table scene from the card template chosen when it is created.</summary>
public sealed class CardBuilder : Component
{
    public const string CARD_FRONT_STYLE_INDEX = "CardFrontStyleIndex";

    public Sprite? m_Icon_Club;
    public Sprite? m_Icon_Diamond;
    public Sprite? m_Icon_Heart;
    public Sprite? m_Icon_Spade;
    public Sprite? m_Image_King;
    public Sprite? m_Image_Queen;
    public Sprite? m_Image_Jack;
    public Sprite? m_Image_Jocker;

    /// <summary>One template per front style (scene value).</summary>
    public List<CardVisual> m_CardTemplates = new();

    /// <summary>New cards are created visible when true, inactive when false (scene value).</summary>
    public bool isActiveCardsInFirstTime;

    /// <summary>The template every card of this scene is built from.</summary>
    public CardVisual cardTemplate = null!; // chosen in Awake from m_CardTemplates

    public static CardBuilder? instance => Instances.Of<CardBuilder>();

    // The pictures this builder handed out, which it may take back for the run's spares.
    private readonly HashSet<CardVisual> _built = new(ReferenceEqualityComparer.Instance);

    /// <summary>Fills in the drawn suit icons and pictures (for scenes that carry the standard template).</summary>
    public void UseDrawnPictures()
    {
        m_Icon_Club = CardArt.SuitIcon(CardType.CLUB);
        m_Icon_Diamond = CardArt.SuitIcon(CardType.DIAMOND);
        m_Icon_Heart = CardArt.SuitIcon(CardType.HEART);
        m_Icon_Spade = CardArt.SuitIcon(CardType.SPADE);
        m_Image_King = CardArt.Picture(CourtPictures.Figure.King);
        m_Image_Queen = CardArt.Picture(CourtPictures.Figure.Queen);
        m_Image_Jack = CardArt.Picture(CourtPictures.Figure.Jack);
        m_Image_Jocker = CardArt.Picture(CourtPictures.Figure.Joker);
    }

    /// <summary>A new card picture under <paramref name="parent"/>, drawn for the card.</summary>
    public GameObject BuildCard(ICard card, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(card);
        var spare = SpareCardPictures.ForRun.Take();
        var go = spare != null ? Reuse(spare, parent) : GameObject.Instantiate(cardTemplate.GameObject, parent);
        try
        {
            var visual = go.GetComponent<CardVisual>()!; // a copy of the template carries its CardVisual
            _built.Add(visual);
            SetupCard(visual, card);
        }
        catch
        {
            GameObject.Destroy(go);
            throw;
        }

        go.SetActive(isActiveCardsInFirstTime);
        return go;
    }

    /// <summary>
    /// Takes a picture off the table for good, as destroying it would (its tweens end without their
    /// callbacks, its listeners go); one this builder made joins the run's spares, to show a later card.
    /// </summary>
    public void Recycle(CardVisual visual)
    {
        ArgumentNullException.ThrowIfNull(visual);
        if (visual.IsDestroyed)
        {
            return;
        }

        if (!_built.Remove(visual) || IsDestroyed || cardTemplate == null)
        {
            GameObject.Destroy(visual.GameObject);
            return;
        }

        DropTweens(visual.Transform);
        visual.StopAllCoroutines();
        visual.GameObject.SetActive(false);
        visual.ResetForReuse(cardTemplate);
        SpareCardPictures.ForRun.Put(visual);
    }

    /// <summary>A new card picture under the builder itself.</summary>
    public GameObject BuildCard(ICard card) => BuildCard(card, Transform);

    /// <summary>Chooses the suit icon and picture for the card and draws its face.</summary>
    public void SetupCard(CardVisual cardVisual, ICard card)
    {
        ArgumentNullException.ThrowIfNull(cardVisual);
        ArgumentNullException.ThrowIfNull(card);
        var icon = card.CardType switch
        {
            CardType.CLUB => m_Icon_Club,
            CardType.DIAMOND => m_Icon_Diamond,
            CardType.HEART => m_Icon_Heart,
            CardType.SPADE => m_Icon_Spade,
            _ => null,
        };
        var middle = card.Value switch
        {
            >= 2 and <= 10 or 14 => null,
            0 => m_Image_Jocker,
            11 => m_Image_Jack,
            12 => m_Image_Queen,
            13 => m_Image_King,
            _ => throw new ArgumentOutOfRangeException(nameof(card), card.Value, "Card's value is invalid"),
        };
        cardVisual.Init(card.Value, card.CardType, icon, middle);
    }

    /// <summary>
    /// A spare picture made as a new copy of this builder's template would be: its parts as the template
    /// has them (it may come from another table's), last under the parent, the template's placement.
    /// </summary>
    private GameObject Reuse(CardVisual visual, Transform parent)
    {
        visual.ResetForReuse(cardTemplate);
        var t = visual.Transform;
        t.SetParent(parent, worldPositionStays: false);
        CardVisual.RestorePlacement(cardTemplate.Transform, t);
        return visual.GameObject;
    }

    private static void DropTweens(Transform t)
    {
        Tweens.DropForTarget(t.GameObject);
        for (var i = 0; i < t.ChildCount; i++)
        {
            DropTweens(t.GetChild(i));
        }
    }

    protected override void Awake()
    {
        Instances.Set(this);
        if (m_CardTemplates.Count == 0)
        {
            Log.Error("The card builder has no card template.", GameObject);
            return;
        }

        var index = EngineRuntime.Require().Prefs.GetInt(CARD_FRONT_STYLE_INDEX, 0);
        if (index < 0 || index >= m_CardTemplates.Count)
        {
            // A stored index the scene has no template for would leave the table without cards.
            Log.Warning($"{CARD_FRONT_STYLE_INDEX} {index} has no card template; the first one is used.", GameObject);
            index = 0;
        }

        cardTemplate = m_CardTemplates[index];
    }
}
