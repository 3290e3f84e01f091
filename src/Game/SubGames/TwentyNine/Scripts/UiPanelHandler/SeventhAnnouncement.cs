using Engine.Core;
using Engine.UI;

namespace TwentyNine;

/// <summary>"Seventh card" called out over the table; the action given last runs once when it has played.</summary>
public sealed class SeventhAnnouncement : Component
{
    /// <summary>Its clip; the end of "Forward" calls <see cref="Anim_Event"/>.</summary>
    public Animator? anim;

    public UiEvent assignedEvent = new();

    public static SeventhAnnouncement? instance => Instances.Of<SeventhAnnouncement>();

    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The one action to run at the end; an earlier one is dropped.</summary>
    public void AssignEvent(Action callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        assignedEvent.RemoveAllListeners();
        assignedEvent.AddListener(() =>
        {
            assignedEvent.RemoveAllListeners();
            callBack();
        });
    }

    public void Activate()
    {
        GameObject.SetActive(true);
        if (anim != null)
        {
            anim.SetTrigger(PanelAnimation.Forward);
        }
        else
        {
            Anim_Event();
        }
    }

    public void Anim_Event()
    {
        GameObject.SetActive(false);
        assignedEvent.Invoke();
    }

    protected override void Awake()
    {
        Instances.TrySet(this);
        anim?.GetState(PanelAnimation.Forward)?.OnEnd.AddListener(Anim_Event);
        GameObject.SetActive(false);
    }
}
