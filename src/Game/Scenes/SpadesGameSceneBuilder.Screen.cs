/*
 * Builds the Spades screen: the shared trick-table parts first, then what this game adds to them.
 * AddScreen creates the manager, lets TrickTableBuilder fill it, and hands it back once the boards
 * and panels are assigned to its fields. Build, in the other part of the class, passes that
 * manager to BuildMatch as the match's table. The Blind Nil question gets a canvas layer of its
 * own rather than a place among the shared parts.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Spades;

namespace Game.Scenes;

public static partial class SpadesGameSceneBuilder
{
    // ----- SpadesUIManager -----
    public const int NilLayer = 550;

    // ----- NilBidPanel -----
    private static readonly Vector2 NilBoxSize = new(560f, 300f);
    private static readonly Vector2 NilBoxPlace = new(0f, 10f);
    /// <summary>
    /// Placed 110 either side of the centre, the 190-wide buttons span 15 to 205 each way, leaving
    /// a gap of 30 and staying inside the box's half width of 280.
    /// </summary>
    private static readonly Vector2 NilButtonSize = new(190f, 60f);

    /// <summary>The shared table screen with the bid panel, the team board and the Blind Nil question.</summary>
    private static SpadesUIManager AddScreen(List<LocalizationData> phrases)
    {
        var screen = new SpadesUIManager();
        // The shared deal boards are declined because the next statement adds a team board, which
        // needs the parts returned here.
        var parts = TrickTableBuilder.AddScreen(screen, Definition, Settings, phrases, bidPanel: true, dealBoards: false);
        screen.spadesScoreBoard = TrickTableBuilder.AddTeamBoard<SpadesScoreBoard, SpadesScoreboardItem>(screen, parts, Definition, Settings.SeatRoles, static rows => new SpadesScoreBoard { m_SpadesScoreboardItem = rows });
        screen.bidPanel = parts.BidPanel!; // asked for above
        screen.m_NilBidPanel = AddNilBidPanel();
        return TrickTableBuilder.Place(screen, parts, "SpadesUIManager");
    }

    /// <summary>The Blind Nil question over the face-down hand.</summary>
    private static NilBidPanel AddNilBidPanel()
    {
        var layer = UiFactory.CanvasLayer("NilBidPanel", NilLayer);
        var holder = UiFactory.Stretch(layer, "Holder");
        UiFactory.Blocker(holder, "Dim", new Color(0f, 0f, 0f, 0.35f));
        var box = UiFactory.Panel(holder, "Box", NilBoxSize, NilBoxPlace, TrickTableBuilder.TeamBoardFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = TrickTableBuilder.TeamBoardEdge;
        var rect = box.RectTransform!; // made by the factory on a rect transform
        var title = UiFactory.Label(rect, "Title", "Blind Nil?", new Vector2(500f, 50f), new Vector2(0f, 100f), UiPalette.TextTitle, FontStyle.Bold);
        title.Color = UiPalette.Accent;
        // Both 200s are literal text, not read from Settings, so a change to the scoring must be
        // repeated here.
        var body = UiFactory.Label(rect, "Body", "Bid Nil before you see your cards.\nWin no trick for +200, any trick costs 200.", new Vector2(500f, 90f), new Vector2(0f, 20f), UiPalette.TextBody);
        body.RichText = false;
        body.Color = UiPalette.Text;
        var yes = UiFactory.Button(rect, "YesButton", "Blind Nil", NilButtonSize, new Vector2(-110f, -90f), UiPalette.Danger);
        var no = UiFactory.Button(rect, "NoButton", "See Cards", NilButtonSize, new Vector2(110f, -90f), UiPalette.Primary);
        // The component goes on the layer, the holder's parent, so switching the holder off hides
        // dim and box but leaves the component's own object active.
        var panel = new NilBidPanel { m_Holder = holder.GameObject, m_YesButton = yes, m_NoButton = no };
        layer.GameObject.AddComponent(panel);
        return panel;
    }
}
