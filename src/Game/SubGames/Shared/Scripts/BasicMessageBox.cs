using System.Numerics;

using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A small box with one text that pops in (it opens downwards from a thin bar, widens, then the text
/// fades in) and hides by playing that pop-in backwards. A hide asked while the pop-in still plays
/// waits for it to finish.
/// </summary>
public sealed class BasicMessageBox : Component
{
    public const string HiddenLog = "Completed";

    public const float OpenHeightSeconds = 0.2f;
    public const float OpenWidthSeconds = 0.2f;
    public const float TextFadeSeconds = 0.25f;
    public const float ThinWidth = 0.2f;

    public Label Message = null!; // scene reference

    /// <summary>The pop-in, kept after it completes so that the hide can play it backwards.</summary>
    public Tween MySequence;

    private bool _hideAfterPopIn;

    /// <summary>Writes the text; an empty or missing text keeps the one shown.</summary>
    public void SetMessage(string? text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            Message.Text = text;
        }
    }

    public void ShowMessage()
    {
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        Message.Alpha = 0f;
        _hideAfterPopIn = false;
        KillThyTween();
        GameObject.SetActive(true);
        var t = Transform;
        MySequence = Tweens.NewSequence()
            .WithTarget(this)
            .Then(t.ScaleXTo(ThinWidth, 0f))
            .Then(t.ScaleYTo(1f, OpenHeightSeconds))
            .Then(t.ScaleXTo(1f, OpenWidthSeconds))
            .Then(Message.FadeTo(1f, TextFadeSeconds))
            .KeepAlive()
            .WhenDone(PopInDone);
    }

    public void HideMessage()
    {
        if (!MySequence.IsAlive)
        {
            return;
        }

        if (!MySequence.IsComplete && !MySequence.IsPlayingBackward)
        {
            _hideAfterPopIn = true;
            return;
        }

        MySequence.WhenRewound(Hidden).PlayBackward();
    }

    public void KillThyTween()
    {
        if (MySequence.IsAlive)
        {
            MySequence.Stop();
        }

        MySequence = default;
    }

    protected override void OnDestroy() => KillThyTween();

    private void PopInDone()
    {
        if (_hideAfterPopIn)
        {
            _hideAfterPopIn = false;
            HideMessage();
        }
    }

    private void Hidden()
    {
        Log.Info(HiddenLog);
        GameObject.SetActive(false);
        KillThyTween();
    }
}
