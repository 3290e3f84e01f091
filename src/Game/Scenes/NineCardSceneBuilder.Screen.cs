/*
 * Makes what the player sees and presses at a Nine Card table and returns it as one
 * NineCardUiManager. Build calls AddScreen first, then gives the returned screen to BuildMatch,
 * which ties it to the pool, game, round and controller and sets the board's payout. AddScreen
 * takes the shared seats, dialogs and buttons from SetTableBuilder and adds the hints, board,
 * chips and lights to them. The arrays of places and colours share one seat order, bottom, right,
 * top, and need an entry for each of the three seats.
 */
using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using NineCardGame;

using ZOLLAN_KIT;

namespace Game.Scenes;

// The Nine Card table screen: the set table's seats, hands, buttons and indicator, with its hints, chips, round lights and game-over board.
public static partial class NineCardSceneBuilder
{
    // ----- the arrangement buttons, in a row above the human's hand -----
    private const float ArrangeButtonGap = 150f;
    /// <summary>
    /// Wire finds these by object name and leaves the screen's field null when a name is missing,
    /// so renaming one here unbinds it with no error there. List order is left to right: with a gap
    /// of 150 the three stand at x -150, 0 and 150.
    /// </summary>
    private static readonly SetTableBuilder.ArrangeButton[] ArrangeButtons =
    [
        new("SortBtn", "Sort", UiPalette.Neutral),
        new("UndoBtn", "Undo", UiPalette.Neutral),
        new("PlayBtn", "Play", UiPalette.Primary),
    ];

    // ----- NineCardChipsController: three chips from the seats to the pot between the hands -----
    private static readonly Vector2 PotPlace = new(-330f, 20f);
    private static readonly Vector2[] ChipStarts = [new(-560f, -150f), new(548f, 140f), new(-330f, 190f)];
    private const float ChipSize = 34f;
    private static readonly Color[] ChipColors = [Color.FromHex("#D6453D"), Color.FromHex("#2F7FD0"), Color.FromHex("#2E9D5B")];

    // ----- NineCardBulbController: three lights per seat, under its name and coins -----
    private const int LightsPerSeat = 3;
    private const float LightSize = 16f;
    /// <summary>
    /// Measured centre to centre: lights 16 wide at steps of 22 leave 6 between neighbours.
    /// </summary>
    private const float LightGap = 22f;
    private static readonly Vector2 LightOffset = new(0f, -112f);

    // ----- winner indicator, beside each seat's shown set (the top one to its left, clear of the cards) -----
    private static readonly Vector2[] IndicatorPlaces = [new(0f, -150f), new(300f, 110f), new(-250f, 130f)];

    // ----- NineCardScoreCardUI -----
    private static readonly Vector2 CardSize = new(620f, 460f);

    // ----- ChatManager -----
    private static readonly string[] Phrases = ["Well played!", "Nice hand!", "Hurry up!", "Good luck!", "Oops!", "Thank you"];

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
        GameRules.NineCard,
        "NineCard");

    private static NineCardUiManager AddScreen(RectTransform felt, List<LocalizationData> phrases, out ChatVisual?[] chats)
    {
        var parts = SetTableBuilder.AddScreen(felt, Layout, phrases, ArrangeButtons, ArrangeButtonGap);
        chats = parts.Chats;
        var hints = SetTableBuilder.AddHints(felt, 3, static (text, rect) => new NineCardComboUI { ComboNameText = text, myTransform = rect });
        var board = AddScoreCard();
        var settings = parts.Settings;
        var view = settings.GameObject.AddComponent(new NineCardSettingsPanel { m_basicSettingsPanel = settings });
        var screen = new NineCardUiManager
        {
            ScoreCard = board,
            SettingsView = view,
            comboHints = hints,
        };
        // Wire has to come before AddComponent, so the screen already holds its shared fields when
        // it joins its object.
        SetTableBuilder.Wire(screen, parts);
        new GameObject("NineCardUiManager", parts.Hud).AddComponent(screen);
        // Screen and board point at each other; the board was made first for the initializer
        // above, so its link back can only be set here.
        board.table = screen;
        screen.Chips = AddChips(parts.Hud, screen, parts.Places);
        screen.Bulbs = AddLights(parts.Hud);
        var confirm = parts.Confirm;
        board.showNotEnoughCoins = () => confirm.ShowConfirmationPanel("Not enough coins for a new game. Back to the lobby?", NineCardScoreCardUI.GoToLobby, null);
        parts.Exit.OnClick.AddListener(() => confirm.ShowConfirmationPanel("Leave the table? This game is lost.", board.BackYesBtn, null));
        parts.Gear.OnClick.AddListener(view.LoadSettingsPanel);
        // The shared screen also returns a stats button; no listener is bound to it here, so it is
        // hidden.
        parts.Stats.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>Three chips, one from each seat, and the pot's count between the hands.</summary>
    private static NineCardChipsController AddChips(RectTransform hud, NineCardUiManager screen, Transform[] seats)
    {
        var holder = UiFactory.Rect(hud, "Chips", Vector2.Zero, Vector2.Zero);
        var pot = UiFactory.Panel(holder, "Pot", new Vector2(120f, 64f), PotPlace, new Color(0f, 0f, 0f, 0.35f), 32f);
        pot.RaycastTarget = false;
        // The pot is 64 high, so its lower edge is 32 under PotPlace; the 28-high count, centred
        // 48 under it, starts at 34 and leaves a gap of 2.
        var count = UiFactory.Label(holder, "PotCount", "0", new Vector2(120f, 28f), PotPlace + new Vector2(0f, -48f), UiPalette.TextBody, FontStyle.Bold);
        count.Color = UiPalette.Accent;
        count.RaycastTarget = false;
        var chips = new List<Transform>();
        for (var i = 0; i < Seats; i++)
        {
            // Half the size as corner radius turns the square into a disc. Index i picks the start
            // and the colour of the same seat.
            var chip = UiFactory.Panel(holder, "Chip " + i, new Vector2(ChipSize), ChipStarts[i], ChipColors[i], ChipSize / 2f);
            chip.OutlineThickness = 3f;
            chip.OutlineColor = Color.White;
            chip.RaycastTarget = false;
            chips.Add(chip.Transform);
        }

        // Chips and destinations are both in seat order, so chip 0 and destination 0 belong to the
        // bottom seat.
        return holder.GameObject.AddComponent(new NineCardChipsController
        {
            m_Chips = chips,
            m_ChipsFinalDestination = pot.Transform,
            m_ChipText = count,
            _winnerDestination = seats.ToList(),
            table = screen,
        });
    }

    /// <summary>A row of round lights under each seat's picture, dim until the seat wins a round.</summary>
    private static NineCardBulbController AddLights(RectTransform hud)
    {
        var holder = UiFactory.Rect(hud, "RoundLights", Vector2.Zero, Vector2.Zero);
        var rows = new List<UILightBulb>();
        for (var seat = 0; seat < Seats; seat++)
        {
            var row = UiFactory.Rect(holder, "Lights " + seat, Vector2.Zero, SeatPlaces[seat] + LightOffset);
            var lights = new List<Image>();
            for (var k = 0; k < LightsPerSeat; k++)
            {
                // The 1 is the middle index of three, giving x -22, 0 and 22. It is tied to
                // LightsPerSeat: another count needs its own middle, (count - 1) / 2, to stay
                // centred under the seat.
                var light = UiFactory.Panel(row, "Light " + k, new Vector2(LightSize), new Vector2((k - 1) * LightGap, 0f), Color.White, LightSize / 2f);
                light.OutlineThickness = 1.5f;
                light.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
                light.RaycastTarget = false;
                lights.Add(light);
            }

            var bulb = row.GameObject.AddComponent(new UILightBulb { allSprites = lights });
            // Comes after the list is filled, since the bulb reaches its lights through
            // allSprites.
            bulb.TurnOffAll();
            rows.Add(bulb);
        }

        return holder.GameObject.AddComponent(new NineCardBulbController { m_AllLights = rows });
    }

    /// <summary>The game-over board: three rows, the result line and the New Game and Lobby buttons, closed.</summary>
    private static NineCardScoreCardUI AddScoreCard()
    {
        var (layer, holder, rect) = SetTableBuilder.AddBoard("NineCardScoreCard", "GameOverPanel", CardSize, "Game Over", 190f, "Rounds won: two take the game", 154f);
        var result = UiFactory.Label(rect, "Result", "", new Vector2(520f, 40f), new Vector2(0f, -112f), UiPalette.TextHeading, FontStyle.Bold);
        var rows = new List<ScoreCard>();
        for (var i = 0; i < Seats; i++)
        {
            // Rows go 78 apart (70 high plus 8) from y 100: 100, 22 and -56. The last ends at -91
            // and the result line's box begins at -92, so a fourth row or taller ones would run
            // into it.
            var (bg, rank, pic, name, score) = SetTableBuilder.AddBoardRow(rect, i, 100f, "");
            rows.Add(new ScoreCard { RankText = rank, ProfilePic = pic, NameText = name, ScoreText = score, UI_BG_IMG = bg });
        }

        var again = SetTableBuilder.AddBoardButton(rect, "NewGameBtn", "New Game", new Vector2(-100f, -180f), UiPalette.Primary);
        var lobby = SetTableBuilder.AddBoardButton(rect, "BackToLobbyBtn", "Lobby", new Vector2(100f, -180f), UiPalette.Neutral);
        // The component sits on the layer while the panel it is given is the holder below, so
        // switching the panel off leaves the component's own object on.
        return layer.GameObject.AddComponent(new NineCardScoreCardUI
        {
            m_GameOverPanel = holder.GameObject,
            m_ScoreCards = rows,
            ResultText = result,
            newGameBtn = again,
            backToLobbyBtn = lobby,
            MyBG = SetTableBuilder.MyRow,
            OtherBG = SetTableBuilder.BotRow,
        });
    }
}
