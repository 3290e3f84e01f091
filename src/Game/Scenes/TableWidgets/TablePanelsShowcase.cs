using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes.TableWidgets;

/// <summary>
/// The table panels of the "table_widgets" page: the dialog, the deal and final boards, the message
/// box and the settings panel with its rules page, each opened by a button of the bar along the top.
/// The boards read the seats' pictures and names given, or sample seats of their own.
/// </summary>
public sealed class TablePanelsShowcase : Component
{
    // ----- the buttons: two columns in the top-right corner -----
    private static readonly Vector2 BarButtonSize = new(170f, 44f);
    private static readonly Vector2 BarFirst = new(355f, 326f);
    private static readonly Vector2 BarStep = new(185f, -54f);

    // ----- sample match: totals bottom, top, left, right -----
    private static readonly string[] DealTotals = ["12.3", "15.1", "12.3", "9.0"];
    private static readonly float[] WonTotals = [24.2f, 19.1f, 15.3f, 8.1f];
    private static readonly float[] LostTotals = [-3f, 21.4f, 17.2f, 11.1f];
    private static readonly string[] SampleNames = ["You", "Ravi", "Tara", "Kabir"];
    private const string SampleMessage = "Waiting for the other players…";

    public ConfirmationPanel dialog = null!;
    public BasicScoreBoard board = null!;
    public BasicFinalScoreBoard finalBoard = null!;
    public BasicMessageBox messageBox = null!;
    public BasicSettingsPanel settings = null!;

    /// <summary>The page's seats, when it has them: the boards read their pictures and names.</summary>
    public ProfileLoader? profiles;

    private IReadOnlyList<(Image Picture, Label Name)> _samples = [];

    /// <summary>Adds the panels and their buttons; the boards show the seats of <paramref name="profiles"/>, or sample seats without them.</summary>
    public static TablePanelsShowcase Add(ProfileLoader? profiles = null)
    {
        var bar = UiFactory.CanvasLayer("PanelsButtons", 30);
        var showcase = bar.GameObject.AddComponent(new TablePanelsShowcase
        {
            profiles = profiles,
            _samples = SampleSeats(bar),
            board = TablePanelFactory.AddScoreBoard(),
            finalBoard = TablePanelFactory.AddFinalScoreBoard(GameType.CallBreak),
            messageBox = TablePanelFactory.AddMessageBox(),
            settings = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(GameRules.CallBreak)),
            dialog = TablePanelFactory.AddConfirmationPanel(),
        });
        TablePanelFactory.AddBackButtonHandler();

        (string Caption, Action Open)[] buttons =
        [
            ("Dialog", showcase.ShowDialog),
            ("Deal board", showcase.ShowDealBoard),
            ("Final (won)", () => showcase.ShowFinalBoard(true)),
            ("Final (lost)", () => showcase.ShowFinalBoard(false)),
            ("Message", showcase.ShowMessage),
            ("Settings", showcase.settings.LoadSettingsPanel),
        ];
        for (var i = 0; i < buttons.Length; i++)
        {
            var place = BarFirst + new Vector2((i % 2) * BarStep.X, (i / 2) * BarStep.Y);
            var button = UiFactory.Button(bar, "Show" + buttons[i].Caption.Replace(" ", "", StringComparison.Ordinal).Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal), buttons[i].Caption, BarButtonSize, place, UiPalette.SurfaceRaised);
            button.Image!.OutlineThickness = 1.5f;
            button.Image.OutlineColor = UiPalette.Accent.WithAlpha(0.6f);
            button.OnClick.AddListener(buttons[i].Open);
        }

        return showcase;
    }

    public void ShowDialog() => dialog.ShowConfirmationPanel(ConfirmationPanel.DEFAULT_QUIT_MESSAGE, null, null);

    public void ShowDealBoard()
    {
        BindSeats();
        board.isPlayerWin = false;
        board.SetTotalScores(DealTotals[0], DealTotals[1], DealTotals[2], DealTotals[3]);
        board.ScoreBtnCallback(board.HidePanel);
    }

    public void ShowFinalBoard(bool won)
    {
        BindSeats();
        var totals = won ? WonTotals : LostTotals;
        board.SetTotalScores(Text(totals[0]), Text(totals[1]), Text(totals[2]), Text(totals[3]));
        finalBoard.SetTitle(won ? 1 : 0);
        finalBoard.SetScores(totals[0], totals[1], totals[2], totals[3]);
        finalBoard.SetAvatarsWithNames(board.PlayerScoresHandlers);
    }

    public void ShowMessage()
    {
        messageBox.SetMessage(SampleMessage);
        messageBox.ShowMessage();
        Invoke(messageBox.HideMessage, 2.5f);
    }

    private static string Text(float total) => ScoreRanking.Format(total);

    /// <summary>The boards take the seats' picture images and name labels, as a table does at its start.</summary>
    private void BindSeats()
    {
        var seats = profiles is { allAvatarUIs.Count: >= 4 } loader
            ? loader.allAvatarUIs.Take(4).Select(a => (a.AvatarImage, a.avatarName)).ToList()
            : _samples.ToList();
        board.SetPlayerAvatars(seats[0].Item1, seats[1].Item1, seats[2].Item1, seats[3].Item1);
        board.SetPlayerNames(seats[0].Item2, seats[1].Item2, seats[2].Item2, seats[3].Item2);
    }

    /// <summary>Hidden seats that only lend the boards a picture and a name each.</summary>
    private static (Image, Label)[] SampleSeats(RectTransform parent)
    {
        var holder = UiFactory.Rect(parent, "SampleSeats", Vector2.One);
        var pictures = PlayerPictures.LocalAvaters();
        var seats = new (Image, Label)[4];
        for (var i = 0; i < 4; i++)
        {
            var picture = UiFactory.Rect(holder, "Picture" + i, Vector2.One).GameObject.AddComponent<Image>();
            picture.Sprite = new Sprite(pictures[(i * 3) % pictures.Count]);
            var name = UiFactory.Label(holder, "Name" + i, SampleNames[i], Vector2.One);
            seats[i] = (picture, name);
        }

        holder.GameObject.SetActive(false);
        return seats;
    }
}
