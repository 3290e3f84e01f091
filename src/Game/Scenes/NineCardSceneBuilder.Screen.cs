using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using NineCardGame;

using ZOLLAN_KIT;

namespace Game.Scenes;

// The Nine Card table screen: seats, hands and piles, chips and round lights, the arrangement buttons and hints, the indicator, the game-over board.
public static partial class NineCardSceneBuilder
{
    // ----- NineCardUiManager -----
    public const int HudLayer = 10;
    public const int OverlayLayer = 20;
    public const int ScoreCardLayer = 600;
    public const float AnimBetTextMaxHeight = 60f;
    public const float AnimBetTextFlyDuration = 0.9f;
    private static readonly Vector2 BetFlyOffset = new(0f, 70f);
    private static readonly Vector2 BetPotPlace = new(560f, -104f);
    private static readonly Vector2 RewardPlace = new(560f, -30f);
    private static readonly Vector2 EmojiPlace = new(604f, -168f);

    // ----- the arrangement buttons, in a row above the human's hand -----
    private static readonly Vector2 ArrangeButtonSize = new(128f, 46f);
    private const float ArrangeButtonY = 0f;
    private static readonly float[] ArrangeButtonX = [-150f, 0f, 150f];
    private static readonly Vector3 ButtonPanelHidden = new(0f, -450f, 1f);

    /// <summary>The panel's rest point puts the buttons just above the hint labels.</summary>
    private static readonly Vector3 ButtonPanelShown = new(0f, -128f, 1f);

    // ----- NineCardChipsController: three chips from the seats to the pot between the hands -----
    private static readonly Vector2 PotPlace = new(-330f, 20f);
    private static readonly Vector2[] ChipStarts = [new(-560f, -150f), new(548f, 140f), new(-330f, 190f)];
    private const float ChipSize = 34f;
    private static readonly Color[] ChipColors = [Color.FromHex("#D6453D"), Color.FromHex("#2F7FD0"), Color.FromHex("#2E9D5B")];

    // ----- NineCardBulbController: three lights per seat, under its name and coins -----
    private const int LightsPerSeat = 3;
    private const float LightSize = 16f;
    private const float LightGap = 22f;
    private static readonly Vector2 LightOffset = new(0f, -112f);

    // ----- NineCardComboUI -----
    private const float HintY = -170f;
    private static readonly Color HintFill = new(0.05f, 0.08f, 0.07f, 0.78f);

    // ----- winner indicator, beside each seat's shown set (the top one to its left, clear of the cards) -----
    private static readonly Vector2 IndicatorSize = new(330f, 50f);
    private static readonly Vector2[] IndicatorPlaces = [new(0f, -150f), new(300f, 110f), new(-250f, 130f)];

    // ----- NineCardScoreCardUI -----
    private static readonly Vector2 CardSize = new(620f, 460f);
    private static readonly Vector2 RowSize = new(560f, 70f);
    private static readonly Color CardFill = Color.FromHex("#1B2430");
    private static readonly Color CardEdge = Color.FromHex("#C9A24A");
    private static readonly Color MyRow = Color.FromHex("#2F6B4F");
    private static readonly Color BotRow = Color.FromHex("#27313F");

    // ----- ChatManager -----
    private static readonly string[] Phrases = ["Well played!", "Nice hand!", "Hurry up!", "Good luck!", "Oops!", "Thank you"];

    private static NineCardUiManager AddScreen(RectTransform felt, List<LocalizationData> phrases, out ChatVisual?[] chats)
    {
        var hud = UiFactory.CanvasLayer("TableHud", HudLayer);
        var profiles = ProfileLoaderTemplate.Create(hud, SeatPlaces, RightSide);
        profiles.ProfileSlots[0].profileViewOption = ProfileViewOptions.TOP_DOWN;
        profiles.actionCompleteLoadProfile += _ =>
        {
            ProfileLoaderTemplate.ShowPlayer(profiles.allAvatarUIs[0]);
            ProfileLoaderTemplate.HideBidBadges(profiles);
        };
        var places = profiles.ProfileSlots.Select(static s => s.slotPosition!).ToArray(); // the template gives every slot a position
        var overlay = UiFactory.CanvasLayer("TableOverlay", OverlayLayer);
        var (bet, pot) = TableScreen.AddBetPot(hud);
        bet.Transform.Parent!.LocalPosition = new Vector3(BetPotPlace, 0f);
        chats = TableScreen.AddSeatChats(overlay);
        var emoji = TableScreen.AddEmojiPanel(overlay, phrases);
        emoji.Transform.LocalPosition = new Vector3(EmojiPlace, 0f);
        var (exit, gear, stats) = TableScreen.AddCornerButtons(hud);
        var settings = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(GameRules.NineCard));
        var confirm = TablePanelFactory.AddConfirmationPanel();
        TablePanelFactory.AddBackButtonHandler();
        var popup = RewardPopupTemplate.AddTableButton(hud, "NineCard", RewardPlace);

        var holders = HandPlaces.Select((p, i) => (Transform)UiFactory.Rect(felt, "CardHolder " + i, Vector2.Zero, p)).ToList();
        var piles = Enumerable.Range(0, Seats).Select(i => (Transform)UiFactory.Rect(felt, "MidPool " + i, Vector2.Zero, new Vector2(0f, 8f))).ToList();
        var hints = AddHints(felt);
        var (panel, sort, undo, play) = AddButtons(hud);
        var (indicator, indicatorImage, indicatorText) = AddIndicator(overlay);
        var board = AddScoreCard();
        var view = settings.GameObject.AddComponent(new NineCardSettingsPanel { m_basicSettingsPanel = settings });

        var screen = new NineCardUiManager
        {
            playerAvatar = null,
            CardHolderParents = holders,
            MidPoolHolderParents = piles,
            ScoreCard = board,
            SettingsView = view,
            goEmojiPanel = emoji.GameObject,
            PlayBtn = play,
            SortBtn = sort,
            UndoBtn = undo,
            Indicator = indicator,
            IndicatorImage = indicatorImage,
            IndicatorText = indicatorText,
            IndicatorPlaces = IndicatorPlaces,
            comboHints = hints,
            allPlayerCardRecevingPositionAfterWinning = places,
            betFlyTexts = TableScreen.AddBetFlyTexts(places.Select(static p => p.GameObject), BetFlyOffset),
            playerMoveAblePanel = panel,
            buttonPanelShown = ButtonPanelShown,
            buttonPanelHidden = ButtonPanelHidden,
            MinimumBetValue = bet,
            TotalPotValue = pot,
            rewardAdsPopup = popup,
            animBetTextMaxHeight = AnimBetTextMaxHeight,
            animBetTextFlyDuration = AnimBetTextFlyDuration,
            defaultCardScale = DefaultCardScale,
            playerCardScale = PlayedCardScale,
            aiCardScale = PlayedCardScale,
            playerEndPosition = PlayerEndPosition,
            aiEndPosition = AiEndPosition,
            aiStartPosition = AiStartPosition,
        };
        new GameObject("NineCardUiManager", hud).AddComponent(screen);
        board.table = screen;
        screen.Chips = AddChips(hud, screen, places);
        screen.Bulbs = AddLights(hud, screen);
        board.showNotEnoughCoins = () => confirm.ShowConfirmationPanel("Not enough coins for a new game. Back to the lobby?", NineCardScoreCardUI.GoToLobby, null);
        exit.OnClick.AddListener(() => confirm.ShowConfirmationPanel("Leave the table? This game is lost.", board.BackYesBtn, null));
        gear.OnClick.AddListener(view.LoadSettingsPanel);
        stats.GameObject.SetActive(false);
        return screen;
    }

    /// <summary>Three chips, one from each seat, and the pot's count between the hands.</summary>
    private static NineCardChipsController AddChips(RectTransform hud, NineCardUiManager screen, Transform[] seats)
    {
        var holder = UiFactory.Rect(hud, "Chips", Vector2.Zero, Vector2.Zero);
        var pot = UiFactory.Panel(holder, "Pot", new Vector2(120f, 64f), PotPlace, new Color(0f, 0f, 0f, 0.35f), 32f);
        pot.RaycastTarget = false;
        var count = UiFactory.Label(holder, "PotCount", "0", new Vector2(120f, 28f), PotPlace + new Vector2(0f, -48f), UiPalette.TextBody, FontStyle.Bold);
        count.Color = UiPalette.Accent;
        count.RaycastTarget = false;
        var chips = new List<Transform>();
        for (var i = 0; i < Seats; i++)
        {
            var chip = UiFactory.Panel(holder, "Chip " + i, new Vector2(ChipSize), ChipStarts[i], ChipColors[i], ChipSize / 2f);
            chip.OutlineThickness = 3f;
            chip.OutlineColor = Color.White;
            chip.RaycastTarget = false;
            chips.Add(chip.Transform);
        }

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
    private static NineCardBulbController AddLights(RectTransform hud, NineCardUiManager screen)
    {
        var holder = UiFactory.Rect(hud, "RoundLights", Vector2.Zero, Vector2.Zero);
        var rows = new List<UILightBulb>();
        for (var seat = 0; seat < Seats; seat++)
        {
            var row = UiFactory.Rect(holder, "Lights " + seat, Vector2.Zero, SeatPlaces[seat] + LightOffset);
            var lights = new List<Image>();
            for (var k = 0; k < LightsPerSeat; k++)
            {
                var light = UiFactory.Panel(row, "Light " + k, new Vector2(LightSize), new Vector2((k - 1) * LightGap, 0f), Color.White, LightSize / 2f);
                light.OutlineThickness = 1.5f;
                light.OutlineColor = new Color(0f, 0f, 0f, 0.6f);
                light.RaycastTarget = false;
                lights.Add(light);
            }

            var bulb = row.GameObject.AddComponent(new UILightBulb { allSprites = lights });
            bulb.TurnOffAll();
            rows.Add(bulb);
        }

        return holder.GameObject.AddComponent(new NineCardBulbController { m_AllLights = rows, table = screen });
    }

    private static List<NineCardComboUI> AddHints(RectTransform felt)
    {
        var hints = new List<NineCardComboUI>(3);
        for (var g = 0; g < 3; g++)
        {
            var plate = UiFactory.Panel(felt, "ComboHint " + g, new Vector2(200f, 26f), new Vector2(0f, HintY), HintFill, 13f);
            plate.RaycastTarget = false;
            var rect = plate.RectTransform!; // made by the factory on a rect transform
            var text = UiFactory.Label(rect, "Text", "", new Vector2(200f, 26f), default, UiPalette.TextSmall, FontStyle.Bold);
            text.Color = UiPalette.Accent;
            text.RaycastTarget = false;
            text.RichText = false;
            hints.Add(plate.GameObject.AddComponent(new NineCardComboUI { ComboNameText = text, myTransform = rect }));
            plate.GameObject.SetActive(false);
        }

        return hints;
    }

    private static (Transform Panel, Button Sort, Button Undo, Button Play) AddButtons(RectTransform hud)
    {
        var panel = UiFactory.Rect(hud, "PlayerMoveAblePanel", Vector2.Zero, new Vector2(ButtonPanelHidden.X, ButtonPanelHidden.Y));
        Button Make(int i, string name, string text, Color color)
        {
            var b = UiFactory.Button(panel, name, text, ArrangeButtonSize, new Vector2(ArrangeButtonX[i], ArrangeButtonY), color);
            b.GameObject.SetActive(false);
            return b;
        }

        var sort = Make(0, "SortBtn", "Sort", UiPalette.Neutral);
        var undo = Make(1, "UndoBtn", "Undo", UiPalette.Neutral);
        var play = Make(2, "PlayBtn", "Play", UiPalette.Primary);
        return (panel, sort, undo, play);
    }

    private static (Button Indicator, Transform Image, Label Text) AddIndicator(RectTransform overlay)
    {
        var button = UiFactory.Button(overlay, "Indicator", "", IndicatorSize, Vector2.Zero, UiPalette.Accent);
        var text = UiFactory.Label(button.Transform, "Text", "", IndicatorSize - new Vector2(16f, 8f), new Vector2(0f, 8f), UiPalette.TextSmall, FontStyle.Bold);
        text.Color = UiPalette.TextDark;
        text.RaycastTarget = false;
        var tap = UiFactory.Label(button.Transform, "Tap", "tap to collect", IndicatorSize - new Vector2(16f, 20f), new Vector2(0f, -12f), UiPalette.TextSmall * 0.8f);
        tap.Color = UiPalette.TextDark;
        tap.RaycastTarget = false;
        button.Interactable = false;
        button.GameObject.SetActive(false);
        return (button, button.Transform, text);
    }

    /// <summary>The game-over board: three rows, the result line and the New Game and Lobby buttons, closed.</summary>
    private static NineCardScoreCardUI AddScoreCard()
    {
        var layer = UiFactory.CanvasLayer("NineCardScoreCard", ScoreCardLayer);
        var holder = UiFactory.Stretch(layer, "GameOverPanel");
        UiFactory.Blocker(holder, "Dim", new Color(0f, 0f, 0f, 0.5f));
        var box = UiFactory.Panel(holder, "Card", CardSize, Vector2.Zero, CardFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = CardEdge;
        var rect = box.RectTransform!; // made by the factory on a rect transform
        var title = UiFactory.Label(rect, "Title", "Game Over", new Vector2(520f, 44f), new Vector2(0f, 190f), UiPalette.TextTitle, FontStyle.Bold);
        title.Color = UiPalette.Accent;
        var sub = UiFactory.Label(rect, "Target", "Rounds won: two take the game", new Vector2(520f, 26f), new Vector2(0f, 154f), UiPalette.TextSmall);
        sub.Color = UiPalette.Text;
        var result = UiFactory.Label(rect, "Result", "", new Vector2(520f, 40f), new Vector2(0f, -112f), UiPalette.TextHeading, FontStyle.Bold);
        var rows = new List<ScoreCard>();
        for (var i = 0; i < Seats; i++)
        {
            var y = 100f - (i * (RowSize.Y + 8f));
            var bg = UiFactory.Panel(rect, "Row " + i, RowSize, new Vector2(0f, y), BotRow, UiPalette.RadiusMedium);
            bg.RaycastTarget = false;
            var r = bg.RectTransform!; // made by the factory on a rect transform
            var rank = UiFactory.Label(r, "Rank", "", new Vector2(50f, 50f), new Vector2(-240f, 0f), UiPalette.TextHeading, FontStyle.Bold);
            var pic = UiFactory.Rect(r, "Picture", new Vector2(54f), new Vector2(-175f, 0f)).GameObject.AddComponent<Image>();
            pic.PreserveAspect = true;
            pic.RaycastTarget = false;
            var name = UiFactory.Label(r, "Name", "", new Vector2(240f, 40f), new Vector2(-10f, 0f), UiPalette.TextBody, FontStyle.Bold);
            var score = UiFactory.Label(r, "Score", "0", new Vector2(110f, 40f), new Vector2(210f, 0f), UiPalette.TextHeading, FontStyle.Bold);
            rows.Add(new ScoreCard { RankText = rank, ProfilePic = pic, NameText = name, ScoreText = score, UI_BG_IMG = bg });
        }

        var again = UiFactory.Button(rect, "NewGameBtn", "New Game", new Vector2(170f, 54f), new Vector2(-100f, -180f), UiPalette.Primary);
        var lobby = UiFactory.Button(rect, "BackToLobbyBtn", "Lobby", new Vector2(170f, 54f), new Vector2(100f, -180f), UiPalette.Neutral);
        return layer.GameObject.AddComponent(new NineCardScoreCardUI
        {
            m_GameOverPanel = holder.GameObject,
            m_ScoreCards = rows,
            ResultText = result,
            newGameBtn = again,
            backToLobbyBtn = lobby,
            MyBG = MyRow,
            OtherBG = BotRow,
        });
    }
}
