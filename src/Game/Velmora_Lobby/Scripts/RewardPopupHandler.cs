using System.Globalization;

using Engine.Core;

using MARVIX.Ads;

/// <summary>
/// The reward-video popup and the one sequence every screen runs through it: play a video when one
/// may be shown, else say none is ready; when the video reports an earned reward, log it, apply it
/// and confirm. The popup's root is this object: the sequence shows it and closes it again.
/// </summary>
public sealed class RewardPopupHandler : Component
{
    public const string TapLog = "Reward Tap Count";
    public const string RewardVideoParameter = "Reward Video";

    /// <summary>How long the not-ready and confirmation panels stay up (real seconds, so a paused table counts too).</summary>
    public const float CloseDelaySeconds = 2f;

    public GameObject? goCrossButton;
    public GameObject? goRewardShowPanel;
    public GameObject? goRewardConfirmPanel;
    public GameObject? goRewardNotReady;

    // One pending close per popup: a later panel restarts it, so an earlier close never cuts it short.
    private TimerHandle? _close;

    /// <summary>True from the moment a video is asked for until it reports back.</summary>
    public bool IsVideoPlaying { get; private set; }

    /// <summary>Shows the offer panel; the cross shows or hides with the argument.</summary>
    public void OpenRewardPopup(bool isCrossButtonActive)
    {
        CancelClose();
        GameObject.SetActive(true);
        goCrossButton?.SetActive(isCrossButtonActive);
        Show(goRewardShowPanel);
    }

    public void ShowNotReadyMessage() => Show(goRewardNotReady);

    public void ShowConfirmMessage() => Show(goRewardConfirmPanel);

    public void HideRewardPopup() => Show(null);

    /// <summary>Hides every panel and the popup itself at once; what the cross does.</summary>
    public void ClosePopup()
    {
        CancelClose();
        HideRewardPopup();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The ordinary reward video of a screen: <see cref="UserDataHandler.RewardCoin"/> coins, logged as
    /// <paramref name="eventName"/> with the parameter "Reward Video".
    /// </summary>
    public void ShowCoinRewardVideo(string eventName)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ShowRewardVideo(eventName, RewardVideoParameter, CoinReward, static () =>
        {
            var record = UserDataHandler.Instance;
            record?.AddCoin(record.RewardCoin);
        });
    }

    /// <summary>
    /// Plays a reward video for a caller. <paramref name="value"/> is read just before
    /// <paramref name="applyReward"/> runs and sent with the event; the reward is applied even when
    /// the popup has gone with its scene, so an earned reward is never lost.
    /// </summary>
    public void ShowRewardVideo(string eventName, string parameterName, Func<long> value, Action applyReward, Action<string>? tapLog = null)
    {
        ArgumentNullException.ThrowIfNull(eventName);
        ArgumentNullException.ThrowIfNull(parameterName);
        ArgumentNullException.ThrowIfNull(value);
        ArgumentNullException.ThrowIfNull(applyReward);
        if (tapLog != null)
        {
            tapLog(TapLog);
        }
        else
        {
            Log.Info(TapLog);
        }

        if (IsVideoPlaying)
        {
            return;
        }

        if (RewardedAd.CanShowRewardAd() && ApplyRemoteConfigSettings.Instance is { REMOTE_SHOW_REWARD: true })
        {
            IsVideoPlaying = true;
            RewardedAd.ShowAd(earned => OnVideoEnded(earned, eventName, parameterName, value, applyReward));
            return;
        }

        GameObject.SetActive(true);
        ShowNotReadyMessage();
        CloseLater();
    }

    protected override void OnDestroy() => CancelClose();

    private static long CoinReward() => UserDataHandler.Instance?.RewardCoin ?? 0;

    private void OnVideoEnded(bool earned, string eventName, string parameterName, Func<long> value, Action applyReward)
    {
        IsVideoPlaying = false;
        if (!earned)
        {
            // Closed early or failed: the flow ends here rather than leaving the offer up.
            if (!IsDestroyed)
            {
                ClosePopup();
            }

            return;
        }

        FirebaseAnalyticsController.Instance?.LogEvent(eventName, parameterName, value().ToString(CultureInfo.InvariantCulture));
        applyReward();
        if (IsDestroyed)
        {
            return;
        }

        GameObject.SetActive(true);
        ShowConfirmMessage();
        CloseLater();
    }

    private void Show(GameObject? panel)
    {
        foreach (var part in new[] { goRewardShowPanel, goRewardConfirmPanel, goRewardNotReady })
        {
            if (part is { IsDestroyed: false })
            {
                part.SetActive(ReferenceEquals(part, panel));
            }
        }
    }

    private void CloseLater()
    {
        CancelClose();
        _close = EngineRuntime.Require().Scheduler.Delay(CloseDelaySeconds, ClosePopup, owner: this, unscaled: true);
    }

    private void CancelClose()
    {
        _close?.Cancel();
        _close = null;
    }
}
