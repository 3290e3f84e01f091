using System.Globalization;

using Engine.Core;
using Engine.Platform.Ads;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>One entry of the rewarded pool: its own ad, reloaded after each show.</summary>
public sealed class RewardedAdObject
{
    private static UnitIds Ids => Instances.PerRun(static () => new UnitIds());

    private readonly FullScreenAdSlot _slot;
    private Action<bool>? _hasRewarded;

    public RewardedAdObject() => _slot = new FullScreenAdSlot(
        AdFormat.Rewarded,
        new SlotNames("rewarded", "rewarded"),
        static () => ADUnitIds,
        LoadAd,
        ad => FullScreenAdEvents.Attach(ad, "Rewarded ad", onClosed: OnClosed, onFailed: () => Report(false), openedAlways: true, failedSeverity: LogSeverity.Low),
        onStored: _ => isLoaded = true);

    public static AdFloors ADUnitIds => Ids.Floors ??= AdsSettings.LoadUnitIds(static ids => ids.rewardedAd);

    /// <summary>Set when a load succeeded, cleared when the ad is destroyed.</summary>
    public bool isLoaded { get; private set; }

    public FullScreenAd? rewardedAd => _slot.Ad;

    public AdIdType CurrentAdIDType => _slot.CurrentAdIDType;

    /// <summary>Holds an ad that can be shown now.</summary>
    public bool CanShow => _slot.CanShow;

    public void LoadAd()
    {
        if (_slot.Ad != null)
        {
            DestroyAd();
        }

        RequestAd();
    }

    public void RequestAd()
    {
        AdsDebug.Line("Loading the rewarded ad.", LogSeverity.Low);
        _slot.Request();
    }

    public void DestroyAd()
    {
        isLoaded = false;
        _slot.Destroy();
    }

    /// <summary>Shows the held ad; <paramref name="hasRewarded"/> hears once: true when earned, false when it closes or fails without.</summary>
    internal void Show(Action<bool>? hasRewarded)
    {
        _hasRewarded = hasRewarded;
        _slot.Ad!.Show(OnReward); // shown only after CanShow
    }

    private void OnReward(Reward? reward)
    {
        Report(reward != null);
        if (reward != null)
        {
            AdsDebug.Line(string.Format(CultureInfo.InvariantCulture, "Rewarded ad rewarded the user. Type: {0}, amount: {1}.", reward.Type, reward.Amount));
        }
    }

    private void OnClosed()
    {
        Report(false);
        LoadAd();
    }

    private void Report(bool earned)
    {
        var callback = _hasRewarded;
        _hasRewarded = null;
        callback?.Invoke(earned);
    }

    private sealed class UnitIds
    {
        public AdFloors? Floors;
    }
}
