using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Engine.Platform.Ads;

/// <summary>
/// The full-screen ad on the canvas: a backdrop that covers the game, a card labelled as an ad, its
/// countdown, and a close button once the ad may close. Kept up to date every frame, time scale or not.
/// </summary>
public sealed class AdPanelView : Component
{
    private FullScreenAdSession? _session;
    private SimpleText? _countdown;
    private ShapeGraphic? _close;
    private SimpleText? _closeLabel;
    private Func<Vector2?> _pointer = static () => null;

    public FullScreenAdSession? Session => _session;

    /// <summary>The countdown line as shown now.</summary>
    public string CountdownText => _countdown?.Text ?? "";

    public bool CloseButtonShown => _close is { } c && c.GameObject.ActiveSelf;

    public string CloseButtonText => _closeLabel?.Text ?? "";

    /// <summary>The close button's rectangle, for a pointer.</summary>
    public RectTransform? CloseButton => _close?.RectTransform;

    /// <summary>A press on the canvas at a world point: the close button closes the ad, the card is the ad's content.</summary>
    public void PressAt(Vector2 world)
    {
        if (_session == null || _session.IsClosed)
        {
            return;
        }

        if (CloseButtonShown && _close!.ContainsWorldPoint(world))
        {
            _session.Close();
        }
        else if (GameObject.Transform.Find("Card")?.GameObject.GetComponent<ShapeGraphic>() is { } card && card.ContainsWorldPoint(world))
        {
            _session.Click();
        }
    }

    internal static AdPanelView Build(FullScreenAdSession session, Func<Vector2?> pointer)
    {
        var root = OverlayParts.Root("AdPanel", OverlayParts.FullScreenLayer);
        OverlayParts.Panel(root, "Backdrop", Vector2.Zero, Viewport.WorldBounds.Size, OverlayParts.Backdrop);
        var card = OverlayParts.Panel(root, "Card", Vector2.Zero, new Vector2(820f, 480f), OverlayParts.Card, radius: 28f).GameObject;
        var badge = OverlayParts.Panel(card, "AdBadge", new Vector2(-350f, 200f), new Vector2(80f, 44f), OverlayParts.Badge, radius: 10f);
        OverlayParts.Label(badge.GameObject, "Label", "AD", Vector2.Zero, new Vector2(80f, 44f), 26f, Color.Black, FontStyle.Bold);
        OverlayParts.Label(card, "Title", "Advertisement", new Vector2(0f, 130f), new Vector2(760f, 70f), 52f, Color.White, FontStyle.Bold);
        OverlayParts.Label(card, "Kind", Describe(session.Format), new Vector2(0f, 50f), new Vector2(760f, 50f), 28f, OverlayParts.Muted);
        var view = root.AddComponent<AdPanelView>();
        view._session = session;
        view._pointer = pointer;
        view._countdown = OverlayParts.Label(card, "Countdown", "", new Vector2(0f, -40f), new Vector2(760f, 60f), 40f, Color.White, FontStyle.Bold);
        view._close = OverlayParts.ButtonWithLabel(card, "Close", "Close", new Vector2(0f, -170f), new Vector2(300f, 64f), OverlayParts.Button);
        view._closeLabel = view._close.GetComponentInChildren<SimpleText>();
        view.Refresh();
        return view;
    }

    protected internal override void Update()
    {
        if (_pointer() is { } press)
        {
            PressAt(press);
        }

        Refresh();
    }

    private static string Describe(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "Rewarded ad: watch to the end to earn the reward",
        AdFormat.AppOpen => "App-open ad",
        _ => "Interstitial ad",
    };

    private void Refresh()
    {
        if (_session == null)
        {
            return;
        }

        var seconds = ((int)MathF.Ceiling(_session.Remaining)).ToString(CultureInfo.InvariantCulture);
        var rewarded = _session.Format == AdFormat.Rewarded;
        _countdown!.Text = _session.CountdownComplete
            ? (rewarded ? (_session.RewardEarned ? "Reward earned" : "Watched") : "You may close the ad")
            : (rewarded ? $"Reward in {seconds} s" : $"Close in {seconds} s");
        _close!.GameObject.SetActive(_session.CanClose);
        _closeLabel!.Text = rewarded && !_session.CountdownComplete ? "Skip (no reward)" : "Close";
    }
}
