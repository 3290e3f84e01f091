using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Engine.Platform.Ads;

/// <summary>A banner on the canvas: a thin strip labelled as an ad at its screen position.</summary>
public sealed class BannerStripView : Component
{
    private Func<Vector2?> _pointer = static () => null;

    public BannerView? Banner { get; private set; }

    internal static BannerStripView Build(GameObject parent, BannerView banner, Func<Vector2?> pointer)
    {
        var size = new Vector2(banner.Size.Width, banner.Size.Height);
        var edge = (Viewport.CanvasHeight - size.Y) / 2f;
        var y = banner.Position switch
        {
            AdPosition.Top => edge,
            AdPosition.Bottom => -edge,
            _ => 0f,
        };
        var strip = OverlayParts.Panel(parent, "Banner", new Vector2(0f, y), size, OverlayParts.Card, radius: 6f);
        strip.OutlineThickness = 2f;
        strip.OutlineColor = OverlayParts.Badge;
        var badge = OverlayParts.Panel(strip.GameObject, "AdBadge", new Vector2((-size.X / 2f) + 26f, 0f), new Vector2(40f, size.Y - 16f), OverlayParts.Badge, radius: 6f);
        OverlayParts.Label(badge.GameObject, "Label", "AD", Vector2.Zero, badge.RectTransform!.SizeDelta, 18f, Color.Black, FontStyle.Bold);
        OverlayParts.Label(strip.GameObject, "Text", "Test banner ad", new Vector2(20f, 0f), new Vector2(size.X - 60f, size.Y), 20f, Color.White);
        var view = strip.GameObject.AddComponent<BannerStripView>();
        view.Banner = banner;
        view._pointer = pointer;
        return view;
    }

    protected internal override void Update()
    {
        if (_pointer() is { } press && GetComponent<ShapeGraphic>() is { } strip && strip.ContainsWorldPoint(press))
        {
            Banner?.Click();
        }
    }
}
