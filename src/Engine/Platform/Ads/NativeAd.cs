/*
 * Carries the content of one native ad and records which game objects the app shows it on. It has
 * no events of its own: impressions and clicks are posted to the network's queue and raised on the
 * loader that loaded it, with this ad's Response to tell ads of the same loader apart.
 */
using Engine.Core;

namespace Engine.Platform.Ads;

/// <summary>A native ad: an icon picture and a headline that the app places itself and registers here.</summary>
public sealed class NativeAd
{
    private readonly LocalAdNetwork _network;
    private readonly NativeAdLoader _loader;
    private bool _impressionSent;

    internal NativeAd(LocalAdNetwork network, NativeAdLoader loader, ResponseInfo response, AdImage icon, string headline)
    {
        _network = network;
        _loader = loader;
        Response = response;
        IconTexture = icon;
        Headline = headline;
    }

    public ResponseInfo Response { get; }

    public AdImage IconTexture { get; }

    public string Headline { get; }

    public GameObject? IconObject { get; private set; }

    public GameObject? HeadlineObject { get; private set; }

    public bool IsDestroyed { get; private set; }

    public AdImage GetIconTexture() => IconTexture;

    public string GetHeadlineText() => Headline;

    /// <summary>Takes an object as the ad's icon; refused for a destroyed ad or object.</summary>
    public bool RegisterIconImageGameObject(GameObject? go)
    {
        if (!Accepts(go))
        {
            return false;
        }

        // Registering again replaces the earlier object; a refused one leaves it in place.
        IconObject = go;
        SendImpression();
        return true;
    }

    public bool RegisterHeadlineTextGameObject(GameObject? go)
    {
        if (!Accepts(go))
        {
            return false;
        }

        HeadlineObject = go;
        // Either registration may come first; the first accepted one sends the impression, and the
        // other adds none.
        SendImpression();
        return true;
    }

    /// <summary>The player clicked a registered object.</summary>
    public void Click()
    {
        if (!IsDestroyed)
        {
            // The destroyed check happens at the click, so a click already posted is still raised
            // if the ad is destroyed before it runs.
            _network.Post(() => _loader.RaiseClick(Response));
        }
    }

    /// <summary>
    /// Only lets go of the registered objects; they stay in the scene for the app to remove.
    /// </summary>
    public void Destroy()
    {
        IsDestroyed = true;
        IconObject = null;
        HeadlineObject = null;
    }

    private bool Accepts(GameObject? go) => !IsDestroyed && go != null && !go.IsDestroyed;

    private void SendImpression()
    {
        if (_impressionSent)
        {
            return;
        }

        // Set before posting, so registering icon and headline in the same frame queues one
        // impression, not two.
        _impressionSent = true;
        _network.Post(() => _loader.RaiseImpression(Response));
    }
}
