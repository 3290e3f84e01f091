using Engine.Core;
using Engine.Platform.Ads;

using MARVIX.Core;

namespace MARVIX.Ads;

/// <summary>
/// Where a kind holds its one full-screen ad: load (one request in flight at a time), store with the
/// kind's event lines attached, destroy; a failed load retries after a back-off.
/// </summary>
internal sealed class FullScreenAdSlot
{
    private readonly AdFormat _format;
    private readonly SlotNames _names;
    private readonly Func<AdFloors> _unitIds;
    private readonly Action _reload;
    private readonly Action<FullScreenAd> _onStored;
    private readonly Func<FullScreenAd, FullScreenAdEvents> _attach;
    private readonly LoadBackoff _retry = new();
    private FullScreenAdEvents? _events;

    /// <param name="reload">The kind's full reload, run again after a failed load.</param>
    /// <param name="attach">Attaches the kind's event lines to a stored ad.</param>
    public FullScreenAdSlot(AdFormat format, SlotNames names, Func<AdFloors> unitIds, Action reload, Func<FullScreenAd, FullScreenAdEvents> attach, Action<FullScreenAd>? onStored = null)
    {
        _format = format;
        _names = names;
        _unitIds = unitIds;
        _reload = reload;
        _attach = attach;
        _onStored = onStored ?? (static _ => { });
    }

    public FullScreenAd? Ad { get; private set; }

    public AdIdType CurrentAdIDType { get; private set; } = AdIdType.AllPrice;

    public bool Loading { get; private set; }

    public bool CanShow => Ad is { } ad && ad.CanShowAd();

    /// <summary>Requests an ad unless one is on its way.</summary>
    public void Request()
    {
        _retry.Cancel();
        if (Loading)
        {
            return;
        }

        var unitId = _unitIds().GetId(CurrentAdIDType);
        if (unitId.Length == 0)
        {
            Log.Error($"No {_names.Lower} ad unit id is set; no {_names.Lower} ad is requested.");
            return;
        }

        Loading = true;
        FullScreenAd.Load(_format, unitId, new AdRequest(), OnLoaded);
    }

    public void Destroy()
    {
        _events?.Detach();
        _events = null;
        if (Ad != null)
        {
            AdsDebug.Line($"Destroying {_names.Lower} ad.");
            Ad.Destroy();
            Ad = null;
        }
    }

    private void OnLoaded(FullScreenAd? ad, AdError? error)
    {
        Loading = false;
        var floor = CurrentAdIDType;
        CurrentAdIDType = AdIdType.AllPrice;
        if (ad == null || error != null)
        {
            AdsDebug.Line($"{floor} {_names.Lower} ad failed to load an ad with error : {error}");
            _retry.Failed(_reload);
            return;
        }

        AdsDebug.Line($"{floor} {_names.Loaded} ad loaded with response : {ad.GetResponseInfo()}");
        _retry.Succeeded();
        _onStored(ad);
        Ad = ad;
        _events = _attach(ad);
    }
}

/// <summary>How a kind's lines name it: "appOpen"/"interstitial"/"rewarded", and in the loaded line "Interstitial" for the interstitial.</summary>
internal sealed record SlotNames(string Lower, string Loaded);
