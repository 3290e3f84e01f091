using System.Numerics;

using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Game.Scenes;

public static partial class CallbridgeGameSceneBuilder
{
    /// <summary>The table screen with the seats, the bid panel, the boards, the questions and the corner buttons.</summary>
    private static CallbridgeUIManager AddScreen(List<LocalizationData> phrases)
    {
        var hud = UiFactory.CanvasLayer("TableHud", Settings.HudLayer);
        var (_, positions) = TableScreen.AddSeatProfiles(hud);
        var overlay = UiFactory.CanvasLayer("TableOverlay", Settings.OverlayLayer);
        var bidPanel = BidPanelTemplate.Create(overlay, "BidPanel", TableScreen.BidPanelPlace);
        var (bet, pot) = TableScreen.AddBetPot(hud);
        var chats = TableScreen.AddSeatChats(overlay);
        var emoji = TableScreen.AddEmojiPanel(overlay, phrases);
        var (exit, settingsButton, stats) = TableScreen.AddCornerButtons(hud);
        var popup = RewardPopupTemplate.AddTableButtons(hud, out var reward, out var watch);
        var board = TablePanelFactory.AddScoreBoard(stats);
        var final = TablePanelFactory.AddFinalScoreBoard(GameType.CallBridge, watchVideo: true);
        var settings = TablePanelFactory.AddSettingsPanel(TablePanelFactory.AddRulesPanel(Definition.Rules));
        var message = TablePanelFactory.AddMessageBox();
        message.SetMessage(Settings.MessageText);
        TablePanelFactory.AddConfirmationPanel();
        TableScreen.CloseWithBackKey(TablePanelFactory.AddBackButtonHandler(), board, emoji, settings);

        var screen = new CallbridgeUIManager
        {
            bidPanel = bidPanel,
            ScoreBoard = board,
            FinalScoreBoard = final,
            SettingsPanel = settings,
            messageBox = message,
            btnStats = stats,
            TurnIndicator = TableScreen.AddTurnIndicator(hud),
            goMiddleCardStack = TableScreen.AddMiddleCardStack(hud),
            goEmojiPanel = emoji.GameObject,
            cardDeckDisappearTime = Settings.MiddleStackSeconds,
            animBetTextMaxHeight = Settings.BetTextRise,
            animBetTextFlyDuration = Settings.BetTextFlySeconds,
            textBet = bet,
            textPot = pot,
            AvatarPos = positions,
            betFlyTexts = TableScreen.AddBetFlyTexts(positions, Settings.BetFlyOffset),
            seatChats = chats,
            rewardAdsPopup = popup,
            btnWatchAds = watch,
            btnWatchAds_NEC = final.WatchVideoButton,
            btnRewardedAds = reward,
        };
        new GameObject("CallbridgeUIManager", hud) { Tag = CallbridgeUIManager.MY_TAG_NAME }.AddComponent(screen);
        exit.OnClick.AddListener(screen.ShowExitWindow);
        settingsButton.OnClick.AddListener(screen.ShowSettings);
        return screen;
    }
}
