/*
 * Builds the score board of a partnership game and ties it to the trick-table screen. AddTeamBoard
 * checks its arguments, has BuildTeamBoard lay out the widgets, then connects the result to the
 * screen's Scores button, back key and rewarded-video button. BuildTeamBoard fills a rows
 * component with the score cells, hands it to the caller's factory, and sets the returned board's
 * references before adding it to the layer. AddScreen must have run first, because the Scores
 * button and the settings panel used here come from it.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

public static partial class TrickTableBuilder
{
    // ----- TeamScoreBoard -----
    public const int TeamBoardLayer = TablePanelFactory.BoardLayer;
    private static readonly Vector2 TeamBoardSize = new(860f, 560f);
    public static readonly Color TeamBoardFill = Color.FromHex("#1B2430");
    private static readonly Color TeamBoardHeader = Color.FromHex("#243242");
    public static readonly Color TeamBoardEdge = Color.FromHex("#C9A24A");
    private static readonly Color TeamOneTint = Color.FromHex("#2F9E6E");
    private static readonly Color TeamTwoTint = Color.FromHex("#B5473F");
    private static readonly Color RowFill = new(1f, 1f, 1f, 0.05f);
    private const float RowHeight = 42f;
    private const float TeamTotalTextSize = 20f;
    /// <summary>
    /// Centres measured from the middle of a 400-wide team column, index for index with
    /// ColumnNames. Entry 0 belongs to the seat names, which are shifted 30 further right and have
    /// no caption.
    /// </summary>
    private static readonly float[] ColumnX = [-150f, -40f, 40f, 130f];
    private static readonly string[] ColumnNames = ["", "Bid", "Made", "Points"];
    private static readonly Vector2 BoardButtonSize = new(190f, 58f);

    /// <summary>
    /// Makes a partnership game's team board: a heading, a column per partnership (its two seats, then its sums),
    /// the totals and the buttons; the Scores button opens it with its cross and the back key closes it then.
    /// </summary>
    /// <param name="screen">The game's UI manager, made by <see cref="AddScreen"/> without the shared deal boards.</param>
    /// <param name="parts">What <see cref="AddScreen"/> made beside it.</param>
    /// <param name="definition">The catalog row's game: Play Again charges its fee.</param>
    /// <param name="seatNames">What the rows call each seat, by seat.</param>
    /// <param name="board">Makes the game's board around its rows.</param>
    public static TBoard AddTeamBoard<TBoard, TRows>(TrickTableScreen screen, TrickTableParts parts, GameDefinition definition, IReadOnlyList<string> seatNames, Func<TRows, TBoard> board)
        where TBoard : TeamScoreBoard
        where TRows : TeamScoreRows, new()
    {
        // The checks come before any widget is made, so a null argument leaves no half-built layer
        // in the scene.
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(parts);
        ArgumentNullException.ThrowIfNull(definition);
        ArgumentNullException.ThrowIfNull(seatNames);
        ArgumentNullException.ThrowIfNull(board);
        var made = BuildTeamBoard(typeof(TBoard).Name, seatNames, board);
        // The board is already on its layer by now, so code that runs as it is added cannot rely
        // on gameType.
        made.gameType = definition.GameType;
        // Takes the place of any button AddScreen stored here for the shared final board.
        screen.btnWatchAds_NEC = made.WatchVideoButton;
        // The lambda reads the cross's state when it is called, not now. While the cross is hidden
        // the condition is false even if the board is shown, so the back key cannot dismiss a
        // board that expects one of its own buttons.
        TableScreen.CloseWithBackKey(parts.BackKey, () => made.IsShown && made.btnCross.GameObject.ActiveSelf, made.HidePanel, parts.Emoji, screen.SettingsPanel!); // AddScreen makes the settings
        screen.btnStats!.OnClick.AddListener(made.ShowForViewing); // AddScreen makes the Scores button
        return made;
    }

    /// <summary>
    /// The layer carries the rows and board components, while the visible content sits under its
    /// child "Holder". Hiding the holder therefore closes the board without deactivating those
    /// components.
    /// </summary>
    private static TBoard BuildTeamBoard<TBoard, TRows>(string layerName, IReadOnlyList<string> seatNames, Func<TRows, TBoard> make)
        where TBoard : TeamScoreBoard
        where TRows : TeamScoreRows, new()
    {
        var layer = UiFactory.CanvasLayer(layerName, TeamBoardLayer);
        var holder = UiFactory.Stretch(layer, "Holder");
        UiFactory.Blocker(holder, "Dim");
        var box = UiFactory.Panel(holder, "Box", TeamBoardSize, default, TeamBoardFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = TeamBoardEdge;
        box.ShadowOffset = new Vector2(0f, -8f);
        box.ShadowColor = new Color(0f, 0f, 0f, 0.45f);
        var rect = box.RectTransform!; // made by the factory on a rect transform

        // Keeps a 4-unit margin inside the box: the width is 860 - 8 = 852, and the centre at 280
        // - 36 = 244 puts the top edge at 276 under the box's 280. The radius is 4 smaller to
        // follow the same corner.
        var band = UiFactory.Panel(rect, "Header", new Vector2(TeamBoardSize.X - 8f, 64f), new Vector2(0f, (TeamBoardSize.Y / 2f) - 36f), TeamBoardHeader, UiPalette.RadiusLarge - 4f);
        band.RaycastTarget = false;
        var title = UiFactory.Label(band.RectTransform!, "Title", "Round Score", new Vector2(500f, 60f), default, UiPalette.TextHeading, FontStyle.Bold);
        title.Color = UiPalette.Accent;
        title.RichText = false;

        // The cells below are stored by index, so TRows must already provide four slots in each
        // individual collection and two in each team one.
        var item = layer.GameObject.AddComponent<TRows>();
        var round = UiFactory.Rect(rect, "RoundScore", new Vector2(TeamBoardSize.X - 40f, 330f), new Vector2(0f, 40f));
        var totals = new Label[2];
        for (var t = 0; t < 2; t++)
        {
            // Centres at -205 and 205 with a width of 400 leave a gap of 10 between the teams and
            // 5 at each outer side of the 820-wide parent.
            var column = UiFactory.Panel(round, "Team" + (t + 1), new Vector2(400f, 330f), new Vector2(t == 0 ? -205f : 205f, 0f), RowFill, UiPalette.RadiusMedium);
            column.RaycastTarget = false;
            var c = column.RectTransform!; // made by the factory on a rect transform
            var tint = t == 0 ? TeamOneTint : TeamTwoTint;
            var heading = UiFactory.Label(c, "Heading", t == 0 ? "Team 1  ·  You & Partner" : "Team 2  ·  Opponents", new Vector2(380f, 34f), new Vector2(0f, 140f), UiPalette.TextBody, FontStyle.Bold);
            heading.Color = tint;
            for (var col = 1; col < ColumnNames.Length; col++)
            {
                var caption = UiFactory.Label(c, "Caption " + ColumnNames[col], ColumnNames[col], new Vector2(90f, 26f), new Vector2(ColumnX[col], 104f), UiPalette.TextSmall);
                caption.Color = UiPalette.TextMuted;
            }

            for (var r = 0; r < 2; r++)
            {
                // Rows are numbered across both teams: team 0 gets 0 and 1, team 1 gets 2 and 3.
                // Cells are stored under this row number, but the name is looked up by the seat
                // that SeatOrder gives for it. SeatOrder must list the human's pair first to agree
                // with the headings, and seatNames must cover every seat in it.
                var k = (t * 2) + r;
                var y = 62f - (r * RowHeight);
                var seat = TeamScoreRows.SeatOrder[k];
                var name = UiFactory.Label(c, "Name " + seat, seatNames[seat], new Vector2(130f, 34f), new Vector2(ColumnX[0] + 30f, y), UiPalette.TextBody);
                name.Alignment = Align.MiddleLeft;
                name.Overflow = TextOverflow.Shrink;
                name.Wrap = false;
                item.m_IndividualBidFields[k] = TeamCell(c, "Bid " + seat, ColumnX[1], y);
                item.m_IndividualMadeFields[k] = TeamCell(c, "Made " + seat, ColumnX[2], y);
                item.m_IndividualPointsFields[k] = TeamCell(c, "Points " + seat, ColumnX[3], y);
                item.m_IndividualPointsFields[k].Color = Color.Lerp(TeamTwoTint, UiPalette.Text, 0.35f);
            }

            var line = UiFactory.Panel(c, "Rule", new Vector2(360f, 2f), new Vector2(0f, -10f), TeamBoardEdge.WithAlpha(0.5f), 0f);
            line.RaycastTarget = false;
            var sum = UiFactory.Label(c, "Sum", "Team", new Vector2(130f, 34f), new Vector2(ColumnX[0] + 30f, -42f), UiPalette.TextBody, FontStyle.Bold);
            sum.Alignment = Align.MiddleLeft;
            item.m_TeamBidFields[t] = TeamCell(c, "TeamBid", ColumnX[1], -42f, FontStyle.Bold);
            item.m_TeamMadeFields[t] = TeamCell(c, "TeamMade", ColumnX[2], -42f, FontStyle.Bold);
            // Not a TeamCell: this box is 64 high instead of 34, sits 10 lower than its
            // neighbours, and keeps the label's default overflow and wrapping.
            item.m_TeamPointsFields[t] = UiFactory.Label(c, "TeamPoints", "", new Vector2(110f, 64f), new Vector2(ColumnX[3], -52f), UiPalette.TextBody);
            var totalCaption = UiFactory.Label(c, "TotalCaption", "Total", new Vector2(160f, 30f), new Vector2(-100f, -122f), UiPalette.TextBody);
            totalCaption.Color = UiPalette.TextMuted;
            // The total's own markup sizes its number and bag count; "BAG" takes the bag count's size.
            totals[t] = UiFactory.Label(c, "Total", "", new Vector2(200f, 70f), new Vector2(70f, -122f), TeamTotalTextSize);
            totals[t].Color = Color.Lerp(tint, UiPalette.Text, 0.5f);
        }

        var buttonY = (-TeamBoardSize.Y / 2f) + 56f;
        // Next Round spans -95 to 95 and overlaps both Play Again (-205 to -15) and Lobby (15 to
        // 205), so it should not be visible together with them. All three are left active here.
        var next = UiFactory.Button(rect, "NextRound", "Next Round", BoardButtonSize, new Vector2(0f, buttonY), UiPalette.Primary);
        var again = UiFactory.Button(rect, "PlayAgain", "Play Again", BoardButtonSize, new Vector2(-110f, buttonY), UiPalette.Primary);
        var lobby = UiFactory.Button(rect, "Lobby", "Lobby", BoardButtonSize, new Vector2(110f, buttonY), UiPalette.Neutral);
        var cross = UiFactory.Button(rect, "Cross", "✕", new Vector2(44f, 44f), new Vector2((TeamBoardSize.X / 2f) - 34f, (TeamBoardSize.Y / 2f) - 34f), UiPalette.Danger);
        // An uncaptioned 1 by 1 button placed 2000 units to the left. Its parent is the layer, so
        // it stays active when the holder is hidden.
        var status = UiFactory.Button(layer, "StatusShow", "", new Vector2(1f, 1f), new Vector2(-2000f, 0f));
        cross.OnClick.AddListener(() => holder.GameObject.SetActive(false));
        // Starts hidden, which also keeps the back key's condition in AddTeamBoard false until
        // something activates the cross.
        cross.GameObject.SetActive(false);

        var notEnough = UiFactory.Panel(holder, "NotEnoughCoin", new Vector2(520f, 220f), default, TeamBoardFill, UiPalette.RadiusLarge);
        notEnough.OutlineThickness = 2f;
        notEnough.OutlineColor = TeamBoardEdge;
        UiFactory.Label(notEnough.RectTransform!, "Message", "Not enough coins for another match.", new Vector2(480f, 80f), new Vector2(0f, 40f), UiPalette.TextBody);
        var watch = UiFactory.Button(notEnough.RectTransform!, "WatchVideo", "Watch Video", new Vector2(180f, 52f), new Vector2(-100f, -60f), UiPalette.Primary);
        var close = UiFactory.Button(notEnough.RectTransform!, "Close", "OK", new Vector2(160f, 52f), new Vector2(100f, -60f), UiPalette.Neutral);
        close.OnClick.AddListener(() => notEnough.GameObject.SetActive(false));
        // Here the button only closes the popup; AddTeamBoard gives the same button to the screen
        // as btnWatchAds_NEC.
        watch.OnClick.AddListener(() => notEnough.GameObject.SetActive(false));

        // The rows are complete at this point, so the factory may read their cells. It must return
        // a board not yet attached to an object, since it is added to the layer below.
        var board = make(item);
        board.m_Holder = holder.GameObject;
        board.btnStatusShow = status;
        board.btnCross = cross;
        board.btnNextRound = next;
        board.btnPlayAgain = again;
        board.btnLobby = lobby;
        board.goRoundScore = round.GameObject;
        board.textTeam1FianlResult = totals[0];
        board.textTeam2FianlResult = totals[1];
        board.textTitle = title;
        board.goNotEnoughCoin = notEnough.GameObject;
        board.WatchVideoButton = watch;
        // Keep this after the assignments above: a component can wake as it is added, and it would
        // then find its references unset.
        layer.GameObject.AddComponent(board);
        return board;
    }

    /// <summary>
    /// An empty score cell kept to a single line; text too wide for its 90 units shrinks instead of
    /// running into the next column.
    /// </summary>
    private static Label TeamCell(RectTransform parent, string name, float x, float y, FontStyle style = FontStyle.Regular)
    {
        var cell = UiFactory.Label(parent, name, "", new Vector2(90f, 34f), new Vector2(x, y), UiPalette.TextBody, style);
        cell.Overflow = TextOverflow.Shrink;
        cell.Wrap = false;
        return cell;
    }
}
