using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Spades;

namespace Game.Scenes;

public static partial class SpadesGameSceneBuilder
{
    // ----- SpadesUIManager -----
    public const int HudLayer = 10;
    public const int NilLayer = 550;
    private static readonly string[] SeatRoles = ["You", "Right", "Partner", "Left"];

    public const int OverlayLayer = 20;

    // ----- ProfileLoader: seats bottom, right, top, left -----
    private static readonly Vector2[] SeatPlaces = [new(-560f, -236f), new(548f, 215f), new(-200f, 262f), new(-548f, 215f)];
    private static readonly bool[] RightSide = [false, true, false, false];

    // ----- EmojiPanel and ChatVisual -----
    private static readonly Vector2 EmojiButtonPlace = new(596f, -318f);
    private static readonly Vector2 EmojiOffset = new(0f, 16f);
    private static readonly Vector2[] PopupOffsets = [new(0f, 120f), new(-200f, -78f), new(210f, 0f), new(200f, -78f)];
    private static readonly string[] Phrases = ["Well played!", "Nice bid!", "Hurry up!", "Good luck!", "Oops!", "Thank you"];

    // ----- BidPanel -----
    private static readonly Vector2 BidPanelPlace = new(0f, 24f);

    // ----- buttons -----
    private static readonly Vector2 CornerButtonSize = new(52f, 52f);
    private static readonly Vector2 ExitPlace = new(600f, 320f);
    private static readonly Vector2 StatsPlace = new(524f, 320f);
    private static readonly Vector2 StatsButtonSize = new(96f, 52f);
    private static readonly Vector2 SettingsPlace = new(-570f, 320f);
    private static readonly Vector2 SettingsButtonSize = new(120f, 52f);
    private static readonly Vector2 BetFlyOffset = new(0f, 70f);
    private static readonly Color HeaderFill = new(0.04f, 0.07f, 0.06f, 0.7f);
    private static readonly Vector2 HeaderPlace = new(560f, -244f);
    private static readonly Vector2 HeaderSize = new(150f, 66f);
    private static readonly Vector2 TurnIndicatorPlace = new(0f, -128f);
    private const float MiddleStackSeconds = 5f;

    // ----- NilBidPanel -----
    private static readonly Vector2 NilBoxSize = new(560f, 300f);
    private static readonly Vector2 NilButtonSize = new(190f, 60f);

    // ----- table -----
    private static readonly Vector2 PlayAreaSize = new(560f, 310f);
    private static readonly Color PlayAreaColor = new(1f, 1f, 1f, 0.05f);
    private static readonly Color PlayAreaEdge = new(0.96f, 0.91f, 0.78f, 0.18f);

    /// <summary>The quick-chat phrases of the human's picker and of the bots' answers.</summary>
    private static List<LocalizationData> ChatPhrases() => Phrases.Select(static p => new LocalizationData { Name = p, GlobalText = p }).ToList();

    /// <summary>A lighter oval of felt where the tricks are played.</summary>
    private static void AddPlayArea(RectTransform felt)
    {
        var area = UiFactory.Panel(felt, "PlayArea", PlayAreaSize, new Vector2(0f, 8f), PlayAreaColor, PlayAreaSize.Y / 2f);
        area.OutlineThickness = 2f;
        area.OutlineColor = PlayAreaEdge;
        area.RaycastTarget = false;
    }

    /// <summary>The table screen with the seats, the bid panel, the boards, the questions and the corner buttons.</summary>
    private static SpadesUIManager AddScreen(List<LocalizationData> phrases)
    {
        var hud = UiFactory.CanvasLayer("TableHud", HudLayer);
        var profiles = ProfileLoaderTemplate.Create(hud, SeatPlaces, RightSide);

        // The human's readout sits above the picture, clear of the fanned hand.
        profiles.ProfileSlots[0].profileViewOption = ProfileViewOptions.TOP_DOWN;
        var overlay = UiFactory.CanvasLayer("TableOverlay", OverlayLayer);
        var bidPanel = BidPanelTemplate.Create(overlay, "BidPanel", BidPanelPlace);
        var (bet, pot) = AddHeader(hud);
        var chats = SeatPlaces.Select((place, i) => ChatVisualTemplate.Create(UiFactory.Rect(overlay, "Chat " + i, Vector2.Zero, place), EmojiOffset, PopupOffsets[i])).ToArray();
        var emoji = EmojiPanelTemplate.Create(overlay, EmojiButtonPlace, phrases);
        var board = AddScoreBoard(SeatRoles);
        var nil = AddNilBidPanel();
        var settings = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(GameType.Spades));
        TablePanelFactory.AddConfirmationPanel();
        TablePanelFactory.AddBackButtonHandler();

        var positions = profiles.ProfileSlots.Select(static s => s.slotPosition!.GameObject).ToArray(); // the template gives every slot a position
        var flyTexts = positions.Select(p =>
        {
            var text = UiFactory.Label(p.Transform, "BetFly", "", new Vector2(140f, 34f), BetFlyOffset, UiPalette.TextHeading, FontStyle.Bold);
            text.Color = UiPalette.Danger;
            text.GameObject.SetActive(false);
            return text;
        }).ToArray();

        var exit = UiFactory.Button(hud, "ExitButton", "✕", CornerButtonSize, ExitPlace, UiPalette.Danger);
        var settingsButton = UiFactory.Button(hud, "SettingsButton", "Settings", SettingsButtonSize, SettingsPlace, UiPalette.Neutral);
        var stats = UiFactory.Button(hud, "StatsButton", "Scores", StatsButtonSize, StatsPlace, UiPalette.Neutral);
        RewardPopupTemplate.AddTableButton(hud, "Spades");
        stats.Interactable = false;
        stats.OnClick.AddListener(() =>
        {
            board.m_Holder.SetActive(true);
            board.btnCross.GameObject.SetActive(true);
        });

        var screen = new SpadesUIManager
        {
            bidPanel = bidPanel,
            spadesScoreBoard = board,
            m_NilBidPanel = nil,
            TurnIndicator = AddTurnIndicator(hud),
            goMiddleCardStack = AddMiddleCardStack(hud),
            cardDeckDisappearTime = MiddleStackSeconds,
            textBet = bet,
            textPot = pot,
            AvatarPos = positions,
            betFlyTexts = flyTexts,
            btnStats = stats,
            seatChats = chats,
            goEmojiPanel = emoji.GameObject,
            SettingsPanel = settings,
        };
        new GameObject("SpadesUIManager", hud).AddComponent(screen);
        exit.OnClick.AddListener(screen.ShowExitWindow);
        settingsButton.OnClick.AddListener(screen.ShowSettings);
        return screen;
    }

    /// <summary>The bet and pot in the bottom-right corner, clear of the seats' bubbles.</summary>
    private static (Label Bet, Label Pot) AddHeader(RectTransform hud)
    {
        var box = UiFactory.Panel(hud, "BetPot", HeaderSize, HeaderPlace, HeaderFill, UiPalette.RadiusMedium);
        box.RaycastTarget = false;
        var bet = UiFactory.Label(box.RectTransform!, "Bet", "BET", new Vector2(HeaderSize.X - 10f, 28f), new Vector2(0f, 14f), UiPalette.TextSmall, FontStyle.Bold);
        var pot = UiFactory.Label(box.RectTransform!, "Pot", "POT", new Vector2(HeaderSize.X - 10f, 28f), new Vector2(0f, -14f), UiPalette.TextSmall, FontStyle.Bold);
        bet.RichText = pot.RichText = false;
        bet.Color = UiPalette.Text;
        pot.Color = UiPalette.Accent;
        return (bet, pot);
    }

    /// <summary>"Your turn" over the human's hand.</summary>
    private static GameObject AddTurnIndicator(RectTransform hud)
    {
        var plate = UiFactory.Panel(hud, "TurnIndicator", new Vector2(170f, 38f), TurnIndicatorPlace, UiPalette.Accent, 19f);
        plate.RaycastTarget = false;
        var label = UiFactory.Label(plate.RectTransform!, "Text", "Your turn", new Vector2(170f, 38f), default, UiPalette.TextBody, FontStyle.Bold);
        label.Color = UiPalette.TextDark;
        return plate.GameObject;
    }

    /// <summary>A small deck face down in the middle of the table between deals.</summary>
    private static GameObject AddMiddleCardStack(RectTransform hud)
    {
        var stack = UiFactory.Rect(hud, "MiddleCardStack", new Vector2(90f, 120f), new Vector2(0f, 8f));
        for (var i = 0; i < 4; i++)
        {
            var card = UiFactory.Panel(stack, "Card " + i, new Vector2(76f, 106f), new Vector2(i * 2f, i * 2f), Color.FromHex("#7A1F2B"), 8f);
            card.OutlineThickness = 2f;
            card.OutlineColor = Color.FromHex("#F3E9D2");
            card.RaycastTarget = false;
        }

        return stack.GameObject;
    }

    /// <summary>The Blind Nil question over the face-down hand.</summary>
    private static NilBidPanel AddNilBidPanel()
    {
        var layer = UiFactory.CanvasLayer("NilBidPanel", NilLayer);
        var holder = UiFactory.Stretch(layer, "Holder");
        UiFactory.Blocker(holder, "Dim", new Color(0f, 0f, 0f, 0.35f));
        var box = UiFactory.Panel(holder, "Box", NilBoxSize, new Vector2(0f, 40f), BoardFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = BoardEdge;
        var rect = box.RectTransform!; // made by the factory on a rect transform
        var title = UiFactory.Label(rect, "Title", "Blind Nil?", new Vector2(500f, 50f), new Vector2(0f, 100f), UiPalette.TextTitle, FontStyle.Bold);
        title.Color = UiPalette.Accent;
        var body = UiFactory.Label(rect, "Body", "Bid Nil before you see your cards.\nWin no trick for +200, any trick costs 200.", new Vector2(500f, 90f), new Vector2(0f, 20f), UiPalette.TextBody);
        body.RichText = false;
        body.Color = UiPalette.Text;
        var yes = UiFactory.Button(rect, "YesButton", "Blind Nil", NilButtonSize, new Vector2(-110f, -90f), UiPalette.Danger);
        var no = UiFactory.Button(rect, "NoButton", "See Cards", NilButtonSize, new Vector2(110f, -90f), UiPalette.Primary);
        var panel = new NilBidPanel { m_Holder = holder.GameObject, m_YesButton = yes, m_NoButton = no };
        layer.GameObject.AddComponent(panel);
        return panel;
    }
}
