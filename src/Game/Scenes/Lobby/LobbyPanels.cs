using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes.Lobby;

/// <summary>The parts the lobby's panels and popups are made of, in one look.</summary>
public static class LobbyPanels
{
    /// <summary>A raised window in the middle of the screen.</summary>
    public static RectTransform Window(RectTransform layer, string name, Vector2 size)
    {
        var frame = UiFactory.Panel(layer, name, size, default, UiPalette.Surface, UiPalette.RadiusLarge);
        frame.OutlineThickness = 2f;
        frame.OutlineColor = LobbyArt.Gold.WithAlpha(0.65f);
        frame.ShadowOffset = new Vector2(0f, -8f);
        return frame.RectTransform!;
    }

    /// <summary>One page of a popup: a heading (first child) and a message (second child).</summary>
    public static RectTransform Page(RectTransform frame, string name, string heading, string message)
    {
        var page = UiFactory.Stretch(frame, name);
        var title = UiFactory.Label(page, "Heading", heading, new Vector2(460f, 44f), new Vector2(0f, 116f), UiPalette.TextTitle - 6f, FontStyle.Bold);
        title.Color = LobbyArt.GoldLight;
        var text = UiFactory.Label(page, "Message", message, new Vector2(440f, 70f), new Vector2(0f, 58f), UiPalette.TextBody);
        text.Color = UiPalette.Text;
        return page;
    }

    public static Button CloseButton(RectTransform frame, Vector2 size)
    {
        var cross = UiFactory.Button(frame, "Cross", "✕", new Vector2(46f, 46f), new Vector2((size.X / 2f) - 8f, (size.Y / 2f) - 8f), UiPalette.Danger);
        cross.Image!.CornerRadius = 23f;
        cross.Image.OutlineThickness = 2f;
        cross.Image.OutlineColor = UiPalette.Text;
        cross.Label!.FontSize = 22f;
        return cross;
    }
}
