/*
 * Ties one loaded full-screen ad to its log lines and to the owner's follow-up actions. Attach
 * builds the delegates and subscribes them at once; the slot that stores the ad keeps the returned
 * object and calls Detach before destroying the ad. Closing runs onClosed, and a failure to open
 * runs onFailed when one was given.
 */
using System.Globalization;

using Engine.Platform.Ads;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>The log lines and follow-ups one kind attaches to a loaded full-screen ad, detachable as one.</summary>
internal sealed class FullScreenAdEvents
{
    private readonly FullScreenAd _ad;
    /// <summary>
    /// Kept in fields so that Detach can remove the very instances that were added.
    /// </summary>
    private readonly Action<AdValue> _paid;
    private readonly Action _impression;
    private readonly Action _clicked;
    private readonly Action _opened;
    private readonly Action _closed;
    private readonly Action<AdError> _failed;

    /// <param name="name">The kind as its lines name it: "appOpen ad", "Interstitial ad", "Rewarded ad".</param>
    private FullScreenAdEvents(FullScreenAd ad, string name, Action onClosed, Action? onFailed, bool openedAlways, LogSeverity failedSeverity)
    {
        _ad = ad;
        _paid = v => AdsDebug.Line(string.Format(CultureInfo.InvariantCulture, "{0} paid {1} {2}.", name, v.Value, v.CurrencyCode));
        _impression = () => AdsDebug.Line(name + " recorded an impression.");
        _clicked = () => AdsDebug.Line(name + " was clicked.");
        _opened = () =>
        {
            var line = name + " full screen content opened.";
            // With openedAlways set, the line goes straight to Debug.Log instead of through
            // AdsDebug.Line.
            if (openedAlways)
            {
                Debug.Log(line, LogSeverity.Ads, false);
            }
            else
            {
                AdsDebug.Line(line);
            }
        };
        _closed = () =>
        {
            AdsDebug.Line(name + " full screen content closed.");
            // May re-enter this object: when onClosed is a kind's LoadAd, it destroys the held ad
            // and so calls Detach while this handler is still running. Keep it as the last step.
            onClosed();
        };
        _failed = e =>
        {
            AdsDebug.Line(name + " failed to open full screen content with error : " + e, failedSeverity);
            onFailed?.Invoke();
        };
        ad.Paid += _paid;
        ad.ImpressionRecorded += _impression;
        ad.Clicked += _clicked;
        ad.FullScreenContentOpened += _opened;
        ad.FullScreenContentClosed += _closed;
        ad.FullScreenContentFailed += _failed;
    }

    public static FullScreenAdEvents Attach(FullScreenAd ad, string name, Action onClosed, Action? onFailed = null, bool openedAlways = false, LogSeverity failedSeverity = LogSeverity.Ads) =>
        new(ad, name, onClosed, onFailed, openedAlways, failedSeverity);

    /// <summary>
    /// Must remove each handler the constructor added, so change the two lists together.
    /// </summary>
    public void Detach()
    {
        _ad.Paid -= _paid;
        _ad.ImpressionRecorded -= _impression;
        _ad.Clicked -= _clicked;
        _ad.FullScreenContentOpened -= _opened;
        _ad.FullScreenContentClosed -= _closed;
        _ad.FullScreenContentFailed -= _failed;
    }
}
