using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>Stands in for a scene whose screens are not built yet: a backdrop and the scene's name.</summary>
public static class PlaceholderSceneBuilder
{
    private static readonly Color Backdrop = Color.FromHex("#0F3D2E");
    private static readonly Color Card = Color.FromHex("#16523E");
    private static readonly Color Edge = Color.FromHex("#2E7D5B");
    private static readonly Color Title = Color.FromHex("#F4E9C8");
    private static readonly Color Note = Color.FromHex("#A9C7B8");
    private static readonly Color Red = Color.FromHex("#D64545");
    private static readonly Color Black = Color.FromHex("#1B1B1F");

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = new GameObject(scene.Name, ui: true);
        root.RectTransform!.SizeDelta = new Vector2(1280, 720);
        root.AddComponent<Canvas>();
        root.AddComponent(new ShapeGraphic { Color = Backdrop });

        var panel = new GameObject("panel", root.Transform, ui: true);
        panel.RectTransform!.SizeDelta = new Vector2(760, 300);
        panel.AddComponent(new ShapeGraphic { Color = Card, CornerRadius = 28, OutlineThickness = 3, OutlineColor = Edge });

        AddText(panel.Transform, "suits", "♠  ♥  ♦  ♣", 54, new Vector2(0, 80), Title, FontStyle.Regular, suits: true);
        AddText(panel.Transform, "name", scene.Name, 40, new Vector2(0, -10), Title, FontStyle.Bold);
        AddText(panel.Transform, "note", "This screen is not built yet.", 24, new Vector2(0, -80), Note, FontStyle.Regular);
        Log.Info($"Placeholder scene '{scene.Name}' loaded");
    }

    private static void AddText(Transform parent, string name, string text, float size, Vector2 at, Color color, FontStyle style, bool suits = false)
    {
        var go = new GameObject(name, parent, ui: true);
        go.RectTransform!.SizeDelta = new Vector2(720, size * 1.4f);
        go.RectTransform.AnchoredPosition = at;
        if (!suits)
        {
            go.AddComponent(new SimpleText { Text = text, FontSize = size, Color = color, Style = style });
            return;
        }

        // Red and black suits, as on the cards.
        var symbols = text.Split("  ");
        for (var i = 0; i < symbols.Length; i++)
        {
            var s = new GameObject(symbols[i], go.Transform, ui: true);
            s.RectTransform!.SizeDelta = new Vector2(size * 1.4f, size * 1.4f);
            s.RectTransform.AnchoredPosition = new Vector2((i - ((symbols.Length - 1) / 2f)) * size * 1.6f, 0);
            s.AddComponent(new SimpleText { Text = symbols[i], FontSize = size, Color = i is 1 or 2 ? Red : Black, Style = style });
        }
    }
}
