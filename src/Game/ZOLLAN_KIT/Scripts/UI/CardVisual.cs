using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;

namespace ZOLLAN_KIT;

/// <summary>
/// One card picture on the table: draws its face for a value and suit, turns over, shows a disabled
/// cover, and relays the pointer's taps and drags to the listeners the card pool sets.
/// </summary>
public sealed class CardVisual : Component, IPointerClickHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string ClickedLog = "Clicked &&&&&&&&&&&&&&&&&&&&&";
    public const int PatternSlots = 13;

    // ----- parts of the template -----

    public Image m_Icon0 = null!; // template part, set by the template's builder
    public Image m_Icon1 = null!; // template part
    public Label m_Text0 = null!; // template part
    public Label m_Text1 = null!; // template part
    public Color m_Red = new(1f, 0f, 0f, 1f);
    public Color m_Black = new(0f, 0f, 0f, 1f);

    /// <summary>The large middle symbol.</summary>
    public Image m_MiddleImage = null!; // template part

    /// <summary>The face picture of a jack, queen or king.</summary>
    public Image m_MiddleImageKingQueenJack = null!; // template part

    /// <summary>The picture the JOKER style shows.</summary>
    public Image m_MiddleImageJOKER = null!; // template part

    /// <summary>The middle symbol's local scale when it shows a face picture.</summary>
    public Vector3 m_MiddleImageScale0 = Vector3.One;

    /// <summary>The middle symbol's local scale when it shows the suit icon.</summary>
    public Vector3 m_MiddleImageScale1 = Vector3.One;

    public RectTransform m_Front = null!; // template part
    public RectTransform m_Back = null!; // template part
    public GameObject m_PatternParent = null!; // template part
    public Image[] m_PatternChildren = new Image[PatternSlots];
    public Easing m_FlipPhase0Ease = Easing.ExpoIn;
    public Easing m_FlipPhase1Ease = Easing.ExpoOut;

    /// <summary>Lies over the whole card while it is disabled and takes its taps with its button.</summary>
    public GameObject m_DisabledOverlay = null!; // template part

    // ----- pointer events, raised by the relays below -----

    public UiEvent OnPointerClickEvent = new();
    public UiEvent OnPointerUpEvent = new();
    public UiEvent OnBeginDragEvent = new();
    public UiEvent OnDragEvent = new();
    public UiEvent OnEndDragEvent = new();

    // ----- state -----

    public bool flipped;
    public int cardValue;
    public bool disabled;

    /// <summary>pattern[value - 2][slot]: which pip slots a pip card shows.</summary>
    public bool[][] pattern = BuildPattern();

    public bool isDragging;
    public bool isKingQueenJack;

    private Tween _flip;

    /// <summary>True while the back is the side shown.</summary>
    public bool Flipped => flipped;

    public bool Disabled => disabled;

    /// <summary>The pip slots of each value from 2 to 10.</summary>
    public static IReadOnlyList<int[]> PipSlots { get; } =
    [
        [4, 6],
        [4, 5, 6],
        [0, 3, 7, 10],
        [0, 3, 5, 7, 10],
        [0, 3, 7, 10, 11, 12],
        [0, 3, 4, 7, 10, 11, 12],
        [0, 3, 4, 6, 7, 10, 11, 12],
        [0, 1, 2, 3, 5, 7, 8, 9, 10],
        [0, 1, 2, 3, 4, 6, 7, 8, 9, 10],
    ];

    /// <summary>The corner text of a value: " " for the joker, the number, or J, Q, K, A.</summary>
    public static string ValueText(int value) => value switch
    {
        0 => " ",
        >= 2 and <= 10 => value.ToString(CultureInfo.InvariantCulture),
        11 => "J",
        12 => "Q",
        13 => "K",
        14 => "A",
        _ => throw new ArgumentException("Card's value is invalid", nameof(value)),
    };

    /// <summary>Draws the face of a card and ends in the DETAILED style.</summary>
    public void Init(int value, CardType type, Sprite? icon, Sprite? middleImage)
    {
        var text = ValueText(value);
        cardValue = value;

        // A reused picture must not keep the face picture of the card it showed before.
        isKingQueenJack = value is >= 11 and <= 13;
        m_MiddleImageKingQueenJack.GameObject.SetActive(isKingQueenJack);
        m_Text0.Text = text;
        m_Text1.Text = text;
        var color = type is CardType.CLUB or CardType.SPADE ? m_Black : m_Red;
        m_Text0.Color = color;
        m_Text1.Color = color;

        m_Icon0.Sprite = icon;
        m_Icon1.Sprite = icon;
        foreach (var slot in m_PatternChildren)
        {
            slot.Sprite = icon;
        }

        if (middleImage == null)
        {
            m_MiddleImage.Sprite = icon;
            m_MiddleImageKingQueenJack.Sprite = icon;
            m_MiddleImage.Transform.LocalScale = m_MiddleImageScale1;
        }
        else
        {
            m_MiddleImage.Sprite = middleImage;
            m_MiddleImageKingQueenJack.Sprite = middleImage;
            m_MiddleImage.Transform.LocalScale = m_MiddleImageScale0;
        }

        CreatePattern();
        SetCardStyle(CardStyle.DETAILED);
    }

    /// <summary>Shows the pip slots of the current value (pip cards only).</summary>
    public void CreatePattern()
    {
        if (cardValue is < 2 or > 10)
        {
            return;
        }

        var row = pattern[cardValue - 2];
        for (var i = 0; i < PatternSlots; i++)
        {
            m_PatternChildren[i].GameObject.SetActive(row[i]);
        }
    }

    public void SetCardStyle(CardStyle style)
    {
        if (cardValue is >= 2 and <= 10)
        {
            var simple = style == CardStyle.SIMPLE;
            m_PatternParent.SetActive(!simple);
            m_MiddleImage.GameObject.SetActive(simple);
        }
        else
        {
            m_PatternParent.SetActive(false);
            m_MiddleImage.GameObject.SetActive(!isKingQueenJack);
            m_MiddleImageKingQueenJack.GameObject.SetActive(isKingQueenJack);
        }

        // The joker style hides these for good: no other style shows them again.
        if (style == CardStyle.JOKER)
        {
            m_Icon0.GameObject.SetActive(false);
            m_MiddleImage.GameObject.SetActive(false);
            m_MiddleImageJOKER.GameObject.SetActive(true);
        }
    }

    /// <summary>Turns the card over in two halves; <see cref="Flipped"/> reads the new side at once.</summary>
    public void Flip(float duration, Action? completeCallback = null)
    {
        var (shrink, grow) = flipped ? (m_Back, m_Front) : (m_Front, m_Back);
        flipped = !flipped;

        // A turn still running is taken to its end first, so the two never fight over the scales.
        if (_flip.IsAlive)
        {
            _flip.Finish();
        }

        if (duration <= 0f)
        {
            SetScaleX(shrink, 0f);
            SetScaleX(grow, 1f);
            completeCallback?.Invoke();
            return;
        }

        _flip = Tweens.NewSequence()
            .WithTarget(this)
            .Then(shrink.ScaleXTo(0f, duration / 2f).WithEase(m_FlipPhase0Ease))
            .Then(grow.ScaleXTo(1f, duration / 2f).WithEase(m_FlipPhase1Ease))
            .WhenDone(completeCallback);
    }

    /// <summary>The same turn with no animation (the duration is not consulted).</summary>
    public void CallBreakFlip(float duration, Action? completeCallback = null) => Flip(0f, completeCallback);

    /// <summary>Sets the disabled state and its cover; a tap on the cover runs the callback when one is given.</summary>
    public void SetDisabled(bool toggle, Action? clickCallback = null)
    {
        disabled = toggle;
        m_DisabledOverlay.SetActive(toggle);
        var button = m_DisabledOverlay.GetComponent<Button>()!; // the template's cover carries its button
        button.OnClick.RemoveAllListeners();
        if (clickCallback != null)
        {
            button.OnClick.AddListener(clickCallback);
        }
    }

    /// <summary>Dresses the Lucky Round intro card.</summary>
    public void InitLuckyRoundIntro(int value, Sprite? icon, Sprite? middleImage, GameObject? jokerImg, bool isJoker)
    {
        if (isJoker)
        {
            m_Text0.GameObject.SetActive(false);
            m_Icon0.GameObject.SetActive(false);
            m_MiddleImage.GameObject.SetActive(false);
            jokerImg?.SetActive(true);
            return;
        }

        m_Text0.Text = value.ToString(CultureInfo.InvariantCulture);
        m_Icon0.Sprite = icon;
        m_MiddleImage.Sprite = middleImage;
        jokerImg?.SetActive(false);
    }

    // ----- pointer relays -----

    public void OnPointerClick()
    {
        if (!disabled && !isDragging)
        {
            OnPointerClickEvent.Invoke();
        }

        Log.Info(ClickedLog);
    }

    public void OnPointerUp()
    {
        if (!disabled)
        {
            OnPointerUpEvent.Invoke();
        }
    }

    public void OnBeginDrag()
    {
        if (!disabled)
        {
            OnBeginDragEvent.Invoke();
        }
    }

    public void OnDrag()
    {
        isDragging = true;
        if (!disabled)
        {
            OnDragEvent.Invoke();
        }
    }

    public void OnEndDrag()
    {
        isDragging = false;
        if (!disabled)
        {
            OnEndDragEvent.Invoke();
        }
    }

    // The platform's pointer events of the card, routed to the relays above.
    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnPointerClick();

    void IPointerUpHandler.OnPointerUp(PointerEventData eventData) => OnPointerUp();

    void IBeginDragHandler.OnBeginDrag(PointerEventData eventData) => OnBeginDrag();

    void IDragHandler.OnDrag(PointerEventData eventData) => OnDrag();

    void IEndDragHandler.OnEndDrag(PointerEventData eventData) => OnEndDrag();

    protected override void OnCloned(Component template) => _flip = default;

    /// <summary>
    /// Puts a picture taken back from the table into its template's state (the parts' activity and
    /// placement, the side shown, no listeners), for the builder to dress as another card.
    /// </summary>
    internal void ResetForReuse(CardVisual template)
    {
        _flip = default;
        flipped = template.flipped;
        disabled = template.disabled;
        isDragging = false;
        OnPointerClickEvent.RemoveAllListeners();
        OnPointerUpEvent.RemoveAllListeners();
        OnBeginDragEvent.RemoveAllListeners();
        OnDragEvent.RemoveAllListeners();
        OnEndDragEvent.RemoveAllListeners();
        m_DisabledOverlay.GetComponent<Button>()!.OnClick.RemoveAllListeners(); // the template's cover carries its button
        RestoreParts(template.Transform, Transform);
    }

    private static void RestoreParts(Transform template, Transform part)
    {
        for (var i = 0; i < template.ChildCount && i < part.ChildCount; i++)
        {
            var (from, to) = (template.GetChild(i), part.GetChild(i));
            to.GameObject.SetActive(from.GameObject.ActiveSelf);
            RestorePlacement(from, to);
            RestoreParts(from, to);
        }
    }

    /// <summary>The placement a copy of <paramref name="template"/> starts with.</summary>
    internal static void RestorePlacement(Transform template, Transform part)
    {
        if (template is RectTransform from && part is RectTransform to)
        {
            to.SetAnchors(from.AnchorMin, from.AnchorMax, from.Pivot);
            to.SizeDelta = from.SizeDelta;
            to.AnchoredPosition = from.AnchoredPosition;
            to.LocalPosition = new Vector3(to.LocalPosition.X, to.LocalPosition.Y, from.LocalPosition.Z);
        }
        else
        {
            part.LocalPosition = template.LocalPosition;
        }

        part.LocalScale = template.LocalScale;
        part.LocalRotationZ = template.LocalRotationZ;
    }

    private static void SetScaleX(Transform t, float x) => t.LocalScale = t.LocalScale with { X = x };

    private static bool[][] BuildPattern()
    {
        var table = new bool[PipSlots.Count][];
        for (var v = 0; v < PipSlots.Count; v++)
        {
            table[v] = new bool[PatternSlots];
            foreach (var slot in PipSlots[v])
            {
                table[v][slot] = true;
            }
        }

        return table;
    }
}
