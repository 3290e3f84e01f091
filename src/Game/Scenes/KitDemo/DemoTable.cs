/*
 * Holds the labels and panels of a four-seat card table and updates them as the game calls in.
 * Create must come first: it builds the widgets and fills arrays that share one index, the seat
 * number. SetScores, SetTurn and ShowBubble look widgets up by that number, while the status line
 * and the board are single widgets. The last scores shown stay in two arrays, so AddTrick can
 * raise one seat's count and redraw through SetScores.
 */
using System.Globalization;
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Game.Scenes.KitDemo;

/// <summary>
/// What the demo table shows besides the cards: a name plate per seat with its tricks and points, the
/// seats' chat bubbles, the status line and the deal's board.
/// </summary>
public sealed class DemoTable : Component
{
    private static readonly Color PlateColor = new(0.05f, 0.09f, 0.08f, 0.72f);
    private static readonly Color TurnColor = UiPalette.Accent;

    public string[] seatNames = [];
    public Image[] plates = [];
    public Label[] plateNames = [];
    public Label[] plateScores = [];
    public Image[] bubbles = [];
    public Label[] bubbleTexts = [];
    public Label status = null!; // scene part
    public Image board = null!; // scene part
    public Label boardTitle = null!; // scene part
    public Label boardBody = null!; // scene part

    /// <summary>
    /// Four entries for four seats: SetScores writes one per plate, so Create may be given at most
    /// four names.
    /// </summary>
    private readonly int[] _tricks = new int[4];
    private readonly int[] _points = new int[4];

    public void SetStatus(string text) => status.Text = text;

    /// <summary>Tricks of the running deal and points of the match, per seat.</summary>
    public void SetScores(IReadOnlyList<int> tricks, IReadOnlyList<int> points)
    {
        for (var i = 0; i < plateScores.Length; i++)
        {
            // Values are copied, so a caller's later changes show only after another call. From
            // AddTrick the arguments are these same arrays, and copying them onto themselves
            // changes nothing.
            _tricks[i] = tricks[i];
            _points[i] = points[i];
            plateScores[i].Text = string.Create(CultureInfo.InvariantCulture, $"Tricks {_tricks[i]}   ·   Points {_points[i]}");
        }
    }

    public void AddTrick(int seat)
    {
        // Counts on from the values last given to SetScores; passing zeros there is what resets
        // it.
        _tricks[seat]++;
        SetScores(_tricks, _points);
    }

    /// <summary>Outlines the plate of the seat whose turn it is (none for -1).</summary>
    public void SetTurn(int seat)
    {
        for (var i = 0; i < plates.Length; i++)
        {
            // With -1 no index matches, so the plates all take the thin, faint outline.
            plates[i].OutlineColor = i == seat ? TurnColor : UiPalette.Border.WithAlpha(0.6f);
            plates[i].OutlineThickness = i == seat ? 2.5f : 1f;
        }
    }

    /// <summary>Shows a chat bubble at a seat for a while, then runs <paramref name="done"/>.</summary>
    public void ShowBubble(int seat, string text, float seconds, Action done)
    {
        var bubble = bubbles[seat];
        bubbleTexts[seat].Text = text;
        bubble.GameObject.SetActive(true);
        // Set back at each showing, since the last tween left the scale at 1. BackOut then
        // overshoots 1 a little before it settles.
        bubble.Transform.LocalScale = new Vector3(0.6f);
        bubble.Transform.ScaleTo(1f, 0.18f).WithEase(Easing.BackOut);
        Invoke(
            () =>
            {
                // Hidden before done runs, so that done may show the next bubble at this seat and
                // have it stay up.
                bubble.GameObject.SetActive(false);
                done();
            },
            seconds);
    }

    public void ShowBoard(string title, string body)
    {
        boardTitle.Text = title;
        boardBody.Text = body;
        board.GameObject.SetActive(true);
        board.Transform.LocalScale = new Vector3(0.85f);
        board.Transform.ScaleTo(1f, 0.25f).WithEase(Easing.BackOut);
    }

    public void HideBoard() => board.GameObject.SetActive(false);

    /// <summary>
    /// A seat outside the names gets a fallback instead of an exception: -1 gives "Seat -1".
    /// </summary>
    public string SeatName(int seat) => seat >= 0 && seat < seatNames.Length ? seatNames[seat] : "Seat " + seat;

    /// <summary>Builds the plates, bubbles, status line and board of a four-seat table under <paramref name="hud"/>.</summary>
    public static DemoTable Create(RectTransform hud, RectTransform overlay, string[] names, Vector2[] platePlaces, Vector2[] bubblePlaces)
    {
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(overlay);
        var table = hud.GameObject.AddComponent<DemoTable>();
        table.seatNames = names;
        table.plates = new Image[names.Length];
        table.plateNames = new Label[names.Length];
        table.plateScores = new Label[names.Length];
        table.bubbles = new Image[names.Length];
        table.bubbleTexts = new Label[names.Length];
        // platePlaces and bubblePlaces are read at the same index as names, so both need at least
        // names.Length entries.
        for (var i = 0; i < names.Length; i++)
        {
            var plate = UiFactory.Panel(hud, "Plate " + i, new Vector2(210f, 54f), platePlaces[i], PlateColor, UiPalette.RadiusMedium);
            // Keeps the plate from taking pointer events meant for what lies beneath it.
            plate.RaycastTarget = false;
            plate.OutlineThickness = 1f;
            plate.OutlineColor = UiPalette.Border.WithAlpha(0.6f);
            // The two lines share the plate without overlap: the name, 26 high at +10, covers -3
            // to 23, and the score, 20 high at -13, covers -23 to -3.
            var name = UiFactory.Label(plate.RectTransform, "Name", names[i], new Vector2(190f, 26f), new Vector2(0f, 10f), UiPalette.TextBody - 2f, FontStyle.Bold);
            name.RichText = false;
            var score = UiFactory.Label(plate.RectTransform, "Score", "", new Vector2(190f, 20f), new Vector2(0f, -13f), UiPalette.TextSmall - 3f);
            score.Color = UiPalette.TextMuted;
            table.plates[i] = plate;
            table.plateNames[i] = name;
            table.plateScores[i] = score;

            // The radius of 23 is half the height of 46, which rounds the ends into a pill.
            var bubble = UiFactory.Panel(overlay, "Bubble " + i, new Vector2(170f, 46f), bubblePlaces[i], Color.FromHex("#FFF8E1"), 23f);
            bubble.RaycastTarget = false;
            bubble.ShadowOffset = new Vector2(0f, -3f);
            bubble.OutlineThickness = 1.5f;
            bubble.OutlineColor = UiPalette.Accent;
            var text = UiFactory.Label(bubble.RectTransform, "Text", "", new Vector2(156f, 36f), default, UiPalette.TextBody - 1f, FontStyle.Bold);
            text.Color = UiPalette.TextDark;
            text.RichText = false;
            // Chat text varies in length, so it shrinks to fit the 156 by 36 box.
            text.Overflow = TextOverflow.Shrink;
            bubble.GameObject.SetActive(false);
            table.bubbles[i] = bubble;
            table.bubbleTexts[i] = text;
        }

        table.status = UiFactory.Label(hud, "Status", "", new Vector2(380f, 30f), new Vector2(-435f, 334f), UiPalette.TextSmall, FontStyle.Bold);
        table.status.Alignment = Align.MiddleLeft;
        table.status.Color = Color.FromHex("#F4E9C8");

        var board = UiFactory.Panel(overlay, "Board", new Vector2(560f, 300f), new Vector2(0f, 10f), UiPalette.Surface.WithAlpha(0.95f), UiPalette.RadiusLarge);
        board.OutlineThickness = 2f;
        board.OutlineColor = UiPalette.Accent;
        board.ShadowOffset = new Vector2(0f, -6f);
        table.board = board;
        table.boardTitle = UiFactory.Label(board.RectTransform, "Title", "", new Vector2(520f, 44f), new Vector2(0f, 112f), UiPalette.TextTitle - 8f, FontStyle.Bold);
        table.boardTitle.Color = UiPalette.Accent;
        table.boardBody = UiFactory.Label(board.RectTransform, "Body", "", new Vector2(500f, 200f), new Vector2(0f, -22f), UiPalette.TextBody);
        table.boardBody.LineSpacing = 1.15f;
        board.GameObject.SetActive(false);
        // Runs after the loop because it writes to the plates: they start at zero tricks and
        // points, with no seat outlined.
        table.SetScores(new int[names.Length], new int[names.Length]);
        table.SetTurn(-1);
        return table;
    }
}
