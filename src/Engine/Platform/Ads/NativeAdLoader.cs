namespace Engine.Platform.Ads;

/// <summary>Loads native ads of one unit; each load delivers one <see cref="NativeAd"/> or a failure.</summary>
public sealed class NativeAdLoader
{
    private readonly LocalAdNetwork _network;

    public NativeAdLoader(string unitId)
    {
        ArgumentNullException.ThrowIfNull(unitId);
        UnitId = unitId;
        _network = LocalAdNetwork.Current;
    }

    public event Action<NativeAd>? NativeAdLoaded;

    /// <summary>Custom-template native ads: the local network serves none, so no handler is ever called.</summary>
    public event Action<NativeAd>? CustomNativeAdLoaded
    {
        add { }
        remove { }
    }

    public event Action<AdError>? FailedToLoad;

    public event Action<ResponseInfo>? Clicked;

    public event Action<ResponseInfo>? Closing;

    public event Action<ResponseInfo>? Impression;

    public event Action<ResponseInfo>? Opening;

    public string UnitId { get; }

    public void LoadAd(AdRequest request) => _network.LoadNative(this, request, (ad, error) =>
    {
        if (ad != null)
        {
            NativeAdLoaded?.Invoke(ad);
        }
        else
        {
            FailedToLoad?.Invoke(error!); // the network passes an ad or an error
        }
    });

    internal void RaiseImpression(ResponseInfo response) => Impression?.Invoke(response);

    internal void RaiseClick(ResponseInfo response)
    {
        Clicked?.Invoke(response);
        Opening?.Invoke(response);
        Closing?.Invoke(response);
    }
}
