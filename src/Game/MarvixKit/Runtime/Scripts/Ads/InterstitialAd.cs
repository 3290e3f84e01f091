/*
 * Keeps one interstitial ready through a FullScreenAdSlot held in per-run state. LoadAd discards
 * the held ad and requests another, ShowAd shows the held ad if it is ready, and closing it runs
 * LoadAd again. A failed load also comes back to LoadAd, after the slot's back-off.
 */
using Engine.Core;
using Engine.Platform.Ads;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>The interstitial: one held at a time; closing the shown one requests the next.</summary>
public static class InterstitialAd
{
    private static State Run => Instances.PerRun(static () => new State());

    public static AdFloors ADUnitIds => Run.ADUnitIds ??= AdsSettings.LoadUnitIds(static ids => ids.interstitialAd);

    public static FullScreenAd? HeldAd => Run.Slot.Ad;

    public static void LoadAd()
    {
        if (Run.Slot.Ad != null)
        {
            DestroyAd();
        }

        RequestAd();
    }

    /// <summary>
    /// Keeps the held ad, unlike LoadAd. The slot ignores the request while another load is in
    /// flight.
    /// </summary>
    public static void RequestAd()
    {
        AdsDebug.Line("Loading the interstitial ad.", LogSeverity.Low);
        Run.Slot.Request();
    }

    /// <summary>Shows the held interstitial; never requests one.</summary>
    public static void ShowAd()
    {
        if (IsADLoaded())
        {
            AdsDebug.Line("Showing interstitial ad.");
            Run.Slot.Ad!.Show(); // IsADLoaded tested it
        }
        else
        {
            AdsDebug.Line("Interstitial ad is not ready yet.");
        }
    }

    public static bool IsADLoaded() => Run.Slot.CanShow;

    public static void DestroyAd() => Run.Slot.Destroy();

    private sealed class State
    {
        /// <summary>
        /// The unit ids are passed as a function so they are read at request time; reading them
        /// here would call Run while this State is still being built.
        /// </summary>
        public State() => Slot = new FullScreenAdSlot(
            AdFormat.Interstitial,
            new SlotNames("interstitial", "Interstitial"),
            static () => InterstitialAd.ADUnitIds,
            LoadAd,
            static ad => FullScreenAdEvents.Attach(ad, "Interstitial ad", onClosed: LoadAd));

        public AdFloors? ADUnitIds;

        public FullScreenAdSlot Slot { get; }
    }
}
