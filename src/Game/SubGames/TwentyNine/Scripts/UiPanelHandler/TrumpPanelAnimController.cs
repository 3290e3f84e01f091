using Engine.Core;
using Engine.UI;

namespace TwentyNine;

/// <summary>The human bidder's trump choice: the four suits, the seventh card and the joker (no trump).</summary>
public sealed class TrumpPanelAnimController : Component
{
    public Animator anim = null!; // scene part
    public Button? ClubBtn;
    public Button? DiamondBtn;
    public Button? HeartBtn;
    public Button? SpadeBtn;
    public Button? SeventhBtn;
    public Button? JokerBtn;

    /// <summary>What a button reports its value to, until the panel closes.</summary>
    public Action<int>? TrumpSelectedAction;

    public bool IsShown => GameObject.ActiveSelf;

    public void RunAnim(string trigger, Action<int>? tcallback)
    {
        TrumpSelectedAction = tcallback;
        if (trigger == PanelAnimation.Forward)
        {
            GameObject.SetActive(true);
        }

        anim.SetTrigger(trigger);
    }

    /// <summary>A button's value: CLUB 0, DIAMOND 1, HEART 2, SPADE 3, SEVENTH 4, none -1.</summary>
    public void TrumpButtonClick(int btnVal)
    {
        var action = TrumpSelectedAction;
        TrumpSelectedAction = null;
        action?.Invoke(btnVal);
        anim.SetTrigger(PanelAnimation.Backward);
    }

    public void AnimEvent()
    {
        GameObject.SetActive(false);
        TrumpSelectedAction = null;
    }

    protected override void Awake()
    {
        anim.GetState(PanelAnimation.Backward)?.OnEnd.AddListener(AnimEvent);
        Bind(ClubBtn, 0);
        Bind(DiamondBtn, 1);
        Bind(HeartBtn, 2);
        Bind(SpadeBtn, 3);
        Bind(SeventhBtn, 4);
        Bind(JokerBtn, -1);
        GameObject.SetActive(false);
    }

    private void Bind(Button? button, int value) => button?.OnClick.AddListener(() => TrumpButtonClick(value));
}
