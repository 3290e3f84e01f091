using System.Numerics;

using Engine.Core;
using Engine.Rendering;

namespace Engine.Platform.Ads;

/// <summary>The pieces the platform stand-ins draw their screens from: kept top-layer roots, panels, labels.</summary>
internal static class OverlayParts
{
    /// <summary>Above every game layer: banners, then full-screen ads, then the consent form.</summary>
    public const int BannerLayer = 30000;
    public const int FullScreenLayer = 31000;
    public const int ConsentLayer = 32000;

    public static readonly Color Backdrop = new(0.02f, 0.02f, 0.03f, 0.94f);
    public static readonly Color Card = new(0.16f, 0.18f, 0.24f);
    public static readonly Color Badge = new(0.98f, 0.78f, 0.18f);
    public static readonly Color Button = new(0.22f, 0.55f, 0.95f);
    public static readonly Color Muted = new(0.75f, 0.78f, 0.85f);

    /// <summary>A kept object covering the canvas in its own draw layer.</summary>
    public static GameObject Root(string name, int layer)
    {
        var root = new GameObject(name, ui: true);
        root.RectTransform!.SizeDelta = Viewport.WorldBounds.Size; // made with ui: true
        root.AddComponent<Canvas>().SortingOrder = layer;
        GameObject.DontDestroyOnLoad(root);
        return root;
    }

    public static ShapeGraphic Panel(GameObject parent, string name, Vector2 position, Vector2 size, Color color, float radius = 0f)
    {
        var go = Child(parent, name, position, size);
        var shape = go.AddComponent<ShapeGraphic>();
        shape.Color = color;
        shape.CornerRadius = radius;
        return shape;
    }

    public static SimpleText Label(GameObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color, FontStyle style = FontStyle.Regular)
    {
        var go = Child(parent, name, position, size);
        var label = go.AddComponent<SimpleText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Style = style;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with its label as a child.</summary>
    public static ShapeGraphic ButtonWithLabel(GameObject parent, string name, string text, Vector2 position, Vector2 size, Color color)
    {
        var button = Panel(parent, name, position, size, color, radius: size.Y / 2f);
        Label(button.GameObject, "Label", text, Vector2.Zero, size, 26f, Color.White, FontStyle.Bold);
        return button;
    }

    private static GameObject Child(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent.Transform, ui: true);
        var rect = go.RectTransform!; // made with ui: true
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }
}
