using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

using Game.Scenes.Lobby;

using Hearts;

using ZOLLAN_KIT;

namespace Game.Scenes;

// The Hearts table screen: seats, bet and pot, the pass controls, the message window, boards and dialogs.
public static partial class HeartsGameSceneBuilder
{
    // ----- HeartsUIManager -----
    public const int HudLayer = 10;
    public const int OverlayLayer = 20;
    public const float CardDeckDisappearTime = 5f;
    public const float AnimBetTextMaxHeight = 60f;
    public const float AnimBetTextFlyDuration = 0.9f;

    // ----- ProfileLoader: seats bottom, right, top, left -----
    private static readonly Vector2[] SeatPlaces = [new(-560f, -236f), new(548f, 215f), new(-200f, 262f), new(-548f, 215f)];
    private static readonly bool[] RightSide = [false, true, false, false];

    // ----- EmojiPanel and ChatVisual -----
    private static readonly Vector2 EmojiButtonPlace = new(596f, -318f);
    private static readonly Vector2 EmojiOffset = new(0f, 16f);
    private static readonly Vector2[] PopupOffsets = [new(0f, 120f), new(-200f, -78f), new(210f, 0f), new(200f, -78f)];
    private static readonly string[] Phrases = ["Well played!", "Nice pass!", "Hurry up!", "Good luck!", "Oops!", "Thank you"];

    // ----- pass indicator, slots and button -----
    private static readonly Vector2 PassPromptPlace = new(0f, 118f);
    private static readonly Vector2 PassPromptSize = new(360f, 40f);
    private static readonly Vector2 PassButtonSize = new(170f, 54f);
    private static readonly Vector2 SlotFrameSize = new(CardArt.CardWidth * 0.82f, CardArt.CardHeight * 0.82f);
    private static readonly Color SlotFill = new(0f, 0f, 0f, 0.22f);
    private static readonly Color SlotEdge = new(0.96f, 0.91f, 0.78f, 0.55f);

    // ----- HeartsCommonPanel -----
    public const int MessageLayer = 640;
    private static readonly Vector2 MessageBoxSize = new(600f, 300f);
    private static readonly Color MessageFill = Color.FromHex("#1B2430");
    private static readonly Color MessageEdge = Color.FromHex("#C9A24A");

    // ----- buttons and header -----
    private static readonly Vector2 CornerButtonSize = new(52f, 52f);
    private static readonly Vector2 ExitPlace = new(600f, 320f);
    private static readonly Vector2 SettingsPlace = new(536f, 320f);
    private static readonly Vector2 StatsPlace = new(450f, 320f);
    private static readonly Vector2 StatsButtonSize = new(96f, 52f);
    private static readonly Vector2 BetFlyOffset = new(0f, 70f);
    private static readonly Color HeaderFill = new(0.04f, 0.07f, 0.06f, 0.7f);
    private static readonly Vector2 HeaderPlace = new(560f, -244f);
    private static readonly Vector2 HeaderSize = new(150f, 66f);
    private static readonly Vector2 TurnIndicatorPlace = new(0f, -128f);
    private static readonly Vector2 RewardButtonPlace = new(560f, -186f);
    private static readonly Vector2 RewardButtonSize = new(150f, 40f);

    // ----- table -----
    private static readonly Vector2 PlayAreaSize = new(560f, 310f);
    private static readonly Color PlayAreaColor = new(1f, 1f, 1f, 0.05f);
    private static readonly Color PlayAreaEdge = new(0.96f, 0.91f, 0.78f, 0.18f);

    private static List<LocalizationData> ChatPhrases() => Phrases.Select(static p => new LocalizationData { Name = p, GlobalText = p }).ToList();

    private static void AddPlayArea(RectTransform felt)
    {
        var area = UiFactory.Panel(felt, "PlayArea", PlayAreaSize, new Vector2(0f, 8f), PlayAreaColor, PlayAreaSize.Y / 2f);
        area.OutlineThickness = 2f;
        area.OutlineColor = PlayAreaEdge;
        area.RaycastTarget = false;
    }

    /// <summary>The table screen, made before the match so the game objects find it by its tag.</summary>
    private static HeartsUIManager AddScreen(RectTransform felt, List<LocalizationData> phrases)
    {
        var hud = UiFactory.CanvasLayer("TableHud", HudLayer);
        var profiles = ProfileLoaderTemplate.Create(hud, SeatPlaces, RightSide);
        profiles.ProfileSlots[0].profileViewOption = ProfileViewOptions.TOP_DOWN;
        var overlay = UiFactory.CanvasLayer("TableOverlay", OverlayLayer);
        var (bet, pot) = AddHeader(hud);
        var chats = SeatPlaces.Select((place, i) => ChatVisualTemplate.Create(UiFactory.Rect(overlay, "Chat " + i, Vector2.Zero, place), EmojiOffset, PopupOffsets[i])).ToArray();
        var emoji = EmojiPanelTemplate.Create(overlay, EmojiButtonPlace, phrases);

        var stats = UiFactory.Button(hud, "StatsButton", "Scores", StatsButtonSize, StatsPlace, UiPalette.Neutral);
        stats.Interactable = false;
        var board = TablePanelFactory.AddScoreBoard(stats);
        board.rankAscending = true;
        stats.OnClick.AddListener(board.ShowForViewing);
        var final = TablePanelFactory.AddFinalScoreBoard(GameType.Hearts);
        final.rankAscending = true;
        var settings = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(GameType.Hearts));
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

        var (indicator, slots, prompt) = AddPassIndicator(overlay, felt);
        var passButton = UiFactory.Button(overlay, "PassButton", "Pass", PassButtonSize, PassPromptPlace, UiPalette.Primary);
        passButton.GameObject.SetActive(false);
        var exit = UiFactory.Button(hud, "ExitButton", "✕", CornerButtonSize, ExitPlace, UiPalette.Danger);
        var gear = UiFactory.Button(hud, "SettingsButton", "•••", CornerButtonSize, SettingsPlace, UiPalette.Neutral);
        var reward = UiFactory.Button(hud, "RewardButton", "Free coins", RewardButtonSize, RewardButtonPlace, UiPalette.Primary);
        var popup = RewardPopupTemplate.Create(out var watch);

        var screen = new HeartsUIManager
        {
            CommonPanel = AddMessageWindow(),
            ScoreBoard = board,
            btnStats = stats,
            FinalScoreBoard = final,
            SettingsPanel = settings,
            TurnIndicator = AddTurnIndicator(hud),
            PassIndicator = indicator,
            PassingSlots = slots,
            PassButton = passButton.GameObject,
            passIndicatorText = prompt,
            AvatarPos = positions,
            betFlyTexts = flyTexts,
            seatChats = chats,
            goMiddleCardStack = AddMiddleCardStack(hud),
            goEmojiPanel = emoji.GameObject,
            cardDeckDisappearTime = CardDeckDisappearTime,
            animBetTextMaxHeight = AnimBetTextMaxHeight,
            animBetTextFlyDuration = AnimBetTextFlyDuration,
            textBet = bet,
            textPot = pot,
            rewardAdsPopup = popup,
            btnRewardedAds = reward,
        };
        new GameObject("HeartsUIManager", hud) { Tag = HeartsUIManager.MY_TAG_NAME }.AddComponent(screen);
        exit.OnClick.AddListener(screen.ShowExitWindow);
        gear.OnClick.AddListener(screen.ShowSettings);
        reward.OnClick.AddListener(screen.ShowRewardedAds);
        watch.OnClick.AddListener(screen.ShowRewardedAds);
        return screen;
    }

    /// <summary>The buttons that reach the deal: Pass and the message window's OK; the bots' chat phrases.</summary>
    private static void WireScreen(HeartsUIManager screen, HeartsGame game, List<LocalizationData> phrases)
    {
        screen.PassButton!.GetComponent<Button>()!.OnClick.AddListener(game.ExchangeCardsBetweenPlayers); // made just above with its button
        var panel = screen.CommonPanel!.GetComponent<HeartsCommonPanel>()!; // made just above with its panel
        panel.OkBtn!.OnClick.AddListener(() =>
        {
            screen.HideMessageWindow();
            game.CloseButtonCallBack();
        });
        game.GameObject.GetComponent<ChatManager>()!.messagesList = phrases; // the match adds its chat manager
    }

    /// <summary>The words naming where the cards go, and three frames where the picked cards land.</summary>
    private static (GameObject Indicator, GameObject Slots, Label Prompt) AddPassIndicator(RectTransform overlay, RectTransform felt)
    {
        var plate = UiFactory.Panel(overlay, "PassIndicator", PassPromptSize, PassPromptPlace, UiPalette.Accent, PassPromptSize.Y / 2f);
        plate.RaycastTarget = false;
        var prompt = UiFactory.Label(plate.RectTransform!, "Text", "", PassPromptSize, default, UiPalette.TextBody, FontStyle.Bold);
        prompt.Color = UiPalette.TextDark;
        prompt.RaycastTarget = false;
        plate.GameObject.SetActive(false);

        // On the felt before the card pools, so the picked cards lie over their frames.
        var slots = UiFactory.Rect(felt, "PassingSlots", Vector2.Zero);
        for (var k = 0; k < 3; k++)
        {
            var frame = UiFactory.Panel(slots, "Slot " + k, SlotFrameSize, new Vector2((k - 1) * HumanSlotGap, -Seats[0].HandDistance + HumanSlotRise), SlotFill, UiPalette.RadiusMedium);
            frame.OutlineThickness = 2f;
            frame.OutlineColor = SlotEdge;
            frame.RaycastTarget = false;
        }

        slots.GameObject.SetActive(false);
        return (plate.GameObject, slots.GameObject, prompt);
    }

    /// <summary>The Hearts message window: title, message and OK, closed.</summary>
    private static GameObject AddMessageWindow()
    {
        var layer = UiFactory.CanvasLayer("HeartsMessageWindow", MessageLayer);
        var holder = UiFactory.Stretch(layer, "CommonPanel");
        UiFactory.Blocker(holder, "Dim", new Color(0f, 0f, 0f, 0.45f));
        var box = UiFactory.Panel(holder, "Box", MessageBoxSize, new Vector2(0f, 20f), MessageFill, UiPalette.RadiusLarge);
        box.OutlineThickness = 2f;
        box.OutlineColor = MessageEdge;
        var rect = box.RectTransform!; // made by the factory on a rect transform
        var title = UiFactory.Label(rect, "Title", "", new Vector2(540f, 50f), new Vector2(0f, 100f), UiPalette.TextTitle, FontStyle.Bold);
        title.Color = UiPalette.Accent;
        title.RichText = false;
        var message = UiFactory.Label(rect, "Message", "", new Vector2(540f, 120f), new Vector2(0f, 10f), UiPalette.TextBody);
        message.Color = UiPalette.Text;
        message.RichText = false;
        var ok = UiFactory.Button(rect, "OkButton", "OK", new Vector2(170f, 56f), new Vector2(0f, -100f), UiPalette.Primary);
        ok.GameObject.SetActive(false);
        holder.GameObject.AddComponent(new HeartsCommonPanel { Title = title, Message = message, OkBtn = ok });
        holder.GameObject.SetActive(false);
        return holder.GameObject;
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
        plate.GameObject.SetActive(false);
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

        stack.GameObject.SetActive(false);
        return stack.GameObject;
    }
}
