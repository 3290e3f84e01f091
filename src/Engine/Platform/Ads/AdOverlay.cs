using Engine.Core;

namespace Engine.Platform.Ads;

/// <summary>
/// Draws the local network's ads on the canvas with the UI widgets: the full-screen panel, whose
/// blocker keeps every tap from the game, and the banner strips. Taps come through the pointer input.
/// </summary>
public sealed class AdOverlay : IAdPresenter
{
    private GameObject? _banners;

    /// <summary>The panel of the full-screen ad showing, or null.</summary>
    public AdPanelView? Panel { get; private set; }

    /// <summary>The strips on the canvas now.</summary>
    public IReadOnlyList<BannerStripView> Strips =>
        _banners is { IsDestroyed: false } b ? b.GetComponentsInChildren<BannerStripView>() : Array.Empty<BannerStripView>();

    public void FullScreenOpened(FullScreenAdSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        GameObject.Destroy(Panel?.GameObject);
        Panel = AdPanelView.Build(session);
    }

    public void FullScreenClosed(FullScreenAdSession session)
    {
        if (Panel != null && Panel.Session == session)
        {
            GameObject.Destroy(Panel.GameObject);
            Panel = null;
        }
    }

    public void BannersChanged(IReadOnlyList<BannerView> visible)
    {
        ArgumentNullException.ThrowIfNull(visible);
        GameObject.Destroy(_banners);
        _banners = null;
        if (visible.Count == 0)
        {
            return;
        }

        // No blocker: the game goes on taking taps around the strips.
        var layer = OverlayParts.Layer("AdBanners", OverlayParts.BannerLayer);
        _banners = layer.GameObject;
        foreach (var banner in visible)
        {
            BannerStripView.Build(layer, banner);
        }
    }
}
