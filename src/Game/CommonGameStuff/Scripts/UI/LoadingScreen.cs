using Engine.Core;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The loading cover: a full-screen picture with a message and a progress bar that fades in over the
/// screen while scenes change and fades out to lift it. One per scene that has it.
/// </summary>
public sealed class LoadingScreen : Component
{
    public const string DefaultText = "Loading...";

    public Image m_Background = null!; // scene reference

    /// <summary>What the first showing shows over the portrait (the fan and the title); none on a plain cover.</summary>
    public Image? m_Picture; // scene reference
    public Label m_LoadingText = null!; // scene reference
    public Slider m_Slider = null!; // scene reference

    /// <summary>Seconds of one progress move (scene value).</summary>
    public float m_ProgressFillSpeed = 0.3f;

    /// <summary>The fade time used when a negative duration is given (scene value).</summary>
    public float m_DefaultTransitionDuration = 0.35f;

    /// <summary>The cover's picture at its first showing (scene value).</summary>
    public Sprite? _background_Portrait;

    public Tween TransitInSequence;
    public Tween TransitOutSequence;
    public Tween SetProgressTween;
    public Action? TransitInCallback;
    public Action? TransitOutCallback;

    /// <summary>False until the cover has been shown once.</summary>
    public bool _init_complete;

    public static LoadingScreen? instance => Instances.Of<LoadingScreen>();

    /// <summary>Fades the cover in; a fade in already running keeps its own completion and this call returns at once.</summary>
    public float TransitIn(float duration, Action? callback)
    {
        if (duration < 0f)
        {
            duration = m_DefaultTransitionDuration;
        }

        if (TransitInSequence.IsAlive)
        {
            return duration;
        }

        if (!_init_complete)
        {
            _init_complete = true;
            m_Background.Sprite = _background_Portrait;
            m_Background.Color = Color.White.WithAlpha(m_Background.Color.A);
            m_Picture?.GameObject.SetActive(true);
            Log.Info("Portrait");
        }
        else
        {
            m_Background.Sprite = null;
            m_Background.Color = Color.Black.WithAlpha(m_Background.Color.A);
            m_Picture?.GameObject.SetActive(false);
        }

        // A fade out on its way finishes first, so the two never pull the cover both ways.
        if (TransitOutSequence.IsAlive)
        {
            TransitOutSequence.Finish();
        }

        TransitInCallback = callback;
        GameObject.SetActive(true);
        m_Background.RaycastTarget = true;
        TransitInSequence = Tweens.NewSequence()
            .WithTarget(this)
            .Then(m_Background.FadeTo(1f, duration))
            .With(m_LoadingText.FadeTo(1f, duration))
            .With(FadePicture(1f, duration))
            .ThenCall(() =>
            {
                var done = TransitInCallback;
                TransitInCallback = null;
                done?.Invoke();
            });
        return duration;
    }

    /// <summary>Fades the cover out and hides it; a fade out already running makes this call return at once.</summary>
    public float TransitOut(float duration, Action? callback)
    {
        if (duration < 0f)
        {
            duration = m_DefaultTransitionDuration;
        }

        if (TransitOutSequence.IsAlive)
        {
            return duration;
        }

        if (TransitInSequence.IsAlive)
        {
            TransitInSequence.Finish();
        }

        TransitOutCallback = callback;
        TransitOutSequence = Tweens.NewSequence()
            .WithTarget(this)
            .Then(m_Background.FadeTo(0f, duration))
            .With(m_LoadingText.FadeTo(0f, duration))
            .With(FadePicture(0f, duration))
            .ThenCall(() =>
            {
                var done = TransitOutCallback;
                TransitOutCallback = null;
                m_Background.RaycastTarget = false;
                GameObject.SetActive(false);
                done?.Invoke();
            });
        return duration;
    }

    private Tween FadePicture(float alpha, float duration) => m_Picture != null ? m_Picture.FadeTo(alpha, duration) : default;

    public void ToggleProgressBar(bool toggle) => m_Slider.GameObject.SetActive(toggle);

    /// <summary>Moves the bar to the progress (0 to 1) over <see cref="m_ProgressFillSpeed"/>, easing out.</summary>
    public void SetProgress(float progress)
    {
        if (SetProgressTween.IsAlive)
        {
            SetProgressTween.Stop();
        }

        var slider = m_Slider;
        SetProgressTween = Tweens.Animate(() => slider.Value, v => slider.Value = v, progress, m_ProgressFillSpeed)
            .WithTarget(slider)
            .WithEase(Easing.ExpoOut);
    }

    public void SetLoadingText(string text) => m_LoadingText.Text = text;

    public void ResetLoadingText() => m_LoadingText.Text = DefaultText;

    protected override void Awake() => Instances.Set(this);
}
