/*
 * Builds the Hazari table's screen on the shared set-table builder and gathers its widgets in one
 * HazariUiManager. Build calls AddScreen before BuildMatch, because the match takes the returned
 * screen as its table and hooks into its score card. Inside AddScreen the shared parts come first,
 * since the later steps draw the HUD, buttons, confirm panel and settings panel from them.
 * AddScoreCard and AddViewButtons then add what this game needs beyond those parts. Arrays with
 * one entry per seat run bottom, right, top, left, matching the seat and hand places of the class.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Hazari;

using ZOLLAN_KIT;

namespace Game.Scenes;

// The Hazari table screen: the set table's seats, hands, buttons and indicator, with its hints, view buttons and score card.
public static partial class HazariSceneBuilder
{
    // ----- the arrangement buttons, in a row above the human's hand -----
    private const float ArrangeButtonGap = 140f;
    /// <summary>
    /// The first string of each entry is its button's name. AddScreen looks up "BestSortBtn" by
    /// that name in parts.Buttons, so the two must change together.
    /// </summary>
    private static readonly SetTableBuilder.ArrangeButton[] ArrangeButtons =
    [
        new("SortBtn", "Sort", UiPalette.Neutral),
        new("UndoBtn", "Undo", UiPalette.Neutral),
        new("BestSortBtn", "Best Sort", UiPalette.Accent), // shown when the deal binds it
        new("PlayBtn", "Play", UiPalette.Primary),
    ];

    // ----- HazariSettingsPanel -----
    private static readonly Vector2 ViewButtonSize = new(150f, 40f);
    /// <summary>
    /// Measured from centre to centre: the buttons sit at x -85 and 85, and at 150 wide they leave
    /// 20 between them.
    /// </summary>
    private const float ViewButtonGap = 170f;
    private const float ViewButtonY = -62f;

    // ----- winner indicator, beside each seat's shown set (the top one to its left, clear of the cards) -----
    private static readonly Vector2[] IndicatorPlaces = [new(0f, -150f), new(300f, 110f), new(-250f, 130f), new(-300f, 110f)];

    // ----- HazariScoreCardUI -----
    private static readonly Vector2 CardSize = new(620f, 520f);

    // ----- ChatManager -----
    private static readonly string[] Phrases = ["Well played!", "Nice set!", "Hurry up!", "Good luck!", "Oops!", "Thank you"];

    // A property, not a field: the places it reads are fields of the other part of this class.
    private static SetTableBuilder.Layout Layout => new(
        SeatPlaces,
        RightSide,
        HandPlaces,
        IndicatorPlaces,
        PlayerEndPosition,
        AiEndPosition,
        AiStartPosition,
        DefaultCardScale,
        PlayedCardScale,
        GameRules.Hazari,
        "Hazari");

    /// <summary>
    /// The returned screen has no match yet. The chat visuals go out through chats because their
    /// owner, the match's player pool, is made later; Build hands them over then.
    /// </summary>
    private static HazariUiManager AddScreen(RectTransform felt, List<LocalizationData> phrases, out ChatVisual?[] chats)
    {
        var parts = SetTableBuilder.AddScreen(felt, Layout, phrases, ArrangeButtons, ArrangeButtonGap);
        chats = parts.Chats;
        var hints = SetTableBuilder.AddHints(felt, 4, static (text, rect) => new HazariComboUI { ComboNameText = text, myTransform = rect });
        var card = AddScoreCard();
        var screen = new HazariUiManager
        {
            ScoreCard = card,
            BestSortBtn = parts.Buttons["BestSortBtn"],
            ScoreBoard = parts.Stats,
            comboHints = hints,
        };
        // Wire and the initializer above fill in the screen before AddComponent attaches it, so it
        // already holds its widgets when it becomes a live component.
        SetTableBuilder.Wire(screen, parts);
        new GameObject("HazariUiManager", parts.Hud).AddComponent(screen);
        var confirm = parts.Confirm;
        // The score card gets its dialog as a callback. This question and the exit button's below
        // share one confirm panel and leave through the same GoToLobby.
        card.showNotEnoughCoins = () => confirm.ShowConfirmationPanel("Not enough coins for a new game. Back to the lobby?", HazariScoreCardUI.GoToLobby, null);
        parts.Exit.OnClick.AddListener(() => confirm.ShowConfirmationPanel("Leave the table? The match is kept for later.", HazariScoreCardUI.GoToLobby, null));
        // Made after the screen, which the panel keeps as its uiManager. The gear is bound to this
        // panel's LoadSettingsPanel, so the panel must exist before the listener is added.
        var view = AddViewButtons(parts.Settings, screen);
        parts.Gear.OnClick.AddListener(view.LoadSettingsPanel);
        // The score board button starts disabled. The screen holds the same button as ScoreBoard,
        // so it can be enabled from there.
        parts.Stats.Interactable = false;
        return screen;
    }

    /// <summary>Split and Round in the settings panel's box, between the switches and its buttons.</summary>
    private static HazariSettingsPanel AddViewButtons(BasicSettingsPanel settings, HazariUiManager screen)
    {
        // Without a child named "Box" the buttons are placed in the content holder itself, at the
        // same offsets.
        var box = settings.ContentHolder.Transform.Find("Box") ?? settings.ContentHolder.Transform;
        var split = UiFactory.Button(box, "SplitButton", "Split", ViewButtonSize, new Vector2(-ViewButtonGap / 2f, ViewButtonY), UiPalette.Secondary);
        var round = UiFactory.Button(box, "RoundButton", "Round", ViewButtonSize, new Vector2(ViewButtonGap / 2f, ViewButtonY), UiPalette.Secondary);
        return settings.GameObject.AddComponent(new HazariSettingsPanel
        {
            m_basicSettingsPanel = settings,
            m_DivisionSettingBtn = split,
            m_RoundSettingBtn = round,
            uiManager = screen,
        });
    }

    /// <summary>The score card: four rows, the banners and the Okay, New Game and Lobby buttons, closed.</summary>
    private static HazariScoreCardUI AddScoreCard()
    {
        // Built from HAZAR_VALUE, so the text follows the rule's number; the invariant culture
        // keeps its format the same on every device.
        var target = "First to " + HazariUtil.HAZAR_VALUE.ToString(System.Globalization.CultureInfo.InvariantCulture) + " points wins the match";
        var (layer, holder, rect) = SetTableBuilder.AddBoard("HazariScoreCard", "ContentHolder", CardSize, "Score Card", 220f, target, 184f);
        // Both banners lie at the same place, y -140, so they would overlap if shown together.
        var win = UiFactory.Label(rect, "WinGO", "You won the match!", new Vector2(520f, 40f), new Vector2(0f, -140f), UiPalette.TextHeading, FontStyle.Bold);
        win.Color = UiPalette.Accent;
        var lose = UiFactory.Label(rect, "LooseGO", "You lost the match", new Vector2(520f, 40f), new Vector2(0f, -140f), UiPalette.TextHeading, FontStyle.Bold);
        lose.Color = UiPalette.Danger;
        var rows = new List<ScoreCard>();
        // Rows are numbered from 1: i = 0 passes "1" and i = 3 passes "4". The list keeps that
        // order, top row first.
        for (var i = 0; i < 4; i++)
        {
            var (bg, rank, pic, name, score) = SetTableBuilder.AddBoardRow(rect, i, 130f, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            rank.Color = UiPalette.Text;
            name.Color = UiPalette.Text;
            score.Color = UiPalette.Text;
            rows.Add(new ScoreCard { RankText = rank, ProfilePic = pic, NameText = name, ScoreText = score, ItemBG = bg });
        }

        var okay = SetTableBuilder.AddBoardButton(rect, "OkayBtn", "Okay", new Vector2(0f, -210f), UiPalette.Primary);
        var again = SetTableBuilder.AddBoardButton(rect, "NewGameBtn", "New Game", new Vector2(-100f, -210f), UiPalette.Primary);
        var lobby = SetTableBuilder.AddBoardButton(rect, "BackToLobbyBtn", "Lobby", new Vector2(100f, -210f), UiPalette.Neutral);
        var card = layer.GameObject.AddComponent(new HazariScoreCardUI
        {
            ContentHolder = holder.GameObject,
            WinGO = win.GameObject,
            LooseGO = lose.GameObject,
            cards = rows,
            okayBtn = okay,
            newGameBtn = again,
            backToLobbyBtn = lobby,
            MyItemBG = SetTableBuilder.MyRow,
            OpponenetItemBG = SetTableBuilder.BotRow,
        });
        // Bound last because the listener is a method of the card just made. Okay and New Game get
        // no listener here; the card receives them as fields.
        lobby.OnClick.AddListener(card.BackYesBtn);
        return card;
    }
}
