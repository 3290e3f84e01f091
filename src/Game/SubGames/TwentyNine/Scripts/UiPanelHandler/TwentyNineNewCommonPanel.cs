using CorvaneKit;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace TwentyNine;

/// <summary>
/// The human's input panel: the bid grid (16 to 28 and pass) while the human bids, and the decision face
/// (one offer, double, redouble, set or single hand, and pass on a 10 s timer) when the human may challenge.
/// Each showing settles once: by a bid or the offer, by a pass, or by the timer, whichever comes first.
/// </summary>
public sealed class TwentyNineNewCommonPanel : Component
{
    public const int LowestBid = 16;
    public const int HighestBid = 28;
    public const float DecisionSeconds = 10f;

    /// <summary>Button k is the bid 16 + k.</summary>
    public Button[] newbidButtons = [];

    public Button btnBidPanelPass = null!; // scene part
    public GameObject goBidPanel = null!; // scene part
    public GameObject goElementHolder = null!; // scene part

    public Button? bidButton;
    public Button doubleButton = null!; // scene part
    public Button redoubleButton = null!; // scene part
    public Button setButton = null!; // scene part
    public Button singleButton = null!; // scene part
    public Button passButton = null!; // scene part

    /// <summary>Empties as the decision's time runs out.</summary>
    public Image timerImage = null!; // scene part

    /// <summary>"Forward" opens, "Backward" closes the decision face.</summary>
    public Animator anim = null!; // scene part

    public int callBidValue = LowestBid;

    public Action? bidAction;
    public Action? passAction;

    public Tween timerTween;

    // A showing answers once: a second tap while the face closes, or the timer's end after a tap, does nothing.
    private bool _open;

    public bool IsBidGridShown => goBidPanel.ActiveSelf;

    public bool IsDecisionShown => goElementHolder.ActiveSelf && _open;

    /// <summary>The offer button of the decision face that shows now, if any.</summary>
    public Button? ShownOffer =>
        !IsDecisionShown ? null : new[] { doubleButton, redoubleButton, setButton, singleButton, bidButton }.FirstOrDefault(static b => b != null && b.GameObject.ActiveSelf);

    /// <summary>Opens the grid at a lowest bid of <paramref name="call"/>: the bids below it cannot be tapped.</summary>
    public void SetBidButton(int call, Action<int> callCallback, Action? extraCallback, bool renewTween)
    {
        ArgumentNullException.ThrowIfNull(callCallback);
        callBidValue = call;
        bidAction = () =>
        {
            callCallback(callBidValue);
            extraCallback?.Invoke();
        };
        for (var k = 0; k < newbidButtons.Length; k++)
        {
            newbidButtons[k].Interactable = LowestBid + k >= call;
        }

        StopTimer();
        _open = true;
        GameObject.SetActive(true);
        goElementHolder.SetActive(false);
        goBidPanel.SetActive(true);
    }

    public void SetPassButton(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        passButton.OnClick.RemoveAllListeners();
        btnBidPanelPass.OnClick.RemoveAllListeners();
        passAction = () =>
        {
            callback();
            DisableSelf();
        };
        passButton.OnClick.AddListener(Pass);
        btnBidPanelPass.OnClick.AddListener(() =>
        {
            if (!_open)
            {
                return;
            }

            goElementHolder.SetActive(false);
            goBidPanel.SetActive(false);
            Pass();
        });
    }

    public void SetDoubleButton(Action callback) => SetButtonListener(doubleButton, "", callback, DecisionSeconds, true);

    public void SetReDoubleButton(Action callback) => SetButtonListener(redoubleButton, "", callback, DecisionSeconds, true);

    public void SetFullSetButton(Action callback) => SetButtonListener(setButton, "", callback, DecisionSeconds, true);

    /// <summary>The single-hand offer; a Lucky Round of single hand takes it at once, showing nothing.</summary>
    public void SetSingleButton(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (UserDataHandler.Instance?.CurrentGameType == GameType.TwentyNine_LuckyRound)
        {
            Log.Info("Luckyround");
            if (TwentyNineVariationManager.Instance?.LuckyRoundRandomData is { RoundType: RoundTypes.SingleHand })
            {
                Log.Info("SingleHand");
                _open = false;
                callback();
                return;
            }

            Log.Info("Not SingleHand");
        }
        else
        {
            Log.Info("Not Luckyround");
        }

        SetButtonListener(singleButton, "", callback, DecisionSeconds, true);
    }

    public void SetButtonListener(Button btn, string txt, Action callback, float dur, bool renewTween)
    {
        ArgumentNullException.ThrowIfNull(btn);
        ArgumentNullException.ThrowIfNull(callback);
        if (renewTween)
        {
            _open = true;
            GameObject.SetActive(true);
            goElementHolder.SetActive(true);
            goBidPanel.SetActive(false);
            DeactivateAllButtons();
            btn.GameObject.SetActive(true);
            anim.SetTrigger(PanelAnimation.Forward);
        }

        if (!string.IsNullOrEmpty(txt) && btn.GetComponentInChildren<Label>() is { } label)
        {
            label.Text = txt;
        }

        btn.OnClick.RemoveAllListeners();
        btn.OnClick.AddListener(() =>
        {
            if (!_open)
            {
                return;
            }

            _open = false;
            StopTimer();
            callback();
            DisableSelf();
        });

        if (renewTween)
        {
            StopTimer();
            timerImage.FillAmount = 1f;
            timerTween = Tweens.Animate(() => timerImage.FillAmount, v => timerImage.FillAmount = v, 0f, dur)
                .WithTarget(this)
                .WhenDone(Pass)
                .Play();
        }
    }

    public void DisableSelf()
    {
        _open = false;
        StopTimer();
        anim.SetTrigger(PanelAnimation.Backward);
    }

    public void DeactivateAllButtons()
    {
        bidButton?.GameObject.SetActive(false);
        doubleButton.GameObject.SetActive(false);
        redoubleButton.GameObject.SetActive(false);
        setButton.GameObject.SetActive(false);
        singleButton.GameObject.SetActive(false);
    }

    public void RunAnim(string trigger) => anim.SetTrigger(trigger);

    /// <summary>The end of a clip; the decision face leaves the table when it has closed.</summary>
    public void AnimEvent(string state)
    {
        if (state == PanelAnimation.Backward)
        {
            goElementHolder.SetActive(false);
        }
    }

    public void OnClickSingleBidButton(int k)
    {
        if (!_open || !goBidPanel.ActiveSelf)
        {
            return;
        }

        _open = false;
        callBidValue = k + LowestBid;
        goElementHolder.SetActive(false);
        goBidPanel.SetActive(false);
        bidAction?.Invoke();
    }

    protected override void Awake()
    {
        anim.OnClipEnd.AddListener(AnimEvent);
        goBidPanel.SetActive(false);
        goElementHolder.SetActive(false);
    }

    protected override void Start()
    {
        for (var k = 0; k < newbidButtons.Length; k++)
        {
            var bid = k;
            newbidButtons[k].OnClick.AddListener(() => OnClickSingleBidButton(bid));
        }
    }

    private void Pass()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        StopTimer();
        passAction?.Invoke();
    }

    private void StopTimer()
    {
        if (timerTween.IsAlive)
        {
            var timer = timerTween;
            timerTween = default;
            timer.WhenDone(null);
            timer.Stop();
        }
    }
}
