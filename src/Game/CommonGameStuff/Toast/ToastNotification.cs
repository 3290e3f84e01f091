using System.Numerics;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>A short message that slides in from its hidden place to a target point and, when asked, slides back out.</summary>
public sealed class ToastNotification : Component
{
    public const string IdleText = "Toast Notification";

    public float m_AnimationDuration = 0.25f;

    /// <summary>How long an auto-hiding toast stays when the caller gives a negative duration.</summary>
    public float m_ShowDuration = 1f;

    /// <summary>Where the shown toast sits (a sibling rectangle; its local position).</summary>
    public RectTransform m_TargetPoint = null!; // scene reference

    public Label m_Text = null!; // scene reference

    public RectTransform thisRect = null!; // this object's rectangle, taken in Awake

    /// <summary>The hidden place, recorded when the toast is created.</summary>
    public Vector3 initialPos;

    public Tween showSeq;
    public Tween hideSeq;

    /// <summary>The gap between a control and a toast shown below it.</summary>
    public const float BelowGap = 12f;

    // Where the toast under way hides again: its hidden place, or below the screen after a show below a control.
    private Vector3 _hiddenPos;

    public static ToastNotification? instance => Instances.Of<ToastNotification>();

    /// <summary>Shows the text; with auto-hide it leaves after the duration (<see cref="m_ShowDuration"/> when negative).</summary>
    public void Show(string text, bool autoHide, float duration) =>
        Slide(text, m_TargetPoint.LocalPosition, initialPos, autoHide, duration);

    /// <summary>
    /// Shows the text just below a control, sliding in from the bottom edge: for a message about a window
    /// whose top the usual place would cover (a picker's title).
    /// </summary>
    public void ShowBelow(string text, RectTransform control, bool autoHide, float duration)
    {
        ArgumentNullException.ThrowIfNull(control);
        if (thisRect.Parent is not { } layer)
        {
            Show(text, autoHide, duration);
            return;
        }

        var bottom = control.TransformPoint(new Vector2(0f, -control.Size.Y / 2f));
        var place = layer.InverseTransformPoint(bottom) - new Vector2(0f, BelowGap + (thisRect.Size.Y / 2f));
        var hidden = initialPos with { Y = -initialPos.Y };
        if (!showSeq.IsAlive && !hideSeq.IsAlive && thisRect.LocalPosition == initialPos)
        {
            thisRect.LocalPosition = hidden; // in from the edge it is nearer to
        }

        Slide(text, new Vector3(place, 0f), hidden, autoHide, duration);
    }

    private void Slide(string text, Vector3 to, Vector3 hidden, bool autoHide, float duration)
    {
        _hiddenPos = hidden;
        if (showSeq.IsAlive)
        {
            showSeq.Finish();
        }

        // A hide on its way (maybe just started by the show completed above) would put the idle text
        // over the new message when it ends.
        if (hideSeq.IsAlive)
        {
            hideSeq.Stop();
        }

        m_Text.Text = text;
        showSeq = Tweens.NewSequence()
            .WithTarget(this)
            .Then(thisRect.MoveLocalTo(to, m_AnimationDuration).WithEase(Easing.BackOut));
        if (autoHide)
        {
            showSeq.ThenWait(duration < 0f ? m_ShowDuration : duration).ThenCall(Hide);
        }
    }

    /// <summary>Slides the toast out; once gone its text reads "Toast Notification".</summary>
    public void Hide()
    {
        if (hideSeq.IsAlive)
        {
            hideSeq.Stop();
        }

        hideSeq = Tweens.NewSequence()
            .WithTarget(this)
            .Then(thisRect.MoveLocalTo(_hiddenPos, m_AnimationDuration).WithEase(Easing.BackIn))
            .ThenCall(() =>
            {
                m_Text.Text = IdleText;
                thisRect.LocalPosition = initialPos; // the next toast comes in from its usual edge
            });
    }

    protected override void Awake()
    {
        Instances.Set(this);
        thisRect = RectTransform!; // the toast is a UI object
        initialPos = thisRect.LocalPosition with { Z = 0f };
        _hiddenPos = initialPos;
    }
}
