using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Platform.Ads;

/// <summary>The pieces the platform stand-ins build their screens from: kept top layers, the covering blocker, cards and badges.</summary>
internal static class OverlayParts
{
    /// <summary>Above every game layer: banners, then full-screen ads, then the consent form.</summary>
    public const int BannerLayer = 30000;
    public const int FullScreenLayer = 31000;
    public const int ConsentLayer = 32000;

    /// <summary>What a covering screen dims the game with: nearly opaque, the game only shows through faintly.</summary>
    public static readonly Color Backdrop = UiPalette.SurfaceSunken with { A = 0.95f };

    /// <summary>A kept canvas layer over the whole canvas.</summary>
    public static RectTransform Layer(string name, int sortingOrder)
    {
        var root = UiFactory.CanvasLayer(name, sortingOrder);
        GameObject.DontDestroyOnLoad(root.GameObject);
        return root;
    }

    /// <summary>A kept layer whose blocker takes every tap that misses what is drawn over it, so nothing under it responds.</summary>
    public static RectTransform CoveringLayer(string name, int sortingOrder)
    {
        var root = Layer(name, sortingOrder);
        UiFactory.Blocker(root, "Blocker", Backdrop);
        return root;
    }

    /// <summary>The raised, rounded card a covering screen shows its content on.</summary>
    public static Image Card(Transform parent, Vector2 size)
    {
        var card = UiFactory.Panel(parent, "Card", size, default, UiPalette.Surface, UiPalette.RadiusLarge);
        card.OutlineThickness = 1.5f;
        card.OutlineColor = UiPalette.Border;
        card.ShadowOffset = new Vector2(0f, -8f);
        card.ShadowColor = UiPalette.Shadow with { A = 0.6f };
        card.RaycastTarget = false;
        return card;
    }

    /// <summary>The gold "AD" tag every ad carries.</summary>
    public static Image AdBadge(Transform parent, Vector2 size, Vector2 position)
    {
        var badge = UiFactory.Panel(parent, "AdBadge", size, position, UiPalette.Accent, Math.Min(UiPalette.RadiusSmall, size.Y / 2f));
        badge.RaycastTarget = false;
        var label = UiFactory.Label(badge.Transform, "Label", "AD", size, default, size.Y * 0.6f, FontStyle.Bold);
        label.Color = UiPalette.TextDark;
        return badge;
    }

    /// <summary>A label that takes no taps, in a colour.</summary>
    public static Label Text(Transform parent, string name, string text, Vector2 size, Vector2 position, float fontSize, Color color, FontStyle style = FontStyle.Regular)
    {
        var label = UiFactory.Label(parent, name, text, size, position, fontSize, style);
        label.Color = color;
        label.RichText = false;
        return label;
    }
}
