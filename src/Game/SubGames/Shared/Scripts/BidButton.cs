using System.Globalization;

using Engine.Core;
using Engine.UI;

/// <summary>One numbered button of the bid grid: plain, selected (with its glow) or marked as the safe bid.</summary>
public sealed class BidButton : Component
{
    public Image imgBidButton = null!; // scene part
    public Sprite? spriteActive;
    public Sprite? spriteDeactive;
    public Sprite? spriteSafe;
    public Label textBidValue = null!; // scene part
    public GameObject? goGlow;
    public GameObject? goSafeTextBar;
    public int _bidValue;
    public Button? buttonBid;
    public bool isActive;

    /// <summary>The number's colour on the selected face and on the others.</summary>
    public Color activeTextColor = Color.FromHex("#1A1E25");
    public Color plainTextColor = Color.White;

    private bool _bound;

    public int BidValue
    {
        get => _bidValue;
        set
        {
            _bidValue = value;
            textBidValue.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>True while the button shows the safe-bid mark.</summary>
    public bool IsSafe => goSafeTextBar != null && goSafeTextBar.ActiveSelf;

    /// <summary>A tap: selects the button, or clears it when it was selected, and tells its panel.</summary>
    public void OnClickBidButton()
    {
        if (isActive)
        {
            Show(spriteDeactive, glow: false, safe: false);
            isActive = false;
        }
        else
        {
            Show(spriteActive, glow: true, safe: false);
            isActive = true;
        }

        if (GetComponentInParent<BidPanel>() is { IsActiveAndEnabled: true } panel)
        {
            panel.BidSelect(BidValue, isActive);
        }
    }

    /// <summary>Selected without a tap (the panel moving its choice here).</summary>
    public void SetSelected()
    {
        isActive = true;
        Show(spriteActive, glow: true, safe: false);
    }

    public void SetSafeBid()
    {
        isActive = false;
        Show(spriteSafe, glow: false, safe: true);
    }

    public void DeactiveButton()
    {
        isActive = false;
        Show(spriteDeactive, glow: false, safe: false);
    }

    protected override void OnEnable()
    {
        if (_bound)
        {
            return;
        }

        _bound = true;
        buttonBid ??= GetComponent<Button>();
        buttonBid?.OnClick.AddListener(OnClickBidButton);
    }

    private void Show(Sprite? face, bool glow, bool safe)
    {
        if (face != null)
        {
            imgBidButton.Sprite = face;
        }

        textBidValue.Color = glow ? activeTextColor : plainTextColor;
        goGlow?.SetActive(glow);
        goSafeTextBar?.SetActive(safe);
    }
}
