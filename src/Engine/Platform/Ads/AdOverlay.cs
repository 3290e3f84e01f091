using System.Numerics;

using Engine.Core;

namespace Engine.Platform.Ads;

/// <summary>Draws the local network's ads on the canvas: the full-screen panel and the banner strips.</summary>
public sealed class AdOverlay : IAdPresenter
{
    private readonly Func<Vector2?> _pointer;
    private GameObject? _banners;

    /// <param name="pointer">Where a press landed this frame (world units), or null; the window's mouse by default.</param>
    public AdOverlay(Func<Vector2?>? pointer = null) => _pointer = pointer ?? WindowPointer.PressedThisFrame;

    /// <summary>The panel of the full-screen ad showing, or null.</summary>
    public AdPanelView? Panel { get; private set; }

    /// <summary>The strips on the canvas now.</summary>
    public IReadOnlyList<BannerStripView> Strips =>
        _banners is { IsDestroyed: false } b ? b.GetComponentsInChildren<BannerStripView>() : Array.Empty<BannerStripView>();

    public void FullScreenOpened(FullScreenAdSession session)
    {
        ArgumentNullException.ThrowIfNull(session);
        GameObject.Destroy(Panel?.GameObject);
        Panel = AdPanelView.Build(session, _pointer);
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

        _banners = OverlayParts.Root("AdBanners", OverlayParts.BannerLayer);
        foreach (var banner in visible)
        {
            BannerStripView.Build(_banners, banner, _pointer);
        }
    }
}
