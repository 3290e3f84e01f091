using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.UI;

/// <summary>
/// The human's bid: a grid of numbered buttons with a safe-bid hint and Call, and a slider with ticks,
/// plus and minus; the scene shows one form or the other. The held bid <see cref="currentBidValue"/> is
/// always the number the panel shows, and every control keeps it within the range given to <see cref="Init"/>.
/// </summary>
public sealed class BidPanel : Component
{
    public const string NilText = "Nil";
    public const string HideTrigger = "hide";
    public const string ShowState = "show";

    /// <summary>Row j of the grid holds 6 - j buttons: 21 in six rows.</summary>
    public const int FirstRowButtons = 6;

    /// <summary>The range before <see cref="Init"/>: every grid number.</summary>
    public const int DefaultMin = 0;
    public const int DefaultMax = 21;

    public Button? plusBtn;
    public Button? minusBtn;
    public Button? hintBtn;
    public Slider? m_BidSlider;
    public Label? bidEditText;
    public GameObject? m_Bidbits;
    public RectTransform? m_BidbitsHolder;
    public Button? buttonSafe;
    public Button? buttonCall;
    public List<Transform> bidButtonsRow = new();
    public GameObject? goBidButton;
    public UiEvent OnSliderPointerUpEvent = new();
    public List<GameObject> Bidbits = new();
    public List<BidButton> bidButtonList = new();

    /// <summary>The held bid, read by the games; the panel never resets it.</summary>
    public int currentBidValue;

    /// <summary>0 until the hint is first used, then the grid position (1 to 3) it marks for the panel's life.</summary>
    public int safeBidIndex;

    private int _min = DefaultMin;
    private int _max = DefaultMax;
    private bool _gridBuilt;
    private bool _showingBid;

    /// <summary>Raised by every grid tap with the button's bid and whether it is now selected.</summary>
    public event Action<int, bool>? actionBidSelect;

    public int MinBid => _min;

    public int MaxBid => _max;

    /// <summary>True when the scene shows the grid (its Call then waits for a choice on it).</summary>
    public bool GridShown => bidButtonsRow.Count > 0 && bidButtonsRow[0].GameObject.ActiveSelf;

    /// <summary>The slider's range and tick labels min..max; shows min. A second call replaces the ticks.</summary>
    public void Init(int min, int max)
    {
        if (max < min)
        {
            (min, max) = (max, min);
        }

        _min = min;
        _max = max;
        if (m_BidSlider != null)
        {
            m_BidSlider.WholeNumbers = true;
            m_BidSlider.SetRange(min, max);
        }

        BuildTicks(min, max);
        ApplyRange();
        SetBidUI(min);
    }

    public void ShowPanel()
    {
        if (hintBtn != null)
        {
            hintBtn.Interactable = true;
        }

        // Shown again while its hide still plays: the hide must not close it when it ends.
        if (GameObject.ActiveSelf && GetComponent<Animator>() is { CurrentState: HideTrigger, IsPlaying: true })
        {
            OnEnable();
            return;
        }

        GameObject.SetActive(true);
    }

    /// <summary>Plays the hide animation, which ends by deactivating the panel; without one it closes at once.</summary>
    public void HidePanel()
    {
        if (GetComponent<Animator>() is { } anim && anim.HasTrigger(HideTrigger) && IsActiveAndEnabled)
        {
            anim.Enabled = true;
            anim.SetTrigger(HideTrigger);
            return;
        }

        disableGameobject();
    }

    /// <summary>Shows and holds a typed bid; text that is not a whole number is ignored.</summary>
    public void ApplyBidText(string text)
    {
        if (!int.TryParse(text?.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var bid))
        {
            Log.Warning("BidPanel: not a bid: " + text, GameObject);
            return;
        }

        SetBidUI(bid);
    }

    /// <summary>Holds <paramref name="bid"/> (kept within the range) and shows it on the text, the slider and any grid choice.</summary>
    public void SetBidUI(int bid)
    {
        if (_showingBid)
        {
            return;
        }

        _showingBid = true;
        try
        {
            bid = Math.Clamp(bid, _min, _max);
            currentBidValue = bid;
            if (bidEditText != null)
            {
                bidEditText.Text = bid == 0 ? NilText : bid.ToString(CultureInfo.InvariantCulture);
            }

            m_BidSlider?.SetValueWithoutNotify(bid);
            MoveGridChoice(bid);
        }
        finally
        {
            _showingBid = false;
        }
    }

    /// <summary>Steps the held bid within the range; what the games bind to plus and minus.</summary>
    public void StepBid(int delta) => SetBidUI(currentBidValue + delta);

    public void ApplyPlusBtn(Action action) => Rebind(plusBtn, action);

    public void ApplyMinusBtn(Action action) => Rebind(minusBtn, action);

    public void ApplyHintBtn(Action action)
    {
        if (buttonSafe == null)
        {
            return;
        }

        buttonSafe.OnClick.RemoveAllListeners();
        buttonSafe.OnClick.AddListener(() =>
        {
            ShowSafeBid();
            action?.Invoke();
        });
    }

    /// <summary>Call: closes the panel, then runs <paramref name="action"/>, which reads the bid shown.</summary>
    public void ApplyConfirmBtn(Action action)
    {
        if (buttonCall == null)
        {
            return;
        }

        buttonCall.OnClick.RemoveAllListeners();
        buttonCall.OnClick.AddListener(() =>
        {
            SetBidUI(currentBidValue);
            GameObject.SetActive(false);
            action?.Invoke();
        });
    }

    public void ApplySliderChange(Action action)
    {
        OnSliderPointerUpEvent.RemoveAllListeners();
        if (action != null)
        {
            OnSliderPointerUpEvent.AddListener(action);
        }
    }

    public int GetBid() => currentBidValue;

    /// <summary>Bound to the slider's value change.</summary>
    public void OnSliderUpdated()
    {
        if (m_BidSlider != null)
        {
            SetBidUI((int)m_BidSlider.Value);
        }
    }

    /// <summary>Bound to the slider's release.</summary>
    public void OnSliderPointerUp() => OnSliderPointerUpEvent.Invoke();

    /// <summary>Bound to the end of the hide animation.</summary>
    public void disableGameobject() => GameObject.SetActive(false);

    /// <summary>A grid tap: holds and shows that bid, clears the other buttons, and Call follows the choice.</summary>
    public void BidSelect(int bidValue, bool isActive)
    {
        if (bidValue < _min || bidValue > _max)
        {
            return;
        }

        SetBidUI(bidValue);
        DeactiveAllBidButtons(bidValue);
        if (buttonCall != null)
        {
            buttonCall.Interactable = isActive;
        }

        actionBidSelect?.Invoke(bidValue, isActive);
    }

    public void DeactiveAllBidButtons(int bidValue)
    {
        for (var i = 0; i < bidButtonList.Count; i++)
        {
            if (i + 1 != bidValue)
            {
                bidButtonList[i].DeactiveButton();
            }
        }
    }

    protected override void Awake()
    {
        if (m_BidSlider != null)
        {
            m_BidSlider.OnValueChanged.AddListener(_ => OnSliderUpdated());
            m_BidSlider.OnPointerUpEvent.AddListener(OnSliderPointerUp);
        }
    }

    protected override void OnEnable()
    {
        if (!_gridBuilt)
        {
            _gridBuilt = true;
            BuildGrid();
        }

        foreach (var button in bidButtonList)
        {
            button.DeactiveButton();
        }

        if (GetComponent<Animator>() is { } anim && anim.GetState(ShowState) != null)
        {
            anim.Enabled = true;
            anim.Play(ShowState);
        }
        else if (GetComponent<Animator>() is { CurrentState: HideTrigger } hiding)
        {
            hiding.StopClip();
        }

        // With the grid shown, Call waits for a choice on it; the slider form always has one.
        if (buttonCall != null)
        {
            buttonCall.Interactable = !GridShown;
        }
    }

    private void ShowSafeBid()
    {
        if (safeBidIndex == 0)
        {
            safeBidIndex = Rng.Range(1, 4);
        }

        if (safeBidIndex < bidButtonList.Count)
        {
            var safe = bidButtonList[safeBidIndex];
            foreach (var button in bidButtonList)
            {
                if (!ReferenceEquals(button, safe))
                {
                    button.DeactiveButton();
                }
            }

            safe.SetSafeBid();
            SetBidUI(safe.BidValue);
        }
        else
        {
            SetBidUI(safeBidIndex + 1);
        }

        if (buttonCall != null)
        {
            buttonCall.Interactable = true;
        }
    }

    /// <summary>A choice already marked on the grid follows the held bid, so the grid never shows another number.</summary>
    private void MoveGridChoice(int bid)
    {
        BidButton? marked = null;
        foreach (var button in bidButtonList)
        {
            if (button.isActive || button.IsSafe)
            {
                marked = button;
                break;
            }
        }

        if (marked == null || marked.BidValue == bid)
        {
            return;
        }

        var safe = marked.IsSafe;
        var target = bid >= 1 && bid <= bidButtonList.Count ? bidButtonList[bid - 1] : null;
        foreach (var button in bidButtonList)
        {
            if (!ReferenceEquals(button, target))
            {
                button.DeactiveButton();
            }
        }

        if (target == null)
        {
            if (buttonCall != null && GridShown)
            {
                buttonCall.Interactable = false;
            }

            return;
        }

        if (safe)
        {
            target.SetSafeBid();
        }
        else
        {
            target.SetSelected();
        }
    }

    private void BuildGrid()
    {
        if (goBidButton == null)
        {
            return;
        }

        var next = 1;
        for (var j = 0; j < bidButtonsRow.Count && j < FirstRowButtons; j++)
        {
            for (var k = 0; k < FirstRowButtons - j; k++)
            {
                var copy = GameObject.Instantiate(goBidButton, bidButtonsRow[j]);
                copy.Name = "Bid " + next.ToString(CultureInfo.InvariantCulture);
                copy.SetActive(true);
                var button = copy.GetComponent<BidButton>();
                if (button == null)
                {
                    continue;
                }

                button.BidValue = next++;
                bidButtonList.Add(button);
            }
        }

        ApplyRange();
    }

    /// <summary>Grid numbers outside the range cannot be chosen.</summary>
    private void ApplyRange()
    {
        foreach (var button in bidButtonList)
        {
            if ((button.buttonBid ?? button.GetComponent<Button>()) is { } b)
            {
                b.Interactable = button.BidValue >= _min && button.BidValue <= _max;
            }
        }
    }

    private void BuildTicks(int min, int max)
    {
        if (m_Bidbits == null || m_BidbitsHolder == null)
        {
            return;
        }

        foreach (var tick in Bidbits)
        {
            if (!ReferenceEquals(tick, m_Bidbits))
            {
                GameObject.Destroy(tick);
            }
        }

        Bidbits.Clear();
        Bidbits.Add(m_Bidbits);
        for (var i = 0; i < max - min; i++)
        {
            Bidbits.Add(GameObject.Instantiate(m_Bidbits, m_BidbitsHolder));
        }

        var n = Bidbits.Count;
        var width = m_BidbitsHolder.Size.X;
        for (var i = 0; i < n; i++)
        {
            var tick = Bidbits[i];
            if (tick.RectTransform is not { } rt)
            {
                continue;
            }

            var w = rt.Size.X;
            rt.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
            var x = n > 1 ? width / (n - 1) * i : 0f;
            rt.AnchoredPosition = new Vector2(x - (w * 0.5f), 0f);
            if (tick.GetComponentInChildren<Label>(includeInactive: true) is { } text)
            {
                text.Text = (min + i).ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    private static void Rebind(Button? button, Action action)
    {
        if (button == null)
        {
            return;
        }

        button.OnClick.RemoveAllListeners();
        if (action != null)
        {
            button.OnClick.AddListener(action);
        }
    }
}
