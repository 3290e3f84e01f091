using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the shared table panels in one look, for every scene that carries them: each method makes
/// the panel on its own draw layer, wires its scene references and returns its component. The values
/// the panels leave to the scene are the constants at the top of each seam.
/// </summary>
public static partial class TablePanelFactory
{
    // ----- draw layers (the toast sits at 900, the loading cover at 1000) -----
    public const int BoardLayer = 600;
    public const int MessageLayer = 650;
    public const int SettingsLayer = 700;
    public const int RulesLayer = 750;
    public const int DialogLayer = 800;

    // ----- the look shared by the panels -----
    private static readonly Color PanelFill = Color.FromHex("#1B2430");
    private static readonly Color PanelHeader = Color.FromHex("#243242");
    private static readonly Color PanelEdge = Color.FromHex("#C9A24A");
    private const float PanelEdgeWidth = 2f;

    /// <summary>Gives every button under an object the table's click sound.</summary>
    private static void AddClickSounds(GameObject root)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            if (button.GetComponent<ButtonSound>() == null)
            {
                button.GameObject.AddComponent<ButtonSound>();
            }
        }
    }

    /// <summary>A full-canvas layer holding one panel object; its visible part is the returned holder.</summary>
    private static (GameObject Panel, RectTransform Holder, CanvasGroup Fade) Layer(string name, int sortingOrder)
    {
        var layer = UiFactory.CanvasLayer(name, sortingOrder);
        var holder = UiFactory.Stretch(layer, "ContentHolder");
        var fade = holder.GameObject.AddComponent<CanvasGroup>();
        return (layer.GameObject, holder, fade);
    }

    /// <summary>The raised box with a gold edge that every panel sits in.</summary>
    private static Image Box(Transform parent, string name, Vector2 size, Vector2 position = default)
    {
        var box = UiFactory.Panel(parent, name, size, position, PanelFill, UiPalette.RadiusLarge);
        box.OutlineThickness = PanelEdgeWidth;
        box.OutlineColor = PanelEdge;
        box.ShadowOffset = new Vector2(0f, -8f);
        box.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        return box;
    }

    /// <summary>A header band across the top of a box with its title.</summary>
    private static Label Header(RectTransform box, string title, float height = 64f)
    {
        var size = box.Size;
        var band = UiFactory.Panel(box, "Header", new Vector2(size.X - 8f, height), new Vector2(0f, (size.Y - height) / 2f - 4f), PanelHeader, UiPalette.RadiusLarge - 4f);
        band.RaycastTarget = false;
        var label = UiFactory.Label(band.RectTransform, "Heading", title, new Vector2(size.X - 120f, height), default, UiPalette.TextHeading, FontStyle.Bold);
        label.Color = UiPalette.Accent;
        label.RichText = false;
        label.Overflow = TextOverflow.Shrink;
        label.Wrap = false;
        return label;
    }

    /// <summary>A round close cross in a box's top-right corner.</summary>
    private static Button CloseCross(RectTransform box, float inset = 34f)
    {
        var size = box.Size;
        var cross = UiFactory.Button(box, "CrossButton", "✕", new Vector2(44f, 44f), new Vector2((size.X / 2f) - inset, (size.Y / 2f) - inset), UiPalette.Danger);
        if (cross.Label is { } l)
        {
            l.FontSize = 22f;
        }

        return cross;
    }
}
