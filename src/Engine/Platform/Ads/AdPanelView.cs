using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Platform.Ads;

/// <summary>
/// The full-screen ad on the canvas: a blocker that covers the game and takes every tap, a card
/// labelled as an ad with its content (a tap on it is the ad's click), a countdown ring and line, and a
/// close button once the ad may close. Kept up to date every frame, time scale or not.
/// </summary>
public sealed class AdPanelView : Component
{
    // ----- card -----
    private static readonly Vector2 CardSize = new(780f, 470f);
    private const float HeaderY = 190f;
    private const float FooterY = -180f;
    private const float Inset = 32f;

    // ----- countdown ring -----
    private const float RingDiameter = 60f;
    private const float RingThickness = 6f;

    // ----- close button -----
    private static readonly Vector2 CloseSize = new(250f, 56f);

    private FullScreenAdSession? _session;
    private Label? _countdown;
    private Label? _ringSeconds;
    private Image? _ring;
    private Button? _close;

    public FullScreenAdSession? Session => _session;

    /// <summary>The countdown line as shown now.</summary>
    public string CountdownText => _countdown?.Text ?? "";

    public bool CloseButtonShown => _close is { } c && c.GameObject.ActiveInHierarchy;

    public string CloseButtonText => _close?.Label?.Text ?? "";

    /// <summary>The close (or skip) button: a tap on it closes the ad.</summary>
    public Button? CloseButton => _close;

    /// <summary>The ad's content: a tap on it is the ad's click.</summary>
    public Button? ContentButton { get; private set; }

    internal static AdPanelView Build(FullScreenAdSession session)
    {
        var root = OverlayParts.CoveringLayer("AdPanel", OverlayParts.FullScreenLayer);
        var view = root.GameObject.AddComponent<AdPanelView>();
        view._session = session;
        var card = OverlayParts.Card(root, CardSize).Transform;
        var left = (-CardSize.X / 2f) + Inset;
        var right = (CardSize.X / 2f) - Inset;

        // Header: the ad tag on the left, the countdown ring on the right.
        OverlayParts.AdBadge(card, new Vector2(58f, 32f), new Vector2(left + 29f, HeaderY));
        var heading = OverlayParts.Text(card, "Heading", "Advertisement", new Vector2(320f, 32f), new Vector2(left + 74f + 160f, HeaderY), UiPalette.TextBody, UiPalette.TextMuted, FontStyle.Bold);
        heading.Alignment = Align.MiddleLeft;
        var ringPosition = new Vector2(right - (RingDiameter / 2f), HeaderY);
        view._ring = UiFactory.RadialFill(card, "CountdownRing", RingDiameter, RingThickness, ringPosition, UiPalette.Accent);
        view._ringSeconds = OverlayParts.Text(card, "RingSeconds", "", new Vector2(RingDiameter, RingDiameter), ringPosition, UiPalette.TextHeading - 4f, UiPalette.Text, FontStyle.Bold);

        view.ContentButton = Content(card, session);

        // Footer: the countdown line on the left, the close button on the right.
        view._countdown = OverlayParts.Text(card, "Countdown", "", new Vector2(430f, 44f), new Vector2(left + 215f, FooterY), UiPalette.TextHeading, UiPalette.Text, FontStyle.Bold);
        view._countdown.Alignment = Align.MiddleLeft;
        view._close = UiFactory.Button(card, "AdClose", "Close", CloseSize, new Vector2(right - (CloseSize.X / 2f), FooterY));
        view._close.OnClick.AddListener(() => session.Close());
        view.Refresh();
        return view;
    }

    protected internal override void Update() => Refresh();

    /// <summary>The ad itself: a bright banner with an icon, its kind and a call to act; one button.</summary>
    private static Button Content(Transform card, FullScreenAdSession session)
    {
        var size = new Vector2(CardSize.X - (2f * Inset), 250f);
        var content = UiFactory.Panel(card, "AdContent", size, new Vector2(0f, 20f), UiPalette.Secondary, UiPalette.RadiusMedium);
        var button = content.GameObject.AddComponent<Button>();
        button.TargetGraphic = content;
        button.OnClick.AddListener(session.Click);

        var iconSize = 136f;
        var iconX = (-size.X / 2f) + 40f + (iconSize / 2f);
        var icon = UiFactory.Panel(content.Transform, "Icon", new Vector2(iconSize, iconSize), new Vector2(iconX, 0f), UiPalette.Accent, UiPalette.RadiusLarge);
        icon.ShadowOffset = new Vector2(0f, -4f);
        icon.RaycastTarget = false;
        OverlayParts.Text(icon.Transform, "Glyph", "★", new Vector2(iconSize, iconSize), Vector2.Zero, 84f, UiPalette.TextDark);

        var textX = iconX + (iconSize / 2f) + 32f;
        var textWidth = (size.X / 2f) - 32f - textX;
        var textCentre = textX + (textWidth / 2f);
        var title = OverlayParts.Text(content.Transform, "Title", Title(session.Format), new Vector2(textWidth, 48f), new Vector2(textCentre, 62f), UiPalette.TextTitle, UiPalette.Text, FontStyle.Bold);
        title.Alignment = Align.MiddleLeft;
        var kind = OverlayParts.Text(content.Transform, "Kind", Describe(session.Format), new Vector2(textWidth, 56f), new Vector2(textCentre, 6f), UiPalette.TextBody, UiPalette.Text with { A = 0.85f });
        kind.Alignment = Align.MiddleLeft;

        var ctaSize = new Vector2(190f, 46f);
        var cta = UiFactory.Panel(content.Transform, "LearnMore", ctaSize, new Vector2(textX + (ctaSize.X / 2f), -66f), UiPalette.Text, ctaSize.Y / 2f);
        cta.RaycastTarget = false;
        OverlayParts.Text(cta.Transform, "Label", "Learn more →", ctaSize, Vector2.Zero, UiPalette.TextBody - 2f, UiPalette.TextDark, FontStyle.Bold);
        return button;
    }

    private static string Title(AdFormat format) => format switch
    {
        AdFormat.Rewarded => "Rewarded ad",
        AdFormat.AppOpen => "App-open ad",
        _ => "Interstitial ad",
    };

    private static string Describe(AdFormat format) =>
        format == AdFormat.Rewarded ? "Watch to the end to earn your reward." : "A test ad of the local ad network.";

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
        _countdown.Color = _session.RewardEarned ? UiPalette.Accent : UiPalette.Text;
        // The ring drains with the countdown and comes back whole, with a tick, once it is over.
        _ring!.FillAmount = _session.CountdownComplete || _session.Seconds <= 0f ? 1f : _session.Remaining / _session.Seconds;
        _ringSeconds!.Text = _session.CountdownComplete ? "✓" : seconds;
        _ringSeconds.Color = _session.CountdownComplete ? UiPalette.Accent : UiPalette.Text;

        _close!.GameObject.SetActive(_session.CanClose);
        var skip = rewarded && !_session.CountdownComplete;
        _close.Label!.Text = skip ? "Skip (no reward)" : "Close"; // UiFactory.Button gives it its label
        _close.Image!.Color = skip ? UiPalette.Neutral : UiPalette.Primary;
    }
}
