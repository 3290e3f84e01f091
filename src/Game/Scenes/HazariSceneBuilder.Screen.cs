using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Hazari;

using ZOLLAN_KIT;

namespace Game.Scenes;

// The Hazari table screen: seats, hands and piles, the arrangement buttons and hints, the indicator, the score card.
public static partial class HazariSceneBuilder
{
    // ----- HazariUiManager -----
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
    private static readonly float[] ArrangeButtonX = [-210f, -70f, 70f, 210f];
    /// <summary>Below the screen: Best Sort, shown when the deal binds it, comes up with the others.</summary>
    private static readonly Vector3 ButtonPanelHidden = new(0f, -450f, 1f);

    /// <summary>The panel's rest point puts the buttons just above the hint labels.</summary>
    private static readonly Vector3 ButtonPanelShown = new(0f, -128f, 1f);

    // ----- HazariSettingsPanel -----
    private static readonly Vector2 ViewButtonSize = new(150f, 40f);
    private const float ViewButtonGap = 170f;
    private const float ViewButtonY = -62f;

    // ----- HazariComboUI -----
    private const float HintY = -170f;
    private static readonly Color HintFill = new(0.05f, 0.08f, 0.07f, 0.78f);

    // ----- winner indicator, beside each seat's shown set (the top one to its left, clear of the cards) -----
    private static readonly Vector2 IndicatorSize = new(330f, 50f);
    private static readonly Vector2[] IndicatorPlaces = [new(0f, -150f), new(300f, 110f), new(-250f, 130f), new(-300f, 110f)];

    // ----- HazariScoreCardUI -----
    private static readonly Vector2 CardSize = new(620f, 520f);
    private static readonly Vector2 RowSize = new(560f, 70f);
    private static readonly Color CardFill = Color.FromHex("#1B2430");
    private static readonly Color CardEdge = Color.FromHex("#C9A24A");
    private static readonly Color MyRow = Color.FromHex("#2F6B4F");
    private static readonly Color BotRow = Color.FromHex("#27313F");

    // ----- ChatManager -----
    private static readonly string[] Phrases = ["Well played!", "Nice set!", "Hurry up!", "Good luck!", "Oops!", "Thank you"];

    private static HazariUiManager AddScreen(RectTransform felt, List<LocalizationData> phrases, out ChatVisual?[] chats)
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
        var settings = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(GameRules.Hazari));
        var confirm = TablePanelFactory.AddConfirmationPanel();
        TablePanelFactory.AddBackButtonHandler();
        var popup = RewardPopupTemplate.AddTableButton(hud, "Hazari", RewardPlace);

        var holders = HandPlaces.Select((p, i) => (Transform)UiFactory.Rect(felt, "CardHolder " + i, Vector2.Zero, p)).ToList();
        var piles = Enumerable.Range(0, 4).Select(i => (Transform)UiFactory.Rect(felt, "MidPool " + i, Vector2.Zero, new Vector2(0f, 8f))).ToList();
        var hints = AddHints(felt);
        var (panel, sort, undo, best, play) = AddButtons(hud);
        var (indicator, indicatorImage, indicatorText) = AddIndicator(overlay);
        var card = AddScoreCard();

        var screen = new HazariUiManager
        {
            playerAvatar = null,
            CardHolderParents = holders,
            MidPoolHolderParents = piles,
            ScoreCard = card,
            goEmojiPanel = emoji.GameObject,
            PlayBtn = play,
            SortBtn = sort,
            UndoBtn = undo,
            BestSortBtn = best,
            Indicator = indicator,
            IndicatorImage = indicatorImage,
            IndicatorText = indicatorText,
            IndicatorPlaces = IndicatorPlaces,
            ScoreBoard = stats,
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
        new GameObject("HazariUiManager", hud).AddComponent(screen);
        card.showNotEnoughCoins = () => confirm.ShowConfirmationPanel("Not enough coins for a new game. Back to the lobby?", HazariScoreCardUI.GoToLobby, null);
        exit.OnClick.AddListener(() => confirm.ShowConfirmationPanel("Leave the table? The match is kept for later.", HazariScoreCardUI.GoToLobby, null));
        var view = AddViewButtons(settings, screen);
        gear.OnClick.AddListener(view.LoadSettingsPanel);
        stats.Interactable = false;
        return screen;
    }

    /// <summary>Split and Round in the settings panel's box, between the switches and its buttons.</summary>
    private static HazariSettingsPanel AddViewButtons(BasicSettingsPanel settings, HazariUiManager screen)
    {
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

    private static List<HazariComboUI> AddHints(RectTransform felt)
    {
        var hints = new List<HazariComboUI>(4);
        for (var g = 0; g < 4; g++)
        {
            var plate = UiFactory.Panel(felt, "ComboHint " + g, new Vector2(200f, 26f), new Vector2(0f, HintY), HintFill, 13f);
            plate.RaycastTarget = false;
            var rect = plate.RectTransform!; // made by the factory on a rect transform
            var text = UiFactory.Label(rect, "Text", "", new Vector2(200f, 26f), default, UiPalette.TextSmall, FontStyle.Bold);
            text.Color = UiPalette.Accent;
            text.RaycastTarget = false;
            text.RichText = false;
            hints.Add(plate.GameObject.AddComponent(new HazariComboUI { ComboNameText = text, myTransform = rect }));
            plate.GameObject.SetActive(false);
        }

        return hints;
    }

    private static (Transform Panel, Button Sort, Button Undo, Button Best, Button Play) AddButtons(RectTransform hud)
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
        var best = Make(2, "BestSortBtn", "Best Sort", UiPalette.Accent);
        var play = Make(3, "PlayBtn", "Play", UiPalette.Primary);
        return (panel, sort, undo, best, play);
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

    /// <summary>The score card: four rows, the banners and the Okay, New Game and Lobby buttons, closed.</summary>
    private static HazariScoreCardUI AddScoreCard()
    {
        var layer = UiFactory.CanvasLayer("HazariScoreCard", ScoreCardLayer);
        var holder = UiFactory.Stretch(layer, "ContentHolder");
        UiFactory.Blocker(holder, "Dim", new Color(0f, 0f, 0f, 0.5f));
        var box = UiFactory.Panel(holder, "Card", CardSize, new Vector2(0f, 0f), CardFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = CardEdge;
        var rect = box.RectTransform!; // made by the factory on a rect transform
        var title = UiFactory.Label(rect, "Title", "Score Card", new Vector2(520f, 44f), new Vector2(0f, 220f), UiPalette.TextTitle, FontStyle.Bold);
        title.Color = UiPalette.Accent;
        var target = UiFactory.Label(rect, "Target", "First to " + HazariUtil.HAZAR_VALUE.ToString(System.Globalization.CultureInfo.InvariantCulture) + " points wins the match", new Vector2(520f, 26f), new Vector2(0f, 184f), UiPalette.TextSmall);
        target.Color = UiPalette.Text;
        var win = UiFactory.Label(rect, "WinGO", "You won the match!", new Vector2(520f, 40f), new Vector2(0f, -140f), UiPalette.TextHeading, FontStyle.Bold);
        win.Color = UiPalette.Accent;
        var lose = UiFactory.Label(rect, "LooseGO", "You lost the match", new Vector2(520f, 40f), new Vector2(0f, -140f), UiPalette.TextHeading, FontStyle.Bold);
        lose.Color = UiPalette.Danger;
        var rows = new List<ScoreCard>();
        for (var i = 0; i < 4; i++)
        {
            var y = 130f - (i * (RowSize.Y + 8f));
            var bg = UiFactory.Panel(rect, "Row " + i, RowSize, new Vector2(0f, y), BotRow, UiPalette.RadiusMedium);
            bg.RaycastTarget = false;
            var r = bg.RectTransform!; // made by the factory on a rect transform
            var rank = UiFactory.Label(r, "Rank", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector2(50f, 50f), new Vector2(-240f, 0f), UiPalette.TextHeading, FontStyle.Bold);
            rank.Color = UiPalette.Text;
            var pic = UiFactory.Rect(r, "Picture", new Vector2(54f), new Vector2(-175f, 0f)).GameObject.AddComponent<Image>();
            pic.PreserveAspect = true;
            pic.RaycastTarget = false;
            var name = UiFactory.Label(r, "Name", "", new Vector2(240f, 40f), new Vector2(-10f, 0f), UiPalette.TextBody, FontStyle.Bold);
            name.Color = UiPalette.Text;
            var score = UiFactory.Label(r, "Score", "0", new Vector2(110f, 40f), new Vector2(210f, 0f), UiPalette.TextHeading, FontStyle.Bold);
            score.Color = UiPalette.Text;
            rows.Add(new ScoreCard { RankText = rank, ProfilePic = pic, NameText = name, ScoreText = score, ItemBG = bg });
        }

        var okay = UiFactory.Button(rect, "OkayBtn", "Okay", new Vector2(170f, 54f), new Vector2(0f, -210f), UiPalette.Primary);
        var again = UiFactory.Button(rect, "NewGameBtn", "New Game", new Vector2(170f, 54f), new Vector2(-100f, -210f), UiPalette.Primary);
        var lobby = UiFactory.Button(rect, "BackToLobbyBtn", "Lobby", new Vector2(170f, 54f), new Vector2(100f, -210f), UiPalette.Neutral);
        var card = layer.GameObject.AddComponent(new HazariScoreCardUI
        {
            ContentHolder = holder.GameObject,
            WinGO = win.GameObject,
            LooseGO = lose.GameObject,
            cards = rows,
            okayBtn = okay,
            newGameBtn = again,
            backToLobbyBtn = lobby,
            MyItemBG = MyRow,
            OpponenetItemBG = BotRow,
        });
        lobby.OnClick.AddListener(card.BackYesBtn);
        return card;
    }
}
