using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace VUROTV;

/// <summary>
/// The watched match's loading cover: a bar that fills in random steps, then the cover fades out and the
/// table is told the load is complete, once.
/// </summary>
public sealed class FakeLoaderController : Component
{
    public const float MinWait = 1f;
    public const float MaxWait = 2.5f;
    public const float MinStep = 0.2f;
    public const float MaxStep = 0.35f;
    public const float FadeSeconds = 0.35f;

    public CanvasGroup? LoadingBG;
    public Label? LoadingTxt;
    public Slider? LoadingSlider;
    public Action? OnLoadComplete;
    public bool SoundOn;
    public bool VibratiOn;

    private bool _done;

    public void Init(bool soundOn, bool vibrationOn, Action? callback)
    {
        SoundOn = soundOn;
        VibratiOn = vibrationOn;
        OnLoadComplete = callback;
        FakeLoad();
    }

    /// <summary>One step of the bar; the full bar fades the cover and completes the load.</summary>
    public void FakeLoad()
    {
        if (_done || IsDestroyed)
        {
            return;
        }

        var wait = Rng.Range(MinWait, MaxWait);
        var value = Math.Min((LoadingSlider?.Value ?? 1f) + Rng.Range(MinStep, MaxStep), 1f);
        if (LoadingSlider != null)
        {
            LoadingSlider.Value = value;
        }

        if (value < 1f)
        {
            Invoke(FakeLoad, wait);
            return;
        }

        _done = true;
        if (LoadingBG == null)
        {
            Complete();
            return;
        }

        LoadingBG.FadeTo(0f, FadeSeconds).WhenDone(Complete);
    }

    private void Complete()
    {
        if (IsDestroyed)
        {
            return;
        }

        GameObject.SetActive(false);
        OnLoadComplete?.Invoke();
    }
}
