using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Platform.Ads;

/// <summary>
/// A banner on the canvas: a thin strip labelled as an ad at its screen position; a tap on it is the
/// banner's click. It is drawn above every layer, so while a modal dimmer is up it dims itself as well.
/// </summary>
public sealed class BannerStripView : Component
{
    public BannerView? Banner { get; private set; }

    /// <summary>The strip itself.</summary>
    public Button? Button { get; private set; }

    /// <summary>The strip's own dimmer, shown while a modal dimmer is up under it.</summary>
    public GameObject? Dim { get; private set; }

    internal static BannerStripView Build(Transform parent, BannerView banner)
    {
        var size = new Vector2(banner.Size.Width, banner.Size.Height);
        var edge = (Viewport.CanvasHeight - size.Y) / 2f;
        var y = banner.Position switch
        {
            AdPosition.Top => edge,
            AdPosition.Bottom => -edge,
            _ => 0f,
        };
        var strip = UiFactory.Panel(parent, "BannerAd", size, new Vector2(0f, y), UiPalette.SurfaceRaised, UiPalette.RadiusSmall);
        strip.OutlineThickness = 1.5f;
        strip.OutlineColor = UiPalette.Accent with { A = 0.8f };
        var button = strip.GameObject.AddComponent<Button>();
        button.TargetGraphic = strip;
        button.OnClick.AddListener(banner.Click);

        var badgeHeight = Math.Min(26f, size.Y - 16f);
        var badgeWidth = badgeHeight * 1.7f;
        var badgeX = (-size.X / 2f) + 10f + (badgeWidth / 2f);
        OverlayParts.AdBadge(strip.Transform, new Vector2(badgeWidth, badgeHeight), new Vector2(badgeX, 0f));
        var textLeft = badgeX + (badgeWidth / 2f) + 12f;
        var textWidth = (size.X / 2f) - 12f - textLeft;
        var text = OverlayParts.Text(strip.Transform, "Text", "Test banner ad", new Vector2(textWidth, size.Y), new Vector2(textLeft + (textWidth / 2f), 0f), Math.Min(UiPalette.TextBody, size.Y * 0.42f), UiPalette.Text, FontStyle.Bold);
        text.Alignment = Align.MiddleLeft;
        text.Wrap = false;
        text.Overflow = TextOverflow.Shrink;

        var dim = UiFactory.Panel(strip.Transform, "Dim", size, default, UiPalette.Overlay, UiPalette.RadiusSmall);
        dim.RaycastTarget = false;
        dim.GameObject.SetActive(false);

        var view = strip.GameObject.AddComponent<BannerStripView>();
        view.Banner = banner;
        view.Button = button;
        view.Dim = dim.GameObject;
        return view;
    }

    protected internal override void LateUpdate()
    {
        var dimmed = InputBlocker.AnyDimming();
        if (Dim != null && Dim.ActiveSelf != dimmed)
        {
            Dim.SetActive(dimmed);
        }
    }
}
