using Engine.Core;
using Engine.UI;

/// <summary>
/// The scene's one yes/no dialog: a message, a heading and two labelled buttons; each button closes
/// the dialog, then runs its caller's action. Every opening is numbered, so a caller can tell whether
/// the dialog still shows its own question, and an answer or a close meant for an earlier opening
/// never touches a later one.
/// </summary>
public sealed class ConfirmationPanel : Component
{
    public const string DEFAULT_QUIT_MESSAGE = "Are you sure you want to exit?";

    /// <summary>Everything visible of the dialog (scene reference).</summary>
    public GameObject ContentHolder = null!;

    public Label HeadingText = null!;
    public Label MessageText = null!;
    public Button positiveBtn = null!;
    public Button negativeBtn = null!;
    public Animator anim = null!;

    private int _opening;
    private bool _shown;

    // The answers bound last; only these are replaced, so a button keeps its other listeners (its click sound).
    private Action? _positiveAnswer;
    private Action? _negativeAnswer;

    /// <summary>The last dialog created in the running scenes; empty once it is destroyed.</summary>
    public static ConfirmationPanel? instance => Instances.Of<ConfirmationPanel>();

    /// <summary>Open and not closing.</summary>
    public bool IsShown => _shown;

    /// <summary>The number of the latest opening (0 before the first).</summary>
    public int Opening => _opening;

    /// <summary>Shows the question; a missing action makes its button only close the dialog.</summary>
    public void ShowConfirmationPanel(string msg, Action? positiveAction, Action? negativeAction, string positiveBtnText = "Yes", string negativeBtnText = "No", string headingText = "Confirm")
    {
        MessageText.Text = msg ?? string.Empty;
        HeadingText.Text = headingText ?? string.Empty;
        SetLabel(positiveBtn, positiveBtnText);
        SetLabel(negativeBtn, negativeBtnText);

        var opening = ++_opening;
        Unbind();
        _positiveAnswer = () => Answer(opening, positiveAction);
        _negativeAnswer = () => Answer(opening, negativeAction);
        positiveBtn.OnClick.AddListener(_positiveAnswer);
        negativeBtn.OnClick.AddListener(_negativeAnswer);

        _shown = true;
        ContentHolder.SetActive(true);
        anim.SetTrigger(PanelAnimation.Forward);
    }

    /// <summary>Closes the dialog, whatever it shows; nothing when it is closed already.</summary>
    public void HideConfirmationPanel()
    {
        if (!_shown)
        {
            return;
        }

        _shown = false;
        PanelAnimation.Close(anim, HandleEvent);
    }

    /// <summary>Closes the dialog only while it still shows that opening's question.</summary>
    public void HideConfirmationPanel(int opening)
    {
        if (opening == _opening)
        {
            HideConfirmationPanel();
        }
    }

    /// <summary>Answers that opening's question with its negative button, as a tap on it would; nothing once another opening shows.</summary>
    public void Decline(int opening)
    {
        if (_shown && opening == _opening)
        {
            _negativeAnswer?.Invoke();
        }
    }

    /// <summary>The end of the closing clip: hidden, unless the dialog was opened again meanwhile.</summary>
    public void HandleEvent()
    {
        if (!_shown)
        {
            ContentHolder.SetActive(false);
        }
    }

    protected override void Awake()
    {
        Instances.Set(this);
        _shown = false;
        ContentHolder.SetActive(false);
    }

    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        if (_positiveAnswer != null)
        {
            positiveBtn?.OnClick.RemoveListener(_positiveAnswer);
        }

        if (_negativeAnswer != null)
        {
            negativeBtn?.OnClick.RemoveListener(_negativeAnswer);
        }

        _positiveAnswer = null;
        _negativeAnswer = null;
    }

    private void Answer(int opening, Action? action)
    {
        // A second tap while the dialog closes, or a tap on a button of an earlier question, is not an answer.
        if (opening != _opening || !_shown)
        {
            return;
        }

        HideConfirmationPanel();
        action?.Invoke();
    }

    private static void SetLabel(Button button, string? text)
    {
        if (button.Label is { } label)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
