/*
 * Build makes sure the app's services exist, then lays a dark felt backdrop and one outlined panel
 * on it; the suits, name and note are placed relative to that panel, and the name is all it reads
 * from the scene.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

/// <summary>Stands in for a scene whose screens are not built yet: the felt, the suits and the scene's name.</summary>
public static class PlaceholderSceneBuilder
{
    private const float PanelRadius = 28f;
    private const float SuitSize = 54f;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CommonSceneObjects.EnsureAppServices();
        var root = UiFactory.CanvasLayer(scene.Name, sortingOrder: 0);
        var backdrop = root.GameObject.AddComponent<Image>();
        backdrop.Color = TablePalette.FeltDark;

        var panel = UiFactory.Panel(root, "panel", new Vector2(760, 300), color: TablePalette.Felt, radius: PanelRadius);
        panel.OutlineThickness = 3;
        panel.OutlineColor = UiPalette.Primary;

        var suits = new[] { "♠", "♥", "♦", "♣" };
        for (var i = 0; i < suits.Length; i++)
        {
            // Centres the row: steps of 54 * 1.6 = 86.4 give x -129.6, -43.2, 43.2 and 129.6,
            // wider than the 75.6 label boxes, so these don't overlap.
            var x = (i - ((suits.Length - 1) / 2f)) * SuitSize * 1.6f;
            var suit = UiFactory.Label(panel.Transform, suits[i], suits[i], new Vector2(SuitSize * 1.4f, SuitSize * 1.4f), new Vector2(x, 80), SuitSize);
            // Positions 1 and 2 are the heart and the diamond; reordering the suits means changing
            // this test.
            suit.Color = i is 1 or 2 ? TablePalette.SuitRed : TablePalette.SuitBlack;
        }

        var name = UiFactory.Label(panel.Transform, "name", scene.Name, new Vector2(720, 60), new Vector2(0, -10), UiPalette.TextTitle, FontStyle.Bold);
        // Off, so a name with markup characters shows as written.
        name.RichText = false;
        var note = UiFactory.Label(panel.Transform, "note", "This screen is not built yet.", new Vector2(720, 40), new Vector2(0, -80));
        note.Color = UiPalette.TextMuted;
        Log.Info($"Placeholder scene '{scene.Name}' loaded");
    }
}
