using Engine.Core;
using Engine.Platform.Ads;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>
/// The app-open ad: one held at a time, good for 4 hours from its load; a show after that (or before
/// any load) requests a new one instead. Closing the shown ad requests the next.
/// </summary>
public static class AppOpenAd
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(4);

    private static State Run => Instances.PerRun(static () => new State());

    public static AdFloors ADUnitIds => Run.ADUnitIds ??= AdsSettings.LoadUnitIds(static ids => ids.appOpenAd);

    /// <summary>The held ad, or null.</summary>
    public static FullScreenAd? HeldAd => Run.Slot.Ad;

    /// <summary>Local time until which the held ad may show; the earliest date before any load.</summary>
    public static DateTime ExpireTime => Run._expireTime;

    public static void LoadAd()
    {
        if (Run.Slot.Ad != null)
        {
            DestroyAd();
        }

        RequestAd();
    }

    public static void RequestAd()
    {
        AdsDebug.Line("Loading the appOpen ad.", LogSeverity.Low);
        Run.Slot.Request();
    }

    public static void ShowAd()
    {
        if (Time.Now < Run._expireTime)
        {
            TryToShowAd();
        }
        else
        {
            LoadAd();
        }
    }

    public static void TryToShowAd()
    {
        var slot = Run.Slot;
        if (slot.CanShow)
        {
            AdsDebug.Line("Showing appOpen ad.");
            slot.Ad!.Show(); // CanShow tested it
        }
        else
        {
            AdsDebug.Line("appOpen ad is not ready yet.");
        }
    }

    public static void DestroyAd() => Run.Slot.Destroy();

    private sealed class State
    {
        public State() => Slot = new FullScreenAdSlot(
            AdFormat.AppOpen,
            new SlotNames("appOpen", "appOpen"),
            static () => AppOpenAd.ADUnitIds,
            LoadAd,
            static ad => FullScreenAdEvents.Attach(ad, "appOpen ad", onClosed: LoadAd),
            onStored: _ => _expireTime = Time.Now + Lifetime);

        public AdFloors? ADUnitIds;
        public DateTime _expireTime = DateTime.MinValue;

        public FullScreenAdSlot Slot { get; }
    }
}
