namespace Engine.Platform.Ads;

/// <summary>Puts the local network's ads on the screen; the headless host has none.</summary>
public interface IAdPresenter
{
    /// <summary>A full-screen ad opened; read the session each frame for its countdown.</summary>
    void FullScreenOpened(FullScreenAdSession session);

    void FullScreenClosed(FullScreenAdSession session);

    /// <summary>A banner was shown, hidden, loaded or destroyed; <paramref name="visible"/> is what to draw now.</summary>
    void BannersChanged(IReadOnlyList<BannerView> visible);
}
