using Engine.Core;
using Engine.UI;

namespace TwentyNine;

/// <summary>
/// The table's banner for challenge rounds, single hands and dismissed deals: two lines and a picture by
/// the action's kind. It opens with "Forward", closes with "Backward" (by itself, or at the next tap when it
/// waits for one) and then hands control back through its callback.
/// </summary>
public sealed class TwentyNineDRSS : Component
{
    public const string DOUBLE = "DOUBLE";
    public const string REDOUBLE = "REDOUBLE";
    public const string SET = "SET";
    public const string SINGLE = "SINGLE";
    public const string GOVER = "GOVER";
    public const string GDISMISS = "GDISMISS";

    public Animator anim = null!; // scene part
    public Label text1 = null!; // scene part
    public Label text2 = null!; // scene part
    public Image image = null!; // scene part
    public GameObject? glow;

    /// <summary>Pictures by kind: double, redouble, set, single hand, game over or dismissed.</summary>
    public Sprite?[] sprites = new Sprite?[5];

    /// <summary>The tap area; it calls <see cref="UserOnClick"/>.</summary>
    public GameObject? BG;

    /// <summary>"Tap to continue" under the lines, shown while the banner waits for a tap.</summary>
    public GameObject? tapHint;

    public bool hasUserinteraction;

    public UiEvent userClickEvent = new();

    public Action? endCallback;

    /// <summary>The banner is on the table (from its opening to the end of its closing).</summary>
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>The opening has played and the banner waits for the tap that closes it.</summary>
    public bool WaitsForTap => IsShown && userClickEvent.ListenerCount > 0;

    public void SetPanel(string t1, string t2, string action, Action? callback, bool hasInteraction)
    {
        text1.Text = t1 ?? "";
        text2.Text = t2 ?? "";
        var picture = action switch
        {
            DOUBLE => 0,
            REDOUBLE => 1,
            SET => 2,
            SINGLE => 3,
            GOVER or GDISMISS => 4,
            _ => -1,
        };
        if (picture >= 0)
        {
            if (picture < sprites.Length && sprites[picture] is { } sprite)
            {
                image.Sprite = sprite;
            }

            glow?.SetActive(picture < 4);
        }

        endCallback = callback;
        hasUserinteraction = hasInteraction;
        tapHint?.SetActive(false);
        GameObject.SetActive(true);
        RunAnim(PanelAnimation.Forward);
    }

    /// <summary>Drops the tap listener of an earlier opening, then plays the clip.</summary>
    public void RunAnim(string trigger)
    {
        userClickEvent.RemoveAllListeners();
        anim.SetTrigger(trigger);
    }

    public void UserOnClick() => userClickEvent.Invoke();

    public void ForwardEvent()
    {
        if (!hasUserinteraction)
        {
            RunAnim(PanelAnimation.Backward);
            return;
        }

        tapHint?.SetActive(true);
        userClickEvent.AddListener(() => RunAnim(PanelAnimation.Backward));
    }

    public void BackwardEvent()
    {
        GameObject.SetActive(false);
        var callback = endCallback;
        endCallback = null;
        callback?.Invoke();
    }

    protected override void Awake()
    {
        anim.GetState(PanelAnimation.Forward)?.OnEnd.AddListener(ForwardEvent);
        anim.GetState(PanelAnimation.Backward)?.OnEnd.AddListener(BackwardEvent);
        GameObject.SetActive(false);
    }
}
