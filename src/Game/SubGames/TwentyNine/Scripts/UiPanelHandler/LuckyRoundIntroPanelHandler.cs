/*
 * Fills and shows the intro of a Lucky Round from its drawn conditions. TwentyNineVariationManager
 * calls InitalPanel right after the draw and hides the panel again after LuckyIntroSeconds. The
 * play button runs the same hide method, so whichever comes first closes the panel and the other
 * finds it already off.
 */
using Engine.Core;
using Engine.UI;

using ZOLLAN_KIT;

namespace TwentyNine;

/// <summary>The Lucky Round intro: the drawn trump on a card, the human's call and the kind of round.</summary>
public sealed class LuckyRoundIntroPanelHandler : Component
{
    public const string NoTrumpText = "NO TRUMP";
    public const string NoCallText = "NO CALL";
    public const string DoubleRoundText = "DOUBLE ROUND";
    public const string SingleHandText = "SINGLE HAND";
    public const string NormalRoundText = "NORMAL ROUND";

    public GameObject goIntroPanel = null!; // scene part
    public CardVisual? cardVisual;

    /// <summary>Suit icons by suit value, CLUB 0 to SPADE 3.</summary>
    public List<Sprite?> cardSprites = new();

    public GameObject? jokerImg;
    public Label textTrumpSuit = null!; // scene part
    public Label textYourCall = null!; // scene part
    public Label textRoundType = null!; // scene part

    /// <summary>0 the double-round icon, 1 the single-hand icon.</summary>
    public List<Sprite?> roundTypeSprites = new();

    public Image? roundTypeIcon;
    public Button? btnPlay;

    public bool IsShown => goIntroPanel.ActiveSelf;

    public void InitalPanel(LuckyRoundData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        goIntroPanel.SetActive(true);
        // Both tests must hold before the suit value may serve as an index into the icons below.
        var suit = data.TrumpSuitTypes == TrumpSuitTypes.FixedTrump && data.CardType is >= CardType.CLUB and <= CardType.SPADE;
        textTrumpSuit.Text = data.TrumpSuitTypes == TrumpSuitTypes.NoTrump ? NoTrumpText : data.CardType.ToString();
        // A list too short for the suit gives no icon instead of throwing: SPADE, value 3, needs
        // four entries.
        var icon = suit && (int)data.CardType < cardSprites.Count ? cardSprites[(int)data.CardType] : null;
        // Without a suit the icon is null and the last argument is true.
        cardVisual?.InitLuckyRoundIntro(data.CardValue, icon, icon, jokerImg, !suit);
        textYourCall.Text = data.CallType == CallTypes.FixedCall ? data.CallValue.ToString(System.Globalization.CultureInfo.InvariantCulture) : NoCallText;
        switch (data.RoundType)
        {
            case RoundTypes.DoubleRound:
                SetRoundIcon(0);
                textRoundType.Text = DoubleRoundText;
                break;
            case RoundTypes.SingleHand:
                SetRoundIcon(1);
                textRoundType.Text = SingleHandText;
                break;
            default:
                // Switched off here because SetRoundIcon is the one place that switches it on.
                roundTypeIcon?.GameObject.SetActive(false);
                textRoundType.Text = NormalRoundText;
                break;
        }
    }

    public void HideLuckyRoundIntroPanel() => goIntroPanel.SetActive(false);

    protected override void Awake() => goIntroPanel.SetActive(false);

    protected override void Start() => btnPlay?.OnClick.AddListener(HideLuckyRoundIntroPanel);

    private void SetRoundIcon(int index)
    {
        if (roundTypeIcon == null)
        {
            return;
        }

        roundTypeIcon.GameObject.SetActive(true);
        // With no sprite at this index the icon is still shown, keeping the sprite it already had.
        if (index < roundTypeSprites.Count)
        {
            roundTypeIcon.Sprite = roundTypeSprites[index];
        }
    }
}
