using Engine.Core;
using Engine.UI;

namespace TwentyNine;

/// <summary>The marriage announcement: who showed the king and queen of trump and the bid it moved to.</summary>
public sealed class TwentyNineMarriagePanel : Component
{
    public Animator anim = null!; // scene part
    public Label text1 = null!; // scene part
    public Label text2 = null!; // scene part

    /// <summary>The animated object, shown while the panel is up; its tap area calls <see cref="UserOnClick"/>.</summary>
    public GameObject BG = null!; // scene part

    public UiEvent userClickEvent = new();

    public bool waitForUserInput = true;

    public Action? endCallback;

    public static TwentyNineMarriagePanel? instance => Instances.Of<TwentyNineMarriagePanel>();

    public bool IsShown => BG.ActiveSelf;

    public bool WaitsForTap => IsShown && userClickEvent.ListenerCount > 0;

    public void SetPanel(string t1, string t2, Action? callback, bool waitForUserInput)
    {
        text1.Text = t1 ?? "";
        text2.Text = t2 ?? "";
        endCallback = callback;
        this.waitForUserInput = waitForUserInput;
        BG.SetActive(true);
        RunAnim(PanelAnimation.Forward);
    }

    public void RunAnim(string trigger)
    {
        userClickEvent.RemoveAllListeners();
        anim.SetTrigger(trigger);
    }

    public void UserOnClick() => userClickEvent.Invoke();

    public void ForwardEvent()
    {
        if (!waitForUserInput)
        {
            RunAnim(PanelAnimation.Backward);
            return;
        }

        userClickEvent.AddListener(() => RunAnim(PanelAnimation.Backward));
    }

    public void BackwardEvent()
    {
        BG.SetActive(false);
        var callback = endCallback;
        endCallback = null;
        callback?.Invoke();
    }

    protected override void Awake()
    {
        Instances.TrySet(this);
        anim.GetState(PanelAnimation.Forward)?.OnEnd.AddListener(ForwardEvent);
        anim.GetState(PanelAnimation.Backward)?.OnEnd.AddListener(BackwardEvent);
        BG.SetActive(false);
    }
}
