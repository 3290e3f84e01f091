using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The open and close clips every table panel shares: "Forward" fades the panel in and pops its box
/// from a little smaller; "Backward" fades it out and shrinks the box, then runs the panel's end step.
/// </summary>
public static class PanelAnimation
{
    public const string Forward = "Forward";
    public const string Backward = "Backward";

    public const float OpenSeconds = 0.22f;
    public const float CloseSeconds = 0.16f;
    public const float ClosedScale = 0.88f;

    /// <summary>
    /// Puts both clips on an animator; <paramref name="closed"/> runs when "Backward" has played out. A panel
    /// that does not <paramref name="pops"/> only fades in, its box at full size from the first frame, so a
    /// tap on a button while it opens lands where the button stays.
    /// </summary>
    public static Animator Add(GameObject host, CanvasGroup fade, Transform box, Action closed, bool pops = true)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(fade);
        ArgumentNullException.ThrowIfNull(box);
        ArgumentNullException.ThrowIfNull(closed);
        var anim = host.GetComponent<Animator>() ?? host.AddComponent<Animator>();
        anim.AddState(Forward, () =>
        {
            fade.Alpha = 0f;
            if (!pops)
            {
                box.LocalScale = System.Numerics.Vector3.One;
                return Tweens.NewSequence().Then(fade.FadeTo(1f, OpenSeconds));
            }

            box.LocalScale = new System.Numerics.Vector3(ClosedScale, ClosedScale, 1f);
            return Tweens.NewSequence()
                .Then(fade.FadeTo(1f, OpenSeconds))
                .With(box.ScaleTo(1f, OpenSeconds).WithEase(Easing.BackOut));
        });
        var back = anim.AddState(Backward, () => Tweens.NewSequence()
            .Then(fade.FadeTo(0f, CloseSeconds).WithEase(Easing.QuadIn))
            .With(box.ScaleTo(ClosedScale, CloseSeconds).WithEase(Easing.QuadIn)));
        back.OnEnd.AddListener(closed);
        anim.AddTrigger(Forward, Forward);
        anim.AddTrigger(Backward, Backward);
        return anim;
    }

    /// <summary>Plays "Backward"; <paramref name="ended"/> runs when it has played out, or at once when the animator cannot play.</summary>
    public static void Close(Animator anim, Action ended)
    {
        ArgumentNullException.ThrowIfNull(anim);
        ArgumentNullException.ThrowIfNull(ended);
        anim.SetTrigger(Backward);
        if (!anim.IsActiveAndEnabled)
        {
            ended();
        }
    }
}
