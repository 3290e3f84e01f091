using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

public static partial class CallbridgeGameSceneBuilder
{
    // ----- CallbridgeUIManager -----
    public const int HudLayer = 10;
    public const int OverlayLayer = 20;
    private const float CardDeckDisappearTime = 5f;
    private const float AnimBetTextMaxHeight = 60f;
    private const float AnimBetTextFlyDuration = 0.9f;
    private const string MessageText = "Win the tricks you bid. First to 13 points wins!";
    private static readonly Vector2 BetFlyOffset = new(0f, 70f);
    private static readonly Color StackBack = Color.FromHex("#1F4E79");

    // ----- ChatManager -----
    private static readonly string[] Phrases = ["Well played!", "Nice call!", "Hurry up!", "Good luck!", "Oops!", "Thank you"];

    /// <summary>The table screen with the seats, the bid panel, the boards, the questions and the corner buttons.</summary>
    private static CallbridgeUIManager AddScreen(List<LocalizationData> phrases)
    {
        var hud = UiFactory.CanvasLayer("TableHud", HudLayer);
        var (_, positions) = TableScreen.AddSeatProfiles(hud);
        var overlay = UiFactory.CanvasLayer("TableOverlay", OverlayLayer);
        var bidPanel = BidPanelTemplate.Create(overlay, "BidPanel", TableScreen.BidPanelPlace);
        var (bet, pot) = TableScreen.AddBetPot(hud);
        var chats = TableScreen.AddSeatChats(overlay);
        var emoji = TableScreen.AddEmojiPanel(overlay, phrases);
        var (exit, settingsButton, stats) = TableScreen.AddCornerButtons(hud);
        RewardPopupTemplate.AddTableButton(hud, "CallBridge");
        var board = TablePanelFactory.AddScoreBoard(stats);
        var final = TablePanelFactory.AddFinalScoreBoard(GameType.CallBridge);
        var settings = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(GameType.CallBridge));
        var message = TablePanelFactory.AddMessageBox();
        message.SetMessage(MessageText);
        TablePanelFactory.AddConfirmationPanel();
        TablePanelFactory.AddBackButtonHandler();

        var screen = new CallbridgeUIManager
        {
            bidPanel = bidPanel,
            ScoreBoard = board,
            FinalScoreBoard = final,
            SettingsPanel = settings,
            messageBox = message,
            btnStats = stats,
            TurnIndicator = TableScreen.AddTurnIndicator(hud),
            goMiddleCardStack = TableScreen.AddMiddleCardStack(hud, StackBack),
            goEmojiPanel = emoji.GameObject,
            cardDeckDisappearTime = CardDeckDisappearTime,
            animBetTextMaxHeight = AnimBetTextMaxHeight,
            animBetTextFlyDuration = AnimBetTextFlyDuration,
            textBet = bet,
            textPot = pot,
            AvatarPos = positions,
            betFlyTexts = TableScreen.AddBetFlyTexts(positions, BetFlyOffset),
            seatChats = chats,
        };
        new GameObject("CallbridgeUIManager", hud) { Tag = CallbridgeUIManager.MY_TAG_NAME }.AddComponent(screen);
        exit.OnClick.AddListener(screen.ShowExitWindow);
        settingsButton.OnClick.AddListener(screen.ShowSettings);
        return screen;
    }
}
